using System.IO;

namespace Veloria.Engine;

/// <summary>
/// How the game goes through a folder of its own: past every link and other reparse point, to a file or a folder, as
/// though it were not there. A link may lead out of the folder, to files that are not the game's, or back up into it,
/// so that a walk would never end; the game makes none, follows none, and leaves each as it is.
/// </summary>
public static class FolderWalk
{
    // A second guard, should a disk loop in a way that no attribute shows, as a folder mounted inside itself does. No
    // file of the game's lies deeper: a bundle's name and its variant are texts of 255 bytes each at most, and each
    // folder in them takes two bytes at least, a letter and a slash.
    private const int MostFolderDepth = 255;

    // The attributes of a path where nothing is.
    private const FileAttributes Missing = (FileAttributes)(-1);

    /// <summary>Walks a folder and every folder below it that is reached through no link.</summary>
    public static EnumerationOptions Options() => new()
    {
        RecurseSubdirectories = true,
        AttributesToSkip = FileAttributes.ReparsePoint,
        IgnoreInaccessible = true,
        MaxRecursionDepth = MostFolderDepth,
    };

    /// <summary>Whether the path itself is a link or another reparse point, whether it leads anywhere or not.</summary>
    public static bool IsLink(string path) =>
        new FileInfo(path).Attributes is var found && found != Missing && found.HasFlag(FileAttributes.ReparsePoint);

    /// <summary>
    /// The first link on the way from the folder down to the path, the path itself included; the path when it does
    /// not lie in the folder at all; null when it lies there through plain folders alone.
    /// </summary>
    public static string? LinkOnTheWay(string path, string folder)
    {
        string relative = Path.GetRelativePath(folder, path);
        if (relative is "." or ".." || relative.StartsWith(".." + Path.DirectorySeparatorChar)
            || Path.IsPathRooted(relative))
            return path;
        string reached = folder;
        foreach (string step in relative.Split(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar))
        {
            reached = Path.Combine(reached, step);
            if (IsLink(reached))
                return reached;
        }
        return null;
    }
}
