namespace VL2;

/// <summary>A trigger whose record places and sizes the volume on its child "collider".</summary>
public abstract class ShapedTrigger : BaseTriggerBox
{
    /// <summary>The shape as the record holds it.</summary>
    protected abstract VolumeShape Shape { get; set; }

    private BoxVolume? Volume => field ??= Transform.Find(ColliderName)?.GetComponent<BoxVolume>();

    public override void Initialize()
    {
        base.Initialize();
        OnRecordRead();
    }

    protected override void OnRecordRead()
    {
        if (Volume is { Transform: var node } volume)
            (node.LocalPosition, node.LocalRotation, node.LocalScale, volume.Center, volume.Size) = Shape;
    }

    protected override void OnRecordWriting()
    {
        if (Volume is { Transform: var node } volume)
            Shape = new(node.LocalPosition, node.LocalRotation, node.LocalScale, volume.Center, volume.Size);
    }

    /// <summary>The local pose of the volume's node, and the box within it.</summary>
    protected readonly record struct VolumeShape(
        Vector3 Position, Quaternion Rotation, Vector3 Scale, Vector3 Center, Vector3 Size);
}
