namespace VL2;

/// <summary>
/// One level target on a result: its reward, an advert that replaces it, and the effects that pay out its gold.
/// </summary>
public sealed class ResultLevelGoalItem : UILoopItem
{
    private const float RiseHeight = 30, RiseSeconds = 1.5f;
    private const float StarSeconds = 1, StarDelayPerIndex = 0.5f;
    private const float FadeOutSeconds = 1.8f, FadeInSeconds = 1;

    [Serialized] private Text? targetDec, rewardNumTxt, doubleTxt;
    [Serialized] private SceneObject? goodsIcon, goldIcon, refreshBtn, Effect_JS_star01;
    [Serialized] private CanvasGroup? canvasGroup;

    private LevelGoalItemData? itemData;
    private float startY;
    private int awardNum;
    private int rewardCount;
    private Vector3 Effect_JS_star01_localPosition;

    public int AwardNum => awardNum;

    public int RewardCount => rewardCount;

    public override void Data(object? data)
    {
        BindWidgets();
        itemData = data as LevelGoalItemData;
        rewardCount = 0;
        ShowContent();
    }

    public override object? GetData() => itemData;

    public override void SetSelected(bool selected) { }

    public override void OnRelease() { }

    public int GetTargetId() => itemData?.targetId ?? -1;

    public void SetRefreshBtnVisiable(bool shown) => refreshBtn?.SetActive(shown);

    /// <summary>Shows the multiplier rising off the item, then flies a star to <paramref name="target"/>.</summary>
    /// <param name="finished">Told the gold that the star brings.</param>
    public void PlayAwardEffect(int multiplier, Vector3 target, int index, Action<int>? finished)
    {
        if (doubleTxt is null)
            return;
        doubleTxt.Content = multiplier > 1 ? $"x{multiplier}" : "";
        doubleTxt.Transform.TweenLocalY(startY + RiseHeight, RiseSeconds).OnComplete(() =>
        {
            var rest = doubleTxt.Transform.LocalPosition;
            doubleTxt.Transform.LocalPosition = rest with { Y = startY };
            doubleTxt.Content = "";
            PlayGoldEffect(target, index, finished, multiplier);
        });
        doubleTxt.TweenAlpha(0, RiseSeconds).OnComplete(() =>
        {
            doubleTxt.Color = new Color(0, 1, 0, 1);
            doubleTxt.Content = "";
        });
    }

    /// <summary>Fades the item out, replaces its target, and fades it back in.</summary>
    public void PlayRereshTargetEffect(Action? finished)
    {
        if (canvasGroup is null)
        {
            RefreshTarget();
            finished?.Invoke();
            return;
        }
        var group = canvasGroup;
        group.Alpha = 1;
        Tween.Sequence()
            .Append(group.TweenAlpha(0, FadeOutSeconds))
            .AppendCallback(RefreshTarget)
            .Append(group.TweenAlpha(1, FadeInSeconds))
            .AppendCallback(() =>
            {
                group.Alpha = 1;
                finished?.Invoke();
            })
            .WithTarget(this);
    }

    /// <summary>Replaces this item's target by one not on offer.</summary>
    public void RefreshTarget() =>
        RunScreen.Player.PlayerLevelTargetData.RefreshTargets(isAll: false, specialId: GetTargetId());

    private void PlayGoldEffect(Vector3 target, int index, Action<int>? finished, int multiplier)
    {
        if (Effect_JS_star01 is not { } star)
        {
            finished?.Invoke(multiplier * rewardCount);
            return;
        }
        star.SetActive(true);
        star.Transform.TweenPosition(target, StarSeconds).WithDelay(index * StarDelayPerIndex).OnComplete(() =>
        {
            star.Transform.LocalPosition = Effect_JS_star01_localPosition;
            star.SetActive(false);
            finished?.Invoke(multiplier * rewardCount);
        });
    }

    private void ShowContent()
    {
        if (itemData is null)
            return;
        targetDec?.Content = itemData.targetDesc;
        foreach (var award in itemData.awardList.Select(GameDataModule.Instance.GetAwardTableById)
                     .OfType<Award_awardTable>())
        {
            bool gold = award.GoodsID == GameCommon.GOLD_ID;
            goldIcon?.SetActive(gold);
            goodsIcon?.SetActive(!gold);
            rewardNumTxt?.Content = $"x{award.Count}";
            if (gold)
                rewardCount += award.Count;
            awardNum = award.Count;
        }
    }

    private void BindWidgets()
    {
        targetDec ??= Transform.Find("targetDec")?.GetComponent<Text>();
        rewardNumTxt ??= Transform.Find("rewareContent/rewardNumTxt")?.GetComponent<Text>();
        goodsIcon ??= Transform.Find("rewareContent/goodsIcon")?.SceneObject;
        goldIcon ??= Transform.Find("rewareContent/goldIcon")?.SceneObject;
        if (refreshBtn is null && (refreshBtn = Transform.Find("refreshBtn")?.SceneObject) is not null)
            SetRefreshBtnVisiable(false);
        if (doubleTxt is null && (doubleTxt = Transform.Find("doubleTxt")?.GetComponent<Text>()) is not null)
        {
            doubleTxt.Content = "";
            startY = doubleTxt.Transform.LocalPosition.Y;
        }
        if (Effect_JS_star01 is null
            && (Effect_JS_star01 = Transform.Find("Effect_JS_star01")?.SceneObject) is not null)
        {
            Effect_JS_star01.SetActive(false);
            Effect_JS_star01_localPosition = Effect_JS_star01.Transform.LocalPosition;
        }
        canvasGroup ??= GetComponent<CanvasGroup>();
        if (refreshBtn is null)
            return;
        EventTriggerListener.Get(refreshBtn).onClick = _ => OnClickRefresh();
        if (refreshBtn.GetComponent<Button>() is { } button)
            button.Interactable = ADHelper.Instance.RewardeVideoCanShow(ADScene.LevelTargetRefresh);
    }

    private void OnClickRefresh() =>
        GameTools.Instacne.PlayerVideoAd(ADScene.LevelTargetRefresh, _ => RefreshTarget());
}
