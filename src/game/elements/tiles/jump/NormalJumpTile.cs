/*
 * Throws the role over a fixed arc on contact, so its record holds only bounce and glow settings.
 * The base class animates the pad from the stored take-off point. Capture and Restore keep that
 * point with the pose and glow, so a revive in mid-bounce carries on from the same place.
 */
namespace VL2;

/// <summary>A pad that throws the role into a short jump of fixed size.</summary>
public sealed class NormalJumpTile : BaseJumpTile
{
    public const float jumpHeight = 1.5f;
    public const float JumpLength = 3.8f;

    public struct TileData : IReadWriteBytes
    {
        public float MoveSpeed, DefaultEmission, TargetEmission, EmissionScaler;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref MoveSpeed);
            bytes.Field(ref DefaultEmission);
            bytes.Field(ref TargetEmission);
            bytes.Field(ref EmissionScaler);
        }
    }

    public TileData data;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    protected override Checkpoint Checkpoint => Checkpoint.Of(Capture, Restore);

    protected override PadLook Look =>
        new(data.MoveSpeed, data.DefaultEmission, data.TargetEmission, data.EmissionScaler);

    public override void TriggerEnter(BaseRole? ball)
    {
        if (ball.Exists())
            Launch(ball, new(JumpLength, jumpHeight), BaseRole.JumpType.Normal);
    }

    private RD_NormalJumpTile_DATA Capture() => new()
    {
        collidePos = collidePos,
        trans = Transform.GetTransData(),
        state1 = state1.GetActiveData(),
        state2 = state2.GetActiveData(),
        m_jumpMat = Emission,
    };

    private void Restore(RD_NormalJumpTile_DATA saved)
    {
        // With 40 saved and the role at 41, UpdateElement finds a distance of 1, the top of the
        // bounce.
        collidePos = saved.collidePos;
        Transform.SetTransData(saved.trans);
        state1.SetActiveData(saved.state1);
        state2.SetActiveData(saved.state2);
        // Restored by value because UpdateElement writes no glow once its share reaches 1, so the
        // distance alone could not bring it back.
        Emission = saved.m_jumpMat;
    }
}

/// <summary>What a revive keeps of a <see cref="NormalJumpTile"/>.</summary>
public sealed class RD_NormalJumpTile_DATA
{
    public float collidePos;
    public RD_ElementTransform_DATA? trans, state1, state2;
    public float m_jumpMat;
}
