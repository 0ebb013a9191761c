/*
 * Each click plays the drop animation in one direction and fires the matching trigger, "Open" or
 * "Close". Both choices read the state before the click, so m_isOpen must flip last.
 */
namespace VL2;

/// <summary>A button that folds a drop-down out and in.</summary>
public sealed class DropDownButton : Component
{
    [Serialized] private StateAnimator m_Animatior = null!;
    [Serialized] private TweenPlayer m_dropAnimation = null!;
    [Serialized] private Image m_normal = null!;

    private bool m_isOpen;

    public void OnClick()
    {
        if (m_isOpen)
            m_dropAnimation.PlayBackward();
        else
            m_dropAnimation.PlayForward();
        m_Animatior.SetTrigger(m_isOpen ? "Close" : "Open");
        m_isOpen = !m_isOpen;
    }

    protected override void OnStart()
    {
        m_isOpen = false;
        m_normal.SetShown(true);
        // Brings the animation to its beginning, to agree with the closed state.
        m_dropAnimation.Rewind();
    }
}
