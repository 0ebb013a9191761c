namespace VL2;

/// <summary>Hides the path guides.</summary>
public sealed class PathGuideHideEventArgs : EventArgs<PathGuideHideEventArgs>
{
    public PathGuideHideEventArgs Initialize() => this;
}

/// <summary>The role reached a path fragment.</summary>
public sealed class PathFragmentCallEventArgs : EventArgs<PathFragmentCallEventArgs>;

/// <summary>Makes the tiles ahead of a trigger play their collision animation.</summary>
public sealed class AnimFreeCollideCallEventArgs : EventArgs<AnimFreeCollideCallEventArgs>
{
    public FreeCollideData? FreeCollideInfo { get; set; }

    public AnimFreeCollideCallEventArgs Initialize(FreeCollideData? collideData)
    {
        FreeCollideInfo = collideData;
        return this;
    }

    protected override void OnRecycle() => FreeCollideInfo = null;
}

/// <summary>Sets the tiles ahead of a trigger moving.</summary>
public sealed class TileFreeMoveCallEventArgs : EventArgs<TileFreeMoveCallEventArgs>
{
    public FreeMoveData? TileMoveData { get; set; }

    public TileFreeMoveCallEventArgs Initialize(FreeMoveData? moveData)
    {
        TileMoveData = moveData;
        return this;
    }

    protected override void OnRecycle() => TileMoveData = null;
}

/// <summary>Turns the magic cubes ahead of a trigger.</summary>
public sealed class MagicBoxCallEventArgs : EventArgs<MagicBoxCallEventArgs>
{
    public MagicBoxData? MagicBoxInfo { get; set; }

    public MagicBoxCallEventArgs Initialize(MagicBoxData? magicBoxData)
    {
        MagicBoxInfo = magicBoxData;
        return this;
    }

    protected override void OnRecycle() => MagicBoxInfo = null;
}

/// <summary>The role collected an award.</summary>
public sealed class GainedDropEventArgs : EventArgs<GainedDropEventArgs>
{
    public DropData m_dropData;

    public GainedDropEventArgs Initialize(DropData dropData)
    {
        m_dropData = dropData;
        return this;
    }
}

/// <summary>Shows or hides the fragment counter over the role.</summary>
public sealed class ChangeRoleIntroductionIdentifierEventArgs : EventArgs<ChangeRoleIntroductionIdentifierEventArgs>
{
    public bool m_ifShow;

    /// <summary>The <see cref="DropType"/> of the fragments.</summary>
    public int m_identifierIndex;

    /// <summary>How many fragments are needed.</summary>
    public int mCollectCount;

    public static ChangeRoleIntroductionIdentifierEventArgs Make(bool ifShow, int identifierIndex, int collectCount)
    {
        var args = Mod.Reference.Acquire<ChangeRoleIntroductionIdentifierEventArgs>();
        args.m_ifShow = ifShow;
        args.m_identifierIndex = identifierIndex;
        args.mCollectCount = collectCount;
        return args;
    }

    protected override void OnRecycle() => (m_ifShow, m_identifierIndex) = (false, -1);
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

    public ElevatorMoveEventArgs Initialize(
        float validDis, Point triggerPos, Transform? gridTrans, bool ifUp, Vector3 beginPos, int validIndex)
    {
        (ValidDistance, TriggerPoint, GridTrans, IfUp) = (validDis, triggerPos, gridTrans, ifUp);
        (BeginPos, ValidIndex) = (beginPos, validIndex);
        return this;
    }

    protected override void OnRecycle() => ValidIndex = InValidId;
}
