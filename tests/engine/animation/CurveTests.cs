/*
 * Pins the values that a keyed curve gives between, at and beyond its keys, where a pair is joined
 * by the ease of its later key or, if that inherits, by the curve's own.
 */
namespace Veloria.Tests.Engine;

public sealed class CurveTests
{
    /// <summary>
    /// Halfway in time from 2 to 6, In has covered a quarter of the way: 2 + 0.25 × 4 = 3.
    /// Overshoot is already past 6 there.
    /// </summary>
    [Theory]
    [InlineData(KeyEase.Inherit, -5, 2)]
    [InlineData(KeyEase.Inherit, 9, 6)]
    [InlineData(KeyEase.Inherit, 1.5f, 3)]
    [InlineData(KeyEase.In, 2, 3)]
    [InlineData(KeyEase.Out, 2, 5)]
    [InlineData(KeyEase.InOut, 1.5f, 2.625f)]
    [InlineData(KeyEase.Overshoot, 2, 6.35f)]
    [InlineData(KeyEase.Hold, 2.99f, 2)]
    [InlineData(KeyEase.Hold, 3, 6)]
    public void A_key_is_reached_by_its_ease_and_the_ends_are_held(KeyEase ease, float time, float expected) =>
        Assert.Equal(expected, new Curve { Keys = [new(1, 2), new(3, 6, ease)] }.Evaluate(time), 1e-3f);

    [Fact]
    public void A_curve_travels_through_json()
    {
        var curve = new Curve { Keys = [new(1, 2), new(3, 6, KeyEase.In)] };
        Assert.Equal(3, RecordJson.Read<Curve>(RecordJson.Write(curve))!.Evaluate(2));
    }

    [Fact]
    public void A_smooth_curve_flows_through_its_keys_without_swinging_past_them()
    {
        CurveKey[] keys = [new(0, 0), new(1, 1), new(2, 2), new(2.2f, 9), new(4, 9)];
        var curve = new Curve { Ease = KeyEase.Smooth, Keys = keys };

        Assert.Equal(1, (curve.Evaluate(1.001f) - curve.Evaluate(0.999f)) / 0.002f, 0.01f);
        float[] values = [.. Enumerable.Range(0, 400).Select(i => curve.Evaluate(i / 100f))];
        // Sorting changes nothing only if the values never fall, so a swing above 9 after the
        // steep climb would show.
        Assert.Equal(values.Order(), values);
    }
}
