namespace VL2;

/// <summary>The moments of a run as the fairy sees them.</summary>
public enum FairyState { Ready, StartRun, Failure, Success, RebirthReady, RebirthStartRun }

/// <summary>The small character that flies beside the role and casts skills.</summary>
public abstract class BaseFairy : Component
{
    public FairyState mState;

    [NonSerialized] public FairyData? mData;

    public abstract void PlaySkill(bool active, FairySkillsName[]? skillsName);

    public abstract bool IsSkillPlaying();

    public virtual void DestroyLocal() => SceneObject.Destroy();

    public void OnInstantiate() => OnInst();

    public void SwitchState(FairyState state)
    {
        mState = state;
        OnSwitchState();
    }

    public void UpdateState() => OnUpdateState();

    protected abstract void OnInst();

    protected abstract void OnSwitchState();

    protected abstract void OnUpdateState();
}
