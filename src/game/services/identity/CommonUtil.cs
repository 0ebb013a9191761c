namespace VL2;

/// <summary>What reports and the game server are told about the player and the device.</summary>
public static class CommonUtil
{
    private const string GameCenterIdKey = "Zq_CommonUtil_GameCenter_Id";

    public static string GetUserId()
    {
        var id = GetGameCenterUserID();
        if (!IsValidUserId(id))
            id = GetDeviceId();
        Log.Info($"Current Device User ID : {id}");
        return id;
    }

    /// <summary>The first valid id is kept, so that it is known in later runs before anybody signs in.</summary>
    public static string GetGameCenterUserID()
    {
        if (Preferences.GetString(GameCenterIdKey, "") is { Length: > 0 } known)
            return known;
        var id = GameCenterUtility.Instacne.GetLocalUser().Id;
        if (IsValidUserId(id))
        {
            Preferences.SetString(GameCenterIdKey, id);
            Preferences.Save();
        }
        return id;
    }

    public static string GetAppVer() => App.Version;

    public static string GetSystemPlatform() => "android";

    public static string GetOsVersion() => Device.Facts.OperatingSystem;

    public static string GetDeviceModel() => Device.Facts.Model;

    public static string GetCurrentLanguage() => GameTools.Instacne.GetCloudLanguage(Mod.Localization.Language);

    public static string GetAttributionId() => OutsideServices.Instance.Attribution.DeviceId;

    public static string GetAdverId() => "";

    public static string GetDeviceId() => Device.Id;

    // The game centre gives these two ids to players who are not signed in.
    private static bool IsValidUserId(string id) => id is not ("" or "1000" or "0");
}
