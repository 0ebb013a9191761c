namespace Veloria.Engine;

/// <summary>A number as a function of time, given by keys and held level beyond the first and the last.</summary>
public sealed class Curve
{
    /// <summary>In order of time.</summary>
    public CurveKey[] Keys = [];

    /// <summary>For keys that name no ease of their own; linear when left out.</summary>
    public KeyEase Ease;

    /// <summary>The curve that gives back its argument between 0 and 1.</summary>
    public static Curve Identity() => new() { Keys = [new(0, 0), new(1, 1)] };

    /// <summary>The value at a time; 0 for a curve without keys.</summary>
    public float Evaluate(float time) => Keyframes.Sample<CurveKey>(Keys, time, Ease).X;
}

/// <summary>One point of a <see cref="Curve"/>.</summary>
public struct CurveKey(float time, float value, KeyEase ease = KeyEase.Inherit) : IKeyframe
{
    public float Time = time;
    public float Value = value;
    public KeyEase Ease = ease;

    readonly float IKeyframe.Time => Time;
    readonly Vector4 IKeyframe.Value => new(Value);
    readonly KeyEase IKeyframe.Ease => Ease;
}
