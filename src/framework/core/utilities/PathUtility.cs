/*
 * Builds paths and resource file names as text, and prunes empty directories on disk. The text
 * methods answer unusable input with a logged warning and null, through Refuse, instead of
 * throwing, and combined paths pass through GetRegularPath for their slashes. RemoveEmptyDirectory
 * works from the deepest branch up and reports file faults as false.
 */
using System.Diagnostics.CodeAnalysis;
using System.IO;

namespace Foundation;

/// <summary>Paths with forward slashes, and the file names of resources.</summary>
public static class PathUtility
{
    private const string InvalidPath = "The path is invalid.";
    private const string InvalidResourceName = "Resource name is invalid.";

    [return: NotNullIfNotNull(nameof(path))]
    public static string? GetRegularPath(string? path) => path?.Replace('\\', '/') ?? Refuse(InvalidPath);

    /// <summary>
    /// A call with two strings binds here, where an empty part is refused; the array form skips
    /// empty parts. A rooted second part replaces the first, as Path.Combine does.
    /// </summary>
    public static string? GetCombinePath(string? first, string? second) =>
        string.IsNullOrEmpty(first) || string.IsNullOrEmpty(second)
            ? Refuse(InvalidPath)
            : GetRegularPath(Path.Combine(first, second));

    public static string? GetCombinePath(params string[]? paths) =>
        paths is null or [] ? Refuse(InvalidPath) : GetRegularPath(Path.Combine(paths));

    /// <summary>The path as an address: a file address, unless it already has a scheme.</summary>
    [return: NotNullIfNotNull(nameof(path))]
    public static string? GetRemotePath(string? path) =>
        path is null || path.Contains("://") ? path : ("file:///" + path).Replace("file:////", "file:///");

    public static string? GetRemotePath(params string[]? paths) => GetRemotePath(GetCombinePath(paths));

    /// <summary>
    /// Plain joining: no separator is added, and null counts as empty.
    /// </summary>
    public static string GetRemoteResourcePath(string? prefix, string? path) => prefix + path;

    public static string? GetResourceNameWithSuffix(string? resourceName) =>
        string.IsNullOrEmpty(resourceName) ? Refuse(InvalidResourceName) : resourceName + ".dat";

    /// <summary>
    /// The number is padded to eight lower-case hex digits: "a" with 171 gives "a.000000ab.dat".
    /// </summary>
    public static string? GetResourceNameWithCrcAndSuffix(string? resourceName, uint crc) =>
        string.IsNullOrEmpty(resourceName) ? Refuse(InvalidResourceName) : $"{resourceName}.{crc:x8}.dat";

    /// <summary>Removes every branch that holds no file, and tells whether the directory itself went.</summary>
    public static bool RemoveEmptyDirectory(string? directory)
    {
        if (string.IsNullOrEmpty(directory))
        {
            Log.Warning("Directory name is invalid.");
            return false;
        }
        try
        {
            // A branch's path is longer than its parent's, so a branch is emptied before the one that holds it.
            var branches = Directory.GetDirectories(directory, "*", FolderWalk.Options());
            foreach (var branch in branches.OrderByDescending(path => path.Length))
                RemoveIfEmpty(branch);
            return RemoveIfEmpty(directory);
        }
        catch (Exception exception) when (IsFault(exception))
        {
            // Only the listing can bring control here, before anything is deleted, because
            // RemoveIfEmpty handles its own faults.
            return false;
        }
    }

    private static bool RemoveIfEmpty(string directory)
    {
        // Caught for each directory, so that one failure does not stop the others. The parents of
        // a directory that stays are then not empty and stay too.
        try
        {
            if (Directory.EnumerateFileSystemEntries(directory).Any())
                return false;
            Directory.Delete(directory);
            return true;
        }
        catch (Exception exception) when (IsFault(exception))
        {
            return false;
        }
    }

    private static bool IsFault(Exception exception) => FileFault.Is(exception) || exception is ArgumentException;

    private static string? Refuse(string warning)
    {
        Log.Warning(warning);
        return null;
    }
}
