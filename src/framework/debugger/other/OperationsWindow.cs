namespace Foundation;

/// <summary>The framework's maintenance actions, and the game's speed.</summary>
public sealed class OperationsWindow : ScrollableDebuggerWindowBase
{
    private const float MaxSpeed = 8;

    protected override void OnDrawScrollableWindow() => DrawSection("<b>Operations</b>", () =>
    {
        if (Mod.ObjectPool.OrNull() is { } pools && Gui.Button("Object Pool Release", height: 30))
            pools.Unload();
        if (Mod.Resource.OrNull() is { } resources)
        {
            if (Gui.Button("Unload Unused Assets", height: 30))
                resources.UnloadUnusedAssets(false);
            if (Gui.Button("Unload Unused Assets and Garbage Collect", height: 30))
                resources.UnloadUnusedAssets(true);
        }

        if (Gui.Button("Shutdown (Restart)", height: 30))
            Mod.Reboot();
        if (Gui.Button("Shutdown (Quit)", height: 30))
            Mod.Shutdown();

        Gui.BeginBox();
        var core = Mod.Core;
        Gui.Label($"TimeScale:{core.Speed.ToString(System.Globalization.CultureInfo.InvariantCulture)}", 200);
        // Written back on every pass, so the core module's speed wins over a scale set on the clock directly.
        core.Speed = Gui.HorizontalSlider(core.Speed, 0, MaxSpeed);
        Gui.EndBox();
    });
}
