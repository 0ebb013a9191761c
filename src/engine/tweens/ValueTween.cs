namespace Veloria.Engine;

/// <summary>The way that a value takes: how long it is, and how to show the value at a share of it.</summary>
internal readonly record struct TweenPath(float Length, Action<float> Show);

/// <summary>A tween of one value, along a path that is laid out when the tween begins.</summary>
internal sealed class ValueTween(object? target, float duration, Func<TweenPath> layOut) : Tween(target, duration)
{
    private TweenPath _path;

    private protected override void Begin()
    {
        _path = layOut();
        if (IsSpeedBased && Duration > 0)
            Duration = _path.Length / Duration;
    }

    private protected override void Show(float progress) => _path.Show(progress);
}
