namespace VL2;

/// <summary>The camera starts following the role.</summary>
public sealed class FollowOpenEventArgs : EventArgs<FollowOpenEventArgs>
{
    /// <summary>A copy, which the sender's later changes do not reach.</summary>
    public FollowData? m_followData;

    public FollowOpenEventArgs Initialize(FollowData? followData)
    {
        m_followData = followData?.Clone();
        return this;
    }

    protected override void OnRecycle() => m_followData = null;
}

/// <summary>The camera stops following the role.</summary>
public sealed class FollowCloseEventArgs : EventArgs<FollowCloseEventArgs>;

/// <summary>Shows or hides one of the camera's particle effects.</summary>
public sealed class CameraParticlePlayEventArgs : EventArgs<CameraParticlePlayEventArgs>
{
    public bool IfPlay { get; set; }
    public int ParticleIndex { get; set; }

    public CameraParticlePlayEventArgs Initialize(bool ifPlay, int particleIndex)
    {
        IfPlay = ifPlay;
        ParticleIndex = particleIndex;
        return this;
    }

    protected override void OnRecycle() => (IfPlay, ParticleIndex) = (false, -1);
}

/// <summary>Shows or hides the camera's effects by name.</summary>
public sealed class CameraParticlePlayByNameEventArgs : EventArgs<CameraParticlePlayByNameEventArgs>
{
    public bool IfPlay { get; set; }
    public ChangeCameraEffectByNameTrigger.Data data;

    public CameraParticlePlayByNameEventArgs Initialize(ChangeCameraEffectByNameTrigger.Data data)
    {
        this.data = data;
        return this;
    }

    protected override void OnRecycle() => (IfPlay, data) = (false, default);
}

/// <summary>A blank or a transfer of the camera, at a collision point.</summary>
public sealed class GameCameraCutEventArgs : EventArgs<GameCameraCutEventArgs>
{
    public bool IfOpenBlank { get; set; }
    public Vector3 CollidePosition { get; set; }

    public GameCameraCutEventArgs Initialize(bool ifOpenBlank, Vector3 collidePos)
    {
        IfOpenBlank = ifOpenBlank;
        CollidePosition = collidePos;
        return this;
    }

    protected override void OnRecycle() => (IfOpenBlank, CollidePosition) = (false, Vector3.Zero);
}

/// <summary>Moves the camera along a path.</summary>
public sealed class PathToMoveByCameraEventArgs : EventArgs<PathToMoveByCameraEventArgs>
{
    public PathToMoveByCameraTrigger.ElementData m_elementData;

    public PathToMoveByCameraEventArgs Initialize(PathToMoveByCameraTrigger.ElementData data)
    {
        m_elementData = data;
        return this;
    }
}
