/*
 * StartMove blocks input and runs a flight of 1 second beside a scale that swells to 1.5 in 0.1
 * seconds and shrinks back over the other 0.9. Arrive frees input and hides the icon before it
 * calls moveFinished.
 */
namespace VL2;

/// <summary>Flies an icon to a target, with input blocked on the way.</summary>
public sealed class MoveableIcon : Component
{
    private const float FlightSeconds = 1, SwellSeconds = 0.1f, SwollenScale = 1.5f;
    private const uint LongestBlockMilliseconds = 1200;

    public Transform moveIcon = null!, target = null!;
    [NonSerialized] public Action? moveFinished;

    public void StartMove()
    {
        UIInputModule.UIInput?.EnableInput = false;
        moveIcon.SetShown(true);
        moveIcon.TweenPosition(target.Position, FlightSeconds).OnComplete(Arrive);
        moveIcon.TweenScale(new Vector3(SwollenScale), SwellSeconds)
            .OnComplete(() => moveIcon.TweenScale(Vector3.One, FlightSeconds - SwellSeconds));
        // Outlasts the flight by 200 milliseconds, so input returns even if Arrive has not run.
        GameTools.Instacne.TimerToEnableInput(LongestBlockMilliseconds);
    }

    protected override void OnDestroy()
    {
        Tween.KillAll(moveIcon);
        // A flight cut short here does not reach Arrive, so the block is lifted now.
        if (Mod.UI.Exists())
            GameTools.Instacne.EnableInput();
    }

    private void Arrive()
    {
        GameTools.Instacne.EnableInput();
        moveIcon.SetShown(false);
        moveFinished?.Invoke();
    }
}
