/*
 * Turns each pet state into a place, animator flags and effects. OnGameInitialization comes first,
 * because it finds the animator, particles and trails that the other methods use. From Ready the
 * pet goes to Admission, where text events of the model's clips lead on: OnAdmissionEvent takes it
 * to the role, then OnPathEndEvent switches it to Follow. PathToMove flies a path frame by frame,
 * then either enters the state that its data names or joins the same admission events. Flags
 * outlast the state that sets them, so Ready clears them.
 */
namespace VL2;

/// <summary>The pet that only keeps the role company: it waits high over the start sparkling, swoops in trailing
/// light from its wings, and follows the role.</summary>
public sealed class PetStar : PetBase, IPetPathToMove
{
    private const string ModelNode = "Pet_Star", EffectNode = "effect", WingsNode = "wings";
    private const string ToAdmission = "ToAdmission", ToAdmissionNext = "ToAdmissionNext", ToFollow = "ToFollow";
    private const string ToPathToMove = "ToPathToMove", ToDeath = "ToDeath";
    private const string ReadyState = "Ready", FollowState = "Follow";
    private const string AdmissionEvent = "Admission", FastAdmissionEvent = "FastAdmission";
    private const string ShowTrailEvent = "ShowTrailRenderer";

    public Vector3 m_readyPosition = new(2.5f, 27, 29.5f);
    public Vector3 m_readyEulerAngles = new(0, 180, 0);
    /// <summary>
    /// Measured along the role's own axes, unlike m_readyPosition, which is in the world: 0.6
    /// towards negative x, 2 up and 7 along z, turned into a world point by ToWorldPoint at each
    /// use.
    /// </summary>
    public Vector3 m_targetPosition = new(-0.6f, 2, 7);
    /// <summary>
    /// Must be set before the switch to PathToMove. The path is made from it when the flight
    /// starts, but the ending is read from it when the flight is over, so data put here in
    /// mid-flight changes only the ending.
    /// </summary>
    public PathToMoveByPetTrigger.PathToMoveByPetTriggerData m_pathData;
    public Trail[] m_trailRenderers = [];
    public ParticleEmitter[] m_particleSystems = [];

    public PathToMoveByPetTrigger.PathToMoveByPetTriggerData PathtoMoveData
    {
        get => m_pathData;
        set => m_pathData = value;
    }

    public static void PlayParticleSystems(ParticleEmitter[] systems)
    {
        foreach (var system in systems)
            system.Play();
    }

    public static void StopParticleSystems(ParticleEmitter[] systems)
    {
        foreach (var system in systems)
            system.Stop();
    }

    /// <summary>
    /// Switches the objects that carry the trails, not the trails themselves, so whatever else sits
    /// on those objects goes on and off too.
    /// </summary>
    public static void PlayTrailRenderers(Trail[] trails)
    {
        foreach (var trail in trails)
            trail.SceneObject.SetActive(true);
    }

    public static void StopTrailRenderers(Trail[] trails)
    {
        foreach (var trail in trails)
            trail.SceneObject.SetActive(false);
    }

    public override void OnGameInitialization()
    {
        // A node that is missing from the model leaves a null animator or an empty array, and the
        // later calls then do nothing for that part.
        var nodes = ViewTools.CollectAllGameObjects(SceneObject);
        m_petAnimator = nodes.GetValueOrDefault(ModelNode)?.GetComponent<StateAnimator>();
        m_particleSystems = nodes.GetValueOrDefault(EffectNode)?.GetComponentsInChildren<ParticleEmitter>(true) ?? [];
        m_trailRenderers = nodes.GetValueOrDefault(WingsNode)?.GetComponentsInChildren<Trail>(true) ?? [];
    }

    public void OnPathToMove()
    {
        Transform.SetParent(null);
        SetBool(ToPathToMove, true);
        var path = BeginPath(m_pathData);
        // Runs each frame until the path reports its end. Then the data decides: stop in the named
        // state, or go on to the role as an admission would.
        m_onUpdate = () =>
        {
            if (path.Advance())
                return;
            SetBool(ToPathToMove, false);
            if (m_pathData.m_isFinishedStop)
            {
                SwitchPetState(m_pathData.m_finishedRangePetState);
                return;
            }

            SetBool(ToAdmissionNext, true);
            StopTrailRenderers(m_trailRenderers);
            AttachToRole();
            // The pet is at the role by now, so the listener is the one without the Admission
            // case, and that event cannot repeat the jump.
            Listen(OnPathEndEvent);
            SetBool(ToAdmission, true);
            // Without this the finished path would be asked again next frame, and the whole ending
            // would run once more.
            m_onUpdate = null;
        };
    }

    /// <summary>
    /// States without a case here, such as Pose or UpMounts, change nothing in this method.
    /// </summary>
    protected override void OnSwitchPetState(PetState state)
    {
        switch (state)
        {
            case PetState.Ready or PetState.RebirthReady or PetState.OriginRebirthReady:
                // Let go of the role first, or the role's later movement would carry the waiting
                // pet along.
                Transform.SetParent(null);
                Transform.Position = m_readyPosition;
                Transform.Rotation = Quaternion.Euler(m_readyEulerAngles);
                Play(ReadyState);
                PlayParticleSystems(m_particleSystems);
                StopTrailRenderers(m_trailRenderers);
                foreach (var name in (string[])[ToAdmission, ToAdmissionNext, ToFollow, ToPathToMove, ToDeath])
                    SetBool(name, false);
                break;
            case PetState.Admission:
                PlayTrailRenderers(m_trailRenderers);
                // The listener is in place before the flag starts the clip, so that no event of
                // the clip is missed.
                Listen(OnAdmissionEvent);
                SetBool(ToAdmission, true);
                break;
            case PetState.Follow:
                SetBool(ToFollow, true);
                // With no role the pet stays where it is, but still enters the follow animation.
                if (BaseRole.theBall is { } role)
                    Transform.Position = role.Transform.ToWorldPoint(m_targetPosition);
                // Admission left the pet as a child of the role. Following moves it by itself, so
                // the parent's motion must not be added.
                Transform.SetParent(null);
                Play(FollowState);
                BeginFollow(m_targetPosition);
                break;
            case PetState.PathToMove:
                OnPathToMove();
                break;
            case PetState.Death:
                BeginDeathDrift();
                SetBool(ToDeath, true);
                break;
            case PetState.CloseAtHand:
                Play(ReadyState);
                break;
        }
    }

    private void OnAdmissionEvent(SceneObject _, string text)
    {
        switch (text)
        {
            case AdmissionEvent:
                SetBool(ToAdmission, false);
                SetBool(ToAdmissionNext, true);
                // Trails go dark before the jump to the role, so that the jump draws no streak.
                // The clip lights them again with ShowTrailRenderer.
                StopTrailRenderers(m_trailRenderers);
                AttachToRole();
                break;
            default:
                // The later events of the admission come to this same listener, so they are passed
                // on rather than needing a second Listen.
                OnPathEndEvent(_, text);
                break;
        }
    }

    private void OnPathEndEvent(SceneObject _, string text)
    {
        switch (text)
        {
            case FastAdmissionEvent:
                SetBool(ToAdmissionNext, false);
                SwitchPetState(PetState.Follow);
                break;
            case ShowTrailEvent:
                PlayTrailRenderers(m_trailRenderers);
                break;
        }
    }

    private void AttachToRole()
    {
        if (BaseRole.theBall is not { } role)
            return;
        Transform.Position = role.Transform.ToWorldPoint(m_targetPosition);
        Transform.SetParent(role.Transform);
    }

    /// <summary>
    /// Replaces the one handler instead of adding to it, so only the latest listener hears the
    /// clips.
    /// </summary>
    private void Listen(AnimationEventListen.StringDelegate handler) =>
        m_petAnimator?.GetComponent<AnimationEventListen>()?.m_onStringDelegate = handler;

    private void SetBool(string name, bool value) => m_petAnimator?.SetBool(name, value);

    private void Play(string state) => m_petAnimator?.Play(state, 0);
}
