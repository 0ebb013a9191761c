namespace VL2;

/// <summary>A request for a plug-in advert: the open data of <see cref="ScreenPluginsForm"/>.</summary>
public sealed class PluginAdData
{
    public int PluginId { get; set; } = PluginAdId.None;

    /// <summary>A tutorial's advert does not count towards the offer to remove adverts.</summary>
    public bool Tutorial { get; set; }

    /// <summary>Run as the screen closes, so that the asking place can go on.</summary>
    public Action? EndHandler { get; set; }
}

/// <summary>The places that ask for a plug-in advert; each has a row in <see cref="ScreenPluginsAd_table"/>.</summary>
public static class PluginAdId
{
    public const int None = -1;
    public const int LevelWon = 1;
    public const int LeaveResult = 2;
    public const int LeaveLoginAward = 3;
    public const int LeaveSettings = 4;
    public const int LeaveHome = 5;
    public const int LeaveLevelEnter = 6;
    public const int LeaveGiftRecommendation = 7;
    public const int LeaveShop = 8;
    public const int LeaveBuffShow = 9;
    public const int LeaveMoneyShop = 10;
    public const int EnterDifficultLevel = 11;
    public const int EnterRevive = 12;
    public const int QuitLevel = 13;

    /// <summary>The settings of a place's break; null where there is to be none.</summary>
    public static ScreenPluginsAd_table? RowOf(int sourceId) =>
        Tables.Row<ScreenPluginsAd_table>(GameTools.Instacne.ComputerScreenPluginAdId(sourceId));
}
