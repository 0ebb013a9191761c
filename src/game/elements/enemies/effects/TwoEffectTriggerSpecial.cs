/*
 * Steps a marker through Null, Wait, Active and End by which of its two child volumes the role
 * enters. TriggerEnter takes the first two steps and UpdateElement the last, while placing or
 * recycling returns the marker to Null. The base class plays the effects; currentState decides
 * which step may come next and is saved with the look for a revive.
 */
namespace VL2;

/// <summary>A marker that shows itself in its start volume and bursts in its activation volume.</summary>
public sealed class TwoEffectTriggerSpecial : TwoEffectTrigger, IBrushTrigger
{
    public const string NodeBeginTrigger = "beginTrigger";
    public const string NodeActiveTrigger = "activeTrigger";

    public enum TwoEffState { Null, Wait, Active, ActiveTwice, End }

    public struct EffectData : IReadWriteBytes
    {
        public float ResetDistance;

        /// <summary>Where the start volume stands in the world.</summary>
        public Vector3 BeginTriggerPos;

        /// <summary>
        /// The order of these calls is the order of the values in the level record, so it must
        /// match the records already written.
        /// </summary>
        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref ResetDistance);
            bytes.Field(ref BeginTriggerPos);
        }
    }

    public EffectData data;
    public TwoEffState currentState;
    public Transform? beginTrigger, activeTrigger;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    protected override Checkpoint Checkpoint => Checkpoint.Of(Capture, Restore, Resume);

    protected override void OnPlaced()
    {
        base.OnPlaced();
        currentState = TwoEffState.Null;
        beginTrigger = Transform.Find(NodeBeginTrigger);
        activeTrigger = Transform.Find(NodeActiveTrigger);
    }

    protected override void OnRecycled()
    {
        base.OnRecycled();
        currentState = TwoEffState.Null;
    }

    /// <summary>
    /// Ends the burst by distance: with ResetDistance 12, an active marker still bursts at 11.9 and
    /// stops at 12.
    /// </summary>
    public override void UpdateElement()
    {
        if (currentState == TwoEffState.Active && RoleDistance >= data.ResetDistance)
        {
            StopBurst();
            currentState = TwoEffState.End;
        }
    }

    /// <summary>
    /// The state tests fix the order of the volumes: entering the activation volume while still in
    /// Null does nothing, and entering either one again after its step is ignored.
    /// </summary>
    public void TriggerEnter(BaseRole ball, BoxVolume collider)
    {
        var touched = collider.Transform;
        if (currentState == TwoEffState.Null && touched == beginTrigger)
        {
            PlayDistanceEff();
            currentState = TwoEffState.Wait;
        }
        else if (currentState == TwoEffState.Wait && touched == activeTrigger)
        {
            Burst();
            currentState = TwoEffState.Active;
        }
    }

    public override void SetDefaultValue(object[]? objs) { }

    /// <summary>
    /// Looks the node up afresh, so it does not rely on OnPlaced having filled beginTrigger.
    /// </summary>
    protected override void OnRecordRead() => Transform.Find(NodeBeginTrigger)?.Position = data.BeginTriggerPos;

    protected override void OnRecordWriting()
    {
        if (Transform.Find(NodeBeginTrigger) is { } begin)
            data.BeginTriggerPos = begin.Position;
    }

    private RD_TwoEffectTriggerSpecial_DATA Capture() => CaptureLook(new RD_TwoEffectTriggerSpecial_DATA { currentState = currentState });

    private void Restore(RD_TwoEffectTriggerSpecial_DATA saved)
    {
        RestoreLook(saved);
        currentState = saved.currentState;
    }

    private void Resume(RD_TwoEffectTriggerSpecial_DATA saved) => ResumeLook(saved);
}

/// <summary>What a revive keeps of a <see cref="TwoEffectTriggerSpecial"/>.</summary>
public sealed class RD_TwoEffectTriggerSpecial_DATA : TwoEffectRecord
{
    public TwoEffectTriggerSpecial.TwoEffState currentState;
}
