/*
 * Answers whether the menu may show the gift icon or open the gift form, login award, offline
 * reward or advert-removal offer. Each check combines player data with tutorial or screen state
 * and returns a bool, leaving the opening to its caller. The gift form, login award and offline
 * reward wait for STAGE_TAPTAP to be finished, and the form also needs whatever the icon needs.
 */
namespace VL2;

// The rules for the screens that the menu opens by itself.
public sealed partial class GameTools
{
    private const int NoGift = -1;
    private const double LoginAwardQuietSeconds = 30;

    private static bool IsOpeningTutorialOver =>
        TutorialManager.Instance.IsTutorialStageFinish(TutorialStageId.STAGE_TAPTAP);

    public bool CanShowLevleForm() => false;

    /// <summary>
    /// Progress in the third level is enough by itself; progress in the first counts only once
    /// IsAppFirstLaunch is false.
    /// </summary>
    public bool CanShowGiftIcon() =>
        Player.PlayerGiftPackageData.GetNextGiftId() != NoGift &&
        (BestProgress(GameCommon.THIRD_LEVEL) > 0 ||
         (BestProgress(GameCommon.FIRST_LEVEL) > 0 && !Player.IsAppFirstLaunch()));

    public bool CanAutoShowGiftForm()
    {
        var gifts = Player.PlayerGiftPackageData;
        return CanShowGiftIcon() && (!gifts.IsHadRecommand || gifts.CanGetFree()) && IsOpeningTutorialOver;
    }

    public bool NeedAutoShowLoginAward() =>
        !IsInTutorialStage(TutorialStageId.STAGE_FIRST_LEVEL) &&
        Player.SequenceLoginData.IsCanShowGetForm() &&
        Clock.RealTime > LoginAwardQuietSeconds &&
        (Player.IsAppFirstLaunch() || Player.IsLoginInDifferentDay) &&
        IsOpeningTutorialOver;

    public bool NeedAutoShowOfflineReward() =>
        IsOpeningTutorialOver && Player.OffLineTime > GameCommon.offlineProductMinTime;

    /// <summary>Whether the home screen should offer to remove the interstitial adverts.</summary>
    public bool NeedShowRemoveAd()
    {
        var record = Player.PlayerRecordData;
        if (Player.GetPlayGoodsNum(GameCommon.REMOVE_AD) > 0 || record.m_ScreenPluginsFormOpenTime == 0 ||
            !IsHomeForm() || Player.IsInNewPlayerProtectedStage() || Mod.UI.UIFormIsOpen(UIFormId.LevelEnterForm))
            return false;
        // After the form has been opened once, the count must reach the threshold: with the
        // default of 3, a count of 2 gives false.
        return record.m_shopRemoveAdFormOpenCount == 0 ||
               record.m_currentShowRemoveAdForScreenCount >= GameCommon.showRemoveAdForScreenCount;
    }

    public bool IsHomeForm() =>
        Mod.UI.GetUIForm(UIFormId.MenuViewForm) is MenuForm { CurrentOpenFormId: UIFormId.HomeForm };
}
