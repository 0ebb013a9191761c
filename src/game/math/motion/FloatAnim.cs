using static VL2.MathUtils;

namespace VL2;

/// <summary>Shapes a linear progress or time into smoothed progress, waves, pulses and bounces.</summary>
public static partial class FloatAnim
{
    public const float Pi = MathUtils.Pi;
    public const float HalfPi = MathUtils.HalfPi;
    public const float TwoPi = MathUtils.TwoPi;
    public const float defaultReboundAmmount = 0.25f;

    /// <summary>Softens the chosen ends with a sine, on top of <c>PowerSmooth</c>.</summary>
    public static float Smooth(float value, bool smoothStart = false, bool smoothEnd = true, int power = 1)
    {
        float eased = PowerSmooth(value, smoothStart, smoothEnd, power);
        return (smoothStart, smoothEnd) switch
        {
            (true, true) => (Sin((eased - 0.5f) * Pi) + 1) / 2,
            (true, false) => Sin((eased - 1) * HalfPi) + 1,
            (false, true) => Sin(eased * HalfPi),
            _ => eased,
        };
    }

    public static float PowerSmooth(float value, int power) => PowerSmooth(value, false, true, power);

    public static float PowerSmooth(float value, bool smoothStart, bool smoothEnd, int power) =>
        (smoothStart, smoothEnd) switch
        {
            _ when power <= 1 => value,
            (true, true) when value < 0.5f => Power(2 * value, power) / 2,
            (true, true) => (PowerSmooth(2 * value - 1, power) + 1) / 2,
            (true, false) => Power(value, power),
            (false, true) => 1 - Power(1 - value, power),
            _ => value,
        };

    public static void Smooth(ref float value, bool smoothStart = false, bool smoothEnd = true, int power = 1) =>
        value = Smooth(value, smoothStart, smoothEnd, power);

    public static void PowerSmooth(ref float value, int power) => value = PowerSmooth(value, power);

    public static void PowerSmooth(ref float value, bool smoothStart, bool smoothEnd, int power) =>
        value = PowerSmooth(value, smoothStart, smoothEnd, power);

    /// <summary>An S from 0 to 1 whose flat middle lies at the height <paramref name="smoothPoint"/>.</summary>
    public static float Ribbon(float value, float smoothPoint = 0.5f)
    {
        if (IsNotBetween01(smoothPoint))
            smoothPoint = 0.5f;
        if (value > 1)
            value %= 1;

        return value < smoothPoint
            ? WaveSection(value, 0, 0.25f, 0, smoothPoint, smoothPoint)
            : WaveSection(value, 0.75f, 1, smoothPoint, 1, 1 - smoothPoint, 1);
    }

    /// <summary>Rises to the overshoot value at <paramref name="whenToPass1"/>, then settles on 1.</summary>
    public static float Overshoot(float value, float valueToOvershootTo, float whenToPass1)
    {
        float crest = IsNotWithin01(whenToPass1) ? 0.5f : whenToPass1;
        float pulse = PulseWeighted(value, crest);
        return value < crest ? pulse * valueToOvershootTo : (valueToOvershootTo - 1) * pulse + 1;
    }

    /// <summary>Strikes 1 halfway, bounces back by <paramref name="reboundAmmount"/> and ends on 1.</summary>
    public static float Impact(float value, float reboundAmmount = defaultReboundAmmount) =>
        Impact(value, reboundAmmount, 0.5f);

    public static float ImpactEarly(float value, float reboundAmmount = defaultReboundAmmount) =>
        Impact(value, reboundAmmount, 0.25f);

    public static float ImpactLate(float value, float reboundAmmount = defaultReboundAmmount) =>
        Impact(value, reboundAmmount, 0.75f);

    /// <summary>Counts a timer down by this frame's time and reports its progress; true once it has run out.</summary>
    public static bool AnimElapsed(
        ref float timer, float maxTime, out float animPercent, bool inversePercent = false) =>
        AnimElapsed(ref timer, maxTime, out animPercent, false, false, inversePercent);

    public static bool AnimElapsed(
        ref float timer, float maxTime, out float animPercent,
        bool smoothPercentStart, bool smoothPercentEnd, bool inversePercent = false)
    {
        timer = Max(timer - Clock.Delta, 0);
        bool elapsed = timer == 0;

        // The flags cross over because what remains runs from 1 down to 0.
        float remaining = elapsed ? 0 : Smooth(timer / maxTime, smoothPercentEnd, smoothPercentStart);
        animPercent = inversePercent ? remaining : 1 - remaining;
        return elapsed;
    }

    private static float Impact(float value, float reboundAmmount, float strikesAt)
    {
        if (value <= strikesAt)
            return 1 + Sin((value - strikesAt) * HalfPi / strikesAt);

        float depth = IsNotWithin01(reboundAmmount) ? defaultReboundAmmount : reboundAmmount;
        return 1 - depth * Sin(ToPercent(value, strikesAt, 1) * Pi);
    }
}
