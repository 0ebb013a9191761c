namespace VL2;

/// <summary>The joints of a pet; no pet has named any yet.</summary>
public sealed class PetSkeleton;

/// <summary>A small flying companion that some levels give the role.</summary>
public abstract class PetBase : Component
{
    /// <summary>The share of the way to its place ahead of a dead role that a pet covers a second.</summary>
    private const float DriftRate = 2;

    private const int MinDrift = 4, MaxDrift = 6;

    public delegate void PetUpdate();

    public StateAnimator? m_petAnimator;
    public PetSkeleton? m_petSkeleton;

    [NonSerialized] public PetData? m_petData;

    public PetState m_currentPetState;

    protected static readonly Vector3 m_followSpeed = new(5, 2, 20);

    /// <summary>What the pet does each frame in its present state.</summary>
    protected PetUpdate? m_onUpdate;

    public abstract void OnGameInitialization();

    public virtual void DestroyLocal() => SceneObject.Destroy();

    /// <summary>Ends what the pet was doing, so a state that it does not handle leaves it still.</summary>
    public void SwitchPetState(PetState state)
    {
        m_currentPetState = state;
        m_onUpdate = null;
        m_petAnimator?.GetComponent<AnimationEventListen>()?.m_onStringDelegate = null;
        OnSwitchPetState(state);
    }

    public void TriggerUpMounts(UpMountsTrigger.TriggerData order)
    {
        if (this is not IPetMounts mount)
            return;
        mount.UpMountsDuration = order.m_duration;
        SwitchPetState(PetState.UpMounts);
    }

    public void TriggerDownMounts(DownMountsTrigger.TriggerData order)
    {
        if (this is not IPetMounts mount)
            return;
        mount.DownMountsDuration = order.m_duration;
        SwitchPetState(PetState.DownMounts);
    }

    public void TriggerPathToMove(PathToMoveByPetTrigger.PathToMoveByPetTriggerData order)
    {
        if (this is not IPetPathToMove traveller)
            return;
        traveller.PathtoMoveData = order;
        SwitchPetState(PetState.PathToMove);
    }

    protected abstract void OnSwitchPetState(PetState state);

    protected virtual void RegisterListener() { }

    protected virtual void UnregisterListener() { }

    protected override void OnEnable() => RegisterListener();

    protected override void OnDisable() => UnregisterListener();

    protected override void OnFrame() => m_onUpdate?.Invoke();

    /// <summary>Trails a point in the role's space from now on.</summary>
    protected void BeginFollow(Vector3 place) => m_onUpdate = () =>
    {
        if (BaseRole.theBall is { } role)
            Transform.EaseTowards(role.Transform.ToWorldPoint(place), m_followSpeed);
    };

    /// <summary>Floats on at its height to a little ahead of the fallen role.</summary>
    protected void BeginDeathDrift()
    {
        var (height, lead) = (Transform.Position.Y, Rng.Range(MinDrift, MaxDrift + 1));
        m_onUpdate = () =>
        {
            if (BaseRole.theBall is not { } role)
                return;
            var target = new Vector3(role.Transform.Position.X, height, role.BodyPart.RoleHead.Position.Z + lead);
            Transform.EaseTowards(target, new(DriftRate));
        };
    }

    /// <summary>Leaves any parent and lays out the ordered path from where the pet is.</summary>
    protected PetPath BeginPath(PathToMoveByPetTrigger.PathToMoveByPetTriggerData order)
    {
        Transform.SetParent(null);
        return new(Transform, order);
    }
}
