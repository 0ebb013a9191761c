namespace VL2;

/// <summary>Starts a sword cut for a group of listeners.</summary>
public sealed class CutEventArg : EventArgs<CutEventArg>
{
    public GroupSendData mData;

    public static CutEventArg Make(GroupSendData data)
    {
        var args = Make();
        args.mData = data;
        return args;
    }
}

/// <summary>Puts out the fire of a group of listeners.</summary>
public sealed class OutFireEventArgs : EventArgs<OutFireEventArgs>
{
    public GroupSendData mData;

    public static OutFireEventArgs Make(GroupSendData data)
    {
        var args = Make();
        args.mData = data;
        return args;
    }
}

/// <summary>Turns groups of listeners left or right.</summary>
public sealed class LeftRightRotateEventArg : EventArgs<LeftRightRotateEventArg>
{
    public LeftRightRotateSendTrigger.Data m_data;

    public static LeftRightRotateEventArg Make(LeftRightRotateSendTrigger.Data data)
    {
        var args = Make();
        args.m_data = data;
        return args;
    }
}

/// <summary>Switches groups of listeners on or off.</summary>
public sealed class SwitchEventArgs : EventArgs<SwitchEventArgs>
{
    public SwitchSendTrigger.Data m_data;

    public static SwitchEventArgs Make(SwitchSendTrigger.Data data)
    {
        var args = Make();
        args.m_data = data;
        return args;
    }
}

/// <summary>Activates the path guides of some groups.</summary>
public sealed class PathGuideSendEventArgs : EventArgs<PathGuideSendEventArgs>
{
    public GroupsSendData Data { get; set; }

    public static PathGuideSendEventArgs Make(GroupsSendData data)
    {
        var args = Make();
        args.Data = data;
        return args;
    }
}

/// <summary>Sends a group's crowns along their paths.</summary>
public sealed class PathToMoveByCrownAwardEventArgs : EventArgs<PathToMoveByCrownAwardEventArgs>
{
    public int m_groupID;

    public static PathToMoveByCrownAwardEventArgs Make(int groupID)
    {
        var args = Make();
        args.m_groupID = groupID;
        return args;
    }
}

/// <summary>Sends a group's diamonds along their paths.</summary>
public sealed class PathToMoveByDiamondAwardEventArgs : EventArgs<PathToMoveByDiamondAwardEventArgs>
{
    public int m_groupID;

    public static PathToMoveByDiamondAwardEventArgs Make(int groupID)
    {
        var args = Make();
        args.m_groupID = groupID;
        return args;
    }
}
