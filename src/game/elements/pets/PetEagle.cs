/*
 * Drives the eagle as a state machine on top of PetBase. SwitchPetState first drops the running
 * per-frame action and the animation listener, then OnSwitchPetState sets up the new state,
 * usually by storing a closure in m_onUpdate. A dive passes to Follow through an animation event,
 * and setting the role down ends in Follow by itself; a path ends in Follow or in the state its
 * order names. OnGameInitialization has to run before any of this, since it finds the animator and
 * records the size and rotation that the states return to.
 */
namespace VL2;

/// <summary>The pet that can carry the role: it dives in, flies beside the role banking as it steers, and grows to
/// carry the role on its back when a mount order comes.</summary>
public sealed class PetEagle : PetBase, IPetMounts, IPetPathToMove
{
    private const string ModelNode = "Pet_Eagle";
    private const string FlyToTurn = "FlyToTurn", GlideToFly = "GlideToFly", FlyToSmallFly = "FlyToSmallFly";
    private const string SmallFlyToFly = "SmallFlyToFly", AdmissionToFly = "AdmissionToFly", ToDeath = "ToDeath";
    private const string StartDive = "Pet_Eagle01_StartDive", StartDiveAgain = "Pet_Eagle01_StartDive_Resurrection";
    private const string LoopFly = "Pet_Eagle01_LoopFly", SmallFly = "SmallFly", LoopDeadFly = "Pet_Eagle01_LoopDeadFly";

    /// <summary>How many times its own size the eagle grows to carry the role.</summary>
    private const float MountScale = 3;

    /// <summary>Seconds that setting the role down takes, whatever the order says.</summary>
    private const float ShrinkSeconds = 1;

    /// <summary>Degrees of roll for each unit by which the eagle lags behind the role's sideways move.</summary>
    private const float LagFactor = -30;

    /// <summary>Past this lag the eagle beats its wings faster to catch up.</summary>
    private const float SmallFlyLag = 15;

    private const float MaxRoll = 60;

    /// <summary>
    /// Added to the foot's world position, so it points straight down however the foot is turned.
    /// </summary>
    private static readonly Vector3 UnderFoot = new(0, -0.2f, 0);

    /// <summary>
    /// Animator flags lowered together before waiting or mounting, so that none left from an
    /// earlier state starts a transition.
    /// </summary>
    private static readonly string[] Switches =
        [FlyToTurn, GlideToFly, FlyToSmallFly, SmallFlyToFly, AdmissionToFly, ToDeath];

    /// <summary>
    /// Waiting place before a dive, in the role's space.
    /// </summary>
    public Vector3 m_gameInitializationPosition = new(-20, 2, -5);
    /// <summary>
    /// Place in the role's space where a dive begins and which Follow trails.
    /// </summary>
    public Vector3 m_targetPosition = new(-0.52f, 2.15f, 3);
    public float m_upMountsDuration = 1;
    public float m_downMountsDuration = 1;
    public SoundSource? m_audioSource;
    /// <summary>
    /// The eagle's own size, from which growing is measured and to which shrinking returns.
    /// </summary>
    public Vector3 m_initialScale = Vector3.One;
    public Quaternion m_intialRotation = Quaternion.Identity;
    /// <summary>
    /// Filled in by TriggerPathToMove before it switches the state, because OnPathToMove reads it
    /// at once.
    /// </summary>
    public PathToMoveByPetTrigger.PathToMoveByPetTriggerData m_pathData;

    public float UpMountsDuration { get => m_upMountsDuration; set => m_upMountsDuration = value; }

    public float DownMountsDuration { get => m_downMountsDuration; set => m_downMountsDuration = value; }

    public PathToMoveByPetTrigger.PathToMoveByPetTriggerData PathtoMoveData
    {
        get => m_pathData;
        set => m_pathData = value;
    }

    /// <summary>
    /// If the model node is missing, the animator stays null and SetBool, Play and IsIn do nothing
    /// or answer false. Call this while the eagle has its normal size and rotation, as both are
    /// stored here.
    /// </summary>
    public override void OnGameInitialization()
    {
        var nodes = ViewTools.CollectAllGameObjects(SceneObject);
        if (nodes.TryGetValue(ModelNode, out var model))
        {
            m_petAnimator = model.GetComponent<StateAnimator>();
            m_audioSource = model.GetComponent<SoundSource>();
        }

        SetBool(FlyToTurn, false);
        SetBool(GlideToFly, false);
        m_initialScale = Transform.LocalScale;
        m_intialRotation = Transform.Rotation;
    }

    public void PlayAudio()
    {
        if (m_audioSource.Exists() && PlayerDataModule.Instance.IsSoundPlayOn())
            m_audioSource.Play();
    }

    /// <summary>
    /// Grows the eagle while moving it from where it was to under the role's left foot. The start
    /// is fixed but the goal is read anew each frame, so the eagle closes in on a moving foot. With
    /// a duration of 2 seconds, 0.5 seconds in gives a progress of 0.25 and a size of 1.5 times its
    /// own.
    /// </summary>
    public void OnUpMounts()
    {
        ClearSwitches();
        var goal = m_initialScale * MountScale;
        var (fromRotation, fromPosition, elapsed) = (Transform.Rotation, Transform.Position, 0f);
        var settled = false;
        m_onUpdate = () =>
        {
            // Time stands still while there is no role, and after settling the eagle simply hangs
            // from the foot as its child.
            if (settled || BaseRole.theBall is not { } role)
                return;
            elapsed += Clock.Delta;
            var foot = role.BodyPart.RoleLeftFoot;
            // A duration of zero fails this test on the first frame and goes straight to the final
            // pose, so the division below does not see a zero.
            if (elapsed >= 0 && elapsed < UpMountsDuration)
            {
                SetBool(FlyToTurn, true);
                var progress = elapsed / UpMountsDuration;
                Transform.SetParent(foot);
                Transform.LocalScale = Vector3.Mix(m_initialScale, goal, progress);
                Transform.Rotation = Quaternion.Mix(fromRotation, role.ballModelObj.Transform.Rotation, progress);
                Transform.Position = Vector3.Mix(fromPosition, foot.Position + UnderFoot, progress);
                return;
            }

            // The last blended frame falls short of the goal, so the exact pose is set once here.
            settled = true;
            SetBool(AdmissionToFly, true);
            Transform.SetParent(foot);
            Transform.Position = foot.Position + UnderFoot;
            Transform.LocalScale = goal;
            Transform.Rotation = role.ballModelObj.Transform.Rotation;
        };
    }

    public void OnDownMounts()
    {
        // Starting from the present size lets a mount that was cut short shrink from wherever it
        // had got to. From 3 times its size, 0.25 seconds brings it to 2.5.
        var from = Transform.LocalScale;
        Play(LoopFly);
        var elapsed = 0f;
        m_onUpdate = () =>
        {
            elapsed += Clock.Delta;
            if (elapsed <= ShrinkSeconds)
            {
                Transform.LocalScale = Vector3.Mix(from, m_initialScale, elapsed / ShrinkSeconds);
                return;
            }

            SetBool(FlyToTurn, false);
            SetBool(GlideToFly, true);
            // Local scale is relative to the parent, so the eagle leaves the foot before its own
            // size is restored.
            Transform.SetParent(null);
            Transform.LocalScale = m_initialScale;
            // Replaces m_onUpdate, which makes this the last run of the closure.
            SwitchPetState(PetState.Follow);
        };
    }

    public void OnPathToMove()
    {
        Transform.SetParent(null);
        SetBool(FlyToTurn, true);
        var path = BeginPath(m_pathData);
        m_onUpdate = () =>
        {
            // A zero direction has no heading to turn to, so the rotation is left alone when the
            // eagle stands exactly on the next point.
            if (m_pathData.m_isLookAtNextPoint && path.NextPoint - Transform.Position is { } ahead && ahead != default)
                Transform.Rotation = Quaternion.MixSpherical(
                    Transform.Rotation, Quaternion.Looking(ahead), Clock.Delta * m_pathData.m_lookAtSpeed);
            // Advance reports whether the path goes on; what follows runs once, at its end.
            if (path.Advance())
                return;
            Transform.Rotation = m_intialRotation;
            if (m_pathData.m_isFinishedStop)
            {
                SwitchPetState(m_pathData.m_finishedRangePetState);
                return;
            }

            // Unlike DiveIn, this plays the dive without moving the eagle to its place, and Follow
            // eases it there from the end of the path.
            Play(StartDiveAgain);
            SwitchPetState(PetState.Follow);
        };
    }

    protected override void OnSwitchPetState(PetState state)
    {
        switch (state)
        {
            case PetState.Ready or PetState.RebirthReady or PetState.OriginRebirthReady:
                ClearSwitches();
                // A run that ended while the eagle carried the role must not start again with a giant.
                Transform.SetParent(null);
                Transform.LocalScale = m_initialScale;
                if (BaseRole.theBall is { } role)
                {
                    // Placed first and then attached, so the waiting eagle travels with the role
                    // although no per-frame action is running.
                    Transform.Position = role.Transform.ToWorldPoint(m_gameInitializationPosition);
                    Transform.SetParent(role.Transform);
                }

                break;
            case PetState.Admission:
                DiveIn(StartDive);
                break;
            case PetState.FastAdmission:
                DiveIn(StartDiveAgain);
                break;
            case PetState.Follow:
                // As a child of the role the eagle would move rigidly with it; detached, it can
                // lag behind and bank.
                Transform.SetParent(null);
                Transform.Rotation = m_intialRotation;
                // An eagle already in its flying loop needs no transition, so its flags are left
                // as they are.
                if (!IsIn(LoopFly))
                {
                    SetBool(FlyToTurn, false);
                    SetBool(GlideToFly, true);
                    SetBool(FlyToSmallFly, false);
                    SetBool(SmallFlyToFly, true);
                    SetBool(ToDeath, false);
                    SetBool(AdmissionToFly, true);
                }

                m_onUpdate = FollowBanking;
                break;
            case PetState.UpMounts:
                OnUpMounts();
                break;
            case PetState.PathToMove:
                OnPathToMove();
                break;
            case PetState.Death:
                BeginDeathDrift();
                if (!IsIn(LoopDeadFly))
                    SetBool(ToDeath, true);
                break;
            case PetState.DownMounts:
                OnDownMounts();
                break;
        }
    }

    private void DiveIn(string dive)
    {
        if (BaseRole.theBall is { } role)
            Transform.Position = role.Transform.ToWorldPoint(m_targetPosition);
        // Set after SwitchPetState has cleared the old listener. Any string event ends the dive,
        // whatever its arguments, and the switch to Follow removes this handler again.
        m_petAnimator?.GetComponent<AnimationEventListen>()?.m_onStringDelegate =
            (_, _) => SwitchPetState(PetState.Follow);
        Play(dive);
        PlayAudio();
    }

    private void FollowBanking()
    {
        if (BaseRole.theBall is not { } role)
            return;
        var target = role.Transform.ToWorldPoint(m_targetPosition);
        Transform.EaseTowards(target, m_followSpeed);
        // The lag is in degrees of roll, not units. With the target 1 unit to the right it is -30,
        // which passes SmallFlyLag and calls for the faster beat; at 0.4 units it is -12 and the
        // normal loop stays. Beyond 2 units the roll is held at 60.
        var lag = (target.X - Transform.Position.X) * LagFactor;
        if (MathF.Abs(lag) > SmallFlyLag)
        {
            // The two flags are kept opposite, and are set until the animator has arrived in the
            // wanted state.
            if (!IsIn(SmallFly))
            {
                SetBool(SmallFlyToFly, false);
                SetBool(FlyToSmallFly, true);
            }
        }
        else if (!IsIn(LoopFly))
        {
            SetBool(FlyToSmallFly, false);
            SetBool(SmallFlyToFly, true);
        }

        // Sets the whole rotation, so any pitch or yaw left from before is dropped.
        Transform.Rotation = Quaternion.Euler(0, 0, Scalar.Clamp(lag, -MaxRoll, MaxRoll));
    }

    private void ClearSwitches()
    {
        foreach (var name in Switches)
            SetBool(name, false);
    }

    private void SetBool(string name, bool value) => m_petAnimator?.SetBool(name, value);

    private void Play(string state) => m_petAnimator?.Play(state, 0);

    private bool IsIn(string state) => m_petAnimator?.CurrentState.IsName(state) == true;
}
