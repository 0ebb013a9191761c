namespace VL2;

/// <summary>Sends the pet along a path.</summary>
public sealed class PathToMoveByPetTrigger : BaseTriggerBox
{
    private const int Smoothing = 10;

    // A path this long is not worth storing; the one stored before stays.
    private const int TooManySamples = 500;

    public PathToMoveByPetTriggerData m_data;

    public override LevelRecord Record => LevelRecord.Of(ref m_data);

    public override bool IfRebirthRecord => false;

    /// <summary>Hands the pet the baked world path, or else the points where the box stands now.</summary>
    public override void TriggerEnter(BaseRole? ball)
    {
        var order = m_data;
        if (m_data.m_bezierPositions is [_, ..] baked)
            (order.m_bezierPositions, order.m_positions) = ([.. baked], null);
        else
            (order.m_positions, order.m_bezierPositions) = (GetWorldPointsByLocal(m_data.m_positions ?? [], Transform), null);
        UpMountsTrigger.CurrentPet?.TriggerPathToMove(order);
    }

    protected override void OnRecordWriting()
    {
        if (m_data.m_positions is null or [])
            return;
        var samples = Bezier.GetPathByPositions(GetWorldPointsByLocal(m_data.m_positions ?? [], Transform), Smoothing);
        if (samples.Length < TooManySamples)
            m_data.m_bezierPositions = samples;
    }

    public struct PathToMoveByPetTriggerData : IReadWriteBytes
    {
        /// <summary>Seconds for the whole path.</summary>
        public float m_time;

        public bool m_isLookAtNextPoint;
        public float m_lookAtSpeed;
        public Vector3[]? m_positions;

        /// <summary>At the end the pet takes <see cref="m_finishedRangePetState"/> instead of coming back.</summary>
        public bool m_isFinishedStop;

        public PetState m_finishedRangePetState;

        /// <summary>Sampled, in world space; it replaces <see cref="m_positions"/> unless it is empty.</summary>
        public Vector3[]? m_bezierPositions;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref m_time);
            bytes.Field(ref m_isLookAtNextPoint);
            bytes.Field(ref m_lookAtSpeed);
            bytes.Field(ref m_positions);
            bytes.Field(ref m_isFinishedStop);
            bytes.Field(ref m_finishedRangePetState);
            bytes.Field(ref m_bezierPositions);
        }
    }
}
