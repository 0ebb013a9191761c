namespace Veloria.Engine;

/// <summary>The device that the game runs on, and the few things that it can be asked to do.</summary>
public static class Device
{
    /// <summary>Every fact, the rarely needed ones too. Tests may change them.</summary>
    public static DeviceFacts Facts => World.Current.Device;

    public static DevicePlatform Platform => Facts.Platform;

    public static Reachability Reachability => Facts.Reachability;

    public static SystemLanguage Language => Facts.Language;

    public static string Id => Facts.Id;

    /// <summary>Opens a web or mail link. Anything else could start a program, and is refused with a warning.</summary>
    public static void OpenLink(string? address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var link) && link.Scheme is "http" or "https" or "mailto")
            Facts.LinkOpener?.Invoke(link);
        else
            EngineLog.Warning(
                $"Not opening '{WebAddress.WithoutUserInfo(address)}': only http, https and mailto links are opened.");
    }

    public static void CopyToClipboard(string text) => Facts.ClipboardWriter?.Invoke(text);
}
