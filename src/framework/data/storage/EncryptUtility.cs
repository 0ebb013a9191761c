namespace Foundation;

/// <summary>Repeating-key exclusive-or, in place. Applying it twice restores the bytes.</summary>
public static class EncryptUtility
{
    public const int QuickEncryptLength = 220;

    public static byte[]? GetQuickXorBytes(byte[]? bytes, byte[]? code) => GetXorBytes(bytes, code, QuickEncryptLength);

    /// <summary>Changes the first <paramref name="length"/> bytes, or all of them when that is out of range.</summary>
    public static byte[]? GetXorBytes(byte[]? bytes, byte[]? code, int length = 0)
    {
        if (bytes is null)
            return null;
        if (code is null or [])
        {
            Log.Warning(code is null ? "Code is invalid." : "Code length is invalid.");
            return null;
        }

        var count = length < 1 ? bytes.Length : Math.Min(length, bytes.Length);
        for (var i = 0; i < count; i++)
            bytes[i] ^= code[i % code.Length];
        return bytes;
    }
}
