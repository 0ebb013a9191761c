namespace VL2;

/// <summary>Asks for the advert break that may follow a screen. The sources are in <see cref="PluginAdId"/>.</summary>
public static class AdvertBreak
{
    /// <summary>How many visits make a break due; null for a source that has none.</summary>
    public static int? TriggerNum(int sourceId) =>
        Tables.Row<ScreenPluginsAd_table>(GameTools.Instacne.ComputerScreenPluginAdId(sourceId))?.TriggerNum;

    /// <summary>Starts a break if one is allowed just now.</summary>
    public static bool TryStart(int sourceId, Action onEnd)
    {
        if (!PlayerDataModule.Instance.PluginAdController.IsScreenAdRead())
            return false;
        Mod.UI.OpenUIForm(UIFormId.ScreenPluginsForm, new PluginAdData { PluginId = sourceId, EndHandler = onEnd });
        return true;
    }
}
