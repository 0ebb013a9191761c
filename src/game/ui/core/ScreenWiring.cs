namespace VL2;

/// <summary>The event and click handlers of a screen or widget, which are all taken off again together.</summary>
public sealed class ScreenWiring
{
    private Action? _undo;

    public void On<T>(Action<T> handler) where T : EventArgs<T>, new()
    {
        EventHandler<EventArgs> relay = (_, e) =>
        {
            if (e is T wanted)
                handler(wanted);
        };
        Mod.Event.Subscribe(EventArgs<T>.EventId, relay);
        _undo += () => Mod.Event.Unsubscribe(EventArgs<T>.EventId, relay);
    }

    public void On<T>(Action handler) where T : EventArgs<T>, new() => On<T>(_ => handler());

    /// <summary>Hears that a screen has finished closing.</summary>
    public void OnClosed(UIFormId screen, Action handler) => On<UIMod.CloseCompleteEventArgs>(closed =>
    {
        if (closed.AssetName == UIExtension.GetUIFormAssetName(screen))
            handler();
    });

    /// <summary>A button that the layout does not have is skipped.</summary>
    public void OnClick(SceneObject? button, Action handler)
    {
        if (button is null)
            return;
        EventTriggerListener.VoidDelegate relay = _ => handler();
        button.AddClick(relay);
        _undo += () => button.RemoveClick(relay);
    }

    public void Clear()
    {
        _undo?.Invoke();
        _undo = null;
    }
}
