/*
 * Supplies the fragment gate with the distances, operator and count from the level record, and
 * hands the role a path once Act is called. GetPathData fits the stored path to this trigger's
 * transform, and Act passes the result on with m_uuId. The path is baked against the same
 * transform in OnRecordWriting.
 */
namespace VL2;

/// <summary>Hands the role a fixed path if the trigger fragments taken on the way meet a count.</summary>
public sealed class PathToMoveFixedByRoleAsFragementTrigger : FragmentGatedTrigger, IPathFixRebirth
{
    public PathToMoveFixedByRoleAsFragementTriggerData m_data;

    public override LevelRecord Record => LevelRecord.Of(ref m_data);

    public override bool IfRebirthRecord => false;

    protected override Gate Condition =>
        new(m_data.m_beginDistance, m_data.m_resetDistance, m_data.m_operatorType, m_data.m_needFragmentCount);

    public override void OnDrawGizmos()
    {
        base.OnDrawGizmos();
        ThreeBezier.DrawGizmos(SceneObject, m_data.m_pathData.m_transfroms, m_data.m_pathData.m_smooth, isShowNormal: true);
    }

    public PathToMoveFixedByRoleTrigger.PathToMoveFixedByRoleTriggerData GetPathData() =>
        m_data.m_pathData.ForRole(Transform);

    /// <summary>
    /// With no role nothing happens at all: the null check also skips GetPathData.
    /// </summary>
    protected override void Act(BaseRole? ball) => ball?.CallChangeToPathToMoveFixed(GetPathData(), m_uuId);

    protected override void OnRecordWriting() =>
        m_data.m_pathData.BakeChecked(Transform, "PathToMoveFixedByRoleAsFragementTrigger.m_pathData.smooth <=0");

    public struct PathToMoveFixedByRoleAsFragementTriggerData : IReadWriteBytes
    {
        public PathToMoveFixedByRoleTrigger.PathToMoveFixedByRoleTriggerData m_pathData;
        public float m_beginDistance;
        public float m_resetDistance;
        public OperatorType m_operatorType;
        public int m_needFragmentCount;

        // The path, as JSON text, fills the rest of the bytes.
        public void Transfer(ref RecordStream bytes)
        {
            // These calls are the byte layout, so their order must match existing records; a field
            // put after m_pathData would find no bytes left.
            bytes.Field(ref m_beginDistance);
            bytes.Field(ref m_resetDistance);
            bytes.Field(ref m_operatorType);
            bytes.Field(ref m_needFragmentCount);
            bytes.Field(ref m_pathData);
        }
    }
}
