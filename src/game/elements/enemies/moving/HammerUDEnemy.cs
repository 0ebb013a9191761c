namespace VL2;

/// <summary>A hammer that swings like a pendulum about its z axis, from lying one way to lying the other.</summary>
public sealed class HammerUDEnemy : BaseEnemy
{
    public const float Half_Pi = MathF.PI / 2;

    public enum eInOut { left, middle, right }

    public struct EnemyData : IReadWriteBytes
    {
        public float BeginDistance, SpeedScaler;

        /// <summary>The swing's angle at phase 0.</summary>
        public eInOut Inout;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref BeginDistance);
            bytes.Field(ref SpeedScaler);
            bytes.Field(ref Inout);
        }
    }

    public EnemyData data;

    /// <summary>Phase at 0, in radians.</summary>
    public float deltaRad;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override bool IfRebirthRecord => false;

    protected override void OnPlaced()
    {
        base.OnPlaced();
        deltaRad = HammerLREnemy.PhaseOf((HammerLREnemy.eLeftRight)data.Inout, 0);
        data.SpeedScaler = MathF.Abs(data.SpeedScaler);
    }

    public override void UpdateElement() => PlayByPercent(GetPercent(RoleDistance + data.BeginDistance));

    public override float GetPercent(float distance) => distance;

    public override void PlayByPercent(float percent)
    {
        var a = MathF.Sin(deltaRad + data.SpeedScaler * percent / MathF.PI);
        var local = Transform.LocalAngles;
        Transform.LocalAngles = new(local.X, local.Y, 90 * a + 90);
    }
}
