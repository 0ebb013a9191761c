namespace Veloria.Tool;

/// <summary>The folders of the working copy that this tool was built in.</summary>
internal static class Repository
{
    public static string Root { get; } = FindRoot(new DirectoryInfo(AppContext.BaseDirectory));

    /// <summary>The authored sources.</summary>
    public static string Content => Path.Combine(Root, "content");

    /// <summary>The baked package, which the game reads.</summary>
    public static string Package => Path.Combine(Root, "artifacts", "content");

    private static string FindRoot(DirectoryInfo? folder) =>
        folder == null ? Directory.GetCurrentDirectory()
        : File.Exists(Path.Combine(folder.FullName, "Veloria.slnx")) ? folder.FullName
        : FindRoot(folder.Parent);
}
