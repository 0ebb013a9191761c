namespace VL2;

/// <summary>
/// A line that takes the role off what it rides if the trigger fragments gathered on the way to it meet a count. The
/// first touch decides, once for each placement.
/// </summary>
public sealed class DepartVehicleAsFragementTrigger : FragmentGatedTrigger
{
    public DepartVehicleAsFragementTriggerData m_data;

    public override LevelRecord Record => LevelRecord.Of(ref m_data);

    public override bool IfRebirthRecord => false;

    protected override Gate Condition =>
        new(m_data.m_beginDistance, m_data.m_resetDistance, m_data.m_operatorType, m_data.m_needFragmentCount);

    protected override void Act(BaseRole? ball)
    {
        if (ball is null)
            return;
        ball.DepartVehicle(false);
        ball.ChangeToMove();
    }
}

/// <summary>Between which distances a <see cref="DepartVehicleAsFragementTrigger"/> counts, and which count lets the role off.</summary>
public struct DepartVehicleAsFragementTriggerData : IReadWriteBytes
{
    public float m_beginDistance, m_resetDistance;
    public OperatorType m_operatorType;
    public int m_needFragmentCount;

    public void Transfer(ref RecordStream bytes)
    {
        bytes.Field(ref m_beginDistance);
        bytes.Field(ref m_resetDistance);
        bytes.Field(ref m_operatorType);
        bytes.Field(ref m_needFragmentCount);
    }
}
