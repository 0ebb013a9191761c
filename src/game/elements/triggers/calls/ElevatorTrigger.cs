namespace VL2;

/// <summary>Sets the lifts a few rows ahead of it rising or sinking, as the role runs on.</summary>
public sealed class ElevatorTrigger : BaseTriggerBox
{
    public TriggerData data;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override bool IfRebirthRecord => false;

    public override void TriggerEnter(BaseRole? ball) => Mod.Event.FireNow(this,
        ElevatorMoveEventArgs.Make(
            data.ValidDistance, point, groupTransform, data.IfUp, BaseRole.BallPosition, data.ValidIndex));

    public struct TriggerData : IReadWriteBytes
    {
        /// <summary>In rows of the grid.</summary>
        public float ValidDistance;

        public bool IfUp;

        /// <summary><see cref="ElevatorMoveEventArgs.InValidId"/> chooses the lifts by grid and row.</summary>
        public int ValidIndex;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref ValidDistance);
            bytes.Field(ref IfUp);
            bytes.Field(ref ValidIndex);
        }
    }
}
