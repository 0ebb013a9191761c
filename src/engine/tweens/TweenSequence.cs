namespace Veloria.Engine;

/// <summary>Tweens, pauses and actions on one time line, played, paused and killed as one tween.</summary>
/// <remarks>A tween's place is fixed as it is added, so it must be fully set up by then, and not speed-based.</remarks>
public sealed class TweenSequence : Tween
{
    private readonly List<(float Start, Tween Tween)> _parts = [];
    private float _lastStart;
    private float _shownTime;

    internal TweenSequence() : base(target: null, duration: 0) => WithEase(Ease.Linear);

    /// <summary>Adds a tween after everything so far.</summary>
    public TweenSequence Append(Tween tween) => Insert(_lastStart = Duration, tween);

    /// <summary>Adds a tween that starts together with the one appended last.</summary>
    public TweenSequence Join(Tween tween) => Insert(_lastStart, tween);

    public TweenSequence AppendInterval(float seconds)
    {
        _lastStart = Duration;
        Duration += Math.Max(0, seconds);
        return this;
    }

    public TweenSequence AppendCallback(Action action) => Append(Float(0, 0, 0, static _ => { }).OnComplete(action));

    /// <summary>Adds a tween that starts some seconds into the sequence.</summary>
    public TweenSequence Insert(float start, Tween tween)
    {
        if (double.IsInfinity(tween.TotalSeconds))
            throw new ArgumentException("An endless tween cannot be part of a sequence.", nameof(tween));
        tween.IsNested = true;
        _parts.Insert(_parts.FindLastIndex(part => part.Start <= start) + 1, (start, tween));
        Duration = Math.Max(Duration, EndOf(start, tween));
        return this;
    }

    private static float EndOf(float start, Tween tween) => start + (float)tween.TotalSeconds;

    private protected override void Begin()
    {
    }

    private protected override void Show(float progress)
    {
        var time = progress * Duration;

        // Going back, later parts are undone first, so that of two on one value the earlier has the last word.
        var isGoingBack = time < _shownTime;
        _shownTime = time;
        for (var i = 0; i < _parts.Count && _shownTime == time && IsAlive; i++)
        {
            var (start, tween) = _parts[isGoingBack ? _parts.Count - 1 - i : i];
            tween.MoveTo(time >= EndOf(start, tween) ? double.PositiveInfinity : time - start);
        }
    }

    private protected override void ShowStart()
    {
        _shownTime = 0;
        for (var i = _parts.Count - 1; i >= 0; i--)
            _parts[i].Tween.MoveTo(double.NegativeInfinity);
    }
}
