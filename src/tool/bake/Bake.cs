using System.Reflection;

namespace Veloria.Tool;

/// <summary>One run of the baker: the sources as read, and what the steps have made of them so far.</summary>
internal sealed class Bake
{
    /// <summary>Lists further names of the sounds in a folder; other YAML there is not the baker's.</summary>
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
    public Package Package { get; } = new();

    /// <summary>Reads the theme and declares every entry of every source file.</summary>
    public void ReadSources()
    {
        if (Files.FirstOrDefault(file => file.Name == Theme.FileName) is { } theme)
            Problems.Guard(() => Theme = new Theme(YamlReader.Read(theme.Name, theme.Text), Expander, Problems));
        foreach (SourceFile file in Files.Where(file => file is { Extension: ".yaml" or ".ogg", Name: not Theme.FileName }))
            Problems.Guard(() => Declare(file));
    }

    /// <summary>A file named from the content folder, or from the folder of the source that names it.</summary>
    public SourceFile NeedFile(Node name)
    {
        string beside = name.Place.File[..(name.Place.File.LastIndexOf('/') + 1)] + name.Text;
        return Files.FirstOrDefault(file => file.Name == beside || file.Name == name.Text)
            ?? throw name.Error($"there is no file '{name.Text}'");
    }

    private void Declare(SourceFile file)
    {
        ContentFolder folder = ContentFolder.All.FirstOrDefault(known => known.Name == file.Folder)
            ?? throw file.Place.Error(Spelling.Unknown("folder", file.Folder, ContentFolder.All.Select(known => known.Name)));
        if (file.Extension == ".ogg")
        {
            var body = new MapNode(file.Place, [new Entry("file", new TextNode(file.Place, file.Name, Quoted: true), file.Place)]);
            Library.Add(new Definition(folder.Name, file.Stem, body, Theme.Variables, file.Place));
        }
        else if (folder.Name != "scores" && (folder.Kind != typeof(Sound) || Path.GetFileName(file.Name) == SoundAliases))
        {
            Expander.Declare(folder.Name, YamlReader.Read(file.Name, file.Text), Theme.Variables, Problems);
        }
    }
}
