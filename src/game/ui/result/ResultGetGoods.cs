/*
 * Plays a gift's award in timed steps: each line pops up, lands on a show item, shines there with
 * the others and slides into its slot, where the gold joins it. Show starts this chain, and
 * CallAfter timers carry it from PopUp to Shine, Settle and FinishOpening. Once it is open,
 * StartIncreaseMulti can count the amounts up and MoveToBag can send them off. OnClickBack cuts
 * the opening or the count-up short by cancelling the timers and writing the end state directly.
 * The three item arrays share their indexes, except that a line's slot lies one further on.
 */
namespace VL2;

/// <summary>Brings the contents of a gift box in, lines them up beside the gold, and sends them to the bag.</summary>
public sealed partial class ResultGetGoods : Component
{
    private const float GET_ITEM_MOVE_TIME = 0.3f, GET_ITEM_INTERVAL = 0.1f;
    private const float SHOW_ITEM_MOVE_TIME = 0.25f, SHOW_ITEM_INTERVAL = 0.15f;
    private const float ShineSeconds = 1, PopUpScale = 0.2f;

    [Serialized] private SceneObject root = null!;
    [Serialized] private Transform m_slotRow = null!, m_popUpRow = null!;
    [Serialized] private GridLayout m_displayRow = null!;
    [Serialized] private ResultGetGoodsItem goldItem = null!;

    // A line pops out of the box as a get item, shines as a show item and rests in a slot. Slot 0 is the gold's.
    private ResultGetGoodsItem[] items = [], showItems = [], getItems = [];
    private ShowData data = new();
    private int totalItemCount;
    /// <summary>
    /// The first two tell OnClickBack which stage to skip; the third keeps
    /// showItemsFinishedCallback from running twice for one award.
    /// </summary>
    private bool isOpening, increasing, _hasShownItems;
    private Action? increaseFinishedCallback;
    private int multi;

    /// <summary>
    /// Leaves out the gold's slot: gold and three goods make a totalItemCount of 4 and a LineCount
    /// of 3.
    /// </summary>
    private int LineCount => totalItemCount - 1;

    private IEnumerable<ResultGetGoodsItem> FilledSlots => items.Take(totalItemCount);

    public void Init()
    {
        items = ItemsOf(m_slotRow);
        showItems = ItemsOf(m_displayRow);
        getItems = ItemsOf(m_popUpRow);
        Array.ForEach(items, slot => slot.Init());
    }

    public void Show(object? userData)
    {
        this.SetShown(true);
        // Anything but a ShowData is logged and leaves the previous award's data in place, with no
        // callback.
        if (userData is not ShowData award)
        {
            Log.Error("ResultGetGoods OnOpen data == null");
            return;
        }
        data = award;
        // Capped at the number of slots, so lines beyond them are not shown.
        totalItemCount = Math.Min(award.goodsDatas.Count + (award.goldData is null ? 0 : 1), items.Length);
        foreach (var item in FilledSlots.Concat(showItems.Take(LineCount)))
            item.SetShown(true);
        (isOpening, _hasShownItems) = (true, false);
        ForEachLine(GET_ITEM_INTERVAL, PopUp);
        // With three lines this waits 3 × 0.1 + 0.3 = 0.6 seconds. The last line starts at 0.2 and
        // lands at 0.5, so all have landed before the shine.
        CallAfter(LineCount * GET_ITEM_INTERVAL + GET_ITEM_MOVE_TIME, Shine);
    }

    public void StartIncreaseMulti(int multi, Action? increaseFinishedCallback)
    {
        (increasing, this.multi, this.increaseFinishedCallback) = (true, multi, increaseFinishedCallback);
        foreach (var slot in FilledSlots)
            slot.StartIncreaseMulti(multi);
        Mod.Sound.PlayUISound(SoundId.CountUp);
        // One timer as long as the slots' tweens reports the end, so the callback comes once and
        // not once per slot.
        CallAfter(ResultGetGoodsItem.INCREASE_TIME, FinishIncrease);
    }

    /// <summary>Sends every slot's goods to their counter, and calls back once when all have arrived.</summary>
    public void MoveToBag(int multi, Action? moveFinishedCallback)
    {
        root.SetActive(false);
        var underWay = 0;
        // Only slots that have a counter are counted: four slots of which one has none leave three
        // arrivals to wait for. Arrivals must come after this assignment, which would overwrite an
        // earlier decrement.
        underWay = FilledSlots.Count(slot => slot.StartMove(multi, OnArrival));
        // No arrival will come when nothing flies, so the caller is told at once.
        if (underWay == 0)
            moveFinishedCallback?.Invoke();

        void OnArrival()
        {
            if (--underWay == 0)
                moveFinishedCallback?.Invoke();
        }
    }

    /// <summary>Skips the bring-in or the count-up.</summary>
    public void OnClickBack()
    {
        if (isOpening)
            SkipOpening();
        if (!increasing)
            return;
        // Drops the pending FinishIncrease, which would otherwise call back a second time.
        CancelCalls();
        foreach (var slot in FilledSlots)
            slot.SkipIncreaseMulti(multi);
        FinishIncrease();
    }

    protected override void OnDestroy() => CancelCalls();

    /// <summary>
    /// The items may be hidden at this point, so inactive ones are included. The order found here
    /// fixes which item serves which line.
    /// </summary>
    private static ResultGetGoodsItem[] ItemsOf(Component row) =>
        row.GetComponentsInChildren<ResultGetGoodsItem>(includeInactive: true);

    /// <summary>Moves an item on to the next one, which takes its line over.</summary>
    private static void HandOver(
        ResultGetGoodsItem from, ResultGetGoodsItem to, GoodsData line, float seconds, Action? onArrival = null) =>
        from.Transform.TweenPosition(to.Transform.Position, seconds).OnComplete(() =>
        {
            from.SetShown(false);
            to.SetData(line);
            onArrival?.Invoke();
        });

    /// <summary>
    /// Starts from the item's parent's origin, since an earlier hand-over may have left the item at
    /// its target.
    /// </summary>
    private static void Emerge(ResultGetGoodsItem item, GoodsData line)
    {
        item.SetShown(true);
        item.Transform.LocalPosition = Vector3.Zero;
        item.SetData(line);
    }

    private void ForEachLine(float interval, Action<int> step)
    {
        // LineCount is -1 for an empty award, and Enumerable.Range throws on a negative count.
        foreach (var index in Enumerable.Range(0, Math.Max(LineCount, 0)))
            CallAfter(index * interval, () => step(index));
    }

    private void PopUp(int index)
    {
        var (item, line) = (getItems[index], data.goodsDatas[index]);
        // The show items have only just been switched on; without an immediate layout, the
        // hand-over could aim at outdated positions.
        Layouts.RebuildNow(m_displayRow.Transform.Rectangle);
        Emerge(item, line);
        item.Transform.LocalScale = new Vector3(PopUpScale);
        item.Transform.TweenScale(Vector3.One, GET_ITEM_MOVE_TIME);
        HandOver(item, showItems[index], line, GET_ITEM_MOVE_TIME);
        Mod.Sound.PlayUISound(SoundId.AwardPop);
    }

    private void Shine()
    {
        foreach (var item in showItems.Take(LineCount))
            item.Shine();
        CallAfter(ShineSeconds, Settle);
    }

    private void Settle()
    {
        if (data.goldData is { } gold)
        {
            Emerge(goldItem, gold);
            HandOver(goldItem, items[0], gold, SHOW_ITEM_MOVE_TIME);
        }
        // Hand-overs hide show items one by one, and an active layout would move the remaining
        // ones while they are sliding.
        m_displayRow.Enabled = false;
        ForEachLine(SHOW_ITEM_INTERVAL, SettleLine);
        // With three lines this is 3 × 0.15 + 0.25 = 0.7 seconds, while the last line lands at
        // 0.55.
        CallAfter(LineCount * SHOW_ITEM_INTERVAL + SHOW_ITEM_MOVE_TIME, FinishOpening);
        ReportItemsShown();
    }

    private void SettleLine(int index)
    {
        showItems[index].icon.Transform.TweenScale(Vector3.One, SHOW_ITEM_MOVE_TIME);
        // The slot is index + 1 because slot 0 holds the gold.
        HandOver(showItems[index], items[index + 1], data.goodsDatas[index], SHOW_ITEM_MOVE_TIME, () =>
        {
            if (index == 0)
                data.firstShowItemMoveFinishedCallback?.Invoke();
            Mod.Sound.PlayUISound(SoundId.AwardLand);
        });
    }

    private void SkipOpening()
    {
        // Timers go first so that no pending step shows an item again; then the tweens are killed,
        // so that no hand-over completes after its slot has been filled below.
        CancelCalls();
        foreach (var item in (ResultGetGoodsItem[])[.. getItems, .. showItems, goldItem])
        {
            Tween.KillAll(item.Transform);
            item.SetShown(false);
        }
        if (data.goldData is { } gold)
            items[0].SetData(gold);
        for (var index = 0; index < LineCount; index++)
            items[index + 1].SetData(data.goodsDatas[index]);
        // The result screen goes over to paying these goods only once it has heard this.
        ReportItemsShown();
        FinishOpening();
    }

    private void ReportItemsShown()
    {
        // A click after Settle reaches this a second time, through SkipOpening.
        if (_hasShownItems)
            return;
        _hasShownItems = true;
        data.showItemsFinishedCallback?.Invoke();
    }

    private void FinishOpening()
    {
        isOpening = false;
        data.openFinishedCallback?.Invoke();
    }

    private void FinishIncrease()
    {
        increasing = false;
        increaseFinishedCallback?.Invoke();
    }
}
