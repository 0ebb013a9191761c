namespace VL2;

/// <summary>A box that hands the role a path to travel on: the role steers as ever, and the path sets its height.</summary>
public sealed class PathToMoveByRoleTrigger : BaseTriggerBox, IPathRebirth
{
    public PathToMoveByRoleTriggerData m_data;

    public override LevelRecord Record => LevelRecord.Of(ref m_data);

    public override bool IfRebirthRecord => false;

    public override void TriggerEnter(BaseRole? ball) => ball?.CallChangeToPathToMove(GetPathData(), m_uuId);

    public override void OnDrawGizmos()
    {
        base.OnDrawGizmos();
        ThreeBezier.DrawGizmos(SceneObject, m_data.m_positions, m_data.m_smooth);
    }

    public PathToMoveByRoleTriggerData GetPathData() => m_data.ForRole(Transform);

    protected override void OnRecordWriting() => m_data.BakeChecked(Transform, "PathToMoveByRoleTriggerData.smooth <=0");

    public struct PathToMoveByRoleTriggerData : IReadWriteBytes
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

        /// <summary>
        /// A copy for the role. Without a baked list its control points are taken into the world through the trigger.
        /// </summary>
        public readonly PathToMoveByRoleTriggerData ForRole(Transform trigger)
        {
            var copy = Copy();
            if (m_bezierPositions is null or [])
                copy.m_positions = BaseElement.GetWorldPointsByLocal(copy.m_positions, trigger);
            return copy;
        }

        /// <summary>Bakes, after saying so when the smoothing is too low to sample with.</summary>
        public void BakeChecked(Transform trigger, string lowSmoothing)
        {
            if (m_smooth < 1)
                Log.Error(lowSmoothing);
            Bake(trigger);
        }

        /// <summary>Samples the path in the space of the trigger's grid. Outside a grid nothing changes.</summary>
        public void Bake(Transform trigger)
        {
            if (trigger.GetComponentInParents<Grid>() is { Transform: var grid })
                KeepIfShort(ThreeBezier.GetPathByPositions(
                    Array.ConvertAll(m_positions, point => grid.ToLocalPoint(trigger.ToWorldPoint(point))), m_smooth));
        }

        public void KeepIfShort(Vector3[] samples)
        {
            if (samples.Length < TooManySamples)
                m_bezierPositions = samples;
        }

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
