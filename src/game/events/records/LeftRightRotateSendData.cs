namespace VL2;

public enum LeftRightState { Null = 0, Left = 1, Right = 2 }

/// <summary>One command of a turning switch: a direction for a group of listeners.</summary>
public struct LeftRightRotateSendData
{
    public LeftRightState m_state;
    public int m_groupID;

    public static LeftRightRotateSendData DefaultValue => new() { m_state = LeftRightState.Left, m_groupID = 1 };
}
