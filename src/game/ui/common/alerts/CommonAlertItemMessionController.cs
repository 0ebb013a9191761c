/*
 * Gives a mission hint two ways on: btnContent runs the main action, and the advert button,
 * handled by the base class, leads to adCallBackFunc. The base Init already calls ShowAdButton, so
 * the advert buttons have their state before the rest is filled in.
 */
namespace VL2;

/// <summary>A hint on a mission, with a way there and perhaps an advert that settles it.</summary>
public sealed class CommonAlertItemMessionController : AdvertAlertItem
{
    [Serialized] private SceneObject adBtnDisable = null!, btnContent = null!;
    [Serialized] private Text lableContent = null!;

    public override CommonAlertData.AlertShopType GetAlertType() => CommonAlertData.AlertShopType.MESSION;

    public override void Init(CommonAlertData data)
    {
        base.Init(data);
        btnContent.AddClick(OnMainClick);
        lableContent.Content = data.lableContent;
    }

    public override void Reset()
    {
        base.Reset();
        btnContent.RemoveClick(OnMainClick);
    }

    private protected override bool OffersAd(CommonAlertData data) => data.isADBtnShow;

    private protected override void ShowAdButton(CommonAlertData data, bool isReady)
    {
        adBtn.SetActive(isReady);
        // With isADBtnShow set, exactly one of the two buttons shows. Without it, OffersAd keeps
        // isReady false and both stay hidden.
        adBtnDisable.SetActive(data.isADBtnShow && !isReady);
    }

    private protected override void ReportClick() => AdvertPlace.SkipMission.ReportAsked();

    private protected override void Reward(CommonAlertData data) => data.adCallBackFunc?.Invoke();
}
