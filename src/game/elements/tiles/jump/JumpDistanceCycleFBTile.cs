namespace VL2;

/// <summary>A long-jump pad that slides forward and back along the track as the role comes.</summary>
public sealed class JumpDistanceCycleFBTile : CyclingJumpTile
{
    public struct TileData : IReadWriteBytes
    {
        public float JumpDistance, JumpHeight;
        public bool IfShowTrail;
        public float BeginDistance;
        public bool ifToForward;
        public float MoveSpeed, MoveOffset;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref JumpDistance);
            bytes.Field(ref JumpHeight);
            bytes.Field(ref IfShowTrail);
            bytes.Field(ref BeginDistance);
            bytes.Field(ref ifToForward);
            bytes.Field(ref MoveSpeed);
            bytes.Field(ref MoveOffset);
        }
    }

    public TileData data;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    // Its place follows from the role's alone, so a revive only has to place it afresh.
    public override bool IfRebirthRecord => false;

    protected override JumpArc Arc => new(data.JumpDistance, data.JumpHeight);

    protected override float SlidePhase => data.BeginDistance;

    protected override void OnPlaced()
    {
        base.OnPlaced();
        data.MoveSpeed = MathF.Abs(data.MoveSpeed);
        data.MoveOffset = MathF.Abs(data.MoveOffset);
    }

    public override float GetPercent(float distance) => distance;

    public override void PlayByPercent(float percent)
    {
        var offset = GetZForwardOffset(data.MoveSpeed * percent);
        Transform.LocalPosition = StartLocalPos + Vector3.Forward * (data.ifToForward ? offset : -offset);
    }

    /// <summary>The slide from the start, rising to the amplitude and falling back, lap after lap.</summary>
    public float GetZForwardOffset(float movement) => CycleWave.Triangle(MathF.Abs(movement), data.MoveOffset);
}
