namespace Foundation;

/// <summary>What the content server says of the current build: whether to update the game, or its resources.</summary>
public sealed class BuildInfo
{
    /// <summary>The installed game must be replaced from the store.</summary>
    public bool ForceUpdateGame;

    /// <summary>The game version that the remote resources are made for.</summary>
    public string? ApplicableGameVersion;

    public int InternalResourceVersion;
    public string? ResourceUrlPrefix;
    public VersionInfo[]? VersionInfos;

    /// <summary>The first entry for the running platform, if there is one.</summary>
    public Version? CurrentVersion =>
        Platform is var (key, _) ? VersionInfos?.FirstOrDefault(info => info.Platform == key)?.Version : null;

    /// <summary>The running platform's folder on the server; null for a platform that has none.</summary>
    public string? CurrentFolder => Platform?.Folder;

    private static (string Key, string Folder)? Platform => Device.Platform switch
    {
        DevicePlatform.WindowsPlayer or DevicePlatform.WindowsEditor => ("StandaloneWindows", "windows"),
        DevicePlatform.IPhonePlayer => ("iOS", "ios"),
        DevicePlatform.AndroidPlayer => ("Android", "android"),
        _ => null,
    };

    /// <summary>Fails on malformed text, and gives null for an empty one.</summary>
    public static BuildInfo? FromJson(string json) => RecordJson.Read<BuildInfo>(json);

    public string ToJson() => RecordJson.Write(this);

    public sealed class VersionInfo
    {
        public string? Platform;
        public Version? Version;
    }

    /// <summary>The byte length and the check value of a platform's remote version list.</summary>
    public sealed class Version
    {
        public int VersionListLength;
        public uint VersionListCrc;
    }
}
