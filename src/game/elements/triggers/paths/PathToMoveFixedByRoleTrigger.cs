namespace VL2;

// Pending: PathToMoveFixedByRoleTrigger itself, its base class and behaviour
/// <summary>A box that hands the role a path which also turns it.</summary>
public partial class PathToMoveFixedByRoleTrigger
{
    public struct PathToMoveFixedByRoleTriggerData : IReadWriteBytes
    {
        private const float SlowestTurn = 5, FastestTurn = 30;

        /// <summary>3k + 1 control entries of k cubic segments, in the trigger's space.</summary>
        public PathToMoveTransform[] m_transfroms;

        /// <summary>The sampled path in the grid's space; empty until it is baked.</summary>
        public PathToMoveTransform[]? m_bezierTransfroms;

        public bool m_isFinishedStop;

        /// <summary>The share of the remaining turn that a second makes up.</summary>
        public float m_rotationSpeed;

        public int m_smooth;

        /// <summary>
        /// A copy for the role, which changes the entries. It has no sampled path unless one was baked.
        /// </summary>
        public readonly PathToMoveFixedByRoleTriggerData Copy() => this with
        {
            m_transfroms = CopyOf(m_transfroms ?? []),
            m_bezierTransfroms = m_bezierTransfroms is { Length: > 0 } ? CopyOf(m_bezierTransfroms) : null,
            m_rotationSpeed = Math.Clamp(m_rotationSpeed, SlowestTurn, FastestTurn),
            m_smooth = Math.Max(PathToMoveByRoleTrigger.PathToMoveByRoleTriggerData.LeastSmooth, m_smooth),
        };

        /// <summary>Samples the path in the space of the trigger's grid. Outside a grid nothing changes.</summary>
        public void Bake(Transform trigger)
        {
            if (trigger.GetComponentInParents<Grid>() is not { Transform: var grid })
                return;

            // A gap in the list is the author's to mend; the sampling gets the entries that are there.
            var controls = CopyOf([.. (m_transfroms ?? []).Where(entry => entry is not null)]);
            foreach (var control in controls)
                control.m_position = grid.ToLocalPoint(trigger.ToWorldPoint(control.m_position));
            m_bezierTransfroms = ThreeBezier.GetPathByPathToMoveTransform(controls, m_smooth);
        }

        public void Transfer(ref RecordStream bytes) => bytes.RestAsJson(ref this);

        private static PathToMoveTransform[] CopyOf(PathToMoveTransform[] entries) =>
            Array.ConvertAll(entries, entry => entry?.Copy()!);
    }
}
