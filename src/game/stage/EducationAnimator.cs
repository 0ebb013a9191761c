namespace VL2;

/// <summary>A part of the home scene that is moved by named triggers.</summary>
public class EducationAnimator : Component
{
    public StateAnimator? m_Animator;

    public void PlayAnim(string trigger) => StageTrigger.Send(this, m_Animator, trigger);
}
