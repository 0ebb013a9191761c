/*
 * Offers the alert's main action as the reward for an advert and sets an icon beside the reward
 * text. The base class does the polling and calls ShowAdButton, which greys the button and swaps
 * its label until an advert is ready.
 */
namespace VL2;

/// <summary>An offer of a reward for watching an advert.</summary>
public sealed class CommonAlertItemAdController : AdvertAlertItem
{
    private const int ReportScene = 5;

    [Serialized] private Image rewardIcon = null!;
    [Serialized] private SetUIGrey m_adGray = null!;

    public override CommonAlertData.AlertShopType GetAlertType() => CommonAlertData.AlertShopType.AD;

    public override void Init(CommonAlertData data)
    {
        base.Init(data);
        // Hides the icon of an earlier opening, as an iconid below 1 loads no new one.
        rewardIcon.SetShown(false);
        if (data.iconid > 0)
            loadedAsserts.ShowIcon(rewardIcon, data.iconid, () => StartRoutine(PlaceIconAfterText()));
    }

    private protected override void ShowAdButton(CommonAlertData data, bool isReady)
    {
        m_adGray.SetGrey(!isReady);
        adTxt.Content = isReady ? data.adContent : Mod.Localization.GetInfoById(TextId.AdvertNotReady);
    }

    private protected override void ReportClick() => TelvoUtils.ReportTelvo(
        TelvoTable.veloria2_games_ads,
        $"scenes={ReportScene}&scenes_source=0&ad_source={RewardedSource}&action={ClickAction}&source=0"
            + $"&level={GameDataModule.Instance.CurLevelId}",
        true);

    private protected override void Reward(CommonAlertData data) => data.callBackFunc?.Invoke();

    private IEnumerator PlaceIconAfterText()
    {
        yield return Wait.EndOfFrame;
        // With both centred on the same point, this puts the icon right after the text: widths of
        // 200 and 60 give x = 130, so the text ends at 100 and the icon spans 100 to 160.
        var x = (rewardContentTxt.Rectangle.Size.X + rewardIcon.Rectangle.Size.X) / 2;
        rewardIcon.Transform.LocalPosition = new Vector3(x, 0, 0);
    }
}
