namespace Veloria.Tests.Game;

public sealed class GameEventTests : ModuleTest
{
    public GameEventTests() => Launch();

    [Fact]
    public void Every_event_class_has_an_id_of_its_own_and_can_be_delivered_unfilled()
    {
        var events = typeof(Director).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(EventArgs)) && !type.IsAbstract)
            .Select(type => (EventArgs)Activator.CreateInstance(type)!)
            .ToList();

        Assert.NotEmpty(events);
        Assert.Distinct(events.Select(args => args.Id));
        events.ForEach(args => Mod.Event.FireNow(this, args));
    }

    [Fact]
    public void A_sender_that_fills_nothing_does_not_inherit_the_last_senders_values()
    {
        Assert.True(Reused(new GamePauseEventArgs().Initialize(false)).IsShowPauseForm);
        Assert.False(Reused(GameOriginRebirthResetEventArgs.Make(true)).CheckFreeBuff);
        var fade = Reused(new BackMusicFadeOutEventArgs().Initialize(5, 6, 7, 8));
        Assert.Equal((0f, 1f, 1f, 0f), (fade.DelayTime, fade.FadeOutTime, fade.BeginVolume, fade.EndVolume));
    }

    [Fact]
    public void Events_copy_the_senders_data_except_for_finished_missions_whose_list_they_empty()
    {
        List<int> ids = [3, 4];
        var follow = new FollowData { m_followSpeed = 2 };
        var instruments = Listen((InstrumentPropertyChangeEventArgs args) => args.InstrumentIds.ToArray());
        var speeds = Listen((FollowOpenEventArgs args) => args.m_followData!.m_followSpeed);

        Mod.Event.Fire(this, new InstrumentPropertyChangeEventArgs().Initialize(ids, InstrumentPropertyType.LEVEL));
        Mod.Event.Fire(this, new FollowOpenEventArgs().Initialize(follow));
        ids.Add(5);
        follow.m_followSpeed = 9;
        Step();
        Assert.Equal([3, 4], instruments.Single());
        Assert.Equal([2f], speeds);
        Assert.Equal([3, 4, 5], ids);

        Mod.Event.FireNow(this, new MessionFinishedEventArgs().Initialize(ids));
        Assert.Empty(ids);
    }

    private T Reused<T>(T args) where T : EventArgs, new()
    {
        Mod.Event.FireNow(this, args);
        Assert.Same(args, Mod.Reference.Acquire<T>());
        return args;
    }
}
