namespace VL2;

/// <summary>A piece of track: it carries the role while the role is within its footprint.</summary>
public class BaseTile : BaseElement
{
    public const float RecycleWidthTolerance = 0.3f;
    public const float RecycleHeightTolerance = 0.3f;
    public const float DefaultBorderSize = 0.5f;

    /// <summary>For previews only.</summary>
    public float TestDistance;

    public override TileObjectType GetTileObjectType => TileObjectType.Tile;

    public virtual bool IfDroppable => false;

    public virtual Vector3 TileCenter => Transform.Position;

    /// <summary>Half the footprint along the world's x.</summary>
    public virtual float TileWidth => DefaultBorderSize + RecycleWidthTolerance;

    /// <summary>Half the footprint along the world's z.</summary>
    public virtual float TileHeight => DefaultBorderSize + RecycleHeightTolerance;

    /// <summary>How far above <see cref="RealPosY"/> the role runs.</summary>
    public virtual float TileMagin => 0;

    public virtual float RealPosY => Transform.Position.Y;

    protected override Checkpoint Checkpoint => base.Checkpoint.With(() => new RD_BaseTile_DATA());

    public override void TriggerEnter(BaseRole? ball)
    {
        if (ball.Exists())
            OnCollideBall(ball);
    }

    public virtual void TriggerExit(BaseRole? ball)
    {
        if (ball.Exists())
            OnExitBall(ball);
    }

    /// <summary>Takes the role on, ending its jump or its drop.</summary>
    public virtual void OnCollideBall(BaseRole ball)
    {
        ball.OnTileEnter(this);
        if (ball.IfJumpingDown)
            ball.CallEndJump(RealPosY, false);
        if (ball.IfDropping)
            ball.CallEndDrop(RealPosY);
    }

    public virtual void OnExitBall(BaseRole ball) => ball.OnTileExit(this);
}

/// <summary>What a revive keeps of a tile that says nothing else.</summary>
public sealed class RD_BaseTile_DATA : ChainedRecord;
