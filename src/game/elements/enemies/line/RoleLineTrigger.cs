/*
 * Turns the role's entry into a volume into an event that carries the length and peak alpha of a
 * fade. RoleLineElment and TempLineAlpha subscribe to that event and run the fade themselves. The
 * record also holds the child volume's shape, which is applied on reading and placing and taken
 * back on writing.
 */
namespace VL2;

/// <summary>A harmless volume that makes the role's line show for a stretch of track.</summary>
public sealed class RoleLineTrigger : BaseEnemy
{
    public struct EnemyData : IReadWriteBytes
    {
        public float AlphaDistance;

        /// <summary>From 0 to 255.</summary>
        public float MaxAlpha;

        public Vector3 Position;
        public Quaternion Rotation;
        public Vector3 Scale, Center, Size;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref AlphaDistance);
            bytes.Field(ref MaxAlpha);
            bytes.Field(ref Position);
            bytes.Field(ref Rotation);
            bytes.Field(ref Scale);
            bytes.Field(ref Center);
            bytes.Field(ref Size);
        }
    }

    public EnemyData data;

    private BoxVolume? colliderChild;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override bool IfRebirthRecord => false;

    /// <summary>
    /// Looked up on first use and kept; a failed lookup is tried again at the next call.
    /// </summary>
    private BoxVolume? Volume => colliderChild ??= Transform.Find(ColliderName)?.GetComponent<BoxVolume>();

    protected override void OnPlaced()
    {
        base.OnPlaced();
        OnRecordRead();
    }

    /// <summary>
    /// No state is kept, so each entry restarts the fade from the role's z at that moment. With
    /// AlphaDistance 20 and MaxAlpha 200, the alpha is 100 after 5 units, 200 after 10 and 0 from
    /// 20 on.
    /// </summary>
    public override void TriggerEnter(BaseRole? ball) => Mod.Event.Fire(
        this, TempLineAlphaEventArgs.Make(data.AlphaDistance, data.MaxAlpha));

    public override byte[] RebirthWriteByteData() => [];

    public override void OnDrawGizmos() =>
        DebugDraw.Line(Position, Position + Vector3.Forward * data.AlphaDistance, Color.Red);

    protected override void OnRecordRead() =>
        new VolumeShape(data.Position, data.Rotation, data.Scale, data.Center, data.Size).ApplyTo(Volume);

    protected override void OnRecordWriting()
    {
        if (Volume is { } volume)
            (data.Position, data.Rotation, data.Scale, data.Center, data.Size) = VolumeShape.Of(volume);
    }
}
