using System.Runtime.CompilerServices;

namespace VL2;

/// <summary>A chain pad that throws the role on without a jump animation: it flies the arc as it was moving.</summary>
public sealed class JumpEmptyTile : JumpDistanceQTETile
{
    /// <summary>The fields of the chain pad's record, in its order; only the jump and glow are used here.</summary>
    public new struct TileData : IReadWriteBytes
    {
        public float LimitTime, JumpDistance, JumpHeight, MoveSpeed, DeltaMovement, MoveScaler;
        public bool IfShowTrail, IfHideOnCollide;
        public float DefaultEmission, TargetEmission, EmissionScaler;

        public void Transfer(ref RecordStream bytes) =>
            Unsafe.As<TileData, JumpDistanceQTETile.TileData>(ref this).Transfer(ref bytes);
    }

    // The two records are one layout, so the chain pad's field holds this one.
    public override LevelRecord Record => LevelRecord.Of(ref Unsafe.As<JumpDistanceQTETile.TileData, TileData>(ref data));

    protected override BaseRole.JumpType TakeOffType(BaseRole ball) => BaseRole.JumpType.NoAnim;

    protected override bool ShowsTrail => true;
}
