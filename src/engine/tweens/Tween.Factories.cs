namespace Veloria.Engine;

public abstract partial class Tween
{
    /// <summary>The ease that tweens are made with. A change holds for every tween made after it.</summary>
    public static Ease DefaultEase
    {
        get => World.Current.Tweens.DefaultEase;
        set => World.Current.Tweens.DefaultEase = value;
    }

    public static Tween Float(float from, float to, float duration, Action<float> set) =>
        Of(null, () => from, set, to, duration);

    public static Tween Double(double from, double to, float duration, Action<double> set) =>
        new ValueTween(null, duration, () => new((float)Math.Abs(to - from), t => set(double.Lerp(from, to, t))));

    public static TweenSequence Sequence() => new();

    /// <summary>Kills, without completing, every tween whose target is this very object.</summary>
    public static void KillAll(object? target) => World.Current.Tweens.KillAll(target);

    /// <summary>Takes a property of a target from what it is when the tween begins to an end value.</summary>
    public static Tween Of(object? target, Func<float> get, Action<float> set, float to, float duration) =>
        Of(target, () => new Vector4(get(), 0, 0, 0), value => set(value.X), new Vector4(to, 0, 0, 0), duration);

    /// <inheritdoc cref="Of(object?, Func{float}, Action{float}, float, float)"/>
    public static Tween Of(object? target, Func<Vector3> get, Action<Vector3> set, Vector3 to, float duration) =>
        Of(target, () => new Vector4(get(), 0), value => set(value.AsVector3()), new Vector4(to, 0), duration);

    /// <inheritdoc cref="Of(object?, Func{float}, Action{float}, float, float)"/>
    public static Tween Of(object? target, Func<Color> get, Action<Color> set, Color to, float duration) =>
        Of(target, () => get().ToVector(), value => set(Color.FromVector(value)), to.ToVector(), duration);

    private static Tween Of(object? target, Func<Vector4> get, Action<Vector4> set, Vector4 to, float duration) =>
        new ValueTween(target, duration, () =>
        {
            var from = get();

            // Unclamped, since some eases overshoot.
            return new(Vector4.Distance(from, to), t => set(t == 1 ? to : from + (to - from) * t));
        });
}
