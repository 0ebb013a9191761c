namespace VL2;

/// <summary>One entry of a fixed path: where the role is and which way its model turns there.</summary>
public sealed class PathToMoveTransform
{
    public Vector3 m_position;
    public Quaternion m_rotation = Quaternion.Identity;
    public Vector3 m_size = Vector3.One;

    public PathToMoveTransform Copy() => (PathToMoveTransform)MemberwiseClone();
}
