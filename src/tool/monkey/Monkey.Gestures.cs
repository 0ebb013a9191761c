/*
 * Holds the gestures and the two ways of choosing among them: AnyMischief draws from all of them
 * by weight, while MoveOn favours widgets whose names match an errand's signposts. Repeat calls
 * one or the other and inspects the game after each gesture. Gestures note themselves through
 * Remember, so that a failure message can list the last few. Time is counted in game frames, so a
 * gesture that steps no frame brings the end of a spell or errand no closer.
 */
using VL2;

namespace Veloria.Tool;

// What the monkey's hand does.
internal sealed partial class Monkey
{
    private const float LongestDragSeconds = 0.6f, LongestStretchSeconds = 40;

    // Nothing, a frame, mid-animation, and at rest.
    private static readonly int[] FramesBetweenGestures = [0, 0, 1, 3, 8, 15, 30, 60];

    /// <summary>
    /// The last of these is 25 hours, long enough to carry the game past a whole day.
    /// </summary>
    private static readonly float[] SecondsUnfocused = [0.1f, 5, 400, 90_000];

    /// <summary>
    /// Counts choices by widget path for the whole session, relaunches included. ChooseWidget
    /// weighs by it, and Report gives its size as the number of widgets tapped.
    /// </summary>
    private readonly Dictionary<string, int> _taps = [];

    private void AnyMischief()
    {
        // Three out of four turns in a run go to steering, which steps the game itself and so
        // needs no Hesitate.
        if (IsRunning && !OneIn(4))
        {
            Steer();
            return;
        }

        // The bounds add up, so a case's share is its bound less the one before: 600 in 1000 are
        // single taps, 120 double taps, 85 drags, and only 1 quits.
        Action gesture = chance.Next(1000) switch
        {
            < 600 => () => TapWidget(times: 1),
            < 720 => () => TapWidget(times: 2),
            < 770 => TapTwoWidgets,
            < 860 => TapAnywhere,
            < 945 => Drag,
            < 960 => TurnWheel,
            < 970 => PressBack,
            < 999 => LoseFocus,
            _ => Quit,
        };
        gesture();
        Hesitate();
    }

    /// <summary>
    /// Signposts are dropped in one widget tap out of twelve, since an empty list admits any
    /// widget. Without that, a screen on which no name matches would be left only by the rare tap
    /// anywhere.
    /// </summary>
    private void MoveOn(string[] signposts)
    {
        // Only a win ends the guided levels.
        if (IsRunning && !TutorialManager.Instance.IsTutorialStageFinish(TutorialStageId.STAGE_HOME_MENU))
            Steer();
        else if (OneIn(40))
            TapAnywhere();
        else
            TapWidget(times: 1, OneIn(12) ? [] : signposts);
        // The second-last entry, 30 frames, gives a screen time to react before the next choice is
        // made.
        game.Step(FramesBetweenGestures[^2]);
    }

    private void Hesitate()
    {
        // Two of the eight entries are 0, so a quarter of the time the next gesture follows with
        // no frame in between.
        for (int left = AnyOf(FramesBetweenGestures); left > 0 && !game.IsOver; left--)
            game.Step();
    }

    // Random drags would never see the far half of a level, or a win.
    private void Steer()
    {
        Remember("steer");
        var pilot = new Autopilot(game, PlayCommand.FindLevel(App.PackageFolder, GameDataModule.Instance.CurLevelId));
        // Turns a stretch of up to 40 s into a frame number: a draw of 0.5 at 1/60 s a frame ends
        // 1200 frames from now.
        float end = game.Frames + LongestStretchSeconds * chance.NextSingle() / game.FrameSeconds;
        pilot.FollowUntil(() => game.Frames >= end || !IsRunning || !HasTimeLeft);
        pilot.LetGo();
        game.Step();
    }

    private void TapWidget(int times, params string[] words)
    {
        if (ChooseWidget(words) is not { } point)
            return;
        for (int tap = 0; tap < times && !game.IsOver; tap++)
            game.Tap(point);
    }

    // The second is chosen from what was offered before the first had its effect.
    private void TapTwoWidgets()
    {
        // A choice that found no widget is null, and OfType drops it. Both choices may fall on the
        // same widget.
        foreach (var point in new[] { ChooseWidget([]), ChooseWidget([]) }.OfType<Vector2>())
        {
            if (!game.IsOver)
                game.Tap(point);
        }
    }

    /// <summary>A point on a widget that is on top, the more likely the less it has been tapped.</summary>
    /// <param name="words">If there are any, one of them must be in the widget's name.</param>
    private Vector2? ChooseWidget(string[] words)
    {
        // The lowest product wins. A widget chosen nine times has its draw multiplied by 10, so it
        // beats a fresh one only if its draw is below a tenth of the other's.
        var (widget, point) = LiveWidgets(words)
            .OrderBy(live => (1 + _taps.GetValueOrDefault(live.Widget.Path)) * chance.NextSingle())
            .FirstOrDefault();
        if (widget is null)
        {
            // With nothing to tap, a frame must still pass: Repeat counts frames, and would
            // otherwise go round without getting nearer its end.
            game.Step();
            return null;
        }

        _taps[widget.Path] = _taps.GetValueOrDefault(widget.Path) + 1;
        Remember($"tap {string.Join('/', widget.Path.Split('/').TakeLast(2))}");
        return point;
    }

    private static bool IsNamedLike(Transform widget, string[] words) =>
        words.Any(word => widget.Name.Contains(word, StringComparison.OrdinalIgnoreCase));

    private IEnumerable<(Transform Widget, Vector2 Point)> LiveWidgets(string[] words)
    {
        var widgets = Scenes.FindAll<IClickHandler>().Cast<Component>().Select(handler => handler.Transform);
        foreach (var widget in widgets.Where(widget => words.Length == 0 || IsNamedLike(widget, words)))
        {
            var area = widget.Rectangle.ScreenRect;
            var point = OneIn(2) ? area.Center : AnyPointIn(area);
            // A widget counts only if a click at this very point would land on it. One that is
            // covered there is left out this time, but another random point may reach it later.
            if (PointerEvents.ClickTargetAt(point) == widget.SceneObject)
                yield return (widget, point);
        }
    }

    // This is also what reaches the instruments and the character, which are no widgets.
    private void TapAnywhere()
    {
        var point = AnyPoint();
        Remember($"tap {Place(point)}");
        game.Tap(point);
    }

    private void Drag()
    {
        var (from, to) = (AnyPoint(), AnyPoint());
        Remember($"drag {Place(from)} to {Place(to)}");
        game.Drag(from, to, LongestDragSeconds * chance.NextSingle());
    }

    private void TurnWheel()
    {
        Remember("wheel");
        // The upper bound is excluded, so this turns by -5 to 5, and 0 is possible.
        game.World.Input.TurnWheel(chance.Next(-5, 6));
        game.MoveTo(AnyPoint());
    }

    private void PressBack()
    {
        Remember("back key");
        game.PressBack();
    }

    private void LoseFocus()
    {
        float seconds = AnyOf(SecondsUnfocused);
        Remember($"unfocused for {seconds} s");
        // The pause must come before the stall and outlast it, so that the time passes while the
        // game is unfocused. Hesitate may then run some frames still paused.
        game.World.SetPaused(true);
        game.Stall(seconds);
        Hesitate();
        game.World.SetPaused(false);
    }

    private void Quit()
    {
        Remember("quit");
        // Play carries on after this: Repeat returns once QuitRequested is set, and the next
        // Launch starts the game again after a random absence.
        App.Quit();
    }

    private static string Place(Vector2 point) => $"{point.X:F0},{point.Y:F0}";

    private Vector2 AnyPoint() => AnyPointIn(new Rect(0, 0, Screen.Width, Screen.Height));

    private Vector2 AnyPointIn(Rect area) =>
        area.Min + area.Size * new Vector2(chance.NextSingle(), chance.NextSingle());
}
