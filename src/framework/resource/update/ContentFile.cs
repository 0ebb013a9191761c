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
        if (IsDeleted(path, within))
            File.Delete(path);
    });

    /// <summary>
    /// What <see cref="Delete"/> frees, in bytes: nothing for a file that it leaves, or that is missing. One that
    /// cannot be measured is not counted on.
    /// </summary>
    public static long BytesFreedBy(string path, string within)
    {
        try
        {
            var file = new FileInfo(path);
            return file.Exists && IsDeleted(path, within) ? file.Length : 0;
        }
        catch (Exception error) when (FileFault.Is(error))
        {
            return 0;
        }
    }

    private static bool IsDeleted(string path, string within) => FolderWalk.LinkOnTheWay(path, within) is null;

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
