namespace VL2;

/// <summary>Changes the expression of a face.</summary>
public sealed class RoleChangeMoodEventArgs : EventArgs<RoleChangeMoodEventArgs>
{
    public enum TargetType { Role = 0, Couple = 1 }

    public BaseRole.MoodFaceType MoodFaceType { get; set; }
    public TargetType Target { get; set; }

    public RoleChangeMoodEventArgs Initialize(TargetType target, BaseRole.MoodFaceType moodFace)
    {
        Target = target;
        MoodFaceType = moodFace;
        return this;
    }

    protected override void OnRecycle() => (MoodFaceType, Target) = (BaseRole.MoodFaceType.None, TargetType.Role);
}

/// <summary>Sends the role into a fatal fall.</summary>
public sealed class RoleDropDieMoveEventArgs : EventArgs<RoleDropDieMoveEventArgs>
{
    /// <summary>The fall is on the spot rather than forward.</summary>
    public bool IfDropDieStatic { get; set; }

    public RoleDropDieMoveEventArgs Initialize(bool ifDropDieStatic)
    {
        IfDropDieStatic = ifDropDieStatic;
        return this;
    }

    protected override void OnRecycle() => IfDropDieStatic = false;
}

/// <summary>The role began to fall to its death.</summary>
public sealed class DropDieEventArgs : EventArgs<DropDieEventArgs>
{
    public Vector3 DiePosition { get; set; }

    public DropDieEventArgs Initialize(Vector3 diePos)
    {
        DiePosition = diePos;
        return this;
    }

    protected override void OnRecycle() => DiePosition = Vector3.Zero;
}

/// <summary>Changes the role's trail.</summary>
public sealed class ChangeRoleTailEffectStateArgs : EventArgs<ChangeRoleTailEffectStateArgs>
{
    public TailEffectState TailEffectState { get; set; } = TailEffectState.NONE;

    public ChangeRoleTailEffectStateArgs Initialize(TailEffectState tailEffectState)
    {
        TailEffectState = tailEffectState;
        return this;
    }

    protected override void OnRecycle() => TailEffectState = TailEffectState.NONE;
}

/// <summary>Wind starts blowing on the role.</summary>
public sealed class WindOpenEventArgs : EventArgs<WindOpenEventArgs>
{
    public WindOpenTrigger.WindData m_windData;

    public WindOpenEventArgs Initialize(WindOpenTrigger.WindData windData)
    {
        m_windData = windData;
        return this;
    }
}

/// <summary>The wind stops.</summary>
public sealed class WindCloseEventArgs : EventArgs<WindCloseEventArgs>;
