/*
 * Shows one level target with its reward and plays its two animations. Data looks up the widgets
 * and fills them, so it must run before the effects. PlayAwardEffect raises the multiplier, then
 * PlayGoldEffect flies the star and reports the multiplied gold. A refresh, whether from
 * PlayRereshTargetEffect or through the advert button, replaces the target in the player's data by
 * its id; this item shows it only after a new Data call. Widgets that a layout lacks are passed
 * over.
 */
namespace VL2;

/// <summary>A level target on a result layout: its reward, an advert refresh, and the flight of its gold.</summary>
public sealed class ResultLevelGoalItem : UILoopItem
{
    private const float RiseHeight = 30, RiseSeconds = 1.5f;
    private const float StarFlightSeconds = 1, StarDelayPerIndex = 0.5f;
    private const float FadeOutSeconds = 1.8f, FadeInSeconds = 1;

    private LevelGoalItemData? itemData;
    private float startY;
    /// <summary>
    /// The count of the last award listed, gold or not, while rewardCount adds up only the gold.
    /// Awards of 50 gold and then 2 of another goods give 2 here and 50 there.
    /// </summary>
    private int awardNum;
    private int rewardCount;
    /// <summary>
    /// The star's resting place, to which it returns after each flight.
    /// </summary>
    private Vector3 Effect_JS_star01_localPosition;

    [Serialized] private Text? targetDec, rewardNumTxt, doubleTxt;
    [Serialized] private SceneObject? goodsIcon, goldIcon, refreshBtn, starEffect;
    [Serialized] private CanvasGroup? canvasGroup;

    public int AwardNum => awardNum;

    public int RewardCount => rewardCount;

    public override void Data(object? data)
    {
        // Runs even for null data, so the widgets are found and the star and button hidden in an
        // empty item too.
        FindWidgets();
        itemData = data as LevelGoalItemData;
        rewardCount = 0;
        if (itemData is null)
            return;
        targetDec?.Content = itemData.targetDesc;
        // OfType drops ids that have no award row. The awards share one label and one pair of
        // icons, so the last one is what stays visible.
        foreach (var award in itemData.awardList.Select(GameDataModule.Instance.GetAwardTableById).OfType<Award_awardTable>())
        {
            bool isGold = award.GoodsID == GameCommon.GOLD_ID;
            goldIcon?.SetActive(isGold);
            goodsIcon?.SetActive(!isGold);
            rewardNumTxt?.Content = $"x{award.Count}";
            if (isGold)
                rewardCount += award.Count;
            awardNum = award.Count;
        }
    }

    public override object? GetData() => itemData;

    public override void SetSelected(bool selected) { }

    public override void OnRelease() { }

    /// <summary>
    /// Gives -1 while the item holds no target.
    /// </summary>
    public int GetTargetId() => itemData?.targetId ?? -1;

    public void SetRefreshBtnVisiable(bool shown) => refreshBtn?.SetActive(shown);

    /// <summary>Shows the multiplier rising and fading, then flies the star to <paramref name="target"/> and pays out.</summary>
    public void PlayAwardEffect(int multiplier, Vector3 target, int index, Action<int>? finished)
    {
        // Without the label nothing plays and the callback does not come, so a caller must not
        // depend on it.
        if (doubleTxt is null)
            return;
        doubleTxt.Content = multiplier > 1 ? $"x{multiplier}" : "";
        // The rise and the fade below both last 1.5 seconds; the end of the rise puts the label
        // back and sends the star off.
        doubleTxt.Transform.TweenLocalY(startY + RiseHeight, RiseSeconds).OnComplete(() =>
        {
            doubleTxt.Transform.LocalPosition = doubleTxt.Transform.LocalPosition with { Y = startY };
            doubleTxt.Content = "";
            PlayGoldEffect(target, index, finished, multiplier);
        });
        doubleTxt.TweenAlpha(0, RiseSeconds).OnComplete(() =>
        {
            // Brings back the full alpha that the fade took away, so the next multiplier can be
            // seen.
            doubleTxt.Color = new Color(0, 1, 0, 1);
            doubleTxt.Content = "";
        });
    }

    /// <summary>Fades the item out, replaces its target, and fades it back in.</summary>
    public void PlayRereshTargetEffect(Action? done)
    {
        if (canvasGroup is null)
            return;
        // An interrupted fade may have left the item half clear, so it starts from full.
        canvasGroup.Alpha = 1;
        Tween.Sequence()
            .Append(canvasGroup.TweenAlpha(0, FadeOutSeconds))
            .AppendCallback(RefreshTarget)
            .Append(canvasGroup.TweenAlpha(1, FadeInSeconds))
            .AppendCallback(() =>
            {
                canvasGroup.Alpha = 1;
                done?.Invoke();
            })
            .WithTarget(canvasGroup);
    }

    /// <summary>Replaces this item's target among the player's level targets.</summary>
    public void RefreshTarget() =>
        PlayerDataModule.Instance.PlayerLevelTargetData.RefreshTargets(isAll: false, specialId: GetTargetId());

    private void PlayGoldEffect(Vector3 target, int index, Action<int>? finished, int multiplier)
    {
        if (starEffect is null)
            return;
        starEffect.SetActive(true);
        // The index staggers the stars: index 2 waits 1 second and lands after 2.
        starEffect.Transform.TweenPosition(target, StarFlightSeconds).WithDelay(index * StarDelayPerIndex).OnComplete(() =>
        {
            starEffect.Transform.LocalPosition = Effect_JS_star01_localPosition;
            starEffect.SetActive(false);
            // Reports gold only: 50 gold with a multiplier of 2 gives 100, and a reward without
            // gold gives 0.
            finished?.Invoke(multiplier * rewardCount);
        });
    }

    /// <summary>
    /// Safe to repeat: a widget that is already set, by the layout or an earlier call, is kept and
    /// not looked up again.
    /// </summary>
    private void FindWidgets()
    {
        targetDec ??= Transform.Find("targetDec")?.GetComponent<Text>();
        rewardNumTxt ??= Transform.Find("rewareContent/rewardNumTxt")?.GetComponent<Text>();
        goodsIcon ??= Transform.Find("rewareContent/goodsIcon")?.SceneObject;
        goldIcon ??= Transform.Find("rewareContent/goldIcon")?.SceneObject;
        // Hides the button only when it is first found, so a later Data call does not undo
        // SetRefreshBtnVisiable.
        if (refreshBtn is null && (refreshBtn = Transform.Find("refreshBtn")?.SceneObject) is not null)
            refreshBtn.SetActive(false);
        if (doubleTxt is null && (doubleTxt = Transform.Find("doubleTxt")?.GetComponent<Text>()) is not null)
        {
            doubleTxt.Content = "";
            // Taken when the label is first found, before a rise has moved it.
            startY = doubleTxt.Transform.LocalPosition.Y;
        }
        if (starEffect is null && (starEffect = Transform.Find("Effect_JS_star01")?.SceneObject) is not null)
        {
            starEffect.SetActive(false);
            Effect_JS_star01_localPosition = starEffect.Transform.LocalPosition;
        }
        canvasGroup ??= GetComponent<CanvasGroup>();
        if (refreshBtn is null)
            return;
        // Assigned, not added, so repeated Data calls leave a single handler.
        EventTriggerListener.Get(refreshBtn).onClick = _ => RefreshForAdvert();
        // Checked only here, so the button follows the advert's availability as of the last Data
        // call.
        if (refreshBtn.TryGetComponent<Button>(out var button))
            button.Interactable = ADHelper.Instance.RewardeVideoCanShow(ADScene.LevelTargetRefresh);
    }

    private void RefreshForAdvert() =>
        GameTools.Instacne.PlayerVideoAd(ADScene.LevelTargetRefresh, _ => RefreshTarget());
}
