namespace VL2;

/// <summary>Hands the role a height path if the trigger fragments taken on the way meet a count.</summary>
public sealed class PathToMoveByRoleAsFragementTrigger : FragmentGatedTrigger, IPathRebirth
{
    public PathToMoveByRoleAsFragementTriggerData m_data;

    public override LevelRecord Record => LevelRecord.Of(ref m_data);

    protected override Gate Condition =>
        new(m_data.m_beginDistance, m_data.m_resetDistance, m_data.m_operatorType, m_data.m_needFragmentCount);

    // The count goes with a revive; the trigger itself is placed afresh and opens again.
    protected override Checkpoint Checkpoint => Checkpoint.Of(
        () => new RD_PathToMoveByRoleAsFragementTrigger_DATA { m_currentFragment = m_currentFragment },
        saved => m_currentFragment = saved.m_currentFragment);

    public override void OnDrawGizmos()
    {
        base.OnDrawGizmos();
        ThreeBezier.DrawGizmos(SceneObject, m_data.m_pathData.m_positions, m_data.m_pathData.m_smooth);
    }

    public PathToMoveByRoleTrigger.PathToMoveByRoleTriggerData GetPathData() => m_data.m_pathData.ForRole(Transform);

    protected override void Act(BaseRole? ball) => ball?.CallChangeToPathToMove(GetPathData(), m_uuId);

    // Only the text form is baked; the bytes carry the record as it stands.
    public override string Write()
    {
        m_data.m_pathData.BakeChecked(Transform, "PathToMoveByRoleAsFragementTrigger.m_pathData.smooth <=0");
        return base.Write();
    }

    public struct PathToMoveByRoleAsFragementTriggerData : IReadWriteBytes
    {
        public PathToMoveByRoleTrigger.PathToMoveByRoleTriggerData m_pathData;
        public float m_beginDistance;
        public float m_resetDistance;
        public OperatorType m_operatorType;
        public int m_needFragmentCount;

        // The path comes last in the bytes, though first in the text.
        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref m_beginDistance);
            bytes.Field(ref m_resetDistance);
            bytes.Field(ref m_operatorType);
            bytes.Field(ref m_needFragmentCount);
            bytes.Field(ref m_pathData);
        }
    }
}

/// <summary>How many fragments a gated path trigger had counted.</summary>
public sealed class RD_PathToMoveByRoleAsFragementTrigger_DATA
{
    public int m_currentFragment;
}
