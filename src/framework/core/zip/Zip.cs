namespace Foundation;

/// <summary>A way of compressing bytes.</summary>
public interface IZipHandler
{
    byte[] Compress(byte[] bytes);
    byte[] Decompress(byte[] bytes);
}

/// <summary>Compression through a replaceable handler. Without one, bytes pass unchanged.</summary>
public static class Zip
{
    public static IZipHandler? Handler { get; set; }

    public static byte[] Compress(byte[] bytes) => Installed()?.Compress(bytes) ?? bytes;

    public static byte[] Decompress(byte[] bytes) => Installed()?.Decompress(bytes) ?? bytes;

    private static IZipHandler? Installed()
    {
        if (Handler is null)
            Log.Warning("Zip handler is invalid.");
        return Handler;
    }
}
