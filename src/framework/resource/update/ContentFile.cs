using System.IO;

namespace Foundation;

/// <summary>File work of the update, which a locked file or a bad disk must not bring to a halt.</summary>
internal static class ContentFile
{
    /// <summary>Null when the file is missing or cannot be read.</summary>
    public static byte[]? Read(string path)
    {
        byte[]? bytes = null;
        Attempt(path, () => bytes = File.ReadAllBytes(path));
        return bytes;
    }

    public static void Delete(string path) => Attempt(path, () => File.Delete(path));

    private static void Attempt(string path, Action work)
    {
        try
        {
            if (File.Exists(path))
                work();
        }
        catch (Exception error) when (FileFault.Is(error))
        {
            Log.Warning($"Can not use file '{path}': {error.Message}");
        }
    }
}
