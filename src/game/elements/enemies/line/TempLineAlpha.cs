namespace VL2;

/// <summary>Fades a line of the scenery wherever a <see cref="RoleLineTrigger"/> asks for it.</summary>
public sealed class TempLineAlpha : Component
{
    [Serialized] private Material lineMat = null!;

    private LineFade _fade = null!;

    protected override void OnCreate()
    {
        _fade = new(lineMat);
        _fade.End();
        Mod.Event.Subscribe(TempLineAlphaEventArgs.EventId, HandleEvent);
    }

    protected override void OnFrame() => _fade.Update();

    protected override void OnDestroy() => Mod.Event.Unsubscribe(TempLineAlphaEventArgs.EventId, HandleEvent);

    private void HandleEvent(object? sender, EventArgs e) => _fade.Begin(e);
}
