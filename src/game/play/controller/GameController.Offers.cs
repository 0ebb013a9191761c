/*
 * Decides whether an advert or a gift offer comes before the next screen, and carries on once it
 * is over. When a Deal method returns true, its caller must not open that screen itself: the
 * advert's end handler, or the offer's onClosed, does so. On false the caller goes ahead at once.
 * Each of the two kinds of advert has its own time stamp, which its end handler renews, so that
 * the waiting time runs from the end of the last one.
 */
namespace VL2;

// The adverts and the offer that may come before the result or the revive screen. Each tells whether it showed.
public sealed partial class GameController
{
    public const int EnterFormPluginAdId = PluginAdId.LevelWon;
    public const int EnterRebirthFormPluginAdId = PluginAdId.EnterRevive;

    // Server time, in milliseconds, at which each advert last ended, or else the level began.
    private long m_lastPlayPluginAdTimeStemp;
    private long m_lastRebirthPluginAdTimeStemp;

    private static ScreenPluginAdController Adverts => Player.PluginAdController;

    public void ResetPluginAdTimeStamp() =>
        m_lastPlayPluginAdTimeStemp = m_lastRebirthPluginAdTimeStemp = Player.ServerTime;

    public void ClearEnterFormPluginAdData() => m_lastPlayPluginAdTimeStemp = Player.ServerTime;

    public void ClearEnterRebirthFormPluginAdData() => m_lastRebirthPluginAdTimeStemp = Player.ServerTime;

    public bool DealEnterformPluginAd() =>
        IsAdvertDue(EnterFormPluginAdId, ref m_lastPlayPluginAdTimeStemp)
        && ShowAdvert(new() { PluginId = EnterFormPluginAdId, EndHandler = OnResultAdvertEnded });

    public bool DealEnterRebirthFormPluginAd() =>
        IsAdvertDue(AdvertRowOf(EnterRebirthFormPluginAdId), ref m_lastRebirthPluginAdTimeStemp)
        && ShowAdvert(new() { PluginId = EnterRebirthFormPluginAdId, EndHandler = OnReviveAdvertEnded });

    /// <summary>
    /// Looks at no time stamp, so this advert can show however recently another ended.
    /// </summary>
    public bool DealFirstLevelTutorialPluginAd() =>
        Tables.Row<ScreenPluginsAd_table>(AdvertRowOf(EnterFormPluginAdId)) is not null
        && Adverts.IsToturialScreenRead()
        && ShowAdvert(new() { PluginId = EnterFormPluginAdId, Tutorial = true, EndHandler = OnTutorialAdvertEnded });

    public IEnumerator DelayEnterformPluginAd(float seconds)
    {
        yield return Wait.Seconds(seconds);
        DealEnterformPluginAd();
    }

    /// <summary>Counts a death towards the gift package, and offers it when that is due.</summary>
    public bool DealCoolPlayPackage(Action? onClosed)
    {
        // The call also counts the death, so ask once per death and not merely to look.
        if (!Player.CoolPlayPagageData.IsCanReommand(deadCount: 1))
            return false;

        Screens.GiftDue(GameCommon.COOLPLAY_PACKAGE, onClosed);
        return true;
    }

    private static int AdvertRowOf(int pluginId) => GameTools.Instacne.ComputerScreenPluginAdId(pluginId);

    /// <summary>
    /// Takes the time stamp by reference, since a first call may have to set it.
    /// </summary>
    private static bool IsAdvertDue(int rowId, ref long lastEnded)
    {
        // An unset stamp starts the wait now instead of making the advert due at once.
        if (lastEnded <= 0)
            lastEnded = Player.ServerTime;
        // The interval is in seconds and the stamps in milliseconds: with 60 and a last end at
        // 100000, the advert is due only after 160000. A missing table row means never due.
        return Tables.Row<ScreenPluginsAd_table>(rowId) is { TriggerNum: var interval }
            && Player.ServerTime > lastEnded + interval * TimeSpan.MillisecondsPerSecond
            && Adverts.IsScreenAdRead();
    }

    private static bool ShowAdvert(PluginAdData advert)
    {
        Screens.AdvertDue(advert);
        return true;
    }

    private static void GiveDelayedAdReward()
    {
        if (Adverts.DelayRewardFunc is not { } reward)
            return;

        // The id has to be read before the clear that follows.
        reward(Adverts.DelayRewardPluginId);
        Adverts.ClearDelayRewardOperate();
    }

    private void OnResultAdvertEnded()
    {
        ClearEnterFormPluginAdData();
        OpenResultScreen();
    }

    private void OnReviveAdvertEnded()
    {
        ClearEnterRebirthFormPluginAdData();
        OpenReviveScreen();
    }

    private void OnTutorialAdvertEnded()
    {
        // The flag is dropped first, then the advert ends like any other before the result.
        m_isFirstLevelStagePlugin = false;
        OnResultAdvertEnded();
    }
}
