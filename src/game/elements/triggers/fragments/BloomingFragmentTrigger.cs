namespace VL2;

/// <summary>
/// A flower token on the track: it opens as the role nears, can be taken while open, and closes for good once the role
/// is past. What taking it means is the derived class's.
/// </summary>
public abstract class BloomingFragmentTrigger : BaseTriggerBox
{
    public const string FlowerPath = "model/Home_HuaKai_LuJing";

    public ClipPlayer? m_animation;

    // Kept for tools that scrub the opening by hand; the game leaves them alone.
    public float m_currentDebugAnimationTime, m_lastDebugAnimationTime;

    /// <summary>The role's distances past the token at which it opens and at which an untaken one closes.</summary>
    protected abstract (float Begin, float Reset) Bloom { get; }

    protected override void OnPlaced()
    {
        m_animation = Transform.Find(FlowerPath)?.GetComponent<ClipPlayer>();
        PlayAnim(m_animation, false);
        commonState = CommonState.None;
    }

    public override void UpdateElement() => PlayBetween(Bloom.Begin, Bloom.Reset);

    protected override void OnRecycled()
    {
        commonState = CommonState.None;
    }

    public override void OnTriggerPlay()
    {
        base.OnTriggerPlay();
        PlayAnim(m_animation, true);
    }

    public override void OnTriggerStop()
    {
        PlayAnim(m_animation, false);
        base.OnTriggerStop();
    }

    public override void TriggerEnter(BaseRole? ball)
    {
        if (commonState != CommonState.Active)
            return;
        Announce();
        commonState = CommonState.End;
        PlayAnim(m_animation, false);
    }

    public override void OnDrawGizmos()
    {
        base.OnDrawGizmos();
        DebugDraw.Line(Position, Position + Transform.Forward * Bloom.Begin, Color.Red);
    }

    /// <summary>Tells the game, at once, that the token was taken.</summary>
    protected abstract void Announce();
}
