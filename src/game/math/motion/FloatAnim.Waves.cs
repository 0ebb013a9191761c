using static VL2.MathUtils;

namespace VL2;

public static partial class FloatAnim
{
    /// <summary>From 0 up to 1 and back once a wavelength; a greater strength widens the crest.</summary>
    public static float Wave01(float value, float waveLength = 1, int arcStrength = 1) =>
        1 - Power((1 + Cos(TwoPi * value / waveLength)) / 2, arcStrength);

    public static float Wave11(float value) => Sin(TwoPi * value);

    /// <summary>A sine of period 1 between two bounds that rises through the starting value at 0.</summary>
    public static float Wave(float value, float minValue, float maxValue, float startingValue = 0) =>
        TryCalcWaveValuesFor(minValue, maxValue, startingValue, out float shift, out float divider, out float start)
            ? WaveManual(value, shift, divider, start, 1)
            : minValue;

    public static float WaveManual(
        float value, float valueShift, float valueDivider, float startShift, float interval) =>
        (Sin(TwoPi * interval * (value + startShift)) + valueShift) / valueDivider;

    public static bool TryCalcWaveValuesFor(
        float minValue, float maxValue, float startingValue,
        out float valueShift, out float valueDivider, out float startShift)
    {
        valueShift = valueDivider = startShift = 0;
        if (minValue == maxValue)
            return false;

        valueDivider = 2 / Distance(minValue, maxValue);
        valueShift = 1 + Min(minValue, maxValue) * valueDivider;
        startShift = GetWaveStartShift(startingValue, valueShift, valueDivider);
        return true;
    }

    // Rounding can push a start that lies on a bound just outside the arc sine's domain.
    public static float GetWaveStartShift(
        float desiredStartingValue, float valueShift = 0, float valueDivider = 1, float interval = 1) =>
        ArcSin(Clamp11(desiredStartingValue * valueDivider - valueShift)) / (interval * TwoPi);

    /// <summary>A wave of period 2 that lingers at 0 on every whole number, or only on the even ones.</summary>
    public static float WaveSmoothed(float value, bool smoothOnlyForZero = false)
    {
        float sine = Sin(Pi * value);
        return smoothOnlyForZero && IsWithin(Abs(value) % 2, 0.5f, 1.5f) ? sine : sine * Abs(sine);
    }

    /// <summary>A staircase of so many steps a unit, with half-cosine risers.</summary>
    public static float SteppedWave01(float value, int steps)
    {
        if (steps < 2)
            return Wave01(value * 0.5f);

        float climbed = MultiplesAsFloat(1, steps * value, out float remainder);
        return (climbed + Wave01(remainder * 0.5f)) / steps;
    }

    /// <summary>Maps an interval of the input onto a part of one sine period.</summary>
    public static float WaveSection(
        float value, float waveStartPercent, float waveEndPercent, float outputStartPercent, float outputEndPercent,
        float amplitude = 1, float valueShift = 0)
    {
        if (waveStartPercent != outputStartPercent || waveEndPercent != outputEndPercent)
            value = ThroughPercent(value, outputStartPercent, outputEndPercent, waveStartPercent, waveEndPercent);
        return Wave11(value) * amplitude + valueShift;
    }

    public static float Pulse01(float value, float waveLength = 1) => Sin(Pi * Clamp01(value / waveLength));
    public static float Pulse11(float value, float waveLength = 1) => Wave11(value / waveLength);
    public static float Pulses(float value, float pulses) => Wave01(value, pulses);

    /// <summary>One pulse each unit, followed by a rest <paramref name="restRatio"/> times as long.</summary>
    public static float Blip(float value, float restRatio) => Pulse01(ToPeriods(value, restRatio));
    public static float Bleep(float value, float restRatio) => Wave01(ToPeriods(value, restRatio));

    /// <summary>A pulse with a moved crest, softened over a fraction of its shorter side.</summary>
    public static float PulseWeighted(float value, float? pulseCrestsAt, float smoothCrestDistance = 0.5f)
    {
        if (pulseCrestsAt is not float crest || crest == 0.5f || IsNotBetween01(crest))
            return Wave01(value);

        float blend = Clamp01(smoothCrestDistance);
        float rising = Pi * value / crest;
        float falling = Pi * (1 + ToPercent(value, crest, 1));
        float angle =
            blend == 0 ? (value < crest ? rising : falling)
            : crest < 0.5f ? Lerp(rising, falling, ToPercent(value, (1 - blend) * crest, crest))
            : Lerp(rising, falling, ToPercent(value, crest, crest + (1 - crest) * blend));
        return (1 - Cos(angle)) / 2;
    }

    public static void Wave01(ref float value, float waveLength = 1, int arcStrength = 1) =>
        value = Wave01(value, waveLength, arcStrength);

    public static void Wave(ref float value, float minValue, float maxValue, float startingValue = 0) =>
        value = Wave(value, minValue, maxValue, startingValue);

    public static void Wave11(ref float value) => value = Wave11(value);
    public static void Pulse01(ref float value, float waveLength = 1) => value = Pulse01(value, waveLength);
    public static void Pulse11(ref float value, float waveLength = 1) => value = Pulse11(value, waveLength);

    private static float ToPeriods(float value, float restRatio) => Min((restRatio + 1) * (value % 1), 1);
}
