namespace Veloria.Engine;

/// <summary>What a <see cref="TweenPlayer"/> changes on its object.</summary>
public enum TweenKind { LocalMove, Move, Scale, Turn, PunchScale, Alpha, Color, Fill }

/// <summary>A tween that is set up in a template, and can be played again and again, in both directions.</summary>
/// <remarks>It starts from what the object is like when it first plays, and runs while that is inactive.</remarks>
public sealed class TweenPlayer : Component
{
    public TweenKind Kind;

    /// <summary>The end position or scale, the Euler angles of a turn, or the size of a punch.</summary>
    public Vector3 To;

    /// <summary>The end alpha or fill.</summary>
    public float ToAmount;

    public Color ToColor = Color.White;

    /// <summary>Makes <see cref="To"/> of a move an offset from where the object is when the tween is built.</summary>
    public bool Relative;

    public float Duration = 1;
    public float Delay;
    public Ease Ease = Ease.OutQuad;

    /// <summary>How often it plays; -1 is for ever.</summary>
    public int Loops = 1;

    public TweenLoop Loop;
    public bool Unscaled;

    /// <summary>Plays by itself, once its object has started.</summary>
    public bool AutoPlay;

    private Tween? _tween;

    /// <summary>The tween itself, as for giving it a completion action. It is built, paused, on first use.</summary>
    public Tween Tween => _tween is { IsAlive: true } ? _tween : _tween = Build();

    /// <summary>Drops the tween where it stands and builds another, from the fields as they are now.</summary>
    public void Rebuild()
    {
        _tween?.Kill();
        _tween = Build();
        if (AutoPlay)
            _tween.Play();
    }

    public void PlayForward() => Tween.PlayForward();

    public void PlayBackward() => Tween.PlayBackward();

    public void Pause() => Tween.Pause();

    public void Restart() => Tween.Restart();

    public void Rewind() => Tween.Rewind();

    protected override void OnStart()
    {
        if (AutoPlay)
            Tween.Play();
    }

    protected override void OnDestroy() => _tween?.Kill();

    private Tween Build()
    {
        var tween = Kind switch
        {
            TweenKind.LocalMove => Transform.TweenLocalPosition(EndFrom(Transform.LocalPosition), Duration),
            TweenKind.Move => Transform.TweenPosition(EndFrom(Transform.Position), Duration),
            TweenKind.Scale => Transform.TweenScale(To, Duration),
            TweenKind.Turn => Transform.TweenTurn(To, Duration),
            TweenKind.PunchScale => Transform.TweenPunchScale(To, Duration),
            TweenKind.Alpha when TryGetComponent<CanvasGroup>(out var group) => group.TweenAlpha(ToAmount, Duration),
            TweenKind.Alpha => Require<Graphic>().TweenAlpha(ToAmount, Duration),
            TweenKind.Color => Require<Graphic>().TweenColor(ToColor, Duration),
            _ => Require<Image>().TweenFill(ToAmount, Duration),
        };
        tween.WithEase(Ease).WithDelay(Delay).WithLoops(Loops, Loop).KeepAlive().Pause();
        return Unscaled ? tween.Unscaled() : tween;
    }

    private Vector3 EndFrom(Vector3 position) => Relative ? position + To : To;

    private T Require<T>() where T : Component =>
        GetComponent<T>() ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name} to tween.");
}
