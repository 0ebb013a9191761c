/*
 * Tests the triggers that act on the role itself or answer its death: fire and water, wind, a
 * fading creeper, black sand and a falling tree. Some are driven by touch and by moving the role
 * with RunTo, others by firing a game event at a chosen position. Results are read from
 * Role.Calls, from the events heard, or from the state of the element's model. Where a trigger
 * needs a renderer or a clip player, the test adds it and then initializes the element again.
 */
namespace Veloria.Tests.Game;

/// <summary>The triggers that set the role alight, blow it sideways or hang effects on it.</summary>
public sealed class RoleTriggerTests : ElementTest
{
    public RoleTriggerTests()
    {
        var at = Role.Transform;
        // The ten body parts share the role's own transform, so effects hung on any of them have
        // somewhere to go without a full model.
        Role.BodyPart = new(at, at, at, at, at, at, at, at, at, at);
    }

    /// <summary>
    /// The loop ends at 24, so water at 25 is never touched and the role burns until it crashes.
    /// Water at 12 comes before the crash distance and leaves no call. The exact match also shows
    /// that the crash comes once, though the role runs on after it.
    /// </summary>
    [Theory]
    [InlineData(1, 25, "crash")]
    [InlineData(1, 12, "")]
    public void A_burning_role_crashes_at_the_fires_distance_unless_its_group_puts_it_out(
        int outGroup, float outAt, string calls)
    {
        var fire = Place<RoleOnFireTrigger>(RoleOnFireTrigger.Data.DefaultValue, "onFire", "outFire");
        var water = Place<RoleOutFireTrigger>(new RoleOutFireTrigger.Data { groupID = outGroup });
        fire.TriggerEnter(Role);

        for (var z = 1f; z <= 24; z++)
        {
            if (z == outAt)
                water.TriggerEnter(Role);
            RunTo(z, fire);
        }

        Assert.Equal(calls, string.Join("; ", Role.Calls));
    }

    [Fact]
    public void Another_groups_water_does_not_save_the_role()
    {
        var fire = Place<RoleOnFireTrigger>(RoleOnFireTrigger.Data.DefaultValue, "onFire", "outFire");
        Place<RoleOutFireTrigger>(new RoleOutFireTrigger.Data { groupID = 2 }).TriggerEnter(Role);
        fire.TriggerEnter(Role);

        RunTo(1, fire);
        RunTo(20, fire);

        Assert.Equal(["crash"], Role.Calls);
    }

    [Fact]
    public void A_run_after_a_death_on_fire_starts_with_the_fire_out()
    {
        var fire = Place<RoleOnFireTrigger>(RoleOnFireTrigger.Data.DefaultValue, "onFire", "outFire");
        fire.TriggerEnter(Role);
        RunTo(1, fire);
        // Dying must not leave the fire burning: after a reset and a fresh start, running to 25,
        // well past where a burning role crashes, gives no call.
        fire.ResetElement();

        fire.Initialize();
        RunTo(25, fire);

        Assert.Equal((RoleOnFireTrigger.State.None, 0), (fire.mState, Role.Calls.Count));
    }

    [Fact]
    public void A_role_revived_while_burning_burns_on()
    {
        var fire = Place<RoleOnFireTrigger>(RoleOnFireTrigger.Data.DefaultValue, "onFire", "outFire");
        fire.TriggerEnter(Role);
        RunTo(5, fire);

        // The revive comes at 5, before the crash, so the crash by 20 shows that the burning state
        // was restored along with the element.
        Revive(fire);
        RunTo(20, fire);

        Assert.Equal(["crash"], Role.Calls);
    }

    [Fact]
    public void Each_touch_of_a_wind_line_blows_the_same_wind_and_the_calm_line_ends_it()
    {
        var wind = new WindOpenTrigger.WindData { m_isRightWind = true, m_windIntensity = 2, m_windResistance = 4 };
        List<string> heard = [];
        Mod.Event.Subscribe(
            WindOpenEventArgs.EventId, (_, e) => heard.Add($"{((WindOpenEventArgs)e).m_windData.m_windIntensity}"));
        Mod.Event.Subscribe(WindCloseEventArgs.EventId, (_, _) => heard.Add("calm"));
        var line = Place<WindOpenTrigger>(wind);

        // The wind line has no one-time guard, so two touches raise two events with the same data.
        line.TriggerEnter(Role);
        line.TriggerEnter(Role);
        Place<WindCloseTrigger>().TriggerEnter(Role);

        Assert.Equal(["2", "2", "calm"], heard);
    }

    /// <summary>
    /// The fade is (z - BeginDistance) / MoveDistance held between 0 and 1: at 7 it is (7 - 2) / 10
    /// = 0.5, and at 20 the raw 1.8 is cut to 1.
    /// </summary>
    [Theory]
    [InlineData(-5, 0)]
    [InlineData(2, 0)]
    [InlineData(7, 0.5f)]
    [InlineData(20, 1)]
    public void A_creeper_fades_in_over_its_distance(float roleZ, float fade)
    {
        var creeper = Place<CreeperTrigger>(
            new CreeperTrigger.TriggerData { BeginDistance = 2, MoveDistance = 10, SpeedScaler = 1 }, "model");
        creeper.Transform.Find("model")!.SceneObject.AddComponent<MeshRenderer>().SharedMaterial = new(Shading.Lit);
        // The renderer has to be there before this call, so that creeperMat can be found.
        creeper.Initialize();

        RunTo(roleZ, creeper);

        Assert.Equal(fade, creeper.creeperMat!.GetFloat(CreeperTrigger.FadeProperty), 0.001f);
    }

    /// <summary>
    /// The distance is signed: -8 is larger than 5 in size and still sinks, while 6 is past the
    /// limit and does not.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(-8, true)]
    [InlineData(6, false)]
    public void Black_sand_within_reach_turns_a_fall_into_a_sinking_where_the_role_fell(float roleZ, bool sinks)
    {
        var sand = Place<BlackSandTrigger>(
            new BlackSandTrigger.TriggerData { ValidDistance = 5 }, "model/BlackSand_Dead_2");
        var pit = sand.Transform.Find("model/BlackSand_Dead_2")!;
        sand.ResetElement();
        sand.anim = pit.SceneObject.AddComponent<ClipPlayer>();
        sand.Initialize();
        Role.Transform.SetPositionZ(roleZ);

        // The sand takes its place from the event, not from its own spot: the x of 1 and the y of
        // -2 are given only here.
        Mod.Event.FireNow(this, DropDieEventArgs.Make(new(1, -2, roleZ)));

        Assert.Equal((sinks, sinks), (Role.IfSpecialDie, pit.SceneObject.IsActive));
        Assert.Equal(sinks ? new Vector3(1, -2, roleZ) : Vector3.Zero, sand.Position);
    }

    /// <summary>
    /// The role must be past the tree, so 0 fails, and the limit itself still counts, so 6 passes.
    /// A crash is ignored even at 3, within reach.
    /// </summary>
    [Theory]
    [InlineData(GameFailEventArgs.GameFailType.Special, 6, true)]
    [InlineData(GameFailEventArgs.GameFailType.Special, 0, false)]
    [InlineData(GameFailEventArgs.GameFailType.Crash, 3, false)]
    public void A_tree_falls_only_on_a_special_death_past_it_and_within_reach(
        GameFailEventArgs.GameFailType failure, float roleZ, bool falls)
    {
        var tree = Place<TreeKillTrigger>(new TreeKillTrigger.TriggerData { ValidDistance = 6 }, "tree");
        tree.ResetElement();
        tree.anim = tree.Transform.Find("tree")!.SceneObject.AddComponent<ClipPlayer>();
        tree.Initialize();
        Role.Transform.SetPositionZ(roleZ);

        Mod.Event.FireNow(this, GameFailEventArgs.Make(failure, new(0, 0, roleZ)));

        Assert.Equal(falls, tree.anim.SceneObject.IsActive);
        // Reset hides the tree and puts it back at its place, and it must also stop listening: the
        // same failure fired again changes nothing.
        tree.ResetElement();
        Mod.Event.FireNow(this, GameFailEventArgs.Make(failure, new(0, 0, roleZ)));
        Assert.Equal((false, Vector3.Zero), (tree.anim.SceneObject.IsActive, tree.Position));
    }
}
