namespace Veloria.Tests.Framework;

public sealed class SingletonTests : WorldTest
{
    private sealed class Found : MonoSingleton<Found>;

    private sealed class Made : My.Core.MonoSingleton<Made>;

    private sealed class Only : My.Core.Singleton<Only>;

    private static WorldCount s_visits;

    [Fact]
    public void A_component_singleton_outlasts_its_scene_until_it_is_destroyed()
    {
        Scenes.Active = Scenes.Create("Level");
        var (found, made) = (Found.Instacne, Made.Instance);
        Scenes.UnloadNow(Scenes.Active);
        Assert.Same(found, Found.Instacne);
        Assert.Same(made, Made.Instance);
        Assert.Equal("__Singleton__/__Made__", made.Transform.Path);

        Found.DestroyInstance();
        var successor = Found.Instacne;
        Step();
        Assert.False(found.Exists());
        Assert.Same(successor, Found.Instacne);
    }

    [Fact]
    public void A_second_instance_is_refused_but_a_new_world_gets_its_own()
    {
        var only = Only.Instance;
        Assert.Throws<InvalidOperationException>(() => new Only());
        Restart();
        Assert.NotSame(only, Only.Instance);
    }

    [Fact]
    public void A_static_count_lasts_for_its_game_and_the_next_one_starts_at_nothing()
    {
        s_visits.Value++;
        s_visits.Value++;
        Assert.Equal(2, s_visits.Value);
        Restart();
        Assert.Equal(0, s_visits.Value);
        s_visits.Value++;
        Assert.Equal(1, s_visits.Value);
    }
}
