namespace Veloria.Tool;

/// <summary>
/// A file of a content folder; its name is relative to that folder and uses "/". The root is the folder as the author
/// knows it, in which the name is to be found.
/// </summary>
internal sealed record SourceFile(string Name, byte[] Bytes, string Root)
{
    /// <summary>The top folder, which decides what the file's entries become; empty at the top.</summary>
    public string Folder => Name[..Math.Max(Name.IndexOf('/'), 0)];

    public string Stem => Path.GetFileNameWithoutExtension(Name);
    public string Extension => Path.GetExtension(Name);
    public string Text => System.Text.Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');
    public Place Place => new(Name, 1, Root);
    public string Hash => field ??= BakeCache.Hash(Bytes);

    public static SourceFile[] ReadAll(string folder, string root = Place.Content) =>
    [
        .. Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(folder, path).Replace('\\', '/'))
            .Select(name => new SourceFile(name, File.ReadAllBytes(Path.Combine(folder, name)), root))
            .OrderBy(file => file.Name, StringComparer.Ordinal),
    ];
}
