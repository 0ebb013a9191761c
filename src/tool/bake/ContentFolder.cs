namespace Veloria.Tool;

/// <summary>What the entries of one top folder of the content become, and where the game finds them.</summary>
/// <param name="Kind">The class of its entries; null where another step reads the folder.</param>
/// <param name="PathFormat">The asset path for a name; null where entries are only referred to by others.</param>
/// <param name="Bundle">Its bundle, or with "{0}" a bundle for each entry.</param>
internal sealed record ContentFolder(string Name, Type? Kind, string? PathFormat = null, string Bundle = "")
{
    private const string Art = "Assets/_VL2Art/";
    private const string Prefabs = Art + "Res/Prefab/";

    private static readonly Type Template = typeof(SceneObject);

    public static IReadOnlyList<ContentFolder> All { get; } =
    [
        new("tables", null, "Assets/GamePlay/_Resources/DataTables/{0}.bytes", "tables"),
        new("levels", null),
        new("scores", null),
        new("builtin", Template, "{0}"),
        new("scenes", typeof(SceneAsset), Art + "Scene/{0}" + Scenes.FileExtension, "scenes/{0}"),
        new("screens", Template, Art + "UI/UIForms/{0}.prefab", "ui"),
        new("items", Template, Art + "UI/UIItems/{0}.prefab", "ui"),
        new("avatars", Template, Art + "UI/Sprites/{0}.prefab", "home"),
        new("instruments", Template, Art + "UI/Instruments/{0}.prefab", "home"),
        new("brushes", Template, Art + "Res/{0}.prefab", "brushes") { GainsComponents = true },
        new("roles", Template, Prefabs + "Roles/{0}.prefab", "cast") { GainsComponents = true },
        new("couples", Template, Prefabs + "Couples/{0}.prefab", "cast") { GainsComponents = true },
        new("props", Template, Prefabs + "Props/{0}.prefab", "cast") { GainsComponents = true },
        new("fairies", Template, Prefabs + "Fairys/{0}.prefab", "cast") { GainsComponents = true },
        new("pets", Template, Prefabs + "Pets/{0}.prefab", "cast") { GainsComponents = true },
        new("backgrounds", Template, Prefabs + "Backgrounds/{0}.prefab", "cast") { GainsComponents = true },
        new("role-configs", typeof(Asset), Art + "Res/Base/RoleConfigure/{0}.asset", "cast"),
        new("level-data", typeof(Asset), Art + "Res/Base/LevelData/{0}.asset", "level-data"),
        new("camera-clips", typeof(Clip), Art + "Res/Brush/Related/Animations/{0}.anim", "brushes"),
        new("shaders", typeof(Asset), Art + "Art/Shader/CustomShader/{0}", "shaders"),
        new("ui-materials", typeof(Material), Art + "UI/UIMaterials/{0}.mat", "ui"),
        new("goods-icons", typeof(Texture), Art + "UI/UIIcons/{0}.png", "pictures"),
        new("pictures", typeof(Texture), Art + "UI/UISprites/{0}.png", "pictures"),
        new("music", typeof(Sound), Art + "Res/Base/Music/{0}.mp3", "music/{0}"),
        new("sounds", typeof(Sound), Art + "UI/UISounds/{0}.wav", "sounds"),
        new("widgets", Template),
        new("parts", Template),
        new("icons", typeof(Sprite)),
        new("fonts", typeof(Font), "Builtin/{0}"),
        new("models", typeof(Mesh)),
        new("materials", typeof(Material)),
        new("clips", typeof(Clip)),
        new("machines", typeof(StateMachine)),
        new("timelines", typeof(Timeline)),
        new("data", typeof(Asset)),
    ];

    /// <summary>Whether the game adds the main component, so that clip events cannot be traced to it.</summary>
    public bool GainsComponents { get; private init; }

    public static ContentFolder Named(string name) => All.First(folder => folder.Name == name);
}
