/*
 * Packs the record's values on contact, with the trigger's own position and grid, into one
 * FreeMoveData and raises it as an event, so the tiles that answer are never referenced here.
 */
namespace VL2;

/// <summary>Sets the waiting free-moving tiles ahead of it travelling, optionally on timing of its own.</summary>
public sealed class FreeMoveTrigger : BaseTriggerBox
{
    public TriggerData data;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override bool IfRebirthRecord => false;

    public override void SetDefaultValue(object[]? objs) => Record.Assign(objs, nameof(TriggerData.ValidDistance));

    public override void TriggerEnter(BaseRole? ball)
    {
        // A trigger without a group passes its own transform, so the call carries one in either
        // case.
        var call = new FreeMoveData(data.ValidDistance, Position, groupTransform ?? Transform, data.IfTriggerControl,
            data.BeginDistance, data.SpeedScaler, data.MoveScaler);
        Mod.Event.Fire(this, TileFreeMoveCallEventArgs.Make(call));
    }

    public struct TriggerData : IReadWriteBytes
    {
        /// <summary>Along the grid's forward axis.</summary>
        public float ValidDistance;

        public bool IfTriggerControl;
        public float BeginDistance, SpeedScaler, MoveScaler;

        public void Transfer(ref RecordStream bytes)
        {
            // The order of these calls is the record's layout: swapping two of them would misread
            // records already written.
            bytes.Field(ref ValidDistance);
            bytes.Field(ref IfTriggerControl);
            bytes.Field(ref BeginDistance);
            bytes.Field(ref SpeedScaler);
            bytes.Field(ref MoveScaler);
        }
    }
}
