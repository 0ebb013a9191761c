namespace Foundation;

/// <summary>A module: a component of the launch scene whose hooks run before those of ordinary components.</summary>
[ExecuteOrder(-10000)]
public abstract class ModBase : Component
{
    /// <summary>Stores the module in its slot of <see cref="Mod"/>. Other modules may not exist yet.</summary>
    protected abstract override void OnCreate();

    internal virtual void OnInit() { }

    /// <param name="elapseSeconds">The frame's time, scaled by the game speed.</param>
    /// <param name="realElapseSeconds">The frame's time, unscaled.</param>
    internal abstract void OnTick(float elapseSeconds, float realElapseSeconds);

    internal virtual void OnExit() { }
}
