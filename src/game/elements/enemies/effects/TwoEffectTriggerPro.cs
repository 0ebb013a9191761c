namespace VL2;

/// <summary>A marker that shows itself once the role is near and bursts when the role touches it.</summary>
public sealed class TwoEffectTriggerPro : TwoEffectTrigger
{
    private const string TriggerPointName = "triggerPoint";

    public enum TwoEffState { Null, Wait, Active, End }

    public struct EffectData : IReadWriteBytes
    {
        public float BeginDistance, ResetDistance;

        /// <summary>Where the marker stood when the level was written; only the tools read it.</summary>
        public Vector3 BeginPos;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref BeginDistance);
            bytes.Field(ref ResetDistance);
            bytes.Field(ref BeginPos);
        }
    }

    public EffectData data;
    public TwoEffState currentState;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    protected override Checkpoint Checkpoint => Checkpoint.Of(Capture, Restore, Resume);

    protected override void OnPlaced()
    {
        base.OnPlaced();
        currentState = TwoEffState.Null;
    }

    protected override void OnRecycled()
    {
        base.OnRecycled();
        currentState = TwoEffState.Null;
    }

    public override void UpdateElement()
    {
        var distance = RoleDistance;
        if (currentState == TwoEffState.Active && distance >= data.ResetDistance)
        {
            StopBurst();
            currentState = TwoEffState.End;
        }
        else if (currentState == TwoEffState.Null && distance >= data.BeginDistance)
        {
            PlayDistanceEff();
            currentState = TwoEffState.Wait;
        }
    }

    public override void TriggerEnter(BaseRole? ball)
    {
        if (currentState != TwoEffState.Wait)
            return;
        Burst();
        currentState = TwoEffState.Active;
    }

    /// <summary>The begin and reset distances, as boxed floats; the marker stands where the element does.</summary>
    /// <exception cref="InvalidCastException">A value is not a float.</exception>
    public override void SetDefaultValue(object[]? objs)
    {
        if (objs is null)
            return;
        Record.Assign(objs, nameof(EffectData.BeginDistance), nameof(EffectData.ResetDistance));
        data.BeginPos = Position;
    }

    public override void OnDrawGizmos() => TrackMarker.Draw(Transform.Find(TriggerPointName), Color.Red);

    protected override void OnRecordWriting()
    {
        if (Transform.Find(TriggerPointName) is not { } marker)
            return;
        data.BeginPos = marker.Position;
        data.BeginDistance = TrackMarker.DistanceOf(this, marker);
    }

    private RD_TwoEffectTriggerPro_DATA Capture() => CaptureLook(new RD_TwoEffectTriggerPro_DATA { currentState = currentState });

    private void Restore(RD_TwoEffectTriggerPro_DATA saved)
    {
        RestoreLook(saved);
        currentState = saved.currentState;
    }

    private void Resume(RD_TwoEffectTriggerPro_DATA saved) => ResumeLook(saved);
}

/// <summary>What a revive keeps of a <see cref="TwoEffectTriggerPro"/>.</summary>
public sealed class RD_TwoEffectTriggerPro_DATA : TwoEffectRecord
{
    public TwoEffectTriggerPro.TwoEffState currentState;
}
