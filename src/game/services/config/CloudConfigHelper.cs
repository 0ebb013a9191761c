namespace VL2;

/// <summary>The family of a cloud setting, sent as its number.</summary>
public enum FunctionType { GameConfig_IOS = 2 }

/// <summary>The section of a cloud setting, sent as its name.</summary>
public enum SelectionType { clould_gamecommon_config = 0 }

/// <summary>The key of a cloud setting, sent as its name.</summary>
public enum CloudConfigKey { gamecommon_config = 0 }

/// <summary>Reads the cloud configuration that the native SDK has fetched.</summary>
public static class CloudConfigHelper
{
    public const string textConfig1_def = "";

    /// <summary>A <see cref="CloudConfigData"/> as JSON; empty when the SDK has none.</summary>
    public static string TextConfig1 => GetCloudConfigString(
        FunctionType.GameConfig_IOS, SelectionType.clould_gamecommon_config, CloudConfigKey.gamecommon_config,
        textConfig1_def);

    private static QuillixSDKUtils Sdk => QuillixSDKUtils.Instance;

    public static void PullCloudConfigDataWithLanguage(string language) => Sdk.PullCloudConfigData(language);

    public static string GetCloudConfigString(
        FunctionType type, SelectionType section, CloudConfigKey key, string fallback) =>
        Sdk.getStringValue((int)type, $"{section}", $"{key}", fallback);

    public static int GetCloudConfigInt(FunctionType type, SelectionType section, CloudConfigKey key, int fallback) =>
        Sdk.getIntValue((int)type, $"{section}", $"{key}", fallback);

    public static long GetCloudConfigLong(
        FunctionType type, SelectionType section, CloudConfigKey key, long fallback) =>
        Sdk.getLongValue((int)type, $"{section}", $"{key}", fallback);

    public static bool GetCloudConfigBoolean(
        FunctionType type, SelectionType section, CloudConfigKey key, bool fallback) =>
        Sdk.getBooleanValue((int)type, $"{section}", $"{key}", fallback);

    public static double GetCloudConfigDouble(
        FunctionType type, SelectionType section, CloudConfigKey key, double fallback) =>
        Sdk.getDoubleValue((int)type, $"{section}", $"{key}", fallback);
}
