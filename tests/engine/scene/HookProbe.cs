namespace Veloria.Tests.Engine;

/// <summary>Writes each of its hooks into a journal, and runs whatever a test hangs on them.</summary>
public class HookProbe : Component
{
    [NonSerialized] public List<string> Journal = [];
    public Action<string>? Heard;

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void OnStart() => Note("start");

    protected override void OnPhysicsStep() => Note("physics");

    protected override void OnFrame() => Note("frame");

    protected override void OnAfterFrame() => Note("after");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    private void Note(string hook)
    {
        Journal.Add($"{Name}.{hook}");
        Heard?.Invoke(hook);
    }
}
