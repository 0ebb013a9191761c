namespace VL2;

/// <summary>Starts the magic cubes of its grid that lie up to some rows beyond its cell, with a turn to make.</summary>
public sealed class MagicBoxTrigger : BaseTriggerBox
{
    public struct TriggerData : IReadWriteBytes
    {
        public float ValidDistance, RotateAngle, RotateSpeed;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref ValidDistance);
            bytes.Field(ref RotateAngle);
            bytes.Field(ref RotateSpeed);
        }
    }

    public TriggerData data;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override bool IfRebirthRecord => false;

    protected override void OnPlaced()
    {
        Log.Debug($"name:{Name}");
    }

    /// <summary>Every contact sends a fresh call, which the cubes hear at the next event tick.</summary>
    public override void TriggerEnter(BaseRole? ball)
    {
        if (groupTransform is not { } grid)
            return;
        Mod.Event.Fire(this, MagicBoxCallEventArgs.Make(
            new MagicBoxData(data.ValidDistance, point, grid, data.RotateAngle, data.RotateSpeed)));
    }
}
