namespace Veloria.Engine;

/// <summary>Steps the live tweens of a world, in the order of their making.</summary>
internal sealed class TweenSystem
{
    private readonly List<Tween> _tweens = [];

    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    public void Add(Tween tween) => _tweens.Add(tween);

    public void KillAll(object? target)
    {
        foreach (var tween in _tweens)
        {
            if (target is not null && ReferenceEquals(tween.Target, target))
                tween.Kill();
        }
    }

    public void Step(float scaledSeconds, float unscaledSeconds)
    {
        // Tweens made by a callback wait for the next frame, or a chain of zero-length ones would never end.
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            var tween = _tweens[i];
            try
            {
                if (!tween.IsNested)
                    tween.Step(scaledSeconds, unscaledSeconds);
            }
            catch (Exception error)
            {
                tween.Kill();
                EngineLog.Exception(error);
            }
        }
        _tweens.RemoveAll(static tween => !tween.IsAlive || tween.IsNested);
    }
}
