namespace VL2;

/// <summary>A box that hands the role a path, onto which it first glides.</summary>
public sealed class PathToMoveByRoleForLerpTrigger : BaseTriggerBox, IPathLerpRebirth
{
    public PathToMoveByRoleForLerpTriggerData m_data;

    public override LevelRecord Record => LevelRecord.Of(ref m_data);

    public override bool IfRebirthRecord => false;

    public override void TriggerEnter(BaseRole? ball) => ball?.CallChangeToPathToMoveLerp(GetPathLerpData(), m_uuId);

    public override void OnDrawGizmos()
    {
        base.OnDrawGizmos();
        ThreeBezier.DrawGizmos(SceneObject, m_data.m_pathData.m_positions, m_data.m_pathData.m_smooth);
    }

    public PathToMoveByRoleForLerpTriggerData GetPathLerpData() =>
        m_data with { m_pathData = m_data.m_pathData.ForRole(Transform) };

    protected override void OnRecordWriting() =>
        m_data.m_pathData.BakeChecked(Transform, "PathToMoveByRoleForLerpTrigger.m_pathData.smooth <=0");

    public struct PathToMoveByRoleForLerpTriggerData : IReadWriteBytes
    {
        public PathToMoveByRoleTrigger.PathToMoveByRoleTriggerData m_pathData;

        /// <summary>The sample towards which the role glides in a straight line from where it came in.</summary>
        public int m_lerpIndex;

        public readonly PathToMoveByRoleForLerpTriggerData Copy() => this with { m_pathData = m_pathData.Copy() };

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref m_lerpIndex);
            bytes.Field(ref m_pathData);
        }
    }
}
