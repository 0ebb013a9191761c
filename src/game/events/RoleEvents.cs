namespace VL2;

/// <summary>Changes the expression of a face.</summary>
public sealed class RoleChangeMoodEventArgs : EventArgs<RoleChangeMoodEventArgs>
{
    public enum TargetType { Role = 0, Couple = 1 }

    public BaseRole.MoodFaceType MoodFaceType { get; set; }
    public TargetType Target { get; set; }

    public static RoleChangeMoodEventArgs Make(TargetType target, BaseRole.MoodFaceType moodFace)
    {
        var args = Make();
        (args.Target, args.MoodFaceType) = (target, moodFace);
        return args;
    }
}

/// <summary>Sends the role into a fatal fall.</summary>
public sealed class RoleDropDieMoveEventArgs : EventArgs<RoleDropDieMoveEventArgs>
{
    /// <summary>The fall is on the spot rather than forward.</summary>
    public bool IfDropDieStatic { get; set; }

    public static RoleDropDieMoveEventArgs Make(bool ifDropDieStatic)
    {
        var args = Make();
        args.IfDropDieStatic = ifDropDieStatic;
        return args;
    }
}

/// <summary>The role began to fall to its death.</summary>
public sealed class DropDieEventArgs : EventArgs<DropDieEventArgs>
{
    public Vector3 DiePosition { get; set; }

    public static DropDieEventArgs Make(Vector3 diePos)
    {
        var args = Make();
        args.DiePosition = diePos;
        return args;
    }
}

/// <summary>Changes the role's trail.</summary>
public sealed class ChangeRoleTailEffectStateArgs : EventArgs<ChangeRoleTailEffectStateArgs>
{
    public TailEffectState TailEffectState { get; set; } = TailEffectState.NONE;

    public static ChangeRoleTailEffectStateArgs Make(TailEffectState tailEffectState)
    {
        var args = Make();
        args.TailEffectState = tailEffectState;
        return args;
    }
}

/// <summary>Wind starts blowing on the role.</summary>
public sealed class WindOpenEventArgs : EventArgs<WindOpenEventArgs>
{
    public WindOpenTrigger.WindData m_windData;

    public static WindOpenEventArgs Make(WindOpenTrigger.WindData windData)
    {
        var args = Make();
        args.m_windData = windData;
        return args;
    }
}

/// <summary>The wind stops.</summary>
public sealed class WindCloseEventArgs : EventArgs<WindCloseEventArgs>;
