namespace VL2;

/// <summary>The local pose of a volume's node and the box within it, as a level record stores them.</summary>
public readonly record struct VolumeShape(
    Vector3 Position, Quaternion Rotation, Vector3 Scale, Vector3 Center, Vector3 Size)
{
    public static VolumeShape Of(BoxVolume volume)
    {
        var node = volume.Transform;
        return new(node.LocalPosition, node.LocalRotation, node.LocalScale, volume.Center, volume.Size);
    }

    public void ApplyTo(BoxVolume? volume)
    {
        if (volume is { Transform: var node })
            (node.LocalPosition, node.LocalRotation, node.LocalScale, volume.Center, volume.Size) = this;
    }
}
