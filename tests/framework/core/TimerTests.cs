/*
 * Checks the game's timers, priority queues and coroutine runners against simulated time. The
 * tests move the clock with Step, RunFor or World.Step; TimerHeap also needs a Tick before it acts
 * on the new time, while MonoTimer, CoroutineManager and CoTask are driven by the steps alone.
 * Callbacks count in _runs, which starts at zero because xUnit builds a new instance for each test
 * case.
 */
using CsCheck;

namespace Veloria.Tests.Framework;

public sealed class TimerTests : ModuleTest
{
    private int _runs;

    [Fact]
    public void The_heap_keeps_pace_with_real_time_over_frames_of_no_whole_milliseconds()
    {
        TimerHeap.Tick();
        TimerHeap.AddTimer(1000, 1000, () => _runs++);
        for (var frame = 0; frame <= 60 * 60; frame++)
        {
            Step();
            TimerHeap.Tick();
        }
        Assert.Equal(60, _runs);
    }

    [Fact]
    public void After_a_stall_a_timer_runs_for_every_missed_interval_unless_it_cancels_itself()
    {
        TimerHeap.Tick();
        var steady = TimerHeap.AddTimer(1000, 1000, () => _runs++);
        List<uint> timesLeft = [];
        // Declared before the call because the callback captures the variable; the id is in place
        // by the time Tick first runs the callback.
        uint quitter = 0;
        quitter = TimerHeap.AddTimer(0, 10, () =>
        {
            timesLeft.Add(TimerHeap.GetLeftTimeById(quitter));
            TimerHeap.DelTimer(quitter);
        });

        World.Step(3.5f);
        TimerHeap.Tick();
        // The steady timer runs for seconds 1, 2 and 3 of the 3.5. A due time lies one millisecond
        // past the sum, so the next is at 4001 and 4001 - 3500 leaves 501.
        Assert.Equal((3, 501u), (_runs, TimerHeap.GetLeftTimeById(steady)));
        Assert.Equal([0u], timesLeft);
    }

    [Fact]
    public void A_timer_due_beyond_fifty_days_waits_for_its_time()
    {
        TimerHeap.Tick();
        World.Step(2);
        TimerHeap.Tick();
        // The heap stands at 2000 ms, so the due time passes uint.MaxValue; a 32-bit sum would
        // wrap to about 1000, already past, and run the timer at once.
        var timer = TimerHeap.AddTimer(uint.MaxValue - 1000, 0, () => _runs++);

        TimerHeap.Tick();
        Assert.Equal((0, uint.MaxValue - 999), (_runs, TimerHeap.GetLeftTimeById(timer)));
    }

    [Fact]
    public void Both_queues_give_their_entries_in_order() => Gen.Int[0, 20].Array[0, 40].Sample(priorities =>
    {
        var keyed = new KeyedPriorityQueue<int, object, int>();
        var plain = new PriorityQueue<int>();
        foreach (var (key, priority) in priorities.Index())
        {
            keyed.Enqueue(key, priority, priority);
            plain.Push(priority);
        }
        // Takes out keys 0, 3, 6 and so on, so entries leave from inside the heap. Priorities [4,
        // 1, 3, 2] leave 1 and 3 in the keyed queue, which gives the lowest first; the plain one
        // gives 4, 3, 2, 1.
        for (var key = 0; key < priorities.Length; key += 3)
            Assert.Equal(priorities[key], keyed.Remove(key));

        var kept = priorities.Where((_, key) => key % 3 != 0).Order().ToArray();
        Assert.Equal(kept, kept.Select(_ => (int)keyed.Dequeue()!).ToArray());
        Assert.Equal(priorities.OrderDescending(), priorities.Select(_ => plain.Pop()).ToArray());
    });

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 1)]
    public void A_frame_timer_runs_while_the_game_is_paused(bool repeat, int expected)
    {
        Clock.Scale = 0;
        var timer = Started(repeat);
        RunFor(3.5f);
        Assert.Equal((expected, repeat), (_runs, timer.Enabled));
    }

    [Fact]
    public void A_handler_that_stops_its_timer_is_called_once()
    {
        var timer = Started(repeat: true);
        timer.Elapsed += timer.Stop;
        // Stopping raises Elapsed, which is the one run counted here; the handler's own nested
        // Stop must not raise it again.
        timer.Stop();
        RunFor(2);
        Assert.Equal(1, _runs);
    }

    [Fact]
    public void Frame_timers_end_with_their_scene_while_group_routines_go_on_until_their_group_is_stopped()
    {
        var frames = 0;
        IEnumerator CountFrames()
        {
            for (; ; frames++)
                yield return null;
        }

        Scenes.Active = Scenes.Create("Level");
        var timer = Started(repeat: true);
        CoroutineManager.CreateCoroutine(CoroutineManagerType.AUDIO, CountFrames());
        CoroutineManager.CreateCoroutine(CoroutineManagerType.TEMP, CountFrames());
        Scenes.UnloadNow(Scenes.Active);
        Assert.Equal((1, false), (_runs, timer.Enabled));

        Step();
        CoroutineManager.DestroyCoroutine(CoroutineManagerType.AUDIO);
        Step();
        CoroutineManager.DestroyAllCoroutine();
        Step();
        // Both routines count in the first step, only TEMP in the second and none in the third: 2
        // + 1 + 0. Reaching the first yield adds nothing, as frames++ runs on resuming.
        Assert.Equal(3, frames);
    }

    [Fact]
    public void A_task_waits_pauses_and_reports_its_cancellation()
    {
        IEnumerator Work()
        {
            for (_runs++; ; _runs++)
                yield return null;
        }

        List<bool> cancelled = [];
        var task = new CoTask(Work(), start: false);
        task.Finished += args => cancelled.Add(args.IsCanceled);
        task.StartAndWait(2);
        RunFor(1.9f);
        Assert.Equal(0, _runs);
        StepUntil(() => _runs == 1, maxFrames: 10);

        Assert.True(task.Pause(true));
        Step(5);
        Assert.True(task.Pause(false));
        Step();
        task.Cancel();
        Step(2);
        // One run after the wait and one after the pause; the five paused steps and the two after
        // Cancel add none.
        Assert.Equal(2, _runs);
        Assert.Equal([true], cancelled);
        Assert.False(task.Start());
    }

    private MonoTimer Started(bool repeat)
    {
        var timer = new MonoTimer(1, repeat);
        timer.Elapsed += () => _runs++;
        timer.Start();
        return timer;
    }
}
