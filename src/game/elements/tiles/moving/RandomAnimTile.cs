namespace VL2;

/// <summary>
/// A tile that takes the offset, look and clip of the variant that its trigger chose for this attempt.
/// </summary>
public sealed class RandomAnimTile : BaseTile
{
    public struct RandomItem : IReadWriteBytes, IRandomItem
    {
        public float ItemDeltaPosX;
        public bool IfShow;
        public string ItemAnim;
        public float BeginDistance;

        public readonly RandomVariant Variant => new(Vector3.Right * ItemDeltaPosX, IfShow, ItemAnim, BeginDistance);

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref ItemDeltaPosX);
            bytes.Field(ref IfShow);
            bytes.Field(ref ItemAnim);
            bytes.Field(ref BeginDistance);
        }
    }

    public struct TileData : IReadWriteBytes
    {
        public int RandomTotal, TriggerUuid;
        public RandomItem[] RandomItems;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref RandomTotal);
            bytes.Field(ref TriggerUuid);
            bytes.Field(ref RandomItems);
        }
    }

    public TileData data = new() { RandomItems = [] };
    public int SelectIndex = BaseRandomTrigger.NoSelection;

    /// <summary>The variant to preview; all of them if negative.</summary>
    public int DebugIndex = BaseRandomTrigger.NoSelection;

    public float DebugPercent;

    private VariantClip _clip;
    private Vector3 _variantPlace;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override void ReadBytes(byte[]? bytes)
    {
        if (bytes is not null)
            base.ReadBytes(bytes);
    }

    protected override void OnPlaced()
    {
        var variant = RandomVariant.Chosen<RandomTileTrigger, RandomItem>(
            this, data.TriggerUuid, data.RandomItems, out SelectIndex);
        (commonState, _clip) = (CommonState.None, new(this, variant));
        Transform.Find(RandomVariant.ModelName)?.SceneObject.SetActive(variant.IsShown);
        Transform.Position = StartPos + variant.Offset;
        _variantPlace = Transform.LocalPosition;
    }

    protected override void OnRecycled()
    {
        _clip.Reset();
    }

    public override void UpdateElement()
    {
        if (SelectIndex >= 0)
            _clip.Update();
    }

    public override void OnDrawGizmos() =>
        RandomVariant.DrawPreview(this, data.RandomItems, DebugIndex, DebugPercent);

    // The snapshot holds the place of the variant that the recorded run met, and this attempt may have another.
    protected override void OnCheckpointRead() => Transform.LocalPosition = _variantPlace;
}
