namespace VL2;

/// <summary>A checkpoint box that hides itself and takes no snapshot; levels use revive points instead.</summary>
public sealed class RebirthBoxTrigger : BaseTriggerBox
{
    public override bool IfRebirthRecord => false;

    /// <summary>Always null: a <see cref="RebirthBoxData"/> has to be put together by whoever wants one.</summary>
    public static RebirthBoxData? GetRebirthBoxData(int gridId, Point point, Transform grid, Transform? rebirthPoint) =>
        null;

    protected override void OnPlaced()
    {
        SceneObject.SetActive(false);
    }

    public struct TileData : IReadWriteBytes
    {
        public Vector3 m_move1LocalPosition, m_move2LocalPosition;
        public float m_beginDistance, m_resetDistance;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref m_move1LocalPosition);
            bytes.Field(ref m_move2LocalPosition);
            bytes.Field(ref m_beginDistance);
            bytes.Field(ref m_resetDistance);
        }
    }
}
