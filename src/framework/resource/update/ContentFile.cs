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

    /// <summary>
    /// Deletes a file of the folder, if it lies there as a plain file and is reached through no link: a link may lead
    /// out of the folder, to files that are not the game's, or back into it, to a file by another name.
    /// </summary>
    public static void Delete(string path, string within) => Attempt(path, () =>
    {
        if (FolderWalk.LinkOnTheWay(path, within) is null)
            File.Delete(path);
    });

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
