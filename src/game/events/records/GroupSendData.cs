namespace VL2;

/// <summary>The group of listeners that an event addresses.</summary>
public struct GroupSendData
{
    public int groupID;

    public static GroupSendData DefaultValue => new() { groupID = 1 };
}

/// <summary>The groups of listeners that an event addresses.</summary>
public struct GroupsSendData
{
    public List<int> groupIDs;

    public static GroupsSendData DefaultValue => new() { groupIDs = [1] };
}
