namespace VL2;

/// <summary>Passes a clip event of the home character's model up to the character, two objects above it.</summary>
public sealed class AnimationEventReceiver : Component
{
    public void OnUpgrade1Finish() =>
        Transform.Parent?.Parent?.GetComponent<EducationSpriteAnimator>()?.OnUpgrade1Finish();
}
