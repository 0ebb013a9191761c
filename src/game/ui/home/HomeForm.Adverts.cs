/*
 * Hands running counts to BreakIfDue, each with a callback that zeroes its count, and forgets page
 * changes once their time window has passed.
 */
namespace VL2;

public sealed partial class HomeForm
{
    /// <summary>Page changes count towards an advert break only within this long.</summary>
    private const float PageChangeWindowSeconds = 60;

    private int m_changePageTotalCount;
    private float m_pluginAdTime;

    private static void DealQuitLevelPluginAd() =>
        Player.PluginAdController.BreakIfDue(PluginAdId.QuitLevel, QUIT_LEVEL_COUNT, () => QUIT_LEVEL_COUNT = 0);

    private void CountPageChange() =>
        Player.PluginAdController.BreakIfDue(PluginAdId.LeaveHome, ++m_changePageTotalCount, ClearPageChanges);

    /// <summary>
    /// Time adds up from the last reset, not from the first change, so a change at second 59 is
    /// dropped at second 60.
    /// </summary>
    private void AgePageChanges(float seconds)
    {
        m_pluginAdTime += seconds;
        if (m_pluginAdTime >= PageChangeWindowSeconds)
            ClearPageChanges();
    }

    private void ClearPageChanges() => (m_changePageTotalCount, m_pluginAdTime) = (0, 0);
}
