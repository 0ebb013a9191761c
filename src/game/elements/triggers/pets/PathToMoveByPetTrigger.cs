namespace VL2;

// Pending: PathToMoveByPetTrigger itself, its base class and behaviour
/// <summary>Sends the pet along a path.</summary>
public partial class PathToMoveByPetTrigger
{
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
