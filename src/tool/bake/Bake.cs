using System.Reflection;

namespace Veloria.Tool;

/// <summary>One run of the baker: the sources as read, and what the steps have made of them so far.</summary>
internal sealed class Bake
{
    /// <summary>Lists further names of the sounds in a folder.</summary>
    private const string SoundAliases = "aliases.yaml";

    public Bake(IReadOnlyList<SourceFile> files, BakeCache cache, IEnumerable<Assembly> assemblies)
    {
        Files = files;
        Cache = cache;
        Classes = new ClassIndex(assemblies);
        Expander = new Expander(Library);
        Theme = new Theme(new MapNode(new Place(Theme.FileName, 1), []), Expander, Problems);
        Binder = new Binder(this);
        Assets = new AssetBuilder(this);
        Clips = new ClipBuilder(this);
        Brushes = new BrushShelf(this);
    }

    public IReadOnlyList<SourceFile> Files { get; }
    public BakeCache Cache { get; }
    public ClassIndex Classes { get; }
    public Problems Problems { get; } = new();
    public Library Library { get; } = new();
    public Expander Expander { get; }
    public Theme Theme { get; private set; }
    public RowIds Rows { get; } = new();
    public Binder Binder { get; }
    public AssetBuilder Assets { get; }
    public ClipBuilder Clips { get; }
    public BrushShelf Brushes { get; }
    public List<BakedLevel> Levels { get; } = [];
    public Package Package { get; } = new();
    public BakeScope Scope { get; init; } = new();

    /// <summary>The levels that have no revive snapshots, because the scope leaves them out.</summary>
    public List<BakedLevel> Unrecorded { get; } = [];

    /// <summary>Writes what has been made so far as a package that the game can load.</summary>
    public void WriteTo(string folder)
    {
        Dictionary<string, byte[]> files = PackageWriter.Write(Package);
        files[LevelIndex.FileName] = LevelIndex.Write(Levels.Select(level => level.Entry));
        foreach ((string name, byte[] bytes) in files)
        {
            string path = Path.Combine(folder, name);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, bytes);
        }
    }

    /// <summary>Reads the theme and declares every entry of every source file.</summary>
    public void ReadSources()
    {
        if (Files.FirstOrDefault(file => file.Name == Theme.FileName) is { } theme)
            Problems.Guard(() => Theme = new Theme(YamlReader.Read(theme), Expander, Problems));
        foreach (SourceFile file in Files.Where(IsDeclared))
            Problems.Guard(() => Declare(file));
    }

    /// <summary>A file named from the content folder, or from the folder of the source that names it.</summary>
    public SourceFile NeedFile(Node name)
    {
        string beside = name.Place.File[..(name.Place.File.LastIndexOf('/') + 1)] + name.Text;
        return Files.FirstOrDefault(file => file.Name == beside || file.Name == name.Text)
            ?? throw name.Error($"there is no file '{name.Text}'");
    }

    /// <summary>Scores are YAML too, but not the baker's: it takes only the sound files rendered from them.</summary>
    private static bool IsDeclared(SourceFile file) => file switch
    {
        { Extension: ".ogg" } => true,
        { Folder: "music" or "sounds" or "scores" } => Path.GetFileName(file.Name) == SoundAliases,
        _ => file is { Extension: ".yaml", Name: not Theme.FileName },
    };

    private void Declare(SourceFile file)
    {
        ContentFolder folder = ContentFolder.All.FirstOrDefault(known => known.Name == file.Folder)
            ?? throw file.Place.Error(
                Spelling.Unknown("folder", file.Folder, ContentFolder.All.Select(known => known.Name)));
        if (file.Extension == ".ogg")
        {
            var body = new MapNode(file.Place, [Entry.Literal("file", file.Name, file.Place)]);
            Library.Add(new Definition(folder.Name, file.Stem, body, Theme.Variables, file.Place));
        }
        else
        {
            Expander.Declare(folder.Name, YamlReader.Read(file), Theme.Variables, Problems);
        }
    }
}
