namespace VL2;

// Pending: PathToMoveByRoleForLerpTrigger itself, its base class and behaviour
/// <summary>A box that hands the role a path, onto which it first glides.</summary>
public partial class PathToMoveByRoleForLerpTrigger
{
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
