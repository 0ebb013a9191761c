namespace VL2;

/// <summary>Turns a short asset name into the full path under which the resource list knows the asset.</summary>
public static class AssetUtility
{
    private const string Data = "Assets/GamePlay/_Resources";

    public static string GetConfigAsset(string? name) => $"{Data}/Configs/{name}.txt";

    public static string GetDataTableAsset(string? name) => $"{Data}/DataTables/{name}.bytes";

    public static string GetDictionaryAsset(string? name) =>
        $"{Data}/Localization/{Mod.Localization.Language}/{name}.txt";

    // Pending: AssetUtility paths of fonts, scenes, sounds, screens, templates and the other art
}
