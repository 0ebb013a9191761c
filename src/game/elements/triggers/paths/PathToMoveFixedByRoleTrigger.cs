namespace VL2;

/// <summary>A box that hands the role a path which carries it whole and turns its model.</summary>
public sealed class PathToMoveFixedByRoleTrigger : BaseTriggerBox, IPathFixRebirth
{
    public PathToMoveFixedByRoleTriggerData m_data;

    public override LevelRecord Record => LevelRecord.Of(ref m_data);

    public override bool IfRebirthRecord => false;

    public override void TriggerEnter(BaseRole? ball) => ball?.CallChangeToPathToMoveFixed(GetPathData(), m_uuId);

    public override void OnDrawGizmos()
    {
        base.OnDrawGizmos();
        ThreeBezier.DrawGizmos(SceneObject, m_data.m_transfroms, m_data.m_smooth, isShowNormal: true);
    }

    public PathToMoveFixedByRoleTriggerData GetPathData() => m_data.ForRole(Transform);

    protected override void OnRecordWriting() =>
        m_data.BakeChecked(Transform, "PathToMoveFixedByRoleTrigger.smooth <=0");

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

        /// <summary>
        /// A copy for the role. Without a baked list each control entry is moved into the world through the trigger;
        /// its turn and size stay as stored.
        /// </summary>
        public readonly PathToMoveFixedByRoleTriggerData ForRole(Transform trigger)
        {
            var copy = Copy();
            if (m_bezierTransfroms is not null and not [])
                return copy;
            foreach (var entry in copy.m_transfroms)
            {
                if (entry is not null)
                    entry.m_position = trigger.ToWorldPoint(entry.m_position);
            }

            return copy;
        }

        public void BakeChecked(Transform trigger, string lowSmoothing)
        {
            if (m_smooth < 1)
                Log.Error(lowSmoothing);
            Bake(trigger);
        }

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
