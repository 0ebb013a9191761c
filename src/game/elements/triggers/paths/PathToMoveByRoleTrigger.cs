namespace VL2;

// Pending: PathToMoveByRoleTrigger itself, its base class and behaviour
/// <summary>A box that hands the role a path to travel on.</summary>
public partial class PathToMoveByRoleTrigger
{
    public struct PathToMoveByRoleTriggerData : IReadWriteBytes
    {
        private const int LeastSmooth = 10;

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
