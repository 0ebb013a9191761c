namespace Foundation;

/// <summary>Escapes a text for use as one value inside an address, and back.</summary>
public static class WebUtility
{
    public static string EscapeString(string uri) => Uri.EscapeDataString(uri);

    public static string UnEscapeString(string uri) => Uri.UnescapeDataString(uri);
}
