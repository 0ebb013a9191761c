namespace VL2;

/// <summary>A screen has covered the 3D view, or uncovered it.</summary>
public sealed class UI3DShowOrHideEvent : EventArgs<UI3DShowOrHideEvent>
{
    public bool IsShow { get; set; }

    public static UI3DShowOrHideEvent Make(bool isShow)
    {
        var args = Make();
        args.IsShow = isShow;
        return args;
    }
}

/// <summary>Switches its camera off while a screen covers the 3D view.</summary>
public sealed class UI3DCamera : Component
{
    private Camera camera3D = null!;

    protected override void OnCreate()
    {
        camera3D = GetComponent<Camera>()!;
        Mod.Event.Subscribe(UI3DShowOrHideEvent.EventId, OnShowOrHide);
    }

    protected override void OnDestroy() => Mod.Event.Unsubscribe(UI3DShowOrHideEvent.EventId, OnShowOrHide);

    private void OnShowOrHide(object? sender, EventArgs e)
    {
        if (e is UI3DShowOrHideEvent args)
            camera3D.Enabled = args.IsShow;
    }
}
