namespace VL2;

/// <summary>
/// An obstacle that slides from side to side across the road, with the others of its group as one block.
/// </summary>
public sealed class CycleLREnemy : BaseEnemy
{
    public const int GRID_WIDTH = CycleWave.GRID_WIDTH;
    public const int ROAD_SIZE = CycleWave.ROAD_SIZE;
    public const int HALF_ROAD_SIZE = ROAD_SIZE / 2;

    public struct EnemyData : IReadWriteBytes
    {
        public float BeginDistance;

        /// <summary>Reverses the sense of the cycle.</summary>
        public bool ifToLeft;

        /// <summary>Lanes of the cycle for each unit that the role runs.</summary>
        public float MoveSpeed;

        /// <summary>The lane of the placement on the road, counted from its left lane; measured when placed.</summary>
        public float MoveOffset;

        /// <summary>Lanes that the group fills, from 1 to the road's width.</summary>
        public int GroupSize;

        /// <summary>This member's lane in the group, 0 at its left.</summary>
        public int GroupIndex;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref BeginDistance);
            bytes.Field(ref ifToLeft);
            bytes.Field(ref MoveSpeed);
            bytes.Field(ref MoveOffset);
            bytes.Field(ref GroupSize);
            bytes.Field(ref GroupIndex);
        }
    }

    public EnemyData data;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override bool IfRebirthRecord => false;

    protected override void OnPlaced()
    {
        base.OnPlaced();
        data.MoveOffset = CycleWave.PlacedLane(StartLocalPos);
    }

    public override void UpdateElement() => PlayByPercent(GetPercent(RoleDistance - data.BeginDistance));

    public override float GetPercent(float distance) => data.ifToLeft ? -distance : distance;

    public override void PlayByPercent(float percent) => Transform.LocalPosition =
        CycleWave.Slid(StartLocalPos, data.MoveSpeed * percent, data.MoveOffset, data.GroupSize, data.GroupIndex);

    /// <summary>The member's lane, from -2 at the road's left to 2 at its right.</summary>
    public float GetPosXNTile(float movement, int gSize, int gIndex, float moveOffset) =>
        CycleWave.GetPosXNTile(movement + moveOffset, gSize, gIndex);

    /// <summary>The quotient truncated towards zero; -1, with an error, for a divisor of 0.</summary>
    public int GetLeftN(float num, int n) => CycleWave.GetLeftN(num, n);
}
