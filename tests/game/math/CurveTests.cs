/*
 * Pins easing curves, wave shapes, a frame timer and distance triggers to worked values. Easings
 * and shapes are plain calls compared with set numbers. EasingVector3ByDistance and DistancSensore
 * are fed an ordered list of distances through one instance, because what they report can depend
 * on the distances before.
 */
using static VL2.FloatAnim;

namespace Veloria.Tests.Game;

public sealed class CurveTests : WorldTest
{
    [Fact]
    public void Every_easing_runs_from_end_to_end()
    {
        Assert.All(Enum.GetValues<EaseType>(), kind => Assert.Equal(
            (3f, 7f), (Easing.EasingFloat(0, 3, 7, 2, kind), Easing.EasingFloat(2, 3, 7, 2, kind))));
        // Each defined kind gives 3 at time 0, so 19 is none of them; it yields 4, which equals 7
        // - 3.
        Assert.Equal(4, Easing.EasingFloat(0, 3, 7, 1, (EaseType)19));
    }

    [Theory]
    [InlineData(EaseType.OutElasticSmall, 0.2f, 1.16896f, 1f)]
    [InlineData(EaseType.BackInCubic, 0.5f, -0.25f, 0f)]
    [InlineData(EaseType.InOutCubic, 0.25f, 0.15625f, 0.15625f)]
    public void A_float_overshoots_but_a_position_is_cut(EaseType kind, float t, float eased, float cut)
    {
        Assert.Equal(eased, Easing.EasingFloat(t, 0, 1, 1, kind), 1e-5f);
        Assert.Equal(cut, Easing.EasingVector3(t, Vector3.Zero, Vector3.One, 1, kind).X, 1e-5f);
    }

    /// <summary>
    /// PingPong splits the end distance into round trips: 8 over a count of 2 is 4 a trip, so
    /// distance 2 is the top and 3 is half way down. A count of 0 gives one trip of 8. With an end
    /// of 0, Once is complete from distance 0 on.
    /// </summary>
    [Theory]
    [InlineData(EaseProcess.Once, 1, 8f, new[] { 0, 0, 0.25f, 0.375f, 0.5f, 1, 1 })]
    [InlineData(EaseProcess.Once, 1, 0f, new[] { 0f, 1, 1, 1, 1, 1, 1 })]
    [InlineData(EaseProcess.PingPong, 2, 8f, new[] { 0, 0, 1, 0.5f, 0, 0, 0 })]
    [InlineData(EaseProcess.PingPong, 0, 8f, new[] { 0, 0, 0.5f, 0.75f, 1, 0, 0 })]
    public void Distance_drives_an_easing(EaseProcess process, int cycles, float end, float[] expected)
    {
        var easer = new EasingVector3ByDistance(
            new() { m_to = Vector3.One, m_endDistance = end, m_easeProcess = process, m_pingPongCount = cycles });
        Assert.Equal(expected, new[] { -1f, 0, 2, 3, 4, 8, 9 }.Select(distance => easer.Run(distance).X));
        // Assert.Equal has run the lazy Select to its end by now, so the last distance was 9,
        // beyond the end.
        Assert.False(easer.IsPlaying);
    }

    /// <summary>
    /// PulseWeighted peaks at its second argument: with 0.25, the point 0.625 is midway from the
    /// peak to 1 and gives 0.5.
    /// </summary>
    [Fact]
    public void Shaping_functions_pass_through_their_landmarks()
    {
        (float Expected, float Actual)[] landmarks =
        [
            (0.70711f, Smooth(0.5f)), (0.5f, Smooth(0.5f, true, true)), (0.875f, PowerSmooth(0.75f, true, true, 2)),
            (0.5f, Wave01(0.25f)), (0.75f, Wave01(0.5f, 2, 2)), (1, Wave11(0.25f)), (3, Wave(0.4f, 3, 3)),
            (10, Wave(0.25f, 10, 5, 7.5f)), (0.1f, Wave(0, 0.1f, 0.7f, 0.1f)),
            (-0.5f, WaveSmoothed(1.25f)), (-0.70711f, WaveSmoothed(1.25f, true)), (0.75f, SteppedWave01(0.75f, 2)),
            (0.35355f, Ribbon(1.25f, 1.5f)), (1, Ribbon(1)), (1, Blip(1.25f, 1)), (0, Blip(0.75f, 1)),
            (1, PulseWeighted(0.25f, 0.25f)), (0.5f, PulseWeighted(0.625f, 0.25f)),
            (0.5f, PulseWeighted(0.375f, 0.75f)),
            (1.5f, Overshoot(0.7f, 1.5f, 0.7f)), (1, Overshoot(1, 1.5f, 0.7f)),
            (0, Impact(0)), (0.75f, Impact(0.75f)), (0.75f, ImpactEarly(0.625f, 9)), (1, ImpactLate(1)),
        ];
        Assert.All(landmarks, point => Assert.Equal(point.Expected, point.Actual, 1e-4f));
    }

    [Fact]
    public void A_timer_counts_down_by_the_frame_and_stops_at_zero()
    {
        Step();
        float timer = 1.5f * FrameSeconds;
        // Each call takes one frame off the timer: 1.5 frames become 0.5, and 1 - 0.5 / 2 is 0.75.
        // The second call would reach -0.5 and stops at 0.
        Assert.False(AnimElapsed(ref timer, 2 * FrameSeconds, out float percent));
        Assert.Equal(0.75f, percent, 1e-4f);
        Assert.True(AnimElapsed(ref timer, 2 * FrameSeconds, out percent, inversePercent: true));
        Assert.Equal((0f, 0f), (timer, percent));
    }

    /// <summary>
    /// Both bounds count as inside, so 0 and 10 fire under Continued. Run is bound to one sensor
    /// for the whole list, which is how Once stays silent after its first hit.
    /// </summary>
    [Theory]
    [InlineData(DistancSensore.DistancSensoreType.Once, new[] { false, true, false, false, false })]
    [InlineData(DistancSensore.DistancSensoreType.Continued, new[] { false, true, true, false, true })]
    public void A_sensor_fires_once_or_all_the_while(DistancSensore.DistancSensoreType type, bool[] fired) =>
        Assert.Equal(fired, new[] { -1f, 0, 10, 11, 5 }.Select(new DistancSensore(0, 10, type).Run).ToArray());
}
