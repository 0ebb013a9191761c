namespace VL2;

/// <summary>Hides the path guides.</summary>
public sealed class PathGuideHideEventArgs : EventArgs<PathGuideHideEventArgs>;

/// <summary>The role reached a path fragment.</summary>
public sealed class PathFragmentCallEventArgs : EventArgs<PathFragmentCallEventArgs>;

/// <summary>Makes the tiles ahead of a trigger play their collision animation.</summary>
public sealed class AnimFreeCollideCallEventArgs : EventArgs<AnimFreeCollideCallEventArgs>
{
    public FreeCollideData? FreeCollideInfo { get; set; }

    public static AnimFreeCollideCallEventArgs Make(FreeCollideData? collideData)
    {
        var args = Make();
        args.FreeCollideInfo = collideData;
        return args;
    }
}

/// <summary>Sets the tiles ahead of a trigger moving.</summary>
public sealed class TileFreeMoveCallEventArgs : EventArgs<TileFreeMoveCallEventArgs>
{
    public FreeMoveData? TileMoveData { get; set; }

    public static TileFreeMoveCallEventArgs Make(FreeMoveData? moveData)
    {
        var args = Make();
        args.TileMoveData = moveData;
        return args;
    }
}

/// <summary>Turns the magic cubes ahead of a trigger.</summary>
public sealed class MagicBoxCallEventArgs : EventArgs<MagicBoxCallEventArgs>
{
    public MagicBoxData? MagicBoxInfo { get; set; }

    public static MagicBoxCallEventArgs Make(MagicBoxData? magicBoxData)
    {
        var args = Make();
        args.MagicBoxInfo = magicBoxData;
        return args;
    }
}

/// <summary>The role collected an award.</summary>
public sealed class GainedDropEventArgs : EventArgs<GainedDropEventArgs>
{
    public DropData m_dropData;

    public static GainedDropEventArgs Make(DropData dropData)
    {
        var args = Make();
        args.m_dropData = dropData;
        return args;
    }
}

/// <summary>Shows or hides the fragment counter over the role.</summary>
public sealed class ChangeRoleIntroductionIdentifierEventArgs : EventArgs<ChangeRoleIntroductionIdentifierEventArgs>
{
    public bool m_ifShow;

    /// <summary>The <see cref="DropType"/> of the fragments.</summary>
    public int m_identifierIndex = -1;

    /// <summary>How many fragments are needed.</summary>
    public int mCollectCount;

    public static ChangeRoleIntroductionIdentifierEventArgs Make(bool ifShow, int identifierIndex, int collectCount)
    {
        var args = Make();
        (args.m_ifShow, args.m_identifierIndex, args.mCollectCount) = (ifShow, identifierIndex, collectCount);
        return args;
    }
}

/// <summary>Sets the lifts ahead of a trigger rising or sinking.</summary>
public sealed class ElevatorMoveEventArgs : EventArgs<ElevatorMoveEventArgs>
{
    /// <summary>Chooses the lifts by grid and row rather than starting every waiting one.</summary>
    public const int InValidId = -1;

    /// <summary>How many rows past the trigger's row a lift may lie and still answer.</summary>
    public float ValidDistance { get; set; }

    public Point TriggerPoint { get; set; }

    public Transform? GridTrans { get; set; }

    public bool IfUp { get; set; }

    /// <summary>Where the role was, in the world, when it touched the trigger.</summary>
    public Vector3 BeginPos { get; set; }

    public int ValidIndex { get; set; } = InValidId;

    public static ElevatorMoveEventArgs Make(
        float validDis, Point triggerPos, Transform? gridTrans, bool ifUp, Vector3 beginPos, int validIndex)
    {
        var args = Make();
        (args.ValidDistance, args.TriggerPoint, args.GridTrans, args.IfUp) = (validDis, triggerPos, gridTrans, ifUp);
        (args.BeginPos, args.ValidIndex) = (beginPos, validIndex);
        return args;
    }
}
