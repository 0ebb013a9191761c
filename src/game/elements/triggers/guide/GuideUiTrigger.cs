/*
 * Fires a GuideUiEventArgs with the record's UIIndex when the role enters, then marks the trigger
 * InActive until it is placed again.
 */
namespace VL2;

/// <summary>Calls up one of the tutorial's tips.</summary>
public sealed class GuideUiTrigger : BaseTriggerBox
{
    public TriggerData data;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override bool IfRebirthRecord => false;

    protected override void OnPlaced()
    {
        commonState = CommonState.None;
    }

    /// <summary>
    /// The tip is fired whatever ball is, null included, and without a look at commonState.
    /// </summary>
    public override void TriggerEnter(BaseRole? ball)
    {
        Mod.Event.Fire(this, GuideUiEventArgs.Make(data.UIIndex));
        commonState = CommonState.InActive;
    }

    public override void OnDrawGizmos() => DebugDraw.Line(Position, Position + Vector3.Up, Color.Red);

    public struct TriggerData : IReadWriteBytes
    {
        public int UIIndex;

        public void Transfer(ref RecordStream bytes) => bytes.Field(ref UIIndex);
    }
}
