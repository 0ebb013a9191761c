/*
 * Guards the role for two seconds after a revival. PropsController adds the prop when the run is
 * restored, which places it at the ball and waits for the skill choice to play the sparkle. The
 * trigger, sent when the run resumes, starts CountDown, which ends the protection and has the
 * controller take the prop back.
 */
namespace VL2;

/// <summary>Sparkles where the role is revived, and keeps it from harm as the run resumes.</summary>
public sealed class PropRebirth : BaseProp
{
    private const string BornEffectName = "glow_001";
    private const float m_blinkLifeTime = 2;
    private const float DegreesPerFrame = 1;

    private ParticleEmitter? m_bornEffect;
    private float _elapsed;
    private bool _isListening;

    public override void OnInstance() =>
        m_bornEffect = Transform.FindDeep(BornEffectName)?.GetComponent<ParticleEmitter>();

    public override void Add()
    {
        Log.Info("add PropRebirth");
        m_update = null;
        Transform.Position = BaseRole.BallPosition;
        // Add runs again on a prop that is still held, and a second subscription would play the
        // effect twice; the flag also keeps Remove from unsubscribing what was not subscribed.
        if (!_isListening)
            Mod.Event.Subscribe(SelectSkillFireEventArgs.EventId, OnSelectSkillFinished);
        _isListening = true;
    }

    public override void OnTrigger()
    {
        BaseRole.theBall?.IsInvincible = true;
        ShowInvincibleForRole(true);
        _elapsed = 0;
        m_update = CountDown;
    }

    public override void Remove()
    {
        BaseRole.theBall?.IsInvincible = false;
        m_update = null;
        if (_isListening)
            Mod.Event.Unsubscribe(SelectSkillFireEventArgs.EventId, OnSelectSkillFinished);
        _isListening = false;
    }

    private void OnSelectSkillFinished(object? sender, EventArgs e) => m_bornEffect?.Play();

    private void CountDown()
    {
        Transform.Turn(Vector3.Up, DegreesPerFrame);
        _elapsed += Clock.Delta;
        if (_elapsed < m_blinkLifeTime)
            return;
        BaseRole.theBall?.IsInvincible = false;
        // The lookup works because the pool parks its props below the controller. A held shield
        // gets its own glow back; otherwise the invincible glow is turned off.
        if (GetComponentInParents<PropsController>()?.IsContains(PropsName.SHIELD) == true)
            ShowShieldForRole(true);
        else
            ShowInvincibleForRole(false);
        // The event is fired at once and leads through the controller back to Remove, which also
        // ends the subscription.
        Expire(PropsName.REBIRTH);
    }
}
