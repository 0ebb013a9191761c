/*
 * Checks tweens by running the world for set times and comparing the box with values worked out
 * from the easing curve. Most tests leave the ease at its default, which follows OutQuad: halfway
 * through its time a tween has covered 0.75 of its way. xUnit makes a new instance for each test,
 * so the box and the completion count start afresh.
 */
namespace Veloria.Tests.Engine;

public sealed class TweenTests : WorldTest
{
    private readonly Transform _box;
    private int _completions;

    public TweenTests() => _box = new SceneObject("box").Transform;

    /// <summary>
    /// OutQuad at 0.5 is 1 - 0.5 * 0.5 = 0.75, and InExpo at 0.8 is 2 to the power of -2. OutBack
    /// passes its goal, hence 1.1. OutBounce first lands at 4/11 and is at the top of its first
    /// rebound, 0.75, at 6/11.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InExpo, 0.8f, 0.25f)]
    [InlineData(Ease.OutBack, 0.58f, 1.1f)]
    [InlineData(Ease.OutBounce, 4f / 11, 1f)]
    [InlineData(Ease.OutBounce, 6f / 11, 0.75f)]
    public void Eases_follow_their_curves(Ease ease, float time, float expected) =>
        Assert.Equal(expected, ease.At(time), 1e-3f);

    [Fact]
    public void A_tween_starts_from_the_value_after_its_delay_and_completes_once()
    {
        var tween = _box.TweenLocalY(10, 1).WithDelay(0.5f).OnComplete(Count);
        // Set after the tween was made, so it must not change that tween's curve.
        Tween.DefaultEase = Ease.Linear;
        RunFor(0.25f);
        _box.LocalPosition = new Vector3(3, 2, 0);
        _box.SceneObject.SetActive(false);

        RunFor(0.75f);
        // One second less the delay is half the duration: 2 + 8 * 0.75 = 8, counted from the Y set
        // during the delay. A linear ease would give 6. The inactive object does not hold the
        // tween up.
        AssertNear(new Vector3(3, 8, 0), _box.LocalPosition);
        RunFor(2);
        Assert.Equal((10, 1, false), (_box.LocalPosition.Y, _completions, tween.IsAlive));
    }

    [Fact]
    public void Killing_a_tween_or_destroying_its_target_never_completes_it()
    {
        var other = new SceneObject("other");
        _box.TweenScale(2, 1).OnComplete(Count);
        other.Transform.TweenScale(2, 1).OnComplete(Count);
        RunFor(0.5f);

        Tween.KillAll(_box);
        other.Destroy();
        RunFor(1);

        Assert.Equal(0, _completions);
        // Both tweens stopped at 1 + 0.75, and the killed one neither jumps to its end nor goes
        // back.
        AssertNear(new Vector3(1.75f), _box.LocalScale);
    }

    [Fact]
    public void A_chain_of_zero_length_tweens_takes_one_link_a_frame()
    {
        // The box is already at zero, so at any speed the way takes no time. Each completion
        // starts the next tween, which would never end within a single frame.
        void Wander() => _box.TweenLocalPosition(Vector3.Zero, 5).SpeedBased().OnComplete(() => { Count(); Wander(); });

        Wander();
        Assert.Equal(0, _completions);
        Step(3);
        Assert.Equal(3, _completions);
    }

    [Fact]
    public void Speed_yoyo_pause_and_time_scale_set_the_pace()
    {
        var tween = _box.TweenLocalX(4, 2).SpeedBased().WithEase(Ease.Linear).WithLoops(Tween.Forever, TweenLoop.Yoyo);
        RunFor(2.5f);
        // A way of 4 at speed 2 takes 2 seconds, so after 2.5 the box is half a second into its
        // return: 4 - 1 = 3.
        Assert.Equal(3, _box.LocalPosition.X, 1e-3f);

        tween.TogglePause();
        RunFor(1);
        tween.TogglePause();
        Clock.Scale = 0.5f;
        RunFor(4);
        // The paused second does not count, and 4 seconds at half scale add 2. At 4.5 seconds the
        // box has been back at 0 and is half a second out again.
        Assert.Equal(1, _box.LocalPosition.X, 1e-3f);
    }

    [Fact]
    public void A_sequence_plays_its_parts_in_turn_in_every_loop()
    {
        var seen = new List<float>();
        Tween.Sequence()
            .AppendCallback(Count)
            .Append(_box.TweenLocalX(1, 0.11f))
            .AppendCallback(() => seen.Add(_box.LocalPosition.X))
            .AppendInterval(0.1f)
            .Append(_box.TweenLocalX(5, 0.1f))
            .Join(_box.TweenScale(2, 0.05f))
            .AppendCallback(() => seen.Add(_box.LocalPosition.X + _box.LocalScale.X))
            .WithLoops(2);

        RunFor(1);

        // The second callback sees X at 5 and the joined scale at 2, which makes 7. A loop lasts
        // 0.31 seconds, so both fit into the one run.
        Assert.Equal([1, 7, 1, 7], seen);
        Assert.Equal(2, _completions);
    }

    [Fact]
    public void A_jump_arcs_and_a_kept_punch_returns_and_can_be_restarted()
    {
        _box.TweenJump(new Vector3(2, 0, 0), height: 3, jumps: 1, duration: 1);
        var punch = _box.TweenPunchScale(new Vector3(0.1f), 0.5f, vibrato: 1).KeepAlive();
        RunFor(0.5f);
        AssertNear(new Vector3(1, 3, 0), _box.Position);

        RunFor(1);
        // The punch is over but kept alive, which is what lets it be restarted below.
        Assert.Equal((new Vector3(2, 0, 0), Vector3.One, false), (_box.Position, _box.LocalScale, punch.IsPlaying));
        punch.Restart();
        RunFor(0.25f);
        AssertNear(new Vector3(1.1f), _box.LocalScale);
    }

    [Fact]
    public void A_throwing_tween_is_logged_and_the_others_go_on()
    {
        double gold = 0;
        Tween.Float(0, 1, 1, _ => throw new InvalidOperationException("broken"));
        Tween.Double(0, 123_456_789_012, 0.1f, value => gold = value);

        RunFor(0.2f);

        // Several frames have passed, so a tween that throws is logged once and not in every
        // frame.
        Assert.Single(Logged);
        ExpectLogged("broken");
        // A float cannot hold this number exactly, so equality shows that the value stays a double
        // all the way.
        Assert.Equal(123_456_789_012, gold);
    }

    [Fact]
    public void An_authored_tween_waits_then_plays_both_ways_again_and_again()
    {
        var slide = _box.SceneObject.AddComponent<TweenPlayer>();
        (slide.To, slide.Duration) = (new Vector3(0, 350, 0), 0.5f);
        slide.Rebuild();
        slide.Tween.OnComplete(Count);
        RunFor(1);
        Assert.Equal(0, _box.LocalPosition.Y);

        foreach (var (play, endY) in new (Action, float)[]
            { (slide.PlayForward, 350), (slide.PlayBackward, 0), (slide.PlayForward, 350), (slide.Restart, 350) })
        {
            play();
            RunFor(0.25f);
            // Halfway in time the curve stands at 0.75 * 350 = 262.5 in both directions, since
            // playing backward runs the same curve in reverse.
            Assert.Equal(262.5f, _box.LocalPosition.Y, 0.1f);
            RunFor(0.5f);
            Assert.Equal(endY, _box.LocalPosition.Y);
        }

        // Four plays give three completions: arriving back at the start does not count as one.
        Assert.Equal(3, _completions);
    }

    [Fact]
    public void An_authored_fade_can_play_by_itself_and_restart_from_its_own_completion()
    {
        var group = _box.SceneObject.AddComponent<CanvasGroup>();
        var fade = _box.SceneObject.AddComponent<TweenPlayer>();
        (fade.Kind, fade.Duration, fade.AutoPlay) = (TweenKind.Alpha, 0.2f, true);
        fade.Tween.OnComplete(() =>
        {
            // Restarts the tween from within its own callback twice. The third completion leaves
            // it at rest, with alpha at 0.
            if (++_completions < 3)
                fade.Restart();
        });

        RunFor(1);

        Assert.Equal((3, 0), (_completions, group.Alpha));
    }

    private void Count() => _completions++;
}
