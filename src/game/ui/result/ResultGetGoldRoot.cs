/*
 * Shows a run's gold and counts it up in two stages: from the base to the total with bonuses, then
 * from the total to a multiple of it. Show must come first, since it stores the figures that both
 * counts read. Each stage has a skip that stops its tween, writes the end figure and calls the
 * same callback that a finished count would. The total comes from the caller; the bonus
 * percentages here are only printed.
 */
namespace VL2;

/// <summary>The panel that shows what a run's gold is made of, and counts it up.</summary>
public sealed class ResultGetGoldRoot : Component
{
    private const float BATON_COUNT_INCREASE_TIME = 0.6f, LEVEL_COUNT_INCREASE_TIME = 0.9f;
    private const float MultiplySeconds = 1;

    /// <summary>
    /// Hide moves the panel this far aside instead of deactivating it.
    /// </summary>
    private static readonly Vector3 OutOfSight = new(5000, 0, 0);

    public ResultMoveItem moveItem = null!;

    [Serialized] private Text m_goldText = null!, m_baseText = null!, m_batonText = null!, m_levelText = null!;

    /// <summary>
    /// Read once in OnCreate, before Hide has moved the panel. Show returns to it, and Hide offsets
    /// from it, so repeated hiding does not push the panel further away.
    /// </summary>
    private Vector3 originnalPos;
    private ShowData showData = new();
    private Tween? increaseTweener, increaseMultiTweener;
    private Action? increaseMultiFinishedCallback;
    private int multi;

    public bool IsShow { get; private set; }

    public void Show(ShowData data)
    {
        IsShow = true;
        showData = data;
        this.SetShown(true);
        Transform.LocalPosition = originnalPos;
        ShowPlain(data.baseCount);
        m_baseText.Content = Localised.Format(TextId.BaseGold, GoodsText.Amount(data.baseCount));
        m_batonText.Content = Localised.Format(TextId.BatonGoldBonus, data.batonCount);
        m_levelText.Content = Localised.Format(TextId.FinishGoldBonus, data.levelCount);
    }

    public void StartIncrease()
    {
        // A finishing bonus gets the longer count of 0.9 seconds; otherwise it takes 0.6.
        var seconds = showData.levelCount > 0 ? LEVEL_COUNT_INCREASE_TIME : BATON_COUNT_INCREASE_TIME;
        increaseTweener = Count(showData.baseCount, showData.totalCount, seconds)
            .WithEase(Ease.Linear)
            .OnComplete(showData.increaseFinishedCallback);
    }

    public void SkipIncrease()
    {
        // The tween goes first, so that it can't overwrite the total or report its end after this
        // has done so.
        increaseTweener?.Kill();
        ShowPlain(showData.totalCount);
        showData.increaseFinishedCallback?.Invoke();
    }

    public void StartIncreaseMulti(int multi, Action? finishedCallback)
    {
        (this.multi, increaseMultiFinishedCallback) = (multi, finishedCallback);
        // Starts where the first count ended: a total of 150 with a multiplier of 3 runs from 150
        // to 450. The multiplier and callback are kept for SkipIncreaseMulti.
        increaseMultiTweener =
            Count(showData.totalCount, multi * showData.totalCount, MultiplySeconds).OnComplete(finishedCallback);
    }

    public void SkipIncreaseMulti()
    {
        increaseMultiTweener?.Kill();
        ShowPlain(showData.totalCount * multi);
        increaseMultiFinishedCallback?.Invoke();
    }

    public void Hide()
    {
        IsShow = false;
        Transform.LocalPosition = originnalPos + OutOfSight;
    }

    protected override void OnCreate() => originnalPos = Transform.LocalPosition;

    private void ShowPlain(double gold) => m_goldText.Content = $"{gold:0}";

    private Tween Count(double from, double to, float seconds)
    {
        Mod.Sound.PlayUISound(SoundId.CountUp);
        return Tween.Double(from, to, seconds, gold => m_goldText.Content = GoodsText.Amount(gold))
            .WithTarget(this);
    }

    /// <summary>The figures of a run's gold.</summary>
    public sealed class ShowData
    {
        public double baseCount, totalCount;

        /// <summary>The bonuses for the baton and for finishing the level, in per cent.</summary>
        public double batonCount, levelCount;

        /// <summary>Called when the count from base to total ends or is skipped.</summary>
        public Action? increaseFinishedCallback;
    }
}
