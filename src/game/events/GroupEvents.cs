namespace VL2;

/// <summary>Starts a sword cut for a group of listeners.</summary>
public sealed class CutEventArg : EventArgs<CutEventArg>
{
    public GroupSendData mData;

    public CutEventArg Initialize(GroupSendData data)
    {
        mData = data;
        return this;
    }
}

/// <summary>Puts out the fire of a group of listeners.</summary>
public sealed class OutFireEventArgs : EventArgs<OutFireEventArgs>
{
    public GroupSendData mData;

    public OutFireEventArgs Initialize(GroupSendData data)
    {
        mData = data;
        return this;
    }
}

/// <summary>Turns groups of listeners left or right.</summary>
public sealed class LeftRightRotateEventArg : EventArgs<LeftRightRotateEventArg>
{
    public LeftRightRotateSendTrigger.Data m_data;

    public LeftRightRotateEventArg Initialize(LeftRightRotateSendTrigger.Data data)
    {
        m_data = data;
        return this;
    }
}

/// <summary>Switches groups of listeners on or off.</summary>
public sealed class SwitchEventArgs : EventArgs<SwitchEventArgs>
{
    public SwitchSendTrigger.Data m_data;

    public SwitchEventArgs Initialize(SwitchSendTrigger.Data data)
    {
        m_data = data;
        return this;
    }
}

/// <summary>Activates the path guides of some groups.</summary>
public sealed class PathGuideSendEventArgs : EventArgs<PathGuideSendEventArgs>
{
    public GroupsSendData Data { get; set; }

    public PathGuideSendEventArgs Initialize(GroupsSendData data)
    {
        Data = data;
        return this;
    }
}

/// <summary>Sends a group's crowns along their paths.</summary>
public sealed class PathToMoveByCrownAwardEventArgs : EventArgs<PathToMoveByCrownAwardEventArgs>
{
    public int m_groupID;

    public PathToMoveByCrownAwardEventArgs Initialize(int groupID)
    {
        m_groupID = groupID;
        return this;
    }
}

/// <summary>Sends a group's diamonds along their paths.</summary>
public sealed class PathToMoveByDiamondAwardEventArgs : EventArgs<PathToMoveByDiamondAwardEventArgs>
{
    public int m_groupID;

    public PathToMoveByDiamondAwardEventArgs Initialize(int groupID)
    {
        m_groupID = groupID;
        return this;
    }
}
