/*
 * Builds asset paths from two root folders, a subfolder for each kind of asset, and a file
 * extension. The methods only join strings: none checks that the asset exists, and the name goes
 * in unchanged. A name may thus hold subfolders, and a null name gives a path with nothing before
 * the extension. Loaders such as LoadReleaseIcon and LoadDictionary pass the result on to the
 * resource or localization module, so a wrong name shows up only when the load fails.
 */
namespace VL2;

/// <summary>Turns a short asset name into the full path under which the resource list knows the asset.</summary>
public static class AssetUtility
{
    public const string TemplateExtension = ".prefab";

    /// <summary>
    /// Both roots are part of each asset's key in the resource list, so a folder that moves must be
    /// changed here too.
    /// </summary>
    private const string Art = "Assets/_VL2Art";
    private const string Data = "Assets/GamePlay/_Resources";

    public static string GetConfigAsset(string? name) => $"{Data}/Configs/{name}.txt";

    public static string GetDataTableAsset(string? name) => $"{Data}/DataTables/{name}.bytes";

    /// <summary>
    /// The language is read at each call, so a path built before a change of language still points
    /// to the old dictionary.
    /// </summary>
    public static string GetDictionaryAsset(string? name) =>
        $"{Data}/Localization/{Mod.Localization.Language}/{name}.txt";

    /// <summary>
    /// Fonts lie beside the dictionaries, so each language needs a file of its own under the same
    /// short name.
    /// </summary>
    public static string GetFontAsset(string? name) => $"{Data}/Localization/{Mod.Localization.Language}/{name}.ttf";

    public static string GetSceneAsset(string? name) => $"{Art}/Scene/{name}{Scenes.FileExtension}";

    public static string GetMusicAsset(string? name) => $"{Art}/Res/Base/Music/{name}.mp3";

    public static string GetSoundAsset(string? name) => $"{Data}/Sounds/{name}.wav";

    public static string GetEntityAsset(string? name) => $"{Data}/Entities/{name}{TemplateExtension}";

    public static string GetUIFormAsset(string? name) => $"{Art}/UI/UIForms/{name}{TemplateExtension}";

    public static string GetUISpriteAsset(string? name) => $"{Art}/UI/UISprites/{name}.png";

    public static string GetUILanguagesSpriteAsset(string? name) => $"{Art}/UI/UILanguages/{name}.png";

    public static string GetUISoundAsset(string? name) => $"{Art}/UI/UISounds/{name}.wav";

    public static string GetGameIconAsset(string? name) => $"{Art}/UI/UIIcons/{name}.png";

    /// <summary>
    /// Icons are named by their number: 12 gives "Assets/_VL2Art/UI/UIIcons/12.png".
    /// </summary>
    public static string GetGameIconAsset(int iconId) => GetGameIconAsset(iconId.ToString());

    public static string GetPlayerAsset(string? name) => $"{Art}/UI/Sprites/{name}{TemplateExtension}";

    public static string GetGameUIItemAsset(string? name) => $"{Art}/UI/UIItems/{name}{TemplateExtension}";

    public static string GetUIMaterialAsset(string? name) => $"{Art}/UI/UIMaterials/{name}.mat";

    public static string GetInstrumentAsset(string? name) => $"{Art}/UI/Instruments/{name}{TemplateExtension}";

    /// <summary>
    /// Starts directly at Res, so the name has to bring any subfolder: "A/B" gives
    /// "Assets/_VL2Art/Res/A/B.prefab".
    /// </summary>
    public static string GetResBrushesAsset(string? name) => $"{Art}/Res/{name}{TemplateExtension}";

    public static string GetTableAsset(string? name) => $"{Art}/Res/{name}.asset";

    public static string GetRolePrefabAsset(string? name) => $"{Art}/Res/Prefab/Roles/{name}{TemplateExtension}";

    public static string GetCouplePrefabAsset(string? name) => $"{Art}/Res/Prefab/Couples/{name}{TemplateExtension}";

    public static string GetPropPrefabAsset(string? name) => $"{Art}/Res/Prefab/Props/{name}{TemplateExtension}";

    public static string GetFairyPrefabAsset(string? name) => $"{Art}/Res/Prefab/Fairys/{name}{TemplateExtension}";

    public static string GetPetPrefabAsset(string? name) => $"{Art}/Res/Prefab/Pets/{name}{TemplateExtension}";

    public static string GetBackgroundPrefab(string? name) => $"{Art}/Res/Prefab/Backgrounds/{name}{TemplateExtension}";

    public static string GetRoleConfigAsset(string? name) => $"{Art}/Res/Base/RoleConfigure/{name}.asset";

    public static string GetWorldConfigAsset(string? name) => $"{Art}/Res/Base/WorldConfigure/{name}.asset";

    public static string GetLevelDataAsset(string? name) => $"{Art}/Res/Base/LevelData/{name}.asset";

    /// <summary>
    /// The second "Art" is a folder inside the root, so the path begins
    /// "Assets/_VL2Art/Art/Shader".
    /// </summary>
    public static string GetShaderVariantsAsset(string? name) => $"{Art}/Art/Shader/CustomShader/{name}.shadervariants";

    public static string GetCustomShaderAsset(string? name) => $"{Art}/Art/Shader/CustomShader/{name}.shader";
}
