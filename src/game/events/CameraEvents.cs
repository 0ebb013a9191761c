namespace VL2;

/// <summary>The camera starts following the role.</summary>
public sealed class FollowOpenEventArgs : EventArgs<FollowOpenEventArgs>
{
    /// <summary>A copy, which the sender's later changes do not reach.</summary>
    public FollowData? m_followData;

    public static FollowOpenEventArgs Make(FollowData? followData)
    {
        var args = Make();
        args.m_followData = followData?.Clone();
        return args;
    }
}

/// <summary>The camera stops following the role.</summary>
public sealed class FollowCloseEventArgs : EventArgs<FollowCloseEventArgs>;

/// <summary>Shows or hides one of the camera's particle effects.</summary>
public sealed class CameraParticlePlayEventArgs : EventArgs<CameraParticlePlayEventArgs>
{
    public bool IfPlay { get; set; }
    public int ParticleIndex { get; set; } = -1;

    public static CameraParticlePlayEventArgs Make(bool ifPlay, int particleIndex)
    {
        var args = Make();
        (args.IfPlay, args.ParticleIndex) = (ifPlay, particleIndex);
        return args;
    }
}

/// <summary>Shows or hides the camera's effects by name.</summary>
public sealed class CameraParticlePlayByNameEventArgs : EventArgs<CameraParticlePlayByNameEventArgs>
{
    public bool IfPlay { get; set; }
    public ChangeCameraEffectByNameTrigger.Data data;

    public static CameraParticlePlayByNameEventArgs Make(ChangeCameraEffectByNameTrigger.Data data)
    {
        var args = Make();
        args.data = data;
        return args;
    }
}

/// <summary>A blank or a transfer of the camera, at a collision point.</summary>
public sealed class GameCameraCutEventArgs : EventArgs<GameCameraCutEventArgs>
{
    public bool IfOpenBlank { get; set; }
    public Vector3 CollidePosition { get; set; }

    public static GameCameraCutEventArgs Make(bool ifOpenBlank, Vector3 collidePos)
    {
        var args = Make();
        (args.IfOpenBlank, args.CollidePosition) = (ifOpenBlank, collidePos);
        return args;
    }
}

/// <summary>Moves the camera along a path.</summary>
public sealed class PathToMoveByCameraEventArgs : EventArgs<PathToMoveByCameraEventArgs>
{
    public PathToMoveByCameraTrigger.ElementData m_elementData;

    public static PathToMoveByCameraEventArgs Make(PathToMoveByCameraTrigger.ElementData data)
    {
        var args = Make();
        args.m_elementData = data;
        return args;
    }
}
