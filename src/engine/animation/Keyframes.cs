namespace Veloria.Engine;

/// <summary>A value of up to four numbers at a moment.</summary>
internal interface IKeyframe
{
    float Time { get; }
    Vector4 Value { get; }
    KeyEase Ease { get; }
}

/// <summary>The interpolation that curves and clip tracks share.</summary>
internal static class Keyframes
{
    /// <summary>The value at a time, held before the first key and after the last. Keys are in order of time.</summary>
    public static Vector4 Sample<TKey>(ReadOnlySpan<TKey> keys, float time, KeyEase inherited)
        where TKey : struct, IKeyframe
    {
        if (keys.IsEmpty)
            return Vector4.Zero;

        int next = 0;
        while (next < keys.Length && keys[next].Time <= time)
            next++;
        if (next == 0 || next == keys.Length)
            return keys[Math.Max(next - 1, 0)].Value;

        TKey from = keys[next - 1], to = keys[next];
        float span = to.Time - from.Time;
        float t = (time - from.Time) / span;
        KeyEase ease = to.Ease == KeyEase.Inherit ? inherited : to.Ease;
        Vector4 value = from.Value + (to.Value - from.Value) * Weight(ease, t);
        if (ease == KeyEase.Smooth)
            value += (Slope(keys, next - 1) * (1 - t) - Slope(keys, next) * t) * (t * (1 - t) * span);
        return value;
    }

    private static float Weight(KeyEase ease, float t) => ease switch
    {
        KeyEase.In => Ease.InQuad.At(t),
        KeyEase.Out => Ease.OutQuad.At(t),
        KeyEase.InOut or KeyEase.Smooth => t * t * (3 - 2 * t),
        KeyEase.Overshoot => Ease.OutBack.At(t),
        KeyEase.Hold => 0,
        _ => t,
    };

    // The harmonic mean of the slopes on both sides keeps the spline within the range of its keys.
    private static Vector4 Slope<TKey>(ReadOnlySpan<TKey> keys, int index) where TKey : struct, IKeyframe
    {
        if (index == 0 || index == keys.Length - 1)
            return Vector4.Zero;

        Vector4 before = Secant(keys[index - 1], keys[index]), after = Secant(keys[index], keys[index + 1]);
        Vector4 product = before * after;
        Vector4 sameDirection = Vector4.GreaterThan(product, Vector4.Zero);
        return Vector4.ConditionalSelect(sameDirection, 2 * product / (before + after), Vector4.Zero);
    }

    private static Vector4 Secant<TKey>(TKey from, TKey to) where TKey : struct, IKeyframe =>
        to.Time > from.Time ? (to.Value - from.Value) / (to.Time - from.Time) : Vector4.Zero;
}
