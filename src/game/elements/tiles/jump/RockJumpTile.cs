/*
 * Steps a slab through its looks: state1 at rest, state2 with the effect when the trigger plays,
 * state3 once it has thrown the role. UpdateElement runs the base bounce, then PlayBetween with
 * the two distances from the record. An optional child mark holds the start point in the scene:
 * reading the record moves the mark, and writing the record measures it back into BeginPos and
 * BeginDistance.
 */
namespace VL2;

/// <summary>A stone slab that lights up as the role nears, throws it, and lies spent afterwards.</summary>
public sealed class RockJumpTile : BaseJumpTile
{
    public const string TriggerPointName = "triggerPoint";

    public struct TileData : IReadWriteBytes
    {
        public float BeginDistance, ResetDistance, JumpDistance, JumpHeight, MoveSpeed;

        /// <summary>A super jump when set, else a short one; the trail shows either way.</summary>
        public bool IfShowTrail;

        public Vector3 BeginPos;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref BeginDistance);
            bytes.Field(ref ResetDistance);
            bytes.Field(ref JumpDistance);
            bytes.Field(ref JumpHeight);
            bytes.Field(ref MoveSpeed);
            bytes.Field(ref IfShowTrail);
            bytes.Field(ref BeginPos);
        }
    }

    public TileData data;
    public Transform? state3, effectChild;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override bool IfRebirthRecord => false;

    protected override PadLook Look => new(data.MoveSpeed, 0, 0, 0);

    /// <summary>
    /// Leaves the base class without a material, so emission writes do nothing; the zero scaler in
    /// Look also holds the glow's share at 0, where no value is written.
    /// </summary>
    protected override bool Glows => false;

    private Transform? TriggerPoint => Transform.Find(TriggerPointName);

    protected override void OnPlaced()
    {
        state3 ??= Transform.Find("model/state3");
        base.OnPlaced();
        commonState = CommonState.None;
        effectChild ??= Transform.Find("effect");
        effectChild?.SceneObject.SetActive(false);
        state3?.SceneObject.SetActive(false);
    }

    protected override void OnRecycled()
    {
        base.OnRecycled();
        OnTriggerStop();
    }

    public override void UpdateElement()
    {
        base.UpdateElement();
        PlayBetween(data.BeginDistance, data.ResetDistance);
    }

    public override void OnTriggerPlay()
    {
        effectChild?.SceneObject.SetActive(true);
        ShowState(2);
    }

    public override void OnTriggerStop() => effectChild?.SceneObject.SetActive(false);

    public override void TriggerEnter(BaseRole? ball)
    {
        if (!ball.Exists())
            return;
        var type = data.IfShowTrail ? BaseRole.JumpType.Super : BaseRole.JumpType.Normal;
        // Only a real throw spends the slab: for a role still rising Launch returns false and the
        // shown state is left alone.
        if (Launch(ball, new(data.JumpDistance, data.JumpHeight), type, goesOn: false, withSound: false))
            ShowState(3);
    }

    /// <summary>Five distances and the jump type, in the order of the record, or the whole record.</summary>
    public override void SetDefaultValue(object[]? objs)
    {
        // Loose values carry no mark, so BeginPos is then set to the pad's own position; a null or
        // empty array skips that step.
        Record.Assign(
            objs, nameof(TileData.BeginDistance), nameof(TileData.ResetDistance), nameof(TileData.JumpDistance),
            nameof(TileData.JumpHeight), nameof(TileData.MoveSpeed), nameof(TileData.IfShowTrail));
        // A whole record brings its own mark.
        if (objs is [not TileData, ..])
            data.BeginPos = Transform.Position;
    }

    public override void OnDrawGizmos()
    {
        if (TriggerPoint is not { } point)
            return;
        DebugDraw.Color = Color.Red;
        DebugDraw.Box(point.Position, new(0.3f, 0.3f, 0.3f));
    }

    protected override void OnRecordRead() => TriggerPoint?.Position = data.BeginPos;

    /// <summary>
    /// The mark overrides the stored numbers: with the pad at 20 along the parent's z and the mark
    /// at 12, BeginDistance becomes -8. Without a mark both fields stay as they are.
    /// </summary>
    protected override void OnRecordWriting() => MeasureMark(TriggerPoint, ref data.BeginPos, ref data.BeginDistance);

    /// <summary>
    /// Turns the other two off as well, so one look replaces another instead of overlapping it.
    /// </summary>
    private void ShowState(int shown)
    {
        state1?.SceneObject.SetActive(shown == 1);
        state2?.SceneObject.SetActive(shown == 2);
        state3?.SceneObject.SetActive(shown == 3);
    }
}
