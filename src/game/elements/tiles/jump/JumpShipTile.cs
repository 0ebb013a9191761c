namespace VL2;

/// <summary>A boat: landing on it takes the steering away and throws the role off, and the boat bobs once.</summary>
public sealed class JumpShipTile : BaseJumpTile
{
    public struct TileData : IReadWriteBytes
    {
        /// <summary>How far the boat rises as the role leaves; below zero it dips.</summary>
        public float MoveSpeed;

        public float JumpHeight, MoveDistance;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref MoveSpeed);
            bytes.Field(ref JumpHeight);
            bytes.Field(ref MoveDistance);
        }
    }

    public TileData data;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override bool IfRebirthRecord => false;

    protected override PadLook Look => new(data.MoveSpeed, 0, 0, 0);

    protected override bool Glows => false;

    public override void PlayByPercent(float percent)
    {
        // Unlike a pad, a boat with a negative height dips.
        var bob = percent is > 0 and < 2 ? data.MoveSpeed * (1 - (percent - 1) * (percent - 1)) : 0;
        Transform.LocalPosition = endPos + Vector3.Up * bob;
    }

    public override void TriggerEnter(BaseRole? ball)
    {
        if (!ball.Exists())
            return;
        ball.OnTileEnter(this);
        if (ball.IfJumpingDown)
            ball.CallEndJump(Transform.Position.Y, false);
        else if (ball.IfJumping)
            return;
        JumpBall(ball);
        PlaySoundEffect();
    }

    /// <summary>The role leaves without the player's steering, which stays off until something turns it on.</summary>
    public void JumpBall(BaseRole ball)
    {
        InputController.instance?.EnableInput(false);
        new JumpArc(data.MoveDistance, data.JumpHeight)
            .Begin(ball, Transform.Position, ball.Transform.Forward, BaseRole.JumpType.Ship);
        collidePos = RoleGridZ;
        TwoStateModel.Show(Transform, ref state1, ref state2, fired: true);
    }
}
