using System.IO;

namespace Veloria.Engine;

/// <summary>Reads <c>file://</c> addresses, which the game makes by putting the scheme before a raw path.</summary>
internal static class FileAddress
{
    private const string Scheme = "file://";

    /// <summary>The local path, or null for any other kind of address.</summary>
    public static string? ToPath(string address)
    {
        if (!address.StartsWith(Scheme, StringComparison.OrdinalIgnoreCase))
            return null;

        // Not parsed as a Uri, which would take the '#', '?' or '%' in a folder's name for syntax.
        var path = (OperatingSystem.IsWindows() ? "" : "/") + address[Scheme.Length..].TrimStart('/');
        var unescaped = Uri.UnescapeDataString(path);
        return !File.Exists(path) && File.Exists(unescaped) ? unescaped : path;
    }
}
