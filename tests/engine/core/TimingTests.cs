/*
 * Checks routines, delayed calls, clocks and pointer input by stepping a world through frames of
 * known length. Mark notes the frame in which something happened, so an expected "next@1" pins
 * both order and time. The routines and calls belong to a component on a host object and end when
 * it is switched off or destroyed.
 */
namespace Veloria.Tests.Engine;

public sealed class TimingTests : WorldTest
{
    private readonly Component _host;
    private readonly List<string> _seen = [];

    public TimingTests() => _host = new SceneObject("host").AddComponent<HookProbe>();

    [Fact]
    public void A_routine_runs_at_once_and_then_keeps_each_wait()
    {
        IEnumerator Inner()
        {
            yield return Wait.Seconds(0.49f);
            Mark("scaled");
        }

        IEnumerator Outer()
        {
            Mark("begun");
            yield return null;
            Mark("next");
            yield return Wait.EndOfFrame;
            Mark("end");
            yield return Inner();
            yield return Wait.RealSeconds(0.49f);
            Mark("real");
        }

        // At half speed 0.49 s of game time takes 0.98 s, or 59 frames, from 1 to 60. The real
        // wait ignores the scale and takes 30 more, to 90.
        Clock.Scale = 0.5f;
        _host.StartRoutine(Outer());
        RunFor(2f);

        Assert.Equal(["begun@0", "next@1", "end@1", "scaled@60", "real@90"], _seen);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_routine_stopped_from_inside_cleans_up_and_goes_no_further(bool byDeactivation)
    {
        // The routine is stopped while its own code is running, so it goes on to the next yield.
        // Its finally block can run only then, still in frame 1.
        IEnumerator Body()
        {
            try
            {
                yield return null;
                if (byDeactivation)
                    _host.SceneObject.SetActive(false);
                else
                    _host.StopRoutines();
                yield return null;
                Mark("unreachable");
            }
            finally
            {
                Mark("cleaned");
            }
        }

        _host.StartRoutine(Body());
        Step(5);

        Assert.Equal(["cleaned@1"], _seen);
    }

    [Fact]
    public void Calls_repeat_at_their_rate_until_cancelled_or_their_owner_is_gone()
    {
        int ticks = 0;
        void Tick() => ticks++;
        _host.CallRepeatedly(0f, 0.02f, Tick);
        _host.CallAfter(3f, () => Mark("too late"));

        // Calls fall due at 0, 0.02 and so on up to 0.98, which makes 50, although frames of 1/60
        // s do not line up with them.
        RunFor(0.99f);
        _host.CancelCalls(Tick);
        RunFor(1f);
        // The call due at 3 s would come during the last run if its owner were not destroyed at
        // about 2 s.
        _host.Destroy();
        RunFor(2f);

        Assert.Equal(50, ticks);
        Assert.Empty(_seen);
    }

    [Fact]
    public void A_stall_passes_on_the_real_clock_only()
    {
        var before = Clock.UtcNow;

        World.Step(5f);

        // The game sees at most 1/30 s of the stall, while the real clock takes in the whole 5 s.
        Assert.Equal(1f / 30f, Clock.Delta);
        Assert.Equal(TimeSpan.FromSeconds(5), Clock.UtcNow - before);
    }

    [Fact]
    public void A_click_shorter_than_a_frame_is_seen_where_it_happened()
    {
        World.Input.MovePointer(new Vector2(10, 20));
        World.Input.SetPointerDown(true);
        World.Input.SetPointerDown(false);
        // The pointer has moved on before the frame begins, yet the press and, one step later, the
        // release have to report (10, 20).
        World.Input.MovePointer(new Vector2(500, 500));

        Step();
        Assert.Equal((true, new Vector2(10, 20)), (Input.PointerPressed, Input.PointerPosition));
        Step();
        Assert.Equal((true, new Vector2(10, 20)), (Input.PointerReleased, Input.PointerPosition));
    }

    private void Mark(string what) => _seen.Add($"{what}@{Clock.FrameCount}");
}
