namespace VL2;

/// <summary>Loads a configuration file by its name alone.</summary>
public static class ConfigExtension
{
    public static void LoadConfig(this ConfigMod config, string? configName, object? userData = null)
    {
        if (string.IsNullOrEmpty(configName))
            Log.Warning("Config name is invalid.");
        else
            config.Load(AssetUtility.GetConfigAsset(configName), userData);
    }
}
