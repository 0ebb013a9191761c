namespace VL2;

// The record of the trigger, which the camera's path event carries.
public sealed partial class PathToMoveByCameraTrigger
{
    public struct ElementData : IReadWriteBytes
    {
        public PathToMoveByRoleTrigger.PathToMoveByRoleTriggerData m_pathData;

        /// <summary>A factor of the rail's forward speed.</summary>
        public float m_speed;

        /// <summary>The camera follows the points in its own frame, not from the trigger's in the world.</summary>
        public bool m_isLocalSpace;

        public string m_animationName;

        public void Transfer(ref RecordStream bytes) => bytes.RestAsBson(ref this);
    }
}
