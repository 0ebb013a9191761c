namespace VL2;

/// <summary>A pad that throws the role into a super jump of fixed size and shows itself used.</summary>
public sealed class SuperJumpTile : BaseJumpTile
{
    public const float JumpLength = 7;
    public const float JumpHeight = 2.2f;

    public struct TileData : IReadWriteBytes
    {
        /// <summary>How far the pad pops up.</summary>
        public float MoveSpeed;

        public void Transfer(ref RecordStream bytes) => bytes.Field(ref MoveSpeed);
    }

    public TileData data;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override bool IfRebirthRecord => false;

    protected override PadLook Look => new(data.MoveSpeed, 0, 0, 0);

    protected override bool Glows => false;

    public override void TriggerEnter(BaseRole? ball)
    {
        if (ball.Exists() && Launch(ball, new(JumpLength, JumpHeight), BaseRole.JumpType.Super, goesOn: false,
                withSound: false))
            TwoStateModel.Show(Transform, ref state1, ref state2, fired: true);
    }
}
