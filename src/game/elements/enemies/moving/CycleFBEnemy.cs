namespace VL2;

/// <summary>An obstacle that slides forward and back along the track in step with the role's run.</summary>
public sealed class CycleFBEnemy : BaseEnemy
{
    public struct EnemyData : IReadWriteBytes
    {
        /// <summary>How far past the placement the role is at phase 0.</summary>
        public float BeginDistance;

        /// <summary>False: the cycle starts at the far end and comes back.</summary>
        public bool ifToForward;

        /// <summary>Units of the cycle for each unit that the role runs.</summary>
        public float MoveSpeed;

        /// <summary>Length of the slide along z.</summary>
        public float MoveOffset;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref BeginDistance);
            bytes.Field(ref ifToForward);
            bytes.Field(ref MoveSpeed);
            bytes.Field(ref MoveOffset);
        }
    }

    public EnemyData data;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override bool IfRebirthRecord => false;

    protected override void OnPlaced()
    {
        base.OnPlaced();
        data.MoveSpeed = MathF.Abs(data.MoveSpeed);
        data.MoveOffset = MathF.Abs(data.MoveOffset);
    }

    public override void UpdateElement() =>
        PlayByPercent(GetPercent(RoleGridZ - GridZ(StartPos) - data.BeginDistance));

    public override float GetPercent(float distance) => distance;

    public override void PlayByPercent(float percent)
    {
        var movement = data.MoveSpeed * percent;
        var z = data.ifToForward ? GetZForwardOffset(movement) : GetZBackOffset(movement) + data.MoveOffset;
        Transform.LocalPosition = StartLocalPos + new Vector3(0, 0, z);
    }

    public float GetZForwardOffset(float movement) => CycleWave.Triangle(MathF.Abs(movement), data.MoveOffset);

    public float GetZBackOffset(float movement) => -CycleWave.Triangle(MathF.Abs(movement), data.MoveOffset);
}
