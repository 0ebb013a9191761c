using System.Reflection;

namespace Veloria.Tests.Framework;

public sealed class ModTests : ModuleTest
{
    private readonly List<string> _calls = [];

    private sealed class Probe : ModBase
    {
        public Action Called { get; set; } = () => { };

        protected override void OnCreate() { }

        internal override void OnInit() => Called();

        internal override void OnTick(float elapseSeconds, float realElapseSeconds) => Called();

        internal override void OnExit() => Called();
    }

    [Fact]
    public void Modules_start_tick_and_end_in_their_orders_and_a_destroyed_one_is_skipped()
    {
        var probes = FillSlotsWithProbes();
        Mod.InitEx += () => _calls.Add("InitEx");

        Assert.Equal(
            "Reference Setting Event Network Download WebRequest ObjectPool Resource Config DataTable Localization "
            + "Fsm Entity Scene UI Sound Procedure Debugger Core InitEx",
            CallsOf(Mod.Init));
        Assert.Equal(
            "Event Network Download WebRequest Resource Config DataTable Localization Fsm Entity Scene UI Sound "
            + "ObjectPool Setting Reference Debugger Procedure",
            CallsOf(() => Mod.Tick(0, 0)));

        probes["Sound"].DestroyNow();
        Assert.Equal(
            "Procedure Debugger Network Download WebRequest UI Entity Scene Fsm Localization DataTable Config "
            + "Resource Event ObjectPool Setting Reference Core",
            CallsOf(Mod.Exit));
        Assert.Empty(CallsOf(() => Mod.Tick(0, 0)));
    }

    [Fact]
    public void Shutdown_quits_without_ending_the_modules()
    {
        FillSlotsWithProbes();
        Assert.Empty(CallsOf(Mod.Shutdown));
        Assert.True(App.State.QuitRequested);
    }

    [Fact]
    public void Shutdown_is_ignored_after_a_reboot()
    {
        Mod.Reboot();
        Mod.Shutdown();
        Assert.False(App.State.QuitRequested);
    }

    [Fact]
    public void Pausing_stops_game_time_and_resuming_restores_the_speed()
    {
        Add<CoreMod>(("_speed", 2f));
        Launch();
        Mod.Core.Pause();
        Mod.Core.Pause();
        Assert.Equal(0, Clock.Scale);
        Mod.Core.Resume();
        Assert.Equal(2, Clock.Scale);
        Mod.Core.Speed = -3;
        Assert.Equal((0, true), (Clock.Scale, Mod.Core.IsPaused));
    }

    [Theory]
    [InlineData(false, "warning")]
    [InlineData(true, "info warning")]
    public void Only_a_development_build_logs_information(bool development, string expected)
    {
        Restart(new WorldOptions { IsDevelopmentBuild = development });
        Launch();
        Log.Info("info");
        Log.Warning("warning");
        Mod.Core.EnableLog = false;
        Log.Exception(new InvalidOperationException());
        Assert.Equal(expected, string.Join(' ', Logged.Select(entry => entry.Message)));
    }

    [Theory]
    [InlineData("No.Such.Procedure", "Can not find procedure type 'No.Such.Procedure'.")]
    [InlineData("Foundation.Procedure", "Can not create procedure instance 'Foundation.Procedure'.")]
    [InlineData(null, "Entrance procedure is invalid.")]
    public void A_wrong_list_of_procedures_makes_no_machine(string? name, string message)
    {
        Add<ProcedureMod>(("_availableTypeNames", name is null ? [] : new[] { name }));
        Launch();
        Step();
        ExpectLogged(message);
        Assert.Equal(0, Mod.Fsm.Count);
        Assert.Null(Mod.Procedure.Current);
        ExpectLogged("You must initialize procedure first.");
    }

    private string CallsOf(Action pass)
    {
        _calls.Clear();
        pass();
        return string.Join(' ', _calls);
    }

    // The modules are sealed, so the stand-ins go in behind the typed properties.
    private Dictionary<string, Probe> FillSlotsWithProbes()
    {
        const BindingFlags hidden = BindingFlags.NonPublic | BindingFlags.Static;
        var slots = (ModBase?[])typeof(Mod).GetField("Slots", hidden)!.GetValue(null)!;
        var probes = Enum.GetNames(typeof(Mod).GetNestedType("Slot", hidden)!).ToDictionary(
            name => name,
            name => new SceneObject(name).AddComponent<Probe>(probe => probe.Called = () => _calls.Add(name)));
        probes.Values.ToArray().CopyTo(slots, 0);
        return probes;
    }
}
