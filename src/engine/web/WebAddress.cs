namespace Veloria.Engine;

/// <summary>How an address is written where it can be read: in the log, on a screen or in a report.</summary>
public static class WebAddress
{
    /// <summary>
    /// The address without its user part (<c>user:secret@</c>), which the game never sends and must not show. The rest
    /// stays as it was written. An address that does not parse loses all from its scheme to its last @: its password
    /// may hold the very #, / or ? that kept it from parsing, and nothing tells where it ends. So does one whose port
    /// may be the digits of a password that such a sign cut short.
    /// </summary>
    public static string WithoutUserInfo(string? address)
    {
        if (string.IsNullOrEmpty(address))
            return address ?? "";
        int scheme = address.IndexOf("://", StringComparison.Ordinal);
        // A mail address has its user part before the @, and that is the address itself.
        if (scheme < 0 && address.StartsWith("mailto:", StringComparison.OrdinalIgnoreCase))
            return address;
        int start = scheme < 0 ? 0 : scheme + "://".Length;
        int end = IsWhole(address) && address.AsSpan(start).IndexOfAny('/', '?', '#') is var found and >= 0
            ? start + found
            : address.Length;
        int at = address.AsSpan(start, end - start).LastIndexOf('@');
        return at < 0 ? address : string.Concat(address.AsSpan(0, start), address.AsSpan(start + at + 1));
    }

    // An address with a host, as the web and files have, whose user part ends where its host's part ends.
    private static bool IsWhole(string address) =>
        address.Contains("://", StringComparison.Ordinal)
        && Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && address.StartsWith(uri.Scheme + "://", StringComparison.OrdinalIgnoreCase)
        && !MayHidePassword(address, uri.Scheme.Length + "://".Length);

    // "user:1234#ss@host" parses as the host "user" on port 1234, with the rest of a password and the real host
    // behind it: a port with an @ later on cannot be told from a user part with a password of digits, or none. A
    // host in brackets is no user's name.
    private static bool MayHidePassword(string address, int start)
    {
        var rest = address.AsSpan(start);
        int end = rest.IndexOfAny('/', '?', '#') is var found and >= 0 ? found : rest.Length;
        var hostPart = rest[..end];
        return !hostPart.StartsWith('[') && !hostPart.Contains('@') && hostPart.Contains(':')
            && rest[end..].Contains('@');
    }
}
