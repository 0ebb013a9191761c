/*
 * SwitchState shows the object of the given state and hides the others, while SetTime writes only
 * the clock's text, from milliseconds cut to whole seconds. References left null are skipped.
 */
namespace VL2;

/// <summary>A slot that shows a buff as off, running for a time, or owned for good.</summary>
public sealed class UIBuffItem : Component
{
    public enum ItemState { Close = 0, TimeLimit = 1, Permanent = 2 }

    [Serialized] private SceneObject? m_closeObject, m_permanentObject, m_timeLimitObject;
    [Serialized] private Text? m_timeText;

    public PlayerBufferData? m_bufferData { get; set; }
    public ItemState m_currentState { get; private set; }

    public void SwitchState(ItemState state, bool ignoreShowTime = false)
    {
        m_currentState = state;
        // An undefined value is recorded but leaves the look as it was.
        if (!Enum.IsDefined(state))
            return;
        m_permanentObject?.SetActive(state == ItemState.Permanent);
        m_closeObject?.SetActive(state == ItemState.Close);
        var isTimed = state == ItemState.TimeLimit;
        // The clock and its object keep their present visibility here; the flag has no effect on
        // the other states.
        if (isTimed && ignoreShowTime)
            return;
        m_timeText?.SetShown(isTimed);
        m_timeLimitObject?.SetActive(isTimed);
    }

    public void SetTime(long milliseconds) =>
        m_timeText?.Content = GameTools.Instacne.CommonTimeFormatForOne(milliseconds / 1000);
}
