namespace VL2;

/// <summary>
/// A piece of track of a recorded footprint that, if its record says so, holds the role at one point of the world
/// from the moment it is touched.
/// </summary>
public sealed class ForcePosTIle : BaseTile
{
    public TileData data;
    public BoxVolume? colliderChild;
    public bool ifCollideRole;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override bool IfRebirthRecord => false;

    public override float TileWidth => data.Width * 0.5f + RecycleWidthTolerance;

    public override float TileHeight => data.Height * 0.5f + RecycleHeightTolerance;

    protected override void OnPlaced()
    {
        ifCollideRole = false;
    }

    public override void LateInitialize()
    {
        base.LateInitialize();
        colliderChild = Transform.Find(ColliderName)?.GetComponent<BoxVolume>();
        if (colliderChild is not null)
            colliderChild.Size = new(data.Width, colliderChild.Size.Y, data.Height);
    }

    protected override void OnRecycled()
    {
        ifCollideRole = false;
    }

    public override void OnCollideBall(BaseRole ball)
    {
        base.OnCollideBall(ball);
        if (data.IfForcePos)
            ifCollideRole = true;
    }

    // The elements move after the role, so the role ends each frame here, whatever its own motion did.
    public override void UpdateElement()
    {
        if (ifCollideRole && BaseRole.theBall is { } role)
            role.Transform.Position = data.ForcePos;
    }

    protected override void OnRecordWriting()
    {
        colliderChild ??= Transform.Find(ColliderName)?.GetComponent<BoxVolume>();
        if (colliderChild is not null)
            (data.Width, data.Height) = (colliderChild.Size.X, colliderChild.Size.Z);
    }

    public struct TileData : IReadWriteBytes
    {
        /// <summary>The whole footprint, along the collider's x and z.</summary>
        public float Width, Height;

        public bool IfForcePos;

        /// <summary>In the world.</summary>
        public Vector3 ForcePos;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref Width);
            bytes.Field(ref Height);
            bytes.Field(ref IfForcePos);
            bytes.Field(ref ForcePos);
        }
    }
}
