/*
 * Leads the player through an announcement, an interstitial advert and a thank-you view, with
 * m_currentState deciding which taps, timers and notices still count. OnOpen starts the wait,
 * PlayAdvert requests the advert, and a notice or a timeout leads to Finish. Leave then plays the
 * closing animation and closes the form. OnClose pays or hands over the reward and resets the
 * state for the next opening.
 */
namespace VL2;

/// <summary>Wraps an interstitial advert in a view that announces it and one that thanks the player.</summary>
public sealed partial class ScreenPluginsForm : GUIForm
{
    public const int REMOVE_AD_SHOPID = 1009;
    public const int ENTER_DIFFUICTY_LEVEL_ID = PluginAdId.EnterDifficultLevel;

    // An advert that has reported nothing after this many seconds counts as shown.
    private const float ad_error_deal_time = 2;
    private const float OutAnimationSeconds = 0.7f;
    private const string InState = "afterEffect_in";
    private const string OutState = "afterEffect_out";

    private const int ReportPage = 14;
    private const int ReportRemoveButton = 14;
    private const int ReportAdScene = 8;
    private const int ReportAdStarted = 3;
    private const int ReportAdShown = 4;
    /// <summary>
    /// Reports carry the remainder of the id, so plugin 2003 is reported as 3.
    /// </summary>
    private const int PluginsPerSet = 1000;

    /// <summary>
    /// The states follow in this order, but STARTED is skipped if the advert closes, fails or times
    /// out without an opening notice. Closing the form returns to NONE.
    /// </summary>
    public enum PluginAdState { NONE = -1, BEFORE = 0, PREPARED = 1, STARTED = 2, AFTER = 3 }

    [Serialized] private SceneObject m_back = null!;
    [Serialized] private SceneObject m_RemoveAdBtn = null!;

    private int m_currentPluginId = PluginAdId.None;
    private PluginAdData? m_PluginAdData;
    private float m_autoPlayTime = 5;
    private float m_autoStopTime = 5;
    private PluginAdState m_currentState = PluginAdState.NONE;
    private bool _isLeaving;

    private static PlayerDataModule Player => PlayerDataModule.Instance;

    private static bool IsInMenu => Mod.Procedure?.Current is MenuProcedure;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        SceneObject.SetActive(true);
        m_PluginAdData = userData as PluginAdData;
        if (m_PluginAdData is null)
        {
            CloseAtOnce();
            return;
        }
        (m_currentPluginId, m_currentState, _isLeaving) = (m_PluginAdData.PluginId, PluginAdState.BEFORE, false);
        ShowView(after: false);
        FillContent();
        EventTriggerListener.Get(m_back).onClick += OnBack;
        EventTriggerListener.Get(m_RemoveAdBtn).onClick += OnRemoveAds;
        Mod.Event.Subscribe(BuySuccessEventArgs.EventId, OnBought);
        // The player may have tapped ahead during the wait; the state check keeps the advert from
        // being requested twice.
        After(m_autoPlayTime, () =>
        {
            if (m_currentState == PluginAdState.BEFORE)
                PlayAdvert();
        });
        TelvoUtils.Report_veloria2_games_pageshow(ReportPage, button: 0, action: 1, 0, 0, 0);
    }

    protected override void OnClose(object? userData)
    {
        base.OnClose(userData);
        m_currentState = PluginAdState.NONE;
        m_PluginAdData?.EndHandler?.Invoke();
        EventTriggerListener.Get(m_back).onClick -= OnBack;
        EventTriggerListener.Get(m_RemoveAdBtn).onClick -= OnRemoveAds;
        Mod.Event.Unsubscribe(BuySuccessEventArgs.EventId, OnBought);
        var policy = Player.PluginAdController;
        policy.GoingCd();
        // Timers still waiting would otherwise act on the form's next opening.
        StopRoutines();
        // For this id the reward is not paid here: the id and the function that pays it are left
        // with PluginAdController. This must happen before m_currentPluginId is reset below.
        if (m_currentPluginId == ENTER_DIFFUICTY_LEVEL_ID)
            (policy.DelayRewardPluginId, policy.DelayRewardFunc) = (m_currentPluginId, Reward);
        else
            Reward(m_currentPluginId);
        // Openings that belong to a tutorial are not counted.
        if (m_PluginAdData is { Tutorial: false })
            Player.PlayerRecordData.AddScreenPluginFormOpenTime();
        (m_currentPluginId, m_PluginAdData) = (PluginAdId.None, null);
        Mod.Event.Fire(this, UIPopUpFormCloseEvent.Make(UIFormId.ScreenPluginsForm));
    }

    private static ScreenPluginsAd_table? Row(int pluginId) => Mod.DataTable.Get<ScreenPluginsAd_table>()?[pluginId];

    private static void Reward(int pluginId)
    {
        // A missing row or an AwardId of zero or less pays nothing.
        if (Row(pluginId) is not { AwardId: > 0 } row)
            return;
        foreach (var (goodsId, count) in GameTools.Instacne.DealGoodsTeamById(row.AwardId, 1))
            Player.ChangePlayerGoodsNum(goodsId, count, AssertChangeType.AD, NetWorkSynType.IMEDIATELY);
    }

    private static void OnRemoveAds(SceneObject button) => GameTools.Instacne.AddGoodsByShopTable(REMOVE_AD_SHOPID);

    private static void OnBought(object? sender, EventArgs e)
    {
        // Purchases of other shop items also raise this event and are not reported here.
        if (e is BuySuccessEventArgs { ShopItemId: REMOVE_AD_SHOPID })
            TelvoUtils.Report_veloria2_games_pageshow(ReportPage, ReportRemoveButton, action: 2, 0, 0, 0);
    }

    private static void CloseAtOnce() => Mod.UI.CloseUIForm(UIFormId.ScreenPluginsForm);

    /// <summary>
    /// A tap shortens whichever wait is running. While the advert is requested or playing it does
    /// nothing.
    /// </summary>
    private void OnBack(SceneObject button)
    {
        if (m_currentState == PluginAdState.BEFORE)
            PlayAdvert();
        else if (m_currentState == PluginAdState.AFTER)
            Leave();
        else if (m_currentState == PluginAdState.NONE)
            CloseAtOnce();
    }

    private void PlayAdvert()
    {
        // Set before the request, so that a notice arriving during the call is already accepted.
        m_currentState = PluginAdState.PREPARED;
        After(ad_error_deal_time, () =>
        {
            // Once an opening notice has moved the state to STARTED, this timeout does nothing and
            // the advert's next notice decides.
            if (m_currentState == PluginAdState.PREPARED)
                Finish(success: true);
        });
        ADHelper.Instance.ShowInterstitial(ADScene.NONE, OnAdvertNotice);
    }

    private void OnAdvertNotice(ADCallbackEventArgs notice)
    {
        // The closing notice comes twice, and again with every later request.
        if (m_currentState is not (PluginAdState.PREPARED or PluginAdState.STARTED))
            return;
        // Anything but an opening ends the advert, and only a closing counts as success.
        if (notice.Status != ADStatus.InterstitialOpened)
        {
            Finish(success: notice.Status == ADStatus.InterstitialClosed);
            return;
        }
        m_currentState = PluginAdState.STARTED;
        if (IsInMenu)
            GameTools.Instacne.AdPauseMusic();
        ReportAdvert(ReportAdStarted);
    }

    private void Finish(bool success)
    {
        // From here on OnAdvertNotice ignores further notices, so a late one after the timeout
        // cannot finish the advert twice.
        m_currentState = PluginAdState.AFTER;
        if (IsInMenu)
            GameTools.Instacne.AdResumeMusic();
        // An inactive screen gets no timer and is left through a tap on m_back instead.
        if (SceneObject.IsActiveInHierarchy)
            After(m_autoStopTime, Leave);
        // After a failure the announcing view stays up until the timer or a tap leaves the screen;
        // no success event or report is sent.
        if (!success)
            return;
        ShowView(after: true);
        Mod.Event.FireNow(this, AdPlayEventArgs.Make((int)AdPlayState.SUCCESS, (int)ADScene.NONE));
        ReportAdvert(ReportAdShown);
    }

    private void Leave()
    {
        // The timer and a tap can both get here, and the second must not replay the closing
        // animation. OnOpen clears the flag.
        if (_isLeaving)
            return;
        _isLeaving = true;
        m_AfterAnimator?.Play(OutState);
        // Waits for the closing animation before the form goes, then sets the animator back to its
        // opening state.
        After(OutAnimationSeconds, () =>
        {
            m_AfterAnimator?.Play(InState, 0);
            CloseAtOnce();
        });
    }

    private void ReportAdvert(int action) => TelvoUtils.Report_veloria2_games_ads(
        ReportAdScene, m_currentPluginId % PluginsPerSet, ad_source: 1, level: 0, action, source: 0);

    // In real time, since the screen may open over a game that stands still.
    private void After(float seconds, Action action)
    {
        StartRoutine(Run());

        IEnumerator Run()
        {
            yield return Wait.RealSeconds(seconds);
            action();
        }
    }
}
