/*
 * Shows one variant of a random obstacle. Placement asks RandomVariant for the choice that goes
 * with TriggerUuid, keeps its index and clip, and applies its visibility and offset to the model
 * child. Updates then only advance the clip, and recycling resets it.
 */
namespace VL2;

/// <summary>An obstacle with the offset, look and clip of the variant that its trigger chose this attempt.</summary>
public sealed class RandomAnimEnemy : BaseEnemy
{
    public const string NodeModelStr = RandomVariant.ModelName;

    public RandomAnimTile.TileData data = new() { RandomItems = [] };
    public int SelectIndex = BaseRandomTrigger.NoSelection;

    /// <summary>The variant to preview; all of them if negative.</summary>
    public int DebugIndex = BaseRandomTrigger.NoSelection;

    public float DebugPercent;

    private VariantClip _clip;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override void ReadBytes(byte[]? bytes)
    {
        // Null or empty bytes leave the data as it stands instead of reaching the base reader.
        if (bytes is [_, ..])
            base.ReadBytes(bytes);
    }

    protected override void OnPlaced()
    {
        base.OnPlaced();
        var variant = RandomVariant.Chosen<RandomAnimTrigger, RandomAnimTile.RandomItem>(
            this, data.TriggerUuid, data.RandomItems, out SelectIndex);
        (commonState, _clip) = (CommonState.None, new(this, variant));
        // The clip is set before this exit, so an obstacle without a model child still has one to
        // update and reset.
        if (Transform.Find(NodeModelStr) is not { } modelPart)
            return;
        modelPart.SceneObject.SetActive(variant.IsShown);
        modelPart.LocalPosition = variant.Offset;
    }

    protected override void OnRecycled()
    {
        base.OnRecycled();
        _clip.Reset();
    }

    public override void UpdateElement()
    {
        if (SelectIndex >= 0)
            _clip.Update();
    }

    public override void OnDrawGizmos() =>
        RandomVariant.DrawPreview(this, data.RandomItems, DebugIndex, DebugPercent);
}
