/*
 * Plays the ReadyGo trigger when the start button's click event arrives, until the component is
 * destroyed; an animation event, whatever text it carries, fires the event that makes the start
 * button active.
 */
namespace VL2;

/// <summary>The tutorial level's start marker, whose animation calls up the start button.</summary>
public sealed class TutorialNoteScript : Component
{
    [Serialized] private StateAnimator? mAnimator;

    private readonly ScreenWiring _wiring = new();

    public void PlayReady() => mAnimator?.SetTrigger("Ready");

    public void PlayReadGo() => mAnimator?.SetTrigger("ReadyGo");

    public void AnimationEvent(string info) =>
        Mod.Event.Fire(this, GameStartButtonActiveEventArgs.Make(true));

    protected override void OnStart() => _wiring.On<ClickGameStartButtonEventArgs>(PlayReadGo);

    protected override void OnDestroy() => _wiring.Clear();
}
