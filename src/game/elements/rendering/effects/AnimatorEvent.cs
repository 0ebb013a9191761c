namespace VL2;

/// <summary>Lets the clips of the role's model clear the role's animation flags.</summary>
public sealed class AnimatorEvent : Component
{
    public void AnimReset() => BaseRole.theBall?.ResetAnimFlag();
}
