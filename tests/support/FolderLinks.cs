namespace Veloria.Tests;

/// <summary>
/// Symbolic links that a player, a backup tool or a sync tool may leave in a folder of the game's, each written
/// "path -> target" as ls shows it.
/// </summary>
public static class FolderLinks
{
    /// <summary>Stands for the other folder in a target.</summary>
    public const string Outside = "OUTSIDE";

    /// <summary>
    /// Links that lead back into the folder, up from a folder below it, both at once, out of it, and round in a loop
    /// that leads nowhere.
    /// </summary>
    public static TheoryData<string[]> Shapes => new()
    {
        { ["self -> ."] },
        { ["sub/up -> .."] },
        { ["self -> .", "sub/up -> .."] },
        { [$"backup -> {Outside}"] },
        { ["loopa -> loopb", "loopb -> loopa"] },
    };

    /// <summary>Makes each link in the folder, with its own folders.</summary>
    /// <param name="outside">The folder that <see cref="Outside"/> stands for.</param>
    public static void Make(string folder, string outside, IEnumerable<string> links)
    {
        foreach (string link in links)
        {
            string path = Path.Combine(folder, PathOf(link));
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.CreateSymbolicLink(path, TargetOf(link, outside));
        }
    }

    /// <summary>Asserts that each link is still there, and still leads where it did.</summary>
    public static void AssertKept(string folder, string outside, IEnumerable<string> links) => Assert.All(links,
        link => Assert.Equal(TargetOf(link, outside), new FileInfo(Path.Combine(folder, PathOf(link))).LinkTarget));

    private static string PathOf(string link) => link.Split(" -> ")[0];

    private static string TargetOf(string link, string outside) => link.Split(" -> ")[1].Replace(Outside, outside);
}
