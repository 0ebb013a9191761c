namespace VL2;

/// <summary>The small things that every screen does to its widgets.</summary>
public static class WidgetExtension
{
    /// <summary>Switches the component's whole object on or off.</summary>
    public static void SetShown(this Component widget, bool shown) => widget.SceneObject.SetActive(shown);

    public static void Show(this Image image, Sprite? sprite)
    {
        image.Sprite = sprite;
        image.SetShown(true);
    }

    public static void AddClick(this SceneObject button, EventTriggerListener.VoidDelegate handler) =>
        EventTriggerListener.Get(button).onClick += handler;

    public static void RemoveClick(this SceneObject button, EventTriggerListener.VoidDelegate handler)
    {
        if (button.GetComponent<EventTriggerListener>() is { } listener)
            listener.onClick -= handler;
    }

    public static void AddClick(this Component button, EventTriggerListener.VoidDelegate handler) =>
        button.SceneObject.AddClick(handler);

    public static void RemoveClick(this Component button, EventTriggerListener.VoidDelegate handler) =>
        button.SceneObject.RemoveClick(handler);

    /// <summary>Turns each backslash-n, as the tables write a line break, into a real one.</summary>
    public static string WithLineBreaks(this string text) => text.Replace("\\n", "\n");
}
