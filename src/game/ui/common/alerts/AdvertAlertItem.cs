/*
 * Runs the advert side of an alert body: a repeating timer polls for an advert, while subclasses
 * decide how the button looks, what a click reports and what the reward is. Init starts the timer
 * and also checks at once, and the first check that finds an advert ends the polling. Reset has to
 * follow each Init, since the two add and remove the click handler.
 */
namespace VL2;

/// <summary>An alert body with a rewarded-advert button, which looks for an advert until there is one.</summary>
public abstract class AdvertAlertItem : CommonAlertItemController
{
    private protected const int RewardedSource = 1, ClickAction = 3;

    [Serialized] private protected SceneObject adBtn = null!;
    [Serialized] private protected Text adTxt = null!;
    [Serialized] private protected Text rewardContentTxt = null!;

    private uint adTimerId;

    private static bool CanShowAd => GameTools.Instacne.CanShowAd(ADScene.NONE);

    public override void Init(CommonAlertData data)
    {
        adBtn.AddClick(AdBtnClickHandler);
        m_AlertData = data;
        (adTxt.Content, rewardContentTxt.Content) = (data.adContent, data.alertContent);

        // Deletes a timer left from an earlier Init, whose id would be lost once adTimerId is
        // overwritten.
        StopLooking();
        var interval = (uint)(GameCommon.COMMON_AD_REFRESHTIME * 1000);
        adTimerId = TimerHeap.AddTimer(interval, interval, SetAdButtonState);
        SetAdButtonState();
    }

    public override void Reset()
    {
        adBtn.RemoveClick(AdBtnClickHandler);
        StopLooking();
    }

    public override void Release()
    {
        base.Release();
        StopLooking();
    }

    private protected virtual bool OffersAd(CommonAlertData data) => true;

    private protected abstract void ShowAdButton(CommonAlertData data, bool isReady);

    private protected abstract void ReportClick();

    private protected abstract void Reward(CommonAlertData data);

    private void SetAdButtonState()
    {
        var data = m_AlertData!;
        // A body without an offer counts as not ready, so its timer runs on until Reset or
        // Release.
        var isReady = OffersAd(data) && CanShowAd;
        ShowAdButton(data, isReady);
        if (isReady)
            StopLooking();
        Layouts.RebuildNow(adTxt.Transform.Parent!.Rectangle);
    }

    private void StopLooking()
    {
        TimerHeap.DelTimer(adTimerId);
        adTimerId = 0;
    }

    private void AdBtnClickHandler(SceneObject button)
    {
        // Asks again, because polling stopped at the first advert found and that one may be gone
        // by now.
        if (!CanShowAd || m_AlertData is not { } data)
            return;
        ReportClick();
        // The callbacks hold the data of this click, so the reward stays right even if m_AlertData
        // changes while the advert plays.
        GameTools.Instacne.PlayerVideoAd(
            data.adScene, _ => Reward(data), startAdCallBack: _ => data.startADCallBackFunc?.Invoke());
    }
}
