/*
 * Gives each test a temporary folder with its own content and package in it, so that no bake sees
 * the sources of another. A test first calls Write for its sources, then either Bake, to look at
 * the problems, or BakeAndOpen, which accepts none and restarts the world on the new package. Load
 * and Template read the result afterwards. The two components at the end are there for content to
 * name.
 */
using System.Reflection;
using Veloria.Tool;

namespace Veloria.Tests.Tool;

/// <summary>Bakes a few sources beside a small theme, and loads the result as the game would.</summary>
public abstract class BakeTest : WorldTest
{
    private readonly TempFolder _folder = new();

    protected BakeTest()
    {
        // The font files are only copied here; a test that wants a font names one of them in a
        // fonts.yaml of its own.
        foreach (string file in Directory.GetFiles(Path.Combine(Repository.Content, "fonts"), "*.ttf"))
            File.Copy(file, NewSource($"fonts/{Path.GetFileName(file)}"));
        // Tests lean on these values: gold is the colour they expect in pixels and meshes, and the
        // shorthands let them write a key such as "model" directly on an object.
        Write("theme.yaml", """
            gap: 16
            colors: { gold: ffcc00 }
            shorthands:
              text: Text.content
              image: Image.sprite
              onClick: Button.onClick
              model: MeshRenderer.mesh
              material: MeshRenderer.materials
              clips: ClipPlayer.clips
              states: StateAnimator.machine
            defaults:
              Text: { fontSize: 30 }
            """);
    }

    protected string PackageFolder => _folder["package"];

    public override void Dispose()
    {
        _folder.Dispose();
        base.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Write(string name, string text) => File.WriteAllText(NewSource(name), text);

    private protected BakeResult Bake(bool isWholeGame = false)
    {
        // This baker is made only to ask for its usual assemblies. The test's own is added to
        // them, so that content can name components declared beside the tests.
        var plain = new Baker(_folder["content"], PackageFolder);
        Assembly[] assemblies = [.. plain.Assemblies, GetType().Assembly];
        var unplayed = new BakeScope { RecordOnly = [], IsWholeGame = isWholeGame };
        return new Baker(_folder["content"], PackageFolder) { Assemblies = assemblies, Scope = unplayed }.Run();
    }

    protected void BakeAndOpen()
    {
        // Comparing the joined text, rather than a count, makes a failing test print the problems.
        Assert.Equal("", string.Join('\n', Bake().Problems));
        Restart(new WorldOptions { PackageFolder = PackageFolder });
    }

    /// <summary>
    /// Reads the bundle file directly from the package folder, so Bake is enough before it. The
    /// asset must be exactly of type T, not of a type derived from it.
    /// </summary>
    protected T Load<T>(string bundle, string path)
        where T : EngineObject =>
            Assert.IsType<T>(BundleFile.Open(Path.Combine(PackageFolder, bundle + ".dat"))!.Load(path));

    /// <summary>Bakes a file of built-in templates and gives the one named "it".</summary>
    protected SceneObject Template(string yaml)
    {
        // The file name is fixed, so a second call in one test replaces the first template.
        Write("builtin/test.yaml", yaml);
        BakeAndOpen();
        return BuiltIn.Load<SceneObject>("it")!;
    }

    private string NewSource(string name)
    {
        string path = _folder[$"content/{name}"];
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }
}

/// <summary>A component with one field of each kind that content fills.</summary>
public sealed class BakedPanel : Component
{
    [Serialized] private Text m_title = null!;
    [RowId(nameof(VL2.Language_languagetable))] public int TextId;
    public SceneObject[] Slots = [];
    public Image? Badge;
    public WrapMode Mode;
    public string Link = "";

    public Text Title => m_title;
    public int Picked { get; private set; }

    private void OnPick(int index) => Picked = index;
}

/// <summary>A component that no bake can make, as a fault of the baker's own would stop it.</summary>
public sealed class FaultyPart : Component
{
    public FaultyPart() => throw new InvalidOperationException("a part that cannot be made");
}
