namespace Veloria.Tests.Framework;

public sealed class EventTests : ModuleTest
{
    private sealed class Ping : EventArgs<Ping>
    {
        public int Number { get; private set; }

        public static Ping Make(int number)
        {
            var ping = Make();
            ping.Number = number;
            return ping;
        }
    }

    public EventTests() => Launch();

    [Fact]
    public void Queued_events_arrive_in_the_next_frame_with_those_that_their_handlers_fire()
    {
        var heard = Listen((Ping ping) => ping.Number);
        Mod.Event.Subscribe(Ping.EventId, (_, args) =>
        {
            if (args is not Ping { Number: 1 })
                return;
            Mod.Event.Fire(this, Ping.Make(4));
            Mod.Event.FireNow(this, Ping.Make(2));
        });
        Mod.Event.Fire(this, Ping.Make(1));
        Mod.Event.Fire(this, Ping.Make(3));
        Assert.Empty(heard);

        Step();
        Assert.Equal([1, 2, 3, 4], heard);
        Assert.Equal(0, Mod.Reference.ReferenceInfos.Single().UsingCount);
    }

    [Fact]
    public void A_handler_that_throws_costs_the_later_handlers_only_that_event()
    {
        Mod.Event.Subscribe(Ping.EventId, (_, args) => _ = 1 / ((Ping)args).Number);
        var heard = Listen((Ping ping) => ping.Number);
        Mod.Event.Fire(this, Ping.Make(0));
        Mod.Event.Fire(this, Ping.Make(1));
        Step();
        ExpectLogged(nameof(DivideByZeroException));
        Assert.Equal([1], heard);
    }

    [Theory]
    [InlineData(EventMode.Default, 1, "not allow multi-handler.|not allow no handler.")]
    [InlineData(EventMode.AllowMultiHandler | EventMode.AllowNoHandler, 1, "not allow duplicate handler.")]
    [InlineData(EventMode.AllowMultiHandler | EventMode.AllowDuplicateHandler, 3, "")]
    public void The_mode_decides_on_repeated_and_missing_handlers(EventMode mode, int expectedCalls, string warnings)
    {
        var pool = new EventPool<Ping>(mode);
        var calls = 0;
        void Count(object? sender, Ping ping) => calls++;

        pool.Subscribe(Ping.EventId, Count);
        pool.Subscribe(Ping.EventId, Count);
        pool.FireNow(this, Ping.Make(1));
        pool.Unsubscribe(Ping.EventId, Count);
        pool.FireNow(this, Ping.Make(2));

        Assert.Equal(expectedCalls, calls);
        Assert.Equal(warnings, string.Join('|', Logged.Select(entry => entry.Message.Split("' ")[1])));
    }

    [Fact]
    public void A_record_given_back_twice_is_handed_out_once()
    {
        EventArgs ping = Ping.Make(1);
        Mod.Reference.Recycle(ping);
        Mod.Reference.Recycle(ping);
        Assert.Same(ping, Ping.Make(2));
        Assert.NotSame(ping, Ping.Make(3));

        Mod.Reference.Add<Ping>(2);
        Mod.Reference.Remove<Ping>(5);
        Assert.Equal(new ReferenceInfo(typeof(Ping), 0, 2, 3, 1, 4, 2), Mod.Reference.ReferenceInfos.Single());
    }

    [Fact]
    public void A_steady_flow_of_events_allocates_nothing()
    {
        Mod.Event.Subscribe(Ping.EventId, (_, _) => { });
        void OneFrame()
        {
            Mod.Event.Fire(this, Ping.Make(1));
            Mod.Tick(FrameSeconds, FrameSeconds);
        }

        OneFrame();
        Assert.Equal(0, Garbage.Of(OneFrame));
    }
}
