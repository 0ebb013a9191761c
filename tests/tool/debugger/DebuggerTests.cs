using Foundation;
using Veloria.Tool;
using VL2;

namespace Veloria.Tests.Tool;

/// <summary>The in-game debugger in the real game, driven by the pointer.</summary>
public sealed class DebuggerTests : GameTest
{
    // The middle of the icon's button, with the icon where it starts: 10 px from the top left.
    private static readonly Vector2 Icon = new(68, Screen.Height - 65);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_debugger_shows_in_development_mode_only(bool development)
    {
        Start(new() { DevelopmentMode = development }).EmptyStage();
        Game.Step(2);
        Assert.Equal(development, Mod.Debugger.ActiveWindow);
        Assert.Equal(development, ShownTexts().Any(text => text == "<b>DEBUGGER</b>"));
    }

    [Fact]
    public void The_console_shows_a_line_just_logged_on_a_worker_thread()
    {
        Start(new() { DevelopmentMode = true }).EmptyStage();
        var worker = new System.Threading.Thread(() => Log.Info("Loaded on a worker"));
        worker.Start();
        worker.Join();
        Game.Step();
        Game.Tap(Icon);
        Game.Step(2);

        Assert.True(Mod.Debugger.ShowWindow);
        Assert.False(UIInputModule.UIInput!.EnableInput);
        Assert.Contains(ShownTexts(), text => text.EndsWith("Loaded on a worker</color>", StringComparison.Ordinal));
    }

    [Fact]
    public void Memory_and_pool_figures_change_as_a_level_is_played()
    {
        Start(new() { DevelopmentMode = true }).EnterLevel(GameCommon.FIRST_LEVEL);
        var pilot = new Autopilot(Game, PlayCommand.FindLevel(BakedPackage(), GameCommon.FIRST_LEVEL));
        var all = (RuntimeMemoryInformationWindow<EngineObject>)Mod.Debugger.GetWindow("Profiler/Memory/All")!;
        all.TakeSample();
        (long bytes, int pooled) = (all.SampleSize, PooledObjects());

        Game.StartRun();
        int until = Clock.FrameCount + 240;
        pilot.FollowUntil(() => Clock.FrameCount >= until);
        all.TakeSample();

        Assert.NotEqual(bytes, all.SampleSize);
        Assert.NotEqual(pooled, PooledObjects());

        Assert.True(Mod.Debugger.SelectWindow("Profiler/Object Pool"));
        pilot.LetGo();
        Game.Step(2);
        Game.Tap(Icon);
        Game.Step(2);
        Assert.Contains(ShownTexts(), text => text == Mod.ObjectPool.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private static int PooledObjects() => Mod.ObjectPool.ObjectPools.Sum(pool => pool.Count);

    private static IEnumerable<string> ShownTexts() => Scenes.FindAll<Text>()
        .Where(text => text.IsRunning && text.Transform.IsWithin(Mod.Debugger.Transform))
        .Select(text => text.Content);
}
