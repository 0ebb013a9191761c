namespace VL2;

/// <summary>A fatal volume, shaped by its record, that may spare an invincible role.</summary>
public sealed class DropDieTriggerPro : ShapedTrigger
{
    public Data mData;

    public override LevelRecord Record => LevelRecord.OfBson(ref mData);

    protected override Checkpoint Checkpoint => Checkpoint.Of(
        () => new RebirthData { trans = Transform.GetTransData() }, saved => Transform.SetTransData(saved.trans));

    protected override VolumeShape Shape
    {
        get => new(mData.Position, mData.Rotation, mData.Scale, mData.Center, mData.Size);
        set => (mData.Position, mData.Rotation, mData.Scale, mData.Center, mData.Size) = value;
    }

    public override void TriggerEnter(BaseRole? ball)
    {
        if (ball is not null && (mData.IgnoreInvincible || !ball.IsInvincible))
            ball.BeginDropDie();
    }

    public struct Data
    {
        public Vector3 Position;
        public Quaternion Rotation;
        public Vector3 Scale, Center, Size;

        /// <summary>Kills an invincible role too.</summary>
        public bool IgnoreInvincible;

        /// <summary>Both presets leave the scale at zero, for the level to set.</summary>
        public static Data DefaultValue => DefaultValue1 with { IgnoreInvincible = true };

        public static Data DefaultValue1 => new() { Rotation = Quaternion.Identity, Size = Vector3.One };
    }

    public sealed class RebirthData
    {
        public RD_ElementTransform_DATA? trans;
    }
}
