using System.ComponentModel;
using System.Diagnostics;

namespace Veloria.Engine;

/// <summary>Hands a link to the user's browser or mail program.</summary>
internal static class SystemOpener
{
    public static void Open(Uri link)
    {
        // The link is one argument, and no command interpreter ever sees it.
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo(link.AbsoluteUri) { UseShellExecute = true }
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [link.AbsoluteUri]);
        try
        {
            Process.Start(start)?.Dispose();
        }
        catch (Win32Exception error)
        {
            EngineLog.Warning($"Cannot open '{WebAddress.WithoutUserInfo(link.OriginalString)}': {error.Message}");
        }
    }
}
