/*
 * Turns content definitions into engine objects and packs them under asset paths. BuildAll drives
 * the work: Serve expands a definition, gets its object and adds it to the package. A value that
 * refers to another asset comes back through Read, so building recurses by way of Get, which keeps
 * one result for each definition. Build picks the builder by class and sets the name. Expanded
 * sources and results are kept for the builder's lifetime, so a failed build is remembered for
 * whatever uses it later.
 */
using SkiaSharp;

namespace Veloria.Tool;

/// <summary>Builds templates and assets from their definitions, each once, on first need.</summary>
internal sealed class AssetBuilder(Bake bake)
{
    /// <summary>
    /// Null marks a build that has begun or failed, so a later use reports that instead of building
    /// again.
    /// </summary>
    private readonly Dictionary<Definition, EngineObject?> _built = [];
    private readonly Dictionary<(Type, string), Asset> _shared = [];
    /// <summary>
    /// The chain of builds now under way, innermost last; meeting a member again means a cycle.
    /// </summary>
    private readonly List<Definition> _open = [];
    private readonly Dictionary<Definition, Node> _sources = [];

    /// <summary>Builds every definition that can stand alone, and packs those that have an asset path.</summary>
    public void BuildAll()
    {
        foreach (Definition definition in bake.Library.All.Where(StandsAlone))
        {
            bake.Problems.Subject = definition.Id;
            try
            {
                bake.Problems.Guard(() => Serve(definition));
            }
            catch (Exception fault) when (fault is not IOException)
            {
                // Building runs the constructors and setters of any class, and the author needs to know for what.
                bake.Problems.Add(definition.Place, $"building this raised {fault.GetBaseException()}");
            }
        }

        bake.Problems.Subject = null;
    }

    /// <summary>The asset or template that a value names, or describes in place.</summary>
    public EngineObject Read(Node node, Type type, string name)
    {
        if (node is TextNode)
        {
            Definition definition = Find(node, type);
            // Players know a clip by its name, so each use gets a clip of its own.
            return type == typeof(Clip) && name != ""
                ? Convert(Build(Source(definition), typeof(Clip), name), type, node)
                : Convert(Get(definition), type, node);
        }

        if (type != typeof(Mesh) && type != typeof(Material) && type != typeof(Sprite) && type != typeof(Texture))
            return Convert(Build(node, type, name), type, node);

        // Equal meshes and materials are one object, which lets the renderer draw them as instances.
        (Type, string) key = (type, node.ToString());
        if (!_shared.TryGetValue(key, out Asset? shared))
            _shared[key] = shared = (Asset)Convert(Build(node, type, type.Name), type, node);
        return shared;
    }

    public Definition Find(Node name, Type type) => bake.Library.Need(name, type.Name, found => Fits(found, type));

    public EngineObject Get(Definition definition)
    {
        // This test comes before the one on _built, where a cycle would look like a failed build.
        // If A uses B and B uses A, the second request for A finds [A, B] and reports that A
        // refers to itself through B.
        if (_open.Contains(definition))
            throw definition.Place.Error($"'{definition.Id}' refers to itself through {_open[^1].Id}");
        if (_built.TryGetValue(definition, out EngineObject? built))
            return built ?? throw definition.Place.Error($"'{definition.Id}' is used, but could not be built");

        ContentFolder folder = ContentFolder.Named(definition.Folder);
        _built[definition] = null;
        _open.Add(definition);
        try
        {
            Type kind = folder.Kind ?? throw definition.Place.Error($"'{definition.Id}' is not an asset");
            return _built[definition] = Build(Source(definition), kind, definition.Name.Split('/')[^1], folder);
        }
        finally
        {
            // Runs on failure too, or the next use would be reported as a cycle.
            _open.Remove(definition);
        }
    }

    /// <summary>
    /// Pieces are abstract definitions and templates from folders with no asset path, such as
    /// widgets and parts. They wait until something uses them, unless they list paths of their own.
    /// Icons, meshes and the like are built even when nothing uses them, which brings their faults
    /// to light.
    /// </summary>
    private static bool StandsAlone(Definition definition)
    {
        ContentFolder folder = ContentFolder.Named(definition.Folder);
        bool isPiece = definition.IsAbstract || (folder.PathFormat == null && folder.Kind == typeof(SceneObject));
        return folder.Kind != null && (!isPiece || (definition.Body as MapNode)?["paths"] != null);
    }

    /// <summary>Whether a bare name may mean this definition. Data shows its class only once built.</summary>
    private static bool Fits(Definition definition, Type wanted) => ContentFolder.Named(definition.Folder).Kind switch
    {
        null => false,
        var kind when kind == typeof(Asset) || (definition.Body as MapNode)?["type"] != null =>
            wanted == typeof(Texture) || ContentFolder.All.All(f => f.Kind != wanted),
        var kind => wanted.IsAssignableFrom(kind) || (IsPicture(kind) && IsPicture(wanted)),
    };

    /// <summary>
    /// Pictures are built as sprites and Convert turns one class into the other, so a name may mean
    /// either.
    /// </summary>
    private static bool IsPicture(Type type) => type == typeof(Sprite) || type == typeof(Texture);

    /// <summary>
    /// A sprite gives up its texture, and a texture gets a new sprite around it. Fits lets data
    /// through before its class is known, so a wrong class is caught here, at the place of the
    /// reference.
    /// </summary>
    private static EngineObject Convert(EngineObject built, Type wanted, Node where) =>
        wanted.IsInstanceOfType(built) ? built
        : built is Sprite { Texture: { } texture } && wanted == typeof(Texture) ? texture
        : built is Texture whole && wanted == typeof(Sprite) ? new Sprite(whole)
        : throw where.Error($"this is a {built.GetType().Name}, but a {wanted.Name} is needed");

    private void Serve(Definition definition)
    {
        ContentFolder folder = ContentFolder.Named(definition.Folder);
        // Read from the expanded source here, because Build strips 'paths' before the fields reach
        // a builder.
        IReadOnlyList<Node> paths = (Source(definition) as MapNode)?["paths"]?.Items ?? [];
        EngineObject built = Get(definition);
        // Picture gives a Sprite, but the paths of these folders lead to the texture itself.
        if (folder.Kind == typeof(Texture) && built is Sprite sprite)
            built = sprite.Texture!;
        // A borrowed brush gets no path from its folder, though paths listed in its definition are
        // still packed below. Other brushes go by m_resourcesPath when it is set, and the rest by
        // the definition's name.
        if (folder.PathFormat != null && !definition.IsAbstract && bake.Brushes.Of(definition) is not { Borrowed: true })
        {
            string name = bake.Brushes.Of(definition)?.Data.m_resourcesPath ?? definition.Name;
            bake.Package.Add(folder, name, built, definition.Place);
        }

        foreach (Node path in paths)
            bake.Package.Add(folder, path.Text, built, path.Place);
    }

    private Node Source(Definition definition) =>
        _sources.GetValueOrDefault(definition) ?? (_sources[definition] = bake.Expander.Expand(definition));

    private EngineObject Build(Node node, Type kind, string name, ContentFolder? folder = null)
    {
        bool isTyped = false;
        if (node is MapNode map)
        {
            // The written name wins, even over the one that Read passes for a clip's own copy.
            name = map["name"]?.Text ?? name;
            // A capitalised 'type' names a class that replaces the folder's, while any other word
            // stays in the node for the builder to read. If the folder's class is abstract, the
            // word must name a class whatever its case.
            if (map["type"] is TextNode type && (kind.IsAbstract || char.IsUpper(type.Text.FirstOrDefault())))
                (kind, isTyped) = (bake.Classes.Need(type.Text, typeof(Asset), "asset class", type.Place), true);
            node = isTyped ? map.Without("paths", "name", "type") : map.Without("paths", "name");
            if (folder?.Name == BrushShelf.Folder)
                node = node.Map.Without(BrushShelf.Keys);
        }

        // The abstract case comes first, or Record would be asked for an instance of a class that
        // can have none. Classes are matched exactly, so a subclass falls through to Record.
        EngineObject built = kind switch
        {
            { IsAbstract: true } => throw node.Error("'type' is missing: name the class of this asset"),
            _ when kind == typeof(SceneObject) => new TreeBuilder(bake, folder).Build(name, node.Map),
            _ when kind == typeof(SceneAsset) => new TreeBuilder(bake, folder).BuildScene(name, node.Map),
            _ when kind == typeof(Mesh) => new ModelBuilder(bake.Theme.Palette).Build(node),
            _ when IsPicture(kind) => Picture(node, name),
            _ when kind == typeof(Font) => Font(node.Map, name),
            _ when kind == typeof(Sound) => new Sound { Data = FileOf(node.Map.Allow("file")).Bytes },
            _ when kind == typeof(Clip) => bake.Clips.Clip(node.Map),
            _ when kind == typeof(StateMachine) => bake.Clips.Machine(node),
            _ when kind == typeof(TextAsset) => Text(node.Map),
            _ => Record(kind, kind == typeof(Material) ? MaterialShorthands.Spell(node.Map) : node.Map),
        };
        built.Name = name;
        return built;
    }

    private Asset Record(Type kind, MapNode fields)
    {
        var asset = (Asset)FieldSchema.NewInstance(kind);
        bake.Binder.Fill(asset, bake.Theme.WithDefaults(kind, fields), owner: null);
        return asset;
    }

    private TextAsset Text(MapNode source) => new(source.Allow("lines", "dictionary")["dictionary"] is { } dictionary
        ? DictionaryBaker.ToXml(dictionary.Map)
        : string.Join('\n', source.Need("lines").Items.Select(bake.Binder.ReadText)));

    private Sprite Picture(Node node, string name)
    {
        MapNode source = node as MapNode ?? MapNode.Of("parts", node);
        // A picture may draw text, so the key takes the hash of every font file, and a changed
        // typeface repaints pictures.
        string typefaces = string.Concat(bake.Files.Where(file => file.Folder == "fonts").Select(file => file.Hash));
        byte[] png = bake.Cache.Get($"picture {source} {bake.Theme.Palette} {typefaces}", () =>
        {
            // The typeface is read straight from the font's source, so painting a picture does not
            // bake an atlas.
            var painter = new Painter(bake.Theme.Palette, font => Typeface(Source(Find(font, typeof(Font))).Map));
            using SKBitmap bitmap = painter.Paint(source.Without("wrap"));
            return Png.Encode(bitmap);
        });

        Texture texture = Texture.FromPng(png);
        texture.Name = name;
        texture.Mipmaps = source["slice"] == null;
        if (source["wrap"] is { } wrap)
            texture.Wrap = Enums.Read<TextureWrap>(wrap);
        float density = Painter.DensityOf(source);
        Edges slice = Poses.Edges(source["slice"]);
        // Slices are in canvas units and borders in pixels. At a density of 2, a left slice of 10
        // becomes 20 pixels, and the doubled PixelsPerUnit brings it back to 10 on the canvas.
        Vector4 border = new Vector4(slice.Left, slice.Bottom, slice.Right, slice.Top) * density;
        return new Sprite(texture)
        {
            Border = new Edges(border.X, border.Y, border.Z, border.W),
            PixelsPerUnit = Sprite.CanvasPixelsPerUnit * density,
        };
    }

    private Font Font(MapNode source, string name)
    {
        using SKTypeface typeface = Typeface(source.Allow("file", "characters"));
        var font = FontBaker.Bake(typeface, source["characters"]?.Text ?? "", FileOf(source).Hash, bake.Cache);
        // The atlas is among the largest pictures loaded: a look at memory should tell whose it is, by the file that
        // the game ships rather than the name that texts look the font up by.
        font.Atlas!.Name = $"{Path.GetFileNameWithoutExtension(source.Need("file").Text)} atlas";
        return font;
    }

    private SourceFile FileOf(MapNode source) => bake.NeedFile(source.Need("file"));

    /// <summary>
    /// FromData gives null for bytes that it cannot read, which becomes a fault at the font's own
    /// place.
    /// </summary>
    private SKTypeface Typeface(MapNode font) =>
        SKTypeface.FromData(SKData.CreateCopy(FileOf(font).Bytes))
        ?? throw font.Error("this file is not a typeface");
}
