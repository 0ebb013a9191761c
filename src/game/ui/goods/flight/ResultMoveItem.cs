namespace VL2;

/// <summary>A burst of goods icons that fly into a counter, which counts up as they arrive.</summary>
public sealed class ResultMoveItem : Component
{
    public const int Max_COUNT = 20;

    /// <summary>How far the icons of an ordinary burst scatter before they fly.</summary>
    public const float UsualSpread = 150;

    /// <summary>As a goods id, keeps the picture of the template.</summary>
    public const int TemplateGoods = -1;

    private const float MOVE_TIME = 0.75f, MOVE_TO_START_TIME = 0.2f;
    private const float INTERVAL_MAX = 0.5f, START_INTERVAL_MAX = 0.4f;
    private const float ArrivalScale = 0.2f;

    private static readonly Vector2[] Quarters = [new(-1, -1), new(-1, 1), new(1, 1), new(1, -1)];

    [Serialized] private AutoReleaseImage itemTemplate = null!;

    private readonly List<AutoReleaseImage> items = [];
    private readonly Delays intervals = new(INTERVAL_MAX), startIntervals = new(START_INTERVAL_MAX);
    private UIMoveTarget? moveTarget;
    private float randomStartPosRange;
    private int goodsId;

    public bool IsMoving { get; private set; }

    /// <summary>The seconds from the start of the current burst to its end.</summary>
    public float TotalTime => CurrentDelays.Longest + TravelTime;

    private bool Spreads => randomStartPosRange > 0;

    private Delays CurrentDelays => Spreads ? startIntervals : intervals;

    private float TravelTime => Spreads ? MOVE_TO_START_TIME + MOVE_TIME : MOVE_TIME;

    public void Init()
    {
        IsMoving = false;
        itemTemplate.SetShown(false);
        items.Clear();
        for (var i = 0; i < Max_COUNT; i++)
            items.Insert(0, itemTemplate.Instantiate(Transform));
    }

    /// <summary>Starts a burst towards a counter whose amounts are set, and gives its seconds.</summary>
    /// <param name="itemSize">Zero keeps the size of the template.</param>
    public float StartMove(
        int goodsId, UIMoveTarget moveTarget, int count, Vector2 itemSize, string? animTrigger,
        Action? moveFinishedCallback, float randomStartPosRange)
    {
        (this.goodsId, this.moveTarget, this.randomStartPosRange) = (goodsId, moveTarget, randomStartPosRange);
        IsMoving = true;
        var perQuarter = (Math.Clamp(count, 0, Max_COUNT) + Quarters.Length - 1) / Quarters.Length;
        for (var i = 0; i < perQuarter * Quarters.Length; i++)
            Launch(items[i], Quarters[i / perQuarter], itemSize, animTrigger);

        var (firstArrival, total) = (CurrentDelays.Shortest + TravelTime, TotalTime);
        CallAfter(firstArrival, () => moveTarget.OrNull()?.StartIncrease(total - firstArrival, null));
        CallAfter(total, () =>
        {
            IsMoving = false;
            moveFinishedCallback?.Invoke();
        });
        return total;
    }

    protected override void OnDestroy() => CancelCalls();

    private void Launch(AutoReleaseImage item, Vector2 quarter, Vector2 size, string? animTrigger)
    {
        var icon = item.Transform;
        // The last icon of the burst before may have a frame still to fly.
        Tween.KillAll(icon);
        if (goodsId != TemplateGoods)
            item.SetImageByGoodsId(goodsId);
        item.SetShown(true);
        (icon.LocalPosition, icon.LocalScale) = (Vector3.Zero, Vector3.One);
        if (!string.IsNullOrEmpty(animTrigger))
            item.GetComponent<StateAnimator>()?.SetTrigger(animTrigger);
        if (size != Vector2.Zero)
            icon.Rectangle.SizeDelta = size;
        CallAfter(CurrentDelays.Draw(), Spreads ? () => Spread(icon, quarter) : () => Fly(icon));
    }

    private void Spread(Transform icon, Vector2 quarter)
    {
        var place = quarter * new Vector2(Rng.Value, Rng.Value) * randomStartPosRange;
        icon.TweenLocalPosition(new Vector3(place, 0), MOVE_TO_START_TIME)
            .WithEase(Ease.OutCubic)
            .OnComplete(() => Fly(icon));
        PlaySound(SoundId.GoldSpread, SoundId.KeysSpread);
    }

    private void Fly(Transform icon)
    {
        // The counter's screen may have closed meanwhile.
        var destination = (moveTarget.OrNull()?.Transform ?? icon).Position;
        icon.TweenScale(new Vector3(ArrivalScale), MOVE_TIME).WithEase(Ease.InExpo);
        icon.TweenPosition(destination, MOVE_TIME).WithEase(Ease.InCubic).OnComplete(() =>
        {
            icon.SetShown(false);
            moveTarget.OrNull()?.ShowGetEffect();
            PlaySound(SoundId.GoldArrive, SoundId.KeysArrive);
        });
    }

    private void PlaySound(int ofGold, int ofKeys)
    {
        if (goodsId is GameCommon.GOLD_ID or GameCommon.KEY_ID)
            Mod.Sound.PlayUISound(goodsId == GameCommon.GOLD_ID ? ofGold : ofKeys);
    }

    /// <summary>Draws the start delays of icons, and keeps the extremes of all that it ever drew.</summary>
    private sealed class Delays
    {
        private readonly float _limit;

        public Delays(float limit) => Shortest = _limit = limit;

        public float Shortest { get; private set; }

        public float Longest { get; private set; }

        public float Draw()
        {
            var delay = Rng.Range(0, _limit);
            (Shortest, Longest) = (MathF.Min(Shortest, delay), MathF.Max(Longest, delay));
            return delay;
        }
    }
}
