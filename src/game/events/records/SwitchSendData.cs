namespace VL2;

public enum SwitchState { Off = 0, On = 1 }

/// <summary>One command of a switch: a state for a group of listeners.</summary>
public struct SwitchSendData
{
    public SwitchState m_switchState;

    /// <summary>The group addressed, in either state.</summary>
    public int m_onGroupID;

    public static SwitchSendData DefaultValue => new() { m_switchState = SwitchState.On, m_onGroupID = 1 };
}
