namespace VL2;

/// <summary>An invisible screen over the home screen, on which goods fly to their counters.</summary>
/// <remarks>Goods are often granted as a flight ends, so one that cannot start reports its end at once.</remarks>
public sealed class GetAwardForm : GUIForm
{
    /// <summary>The triggers that animate a flying icon.</summary>
    public const string GoldTrigger = "gold", NoteTrigger = "note", KeyTrigger = "diamound";

    private const float GrantedKeyScale = 0.65f;

    private static WorldLocal<GetAwardForm> s_form;

    [Serialized] private int goldMoveTargetId = UIMoveTarget.GoldId;
    [Serialized] private int noteMoveTargetId = UIMoveTarget.NotesId;
    [Serialized] private int diamoundMoveTargetId = UIMoveTarget.KeysId;

    private readonly List<ResultMoveItem> moveItems = [];
    private UIMoveTarget? goldMoveTarget, noteMoveTarget, diamoundMoveTarget;

    /// <summary>The instance that opened last, as long as it exists.</summary>
    public static GetAwardForm? Form => s_form.Value;

    /// <summary>Flies goods that are not yet granted to their own counter, which counts up by as many.</summary>
    public void StartMove(
        AnchoredRect item, int goodsId, int count, Action? moveFinishedCallback, float randomStartPosRange)
    {
        var counter = CounterOf(goodsId);
        var held = AmountShown(goodsId);
        counter?.SetData(held, held + count);
        StartMove(item, goodsId, counter, count, moveFinishedCallback, randomStartPosRange);
    }

    /// <summary>Flies goods to a counter whose amounts the caller has set.</summary>
    public void StartMove(
        AnchoredRect item, int goodsId, UIMoveTarget? moveTarget, int count, Action? moveFinishedCallback,
        float randomStartPosRange) => StartMove(
        item.Position, item.Size, TriggerOf(goodsId), goodsId, moveTarget, count, moveFinishedCallback,
        randomStartPosRange);

    /// <summary>Gives the seconds that the flight takes: 0 without a counter or a free burst.</summary>
    /// <param name="pos">Zero starts where the last flight did.</param>
    public float StartMove(
        Vector3 pos, Vector2 size, string animTrigger, int goodsId, UIMoveTarget? moveTarget, int count,
        Action? moveFinishedCallback, float randomStartPosRange)
    {
        if (!moveTarget.Exists() || moveItems.Find(item => !item.IsMoving) is not { } burst)
        {
            // Nothing else would bring the counter up to date.
            moveTarget.OrNull()?.StartIncrease(0, null);
            moveFinishedCallback?.Invoke();
            return 0;
        }
        if (pos != Vector3.Zero)
            burst.Transform.Position = pos;
        return burst.StartMove(
            goodsId, moveTarget, count, size, animTrigger, moveFinishedCallback, randomStartPosRange);
    }

    /// <summary>Flies keys that the player already holds to the topmost key counter.</summary>
    public void FlyGrantedKeys(AnchoredRect from, int count, Action? moveFinishedCallback = null)
    {
        var counter = count > 0 ? UIMoveTarget.Find(diamoundMoveTargetId) : null;
        var held = AmountShown(GameCommon.KEY_ID);
        counter?.SetData(held - count, held);
        StartMove(
            from.Position, from.Size * GrantedKeyScale, KeyTrigger, GameCommon.KEY_ID, counter, count,
            moveFinishedCallback, ResultMoveItem.UsualSpread);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        moveItems.AddRange(GetComponentsInChildren<ResultMoveItem>(includeInactive: true));
        moveItems.ForEach(item => item.Init());
        goldMoveTarget = UIMoveTarget.Find(goldMoveTargetId);
        noteMoveTarget = UIMoveTarget.Find(noteMoveTargetId);
        diamoundMoveTarget = UIMoveTarget.Find(diamoundMoveTargetId);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        s_form.Value = this;
    }

    // A key counter shows keys and free keys together.
    private static double AmountShown(int goodsId) => goodsId == GameCommon.KEY_ID
        ? PlayerDataModule.Instance.GetAllKeyNum()
        : PlayerDataModule.Instance.GetPlayGoodsNum(goodsId);

    private static string TriggerOf(int goodsId) => goodsId switch
    {
        GameCommon.GOLD_ID => GoldTrigger,
        GameCommon.KEY_ID => KeyTrigger,
        _ => goodsId == GameCommon.REPUTATION_ID ? NoteTrigger : "",
    };

    private UIMoveTarget? CounterOf(int goodsId) => goodsId switch
    {
        GameCommon.GOLD_ID => goldMoveTarget,
        GameCommon.KEY_ID => diamoundMoveTarget,
        _ => goodsId == GameCommon.REPUTATION_ID ? noteMoveTarget : null,
    };
}
