namespace VL2;

/// <summary>A helper that the role can hold during a run.</summary>
public abstract class BaseProp : Component
{
    public delegate void OnUpdate();

    [NonSerialized] public PropData? m_propData;

    /// <summary>What the prop does each frame in its present phase.</summary>
    protected OnUpdate? m_update;

    /// <summary>While set, the controller passes on no further trigger.</summary>
    public bool IsTriggering { get; set; }

    /// <summary>Runs once, right after the prop is made.</summary>
    public abstract void OnInstance();

    public abstract void Add();

    public abstract void Remove();

    public abstract void OnTrigger();

    public void DestroyLocal() => SceneObject.Destroy();

    public void ShowShieldForRole(bool isShown) => BaseRole.theBall?.ShowInnerGlowData(isShown, InnerGlowType.Shield);

    public void ShowInvincibleForRole(bool isShown) =>
        BaseRole.theBall?.ShowInnerGlowData(isShown, InnerGlowType.Invincible);

    protected override void OnFrame() => m_update?.Invoke();

    /// <summary>Asks the controller to take the spent prop back.</summary>
    protected void Expire(PropsName kind)
    {
        Mod.Event.FireNow(this, PropsRemoveEventArgs.Make(kind));
        m_update = null;
    }
}
