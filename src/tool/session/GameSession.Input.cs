using Foundation;
using VL2;

namespace Veloria.Tool;

// The player's hand. All of it goes through the pointer and the keys, in screen pixels from the bottom left.
internal sealed partial class GameSession
{
    private const float WidgetPatienceSeconds = 10;

    /// <summary>The widget of this name, or at this end of a path, that a finger could press right now.</summary>
    public SceneObject? FindWidget(string path) => Scenes.FindAll<AnchoredRect>()
        .Where(rect => IsAt(rect, path))
        .Select(rect => rect.SceneObject)
        .FirstOrDefault(widget => PointOf(widget) is not null);

    /// <summary>Waits until such a widget is on top and takes input, and taps it where it is drawn.</summary>
    public void Tap(string path, float seconds = WidgetPatienceSeconds) => Tap(AwaitPoint(path, seconds));

    /// <summary>Two taps on one spot, as fast as the frames allow.</summary>
    public void DoubleTap(string path)
    {
        var point = AwaitPoint(path);
        Tap(point);
        Tap(point);
    }

    /// <summary>Waits until such a widget can be pressed, and tells where.</summary>
    public Vector2 AwaitPoint(string path, float seconds = WidgetPatienceSeconds)
    {
        StepUntil($"a chance to tap {path}", () => FindWidget(path) is not null, seconds);
        return PointOf(FindWidget(path)!)!.Value;
    }

    public void Tap(SceneObject widget, float seconds = WidgetPatienceSeconds)
    {
        StepUntil($"a chance to tap {widget.Name}", () => PointOf(widget) is not null, seconds);
        Tap(PointOf(widget)!.Value);
    }

    /// <summary>
    /// Taps the first of some widgets that offers itself, as often as any does, until a goal is reached.
    /// </summary>
    public void TapUntil(string goal, Func<bool> done, params string[] paths)
    {
        try
        {
            StepUntil(goal, () =>
            {
                if (!done() && paths.Select(FindWidget).FirstOrDefault(widget => widget is not null) is { } widget)
                    Tap(widget);
                return done();
            });
        }
        catch (SessionException failure)
        {
            throw new SessionException($"{failure.Message} Open: {string.Join(", ", Mod.UI.GetAllLoadUIFormIds())}.");
        }
    }

    public void Tap(Vector2 point)
    {
        Press(point);
        Release();
    }

    public void Drag(Vector2 from, Vector2 to, float seconds = 0.25f)
    {
        Press(from);
        int frames = Math.Max(1, FramesIn(seconds));
        for (int frame = 1; frame <= frames; frame++)
            MoveTo(from + (to - from) * frame / frames);
        Release();
    }

    /// <summary>Puts the finger down. Like the other two parts of a gesture, it takes one frame.</summary>
    public void Press(Vector2 point)
    {
        World.Input.MovePointer(point);
        World.Input.SetPointerDown(true);
        Step();
    }

    public void MoveTo(Vector2 point)
    {
        World.Input.MovePointer(point);
        Step();
    }

    public void Release()
    {
        World.Input.SetPointerDown(false);
        Step();
    }

    public void PressBack()
    {
        World.Input.PressKey(Key.Back);
        Step();
    }

    private static Vector2? PointOf(SceneObject widget) =>
        widget.Exists() && PointerEvents.IsAccepted ? PointerEvents.ReachablePoint(widget) : null;

    // Each name but the last may be that of any ancestor, so "PauseForm/close" needs no knowledge of the layout.
    private static bool IsAt(Transform transform, string path)
    {
        var names = new Stack<string>(path.Split('/'));
        if (transform.Name != names.Pop())
            return false;
        for (var above = transform.Parent; above is not null && names.Count > 0; above = above.Parent)
        {
            if (above.Name == names.Peek() || above.Name.StartsWith(names.Peek() + "(", StringComparison.Ordinal))
                names.Pop();
        }
        return names.Count == 0;
    }
}
