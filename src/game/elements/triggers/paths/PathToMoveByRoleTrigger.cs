namespace VL2;

/// <summary>A box that hands the role a path to travel on: the role steers as ever, and the path sets its height.</summary>
public sealed partial class PathToMoveByRoleTrigger : BaseTriggerBox, IPathRebirth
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

    // What a path does in a level: the record itself is kept beside the events that carry it.
    public partial struct PathToMoveByRoleTriggerData
    {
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
    }
}
