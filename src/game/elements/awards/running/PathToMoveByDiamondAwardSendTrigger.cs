namespace VL2;

/// <summary>A line that sends the running diamonds of its group on their way, at every touch.</summary>
public class PathToMoveByDiamondAwardSendTrigger : BaseTriggerBox
{
    public Data m_data = Data.DefaultValue;

    public override LevelRecord Record => LevelRecord.OfBson(ref m_data);

    public override void TriggerEnter(BaseRole? ball)
    {
        base.TriggerEnter(ball);
        Signal();
    }

    protected virtual void Signal()
    {
        var signal = PathToMoveByDiamondAwardEventArgs.Make(m_data.m_groupID);
        Mod.Event.FireNow(PathToMoveByDiamondAwardEventArgs.EventId, signal);
    }

    public struct Data
    {
        public int m_groupID = 1;

        public Data()
        {
        }

        public static Data DefaultValue => new();
    }
}
