using Foundation;
using VL2;

namespace Veloria.Tool;

/// <summary>
/// What the run's own screens draw over the play, frame by frame: the steering hand and its line at the foot, the
/// pause button and the counters at the top. Each is a rectangle in screen pixels from the bottom left, as the
/// screens lay it out for the window's size.
/// </summary>
internal sealed class RunHud
{
    // A graphic at least this opaque, with the groups above it, hides what lies under it: the steering line, the
    // faintest part of the control, shows at about 0.28.
    private const float Veiling = 0.25f;

    // The screens that stay open while the role runs.
    private static readonly UIFormId[] RunScreens =
        [UIFormId.RuntimeForm, UIFormId.TutorialGameStartForm, UIFormId.SceneTutorialForm];

    private readonly List<(Rect Rect, Graphic Graphic, Transform Screen)> _covers = [];

    /// <summary>Takes the rectangles that the run's screens draw this frame.</summary>
    public void Gather()
    {
        _covers.Clear();
        foreach (var form in Mod.UI.LoadedUIForms)
        {
            if (!form.SceneObject.IsActive || form.IsWaiting || !RunScreens.Contains(Mod.UI.GetUIFormId(form)))
                continue;
            foreach (var graphic in form.GetComponentsInChildren<Graphic>())
            {
                // A text box without words, such as a tip between tips, draws nothing.
                if (graphic.IsRunning && graphic is not Text { Content: "" or null }
                    && Opacity(graphic, form.Transform) >= Veiling
                    && graphic.Rectangle.ScreenRect is { Width: > 0, Height: > 0 } rect)
                    _covers.Add((rect, graphic, form.Transform));
            }
        }
    }

    /// <summary>
    /// The name of the element drawn over a pixel, from its screen down, or null if none is. Of several, the one drawn
    /// last, which shows on top.
    /// </summary>
    public string? Covering(Vector2 pixel)
    {
        for (int cover = _covers.Count - 1; cover >= 0; cover--)
        {
            var (rect, graphic, screen) = _covers[cover];
            if (rect.Contains(pixel))
                return NameOf(graphic.Transform, screen);
        }

        return null;
    }

    /// <summary>How opaque a graphic shows, through the groups that fade it on the way down from its screen.</summary>
    private static float Opacity(Graphic graphic, Transform screen)
    {
        float alpha = graphic.Alpha;
        for (var node = graphic.Transform; node is not null && node != screen.Parent; node = node.Parent)
        {
            if (node.GetComponent<CanvasGroup>() is { IsRunning: true } group)
                alpha *= group.Alpha;
        }

        return alpha;
    }

    private static string NameOf(Transform element, Transform screen)
    {
        List<string> steps = [];
        for (var node = element; node is not null && node != screen.Parent; node = node.Parent)
            steps.Add(node.Name);
        steps.Reverse();
        return string.Join('/', steps);
    }
}
