namespace VL2;

// The path that the trigger records, which the camera's path event carries too.
public sealed partial class PathToMoveByRoleTrigger
{
    public partial struct PathToMoveByRoleTriggerData : IReadWriteBytes
    {
        public const int LeastSmooth = 10;

        // A path with this many samples is sampled at the contact instead of being stored.
        private const int TooManySamples = 500;

        /// <summary>3k + 1 control points of k cubic segments, in the trigger's space.</summary>
        public Vector3[] m_positions;

        /// <summary>At the path's end the role stays there instead of running on.</summary>
        public bool m_isFinishedStop;

        /// <summary>Samples in each segment.</summary>
        public int m_smooth;

        /// <summary>The role shows its trail on this path.</summary>
        public bool m_ifHaveEffect;

        /// <summary>The sampled path in the grid's space; empty until it is baked.</summary>
        public Vector3[]? m_bezierPositions;

        /// <summary>A copy for the role, with lists of its own. It has no sampled path unless one was baked.</summary>
        public readonly PathToMoveByRoleTriggerData Copy() => this with
        {
            m_positions = [.. m_positions ?? []],
            m_smooth = Math.Max(LeastSmooth, m_smooth),
            m_bezierPositions = m_bezierPositions is { Length: > 0 } ? [.. m_bezierPositions] : null,
        };

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref m_positions);
            bytes.Field(ref m_isFinishedStop);
            bytes.Field(ref m_smooth);
            bytes.Field(ref m_ifHaveEffect);
            bytes.Field(ref m_bezierPositions);
        }
    }
}
