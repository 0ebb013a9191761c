/*
 * Offers the buffs that are not yet enabled, either at once or after a watched advert. OnOpen
 * decides which: a free turn lends them immediately and shows the confirm button, while otherwise
 * the advert button shows and the close button follows 1.5 seconds later. Both ways go through
 * Lend, which passes on the choice made in the open data.
 */
namespace VL2;

/// <summary>Lends the missing buffs for one run: free the first few times, then for an advert.</summary>
public sealed class FreeBuffForm : RewardForm
{
    private const float DelayShowCloseButton = 1.5f;

    /// <summary>The open data: whether the buffs go into play at once, or wait for the next run.</summary>
    public sealed record ShowData(bool directActive);

    /// <summary>
    /// The order matters: ShowMissingBuffs pairs these ids by position with its array of icons.
    /// </summary>
    private static readonly int[] Buffs =
        [GameCommon.START_FREE_SHIELD, GameCommon.ORIGIN_REBIRTH_FREE, GameCommon.GuideLine];

    [Serialized] private SceneObject shieldIcon = null!, freeRebirthIcon = null!, guideLineIcon = null!;

    /// <summary>Its children are the plus signs between the icons.</summary>
    [Serialized] private Transform addRoot = null!;

    [Serialized] private SceneObject closeButton = null!, aDsButton = null!, confirmButton = null!, adMessage = null!;

    private ShowData? showData;

    public static bool CanShow() => !Buffs.All(Player.BufferIsEnable);

    public void OnClickNoAdsButton() => Close();

    public void OnClickAdsButton()
    {
        var level = GameDataModule.Instance.CurLevelId;
        Tools.PlayVideoAdAndDisableInput(ADScene.ResultView, _ =>
        {
            Lend();
            Close();
            AdvertPlace.FreeBuff.ReportWatched(level);
            Tools.EnableInput();
        });
        AdvertPlace.FreeBuff.ReportAsked(level);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        showData = userData as ShowData;
        InsideGameDataModule.Current.ShowFreeBuffCount = 0;
        // Read before the count goes up, since counting this opening first could use up the free
        // turn being asked about.
        var isFree = Player.PlayerCommonData.CanGetFreeGoodsNoAd();
        Player.PlayerCommonData.CountFreeGoodsTimes();

        ShowMissingBuffs();
        closeButton.SetActive(false);
        aDsButton.SetActive(!isFree);
        adMessage.SetActive(!isFree);
        confirmButton.SetActive(isFree);
        if (isFree)
            Lend();
        else
            CallAfter(DelayShowCloseButton, () => closeButton.SetActive(true));
    }

    private void ShowMissingBuffs()
    {
        SceneObject[] icons = [shieldIcon, freeRebirthIcon, guideLineIcon];
        foreach (var (buff, icon) in Buffs.Zip(icons))
            icon.SetActive(!Player.BufferIsEnable(buff));
        var shown = icons.Count(icon => icon.IsActive);
        // Signs stand between icons, so one fewer is shown: three icons show signs 0 and 1, and a
        // single icon shows none.
        for (var sign = 0; sign < addRoot.ChildCount; sign++)
            addRoot.GetChild(sign).SetShown(sign < shown - 1);
    }

    /// <summary>
    /// Open data that is missing or of another type leaves showData null, and the buffs are then
    /// lent with false.
    /// </summary>
    private void Lend() => Player.GetTempGoods(showData?.directActive ?? false);
}
