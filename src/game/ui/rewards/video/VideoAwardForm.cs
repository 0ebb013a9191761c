/*
 * Shows the video offer the player currently holds and gives its goods for a watched advert.
 * OnOpen works out the goods and amount that the rest of the form uses, or closes at once if no
 * offer is held. Watching and declining both end in EndOffer, which uses up the offer and closes
 * the form.
 */
namespace VL2;

/// <summary>Offers a small gift for an advert. Its open data is the seconds before it may be declined.</summary>
public sealed class VideoAwardForm : RewardForm
{
    public const int VideoAwardNoAds = 1;
    public const int ShowRateThreshold = 5;

    private const int ReportedPage = 13, ReportedSource = 13;

    [Serialized] private Text multi1 = null!;
    [Serialized] private SceneObject closeButton = null!;
    [Serialized] private Button aDsButton = null!;
    [Serialized] private Image awardImg = null!;
    [Serialized] private SetUIGrey setUIGrey = null!;

    private int _goodsId;
    private double awardCount;

    public void OnClickAdsButton() => DoClickAdsButton();

    /// <summary>Declining uses up one of the day's offers too.</summary>
    public void OnClickNoAdsButton() => EndOffer();

    public void ShowCloseButton() => closeButton.SetActive(true);

    protected override bool EnableInputAfterOpen() => true;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        if (Player.PlayerGiftPackageData.VideoAwardTable is not { } offer)
        {
            Close();
            return;
        }
        // Only a whole number above zero hides the button for a time; with no data, or 0, it is
        // left as it is.
        if (userData is int seconds and > 0)
        {
            closeButton.SetActive(false);
            CallAfter(seconds, ShowCloseButton);
        }

        (_goodsId, awardCount) = (offer.GoodsId, offer.Count * UnitOf(offer.GoodsId));
        loadedAsserts.ShowIcon(awardImg, Tools.GetGoodsIconIdByGoodsId(_goodsId));
        // The amount is fixed at opening and is the one OnAdSuccess awards, so the label stays
        // true even if production changes meanwhile. An offer of 5 in gold is worth five times one
        // minute's output.
        multi1.Content = GoodsText.Times(awardCount);
        WatchAdverts(CheckAds);
        TelvoUtils.Report_veloria2_games_pageshow(ReportedPage, button: 0, action: 1);
    }

    // Gold and notes are counted in minutes of production.
    private static double UnitOf(int goodsId) => goodsId switch
    {
        GameCommon.GOLD_ID => Player.GetOffLineProductionGoldByTime(TimeSpan.MillisecondsPerMinute),
        GameCommon.REPUTATION_ID => Player.ComputerProductReputationByTime((int)TimeSpan.SecondsPerMinute),
        _ => 1,
    };

    private void CheckAds()
    {
        aDsButton.Interactable = Tools.CanShowAd(ADScene.MainView);
        setUIGrey.SetGrey(!aDsButton.Interactable);
    }

    private void DoClickAdsButton()
    {
        AdvertPlace.VideoAward.ReportAsked();
        Tools.PlayVideoAdAndDisableInput(ADScene.MainView, scene =>
        {
            OnAdSuccess(scene);
            Tools.EnableInput();
            AdvertPlace.VideoAward.ReportWatched();
        });
    }

    private void OnAdSuccess(ADScene adScene)
    {
        // The award takes its own goods and amount, because its Credit is handed over as the
        // callback for the end of the flight, and EndOffer closes this form without waiting for
        // that.
        var award = new FlyingAward(_goodsId, awardCount, AssertChangeType.AD);
        award.Show(new GetGoodsData { NeedMoveEffect = true, moveEffectFinishedCallback = award.Credit });
        EndOffer();
        // The cast cuts the fraction for the report only: 12.9 is reported as 12.
        TelvoUtils.Report_veloria2_games_currency(_goodsId, cost: 1, ReportedSource, level: 0, (int)awardCount);
    }

    private void EndOffer()
    {
        Player.PlayerLocalVideoAwardData.GetAward();
        // VideoAwardRoot hides its hint on this event. Clearing the id afterwards lets it draw a
        // new offer when the next one is due.
        Mod.Event.Fire(this, GetVideoAwardEvent.Make());
        Player.PlayerGiftPackageData.VideoAwardTableId = -1;
        Close();
    }
}
