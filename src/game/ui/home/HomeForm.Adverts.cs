namespace VL2;

public sealed partial class HomeForm
{
    /// <summary>Page changes count towards an advert break only within this long.</summary>
    private const float PageChangeWindowSeconds = 60;

    private int m_changePageTotalCount;
    private float m_pluginAdTime;

    private static void DealQuitLevelPluginAd() =>
        BreakIfDue(PluginAdId.QuitLevel, QUIT_LEVEL_COUNT, () => QUIT_LEVEL_COUNT = 0);

    private static void BreakIfDue(int sourceId, int count, Action endHandler)
    {
        if (count >= Tables.Row<ScreenPluginsAd_table>(Tools.ComputerScreenPluginAdId(sourceId))?.TriggerNum &&
            Player.PluginAdController.IsScreenAdRead())
            Mod.UI.OpenUIForm(UIFormId.ScreenPluginsForm, new PluginAdData { PluginId = sourceId, EndHandler = endHandler });
    }

    private void CountPageChange() => BreakIfDue(PluginAdId.LeaveHome, ++m_changePageTotalCount, ClearPageChanges);

    private void AgePageChanges(float seconds)
    {
        m_pluginAdTime += seconds;
        if (m_pluginAdTime >= PageChangeWindowSeconds)
            ClearPageChanges();
    }

    private void ClearPageChanges() => (m_changePageTotalCount, m_pluginAdTime) = (0, 0);
}
