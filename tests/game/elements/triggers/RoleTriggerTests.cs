namespace Veloria.Tests.Game;

/// <summary>The triggers that set the role alight, blow it sideways or hang effects on it.</summary>
public sealed class RoleTriggerTests : ElementTest
{
    public RoleTriggerTests()
    {
        var at = Role.Transform;
        Role.BodyPart = new(at, at, at, at, at, at, at, at, at, at);
    }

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

        line.TriggerEnter(Role);
        line.TriggerEnter(Role);
        Place<WindCloseTrigger>().TriggerEnter(Role);

        Assert.Equal(["2", "2", "calm"], heard);
    }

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
        creeper.Initialize();

        RunTo(roleZ, creeper);

        Assert.Equal(fade, creeper.creeperMat!.GetFloat(CreeperTrigger.FadeProperty), 0.001f);
    }
}
