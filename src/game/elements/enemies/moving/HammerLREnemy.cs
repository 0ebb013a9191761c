namespace VL2;

/// <summary>A hammer that turns through whole circles about its upright axis, resting a moment at each side.</summary>
public sealed class HammerLREnemy : BaseEnemy
{
    public const float Half_Pi = MathF.PI / 2;

    public enum eLeftRight { left, middle, right }

    public struct EnemyData : IReadWriteBytes
    {
        /// <summary>Added to how far the role has run past the hammer.</summary>
        public float BeginDistance;

        public float SpeedScaler;

        /// <summary>The hammer's angle at phase 0.</summary>
        public eLeftRight PosLeftRight;

        /// <summary>The sense of turning; the middle turns as the left.</summary>
        public eLeftRight DirLeftRight;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref BeginDistance);
            bytes.Field(ref SpeedScaler);
            bytes.Field(ref PosLeftRight);
            bytes.Field(ref DirLeftRight);
        }
    }

    public EnemyData data;

    /// <summary>Phase at 0, in radians.</summary>
    public float deltaRad;

    /// <summary>1 or -1.</summary>
    public float dirValue = 1;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override bool IfRebirthRecord => false;

    // Start from the plain values, so that a pooled hammer takes nothing from its last placement.
    protected override void OnPlaced()
    {
        base.OnPlaced();
        (dirValue, deltaRad) = (1, 0);
        deltaRad = PhaseOf(data.PosLeftRight, deltaRad);
        dirValue = data.DirLeftRight switch { eLeftRight.left => 1, eLeftRight.right => -1, _ => dirValue };
        data.SpeedScaler = MathF.Abs(data.SpeedScaler);
    }

    public override void UpdateElement() => PlayByPercent(GetPercent(RoleDistance + data.BeginDistance));

    public override float GetPercent(float distance) => distance;

    public override void PlayByPercent(float percent)
    {
        var theta = deltaRad + data.SpeedScaler * percent / MathF.PI;
        var (a, b) = (MathF.Sin(theta), MathF.Sin(theta + 0.01f));
        var yaw = (a <= b ? 90 * a + 90 : 270 - 90 * a) * dirValue;
        var world = Transform.Angles;
        Transform.LocalAngles = new(world.X, yaw, world.Z);
    }

    /// <summary>-π/2 for the left, 0 for the middle and π/2 for the right; another value keeps the given one.</summary>
    internal static float PhaseOf(eLeftRight side, float otherwise) => side switch
    {
        eLeftRight.left => -Half_Pi,
        eLeftRight.middle => 0,
        eLeftRight.right => Half_Pi,
        _ => otherwise,
    };
}
