namespace VL2;

/// <summary>Wakes the free-collide animated tiles that lie up to a distance ahead of it along its grid.</summary>
public sealed class AnimFreeCollideTrigger : BaseTriggerBox
{
    public struct TriggerData : IReadWriteBytes
    {
        public float ValidDistance;

        // Carried for the level's sake; the tiles decide for themselves.
        public bool IfTriggerControl;
        public float BeginDistance, SpeedScaler;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref ValidDistance);
            bytes.Field(ref IfTriggerControl);
            bytes.Field(ref BeginDistance);
            bytes.Field(ref SpeedScaler);
        }
    }

    public TriggerData data;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override bool IfRebirthRecord => false;

    public override void SetDefaultValue(object[]? objs) => Record.Assign(objs, nameof(TriggerData.ValidDistance));

    /// <summary>Every contact sends a fresh call, which the tiles hear at the next event tick.</summary>
    public override void TriggerEnter(BaseRole? ball)
    {
        if (groupTransform is not { } grid)
            return;
        Mod.Event.Fire(this, AnimFreeCollideCallEventArgs.Make(new FreeCollideData(data.ValidDistance, Position, grid)));
    }
}
