namespace VL2;

/// <summary>A line that takes the role off what it rides, and then lets it run on or drops it to its death.</summary>
public sealed class DepartVehicleTrigger : BaseTriggerBox
{
    public struct TriggerData : IReadWriteBytes
    {
        public bool IfDropDie;

        public void Transfer(ref RecordStream bytes) => bytes.Field(ref IfDropDie);
    }

    public TriggerData data;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override bool IfRebirthRecord => false;

    public override void TriggerEnter(BaseRole? ball)
    {
        if (ball is null || (data.IfDropDie && ball.IsInvincible))
            return;
        ball.DepartVehicle(false);
        if (data.IfDropDie)
            ball.BeginDropDie();
        else
            ball.ChangeToMove();
    }
}
