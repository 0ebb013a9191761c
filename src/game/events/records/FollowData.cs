namespace VL2;

/// <summary>How the camera follows the role.</summary>
public sealed class FollowData
{
    /// <summary>The blend rate, per second.</summary>
    public float m_followSpeed;

    /// <summary>The camera's position in the role's space.</summary>
    public Vector3 m_cameraPoint;

    public FollowData Clone() => (FollowData)MemberwiseClone();
}
