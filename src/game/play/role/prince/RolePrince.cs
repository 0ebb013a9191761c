/*
 * Sets up the running figure, hands a run over between roles, and puts the figure back.
 * PreInitialize must run first, since it finds the model, animator and body nodes that the later
 * steps use. Initialize and InitializeByRole then place the role and tune it through GetReady, the
 * one ending at rest and the other carrying on another role's run. ResetBall returns the role to
 * its start, and ResetBySavePointInfo lays a checkpoint's values over that result, which
 * GetRebirthData had gathered earlier. The constructor fills the table that ties each listed ball
 * state to its update method.
 */
using BoneType = VL2.DynamicBoneFactory.DynamicBoneType;

namespace VL2;

/// <summary>The running figure. This part finds its nodes, sets it up for a level and puts it back.</summary>
public sealed partial class RolePrince : BaseRole
{
    public const string NodeModelPoint = "modelPoint";
    public const string NodeRolePart = "role";
    public const string NodeBodyCenter = "Bip001";
    public const string NodeBodyHead = "Bip001 Head";
    public const string NodeBodyLeftFoot = "Bip001 L Foot";
    public const string NodeBodyRightFoot = "Bip001 R Foot";
    public const string NodeBodyLeftHand = "Bip001 L Hand";
    public const string NodeBodyRightHand = "Bip001 R Hand";
    public const string NodeBodyLeftShoulder = "Bip001 L UpperArm";
    public const string NodeBodyRightShoulder = "Bip001 R UpperArm";
    public const string NodeLinePart = "Line";
    public const string NodeSoundPart = "sounds";
    public const string NodeSoundDrop = "sound_dropDie";
    public const string NodeSoundCrash = "sound_crashDie";

    private const string NodeDogLineEnd = "model/role/DogLineEndPoint";

    /// <summary>
    /// Lives as long as the role: InitBodyPart gives it its node, and OnDestroyLocal destroys the
    /// line.
    /// </summary>
    private readonly RoleLineElment roleLineElement = new();
    private SoundSource? soundDropDie, soundCrashDie;
    private BoxVolume? _volume;
    /// <summary>
    /// Whether the handlers are subscribed now. SetListening compares against it, so a repeated
    /// call changes nothing.
    /// </summary>
    private bool _isListening;

    public RolePrince()
    {
        updateStateList[BallState.Static] = UpdateStatic;
        updateStateList[BallState.StartAnim] = UpdateStartAnim;
        updateStateList[BallState.Cutscene] = UpdateCutscene;
        updateStateList[BallState.Move] = UpdateMove;
        // Rising and falling share one update method, so a change to UpdateJump affects both
        // states.
        updateStateList[BallState.JumpUp] = updateStateList[BallState.JumpDown] = UpdateJump;
        updateStateList[BallState.Land] = UpdateLand;
        updateStateList[BallState.NormalDrop] = UpdateNormalDrop;
        updateStateList[BallState.DropDie] = UpdateDropDie;
        updateStateList[BallState.Finish] = UpdateFinish;
        updateStateList[BallState.PathToMove] = UpdatePathToMove;
        updateStateList[BallState.PathToMoveLerp] = UpdatePathToMoveLerp;
        updateStateList[BallState.PathToMoveFixed] = UpdatePathToMoveFixed;
        updateStateList[BallState.SwingingRope] = UpdateSwingingRope;
    }

    /// <summary>
    /// With no railway this falls back to ClipRunSpeed, so the ratio taken in GetReady becomes 1
    /// and clips play at their normal pace.
    /// </summary>
    private static float RailSpeed => Railway.theRailway?.SpeedForward ?? ClipRunSpeed;

    private Transform Model => ballModelObj.Transform;

    public override void PreInitialize()
    {
        // This must come first: Model reads ballModelObj, and the next lookup goes through Model.
        ballModelObj = Transform.Require(NodeModelPoint).SceneObject;
        ballRoleObj = Model.Require(NodeRolePart).SceneObject;
        _roleAnimator = ballRoleObj.GetOrAddComponent<StateAnimator>();
        _volume = GetComponent<BoxVolume>();
        // Inactive children are searched too, so a skin controller on a hidden object is still
        // found.
        m_roleSkinController = GetComponentInChildren<RoleSkinController>(includeInactive: true);
        // The two death sounds are optional: if the node is missing, the field stays null.
        soundDropDie = Transform.Find($"{NodeSoundPart}/{NodeSoundDrop}")?.GetComponent<SoundSource>();
        soundCrashDie = Transform.Find($"{NodeSoundPart}/{NodeSoundCrash}")?.GetComponent<SoundSource>();
        DogLineEndPart = Transform.Find(NodeDogLineEnd);
        InitRenderers();
        ResetLook();
        InitEffects();
        InitBodyPart();
        InitTrail();
        InitMoodFaces();
    }

    public void InitBodyPart()
    {
        var nodes = ViewTools.CollectAllGameObjects(SceneObject);
        // The indexer makes these body nodes compulsory, as a missing name throws. The waist has
        // no node of its own and shares the centre's.
        BodyPart = new(
            RoleRoot: nodes[NodeRolePart].Transform,
            RoleCenter: nodes[NodeBodyCenter].Transform,
            RoleHead: nodes[NodeBodyHead].Transform,
            RoleLeftFoot: nodes[NodeBodyLeftFoot].Transform,
            RoleRightFoot: nodes[NodeBodyRightFoot].Transform,
            RoleLeftShoulder: nodes[NodeBodyLeftShoulder].Transform,
            RoleRightShoulder: nodes[NodeBodyRightShoulder].Transform,
            RoleLeftHand: nodes[NodeBodyLeftHand].Transform,
            RoleRightHand: nodes[NodeBodyRightHand].Transform,
            RoleWaist: nodes[NodeBodyCenter].Transform);
        // Unlike the body nodes, the line node may be missing, and InitLine then receives null.
        roleLineElement.InitLine(nodes.GetValueOrDefault(NodeLinePart)?.Transform);
    }

    public override void Initialize(Transform parent, Vector3 startLocalPos, Vector3 restartLocalPos)
    {
        base.Initialize(parent, startLocalPos, restartLocalPos);
        PlaceUnder(parent, startLocalPos, restartLocalPos);
        GetReady(BoneType.Initialize);
        // Comes after the tuning, so that a fresh role ends in the Static state at row 0.
        ForgetRun();
    }

    /// <summary>
    /// Only places the role. GetReady and ForgetRun are not called here, so the speeds, bones and
    /// run state are not set by this method.
    /// </summary>
    public override void DevInitialize(Transform parent, Vector3 startLocalPos, Vector3 restartLocalPos)
    {
        base.DevInitialize(parent, startLocalPos, restartLocalPos);
        PlaceUnder(parent, startLocalPos, restartLocalPos);
    }

    /// <summary>
    /// Takes over from another role in the middle of a run. ForgetRun is left out on purpose of the
    /// handover: it would zero the progress and set the Static state.
    /// </summary>
    public override void InitializeByRole(BaseRole oriRole)
    {
        base.InitializeByRole(oriRole);
        PlaceUnder(oriRole.Transform.Parent, oriRole.StartRoleLocalPos, oriRole.RestartRoleLocalPos);
        // PlaceUnder has just moved the role to its start point, so the other role's present
        // position has to be written after it.
        Transform.LocalPosition = oriRole.Transform.LocalPosition;
        Transform.LocalRotation = oriRole.Transform.LocalRotation;
        GetReady(BoneType.StartBall);

        IfRebirthOnVehicle = IfWinBeforeFinish = false;
        SetProgress(oriRole.CurrentWorldRow, oriRole.LastRow);
        (CurrentTile, currentGrid, RoleMoveLimit) = (oriRole.CurrentTile, oriRole.currentGrid, oriRole.RoleMoveLimit);

        // Without the tiles under it, the newcomer would fall through good track at the next physics step.
        collideTileList.Clear();
        // The entries are copied into this role's own list, so clearing either list later leaves
        // the other as it was.
        collideTileList.AddRange(oriRole.collideTileList);
        TakeOverFlight(oriRole);
        // If a path is taken over, the super jump clip plays and the old role's state is not
        // copied here. Otherwise the state is copied first, and then the clip the old role is
        // playing is started by its hash.
        if (TakeOverPath(oriRole))
        {
            _roleAnimator.Play(nameof(AnimType.SuperJumpState));
        }
        else
        {
            ChangeStateTo(oriRole.CurrentState);
            _roleAnimator.Play(oriRole._roleAnimator.CurrentState.Hash);
        }

        changeRoleObj?.SetActive(true);
    }

    public override void ResetBall()
    {
        // A restart can come while a revive still has the role hidden.
        ShowRoleRender(true);
        ResetLook();
        SwitchBonesAtFrameEnd(BoneType.ResetBall);
        Transform.LocalPosition = StartRoleLocalPos;
        // The position above is local but this rotation is in world space, so the role faces along
        // the world's axes even under a turned parent.
        Transform.Rotation = Quaternion.Identity;
        Model.LocalPosition = Vector3.Zero;
        Model.Rotation = Quaternion.Identity;
        ForgetContacts();

        // The vehicle is told before the field is cleared, because the call goes through that
        // field.
        CurrentVehicle.OrNull()?.DepartFromBall(this, false);
        (CurrentVehicle, currentPet) = (null, null);
        IsInvincible = m_isHaveWind = IfHaveTreasureChest = false;
        SetSpecialDieFlag(ifTreeKill: false, ifPlayRoleEff: true);
        (jumpType, jumpUtilInfo) = (JumpType.Normal, null);
        currentInputType = InputType.Horizen;
        ResetInputParam(DEFAULT_SLIDESPEED);
        ClearForceHorizonData();
        ResetEffects();
        ResetAnimFlag();
        ForgetRun();
    }

    public override void ResetBySavePointInfo(RebirthBoxData savePoint)
    {
        // The reset has to come first: it writes the start position and the default move limit,
        // which the saved values below replace. Without saved role data those defaults stand.
        ResetBall();
        if (savePoint.m_roleData is { } saved)
        {
            UseStateMachine(saved.m_runtimeAnimatorControllerIndex);
            ChangeRoleSkinByIndex(saved.m_roleSkinIndex);
            Transform.LocalPosition = saved.RoleLocalPos;
            m_pathData = saved.m_pathToMovebyRoleData;
            m_transformPathDatas = saved.m_pathToMoveFixedByRoleTriggerData;
            currentPathPointIndex = saved.m_currentPathToMoveIndex;
            RoleMoveLimit = saved.m_roleMoveLimit;
        }

        // The role waits here whatever it was doing when saved: ForgetRun has left it Static, and
        // the saved state and clip are not read in this method.
        RolePlayAnim(AnimType.WaitingState);
        // False when there is no vehicle data or its grid id is NoElement. It must be set after
        // ResetBall, which clears the flag.
        IfRebirthOnVehicle = savePoint.m_rebirthVehicleData is { m_vehicleGridId: not NoElement };
        if (savePoint.m_rebirthWindData is { m_isHaveWind: true } wind)
            RaiseWind(wind.m_windData);
        SwitchBonesAtFrameEnd(BoneType.RebirthResetBall);
    }

    /// <summary>The role as it would stand on a checkpoint box.</summary>
    public override RebirthRoleData GetRebirthData(Transform rebirthBox)
    {
        // The box's place as seen from the role, with the forward part dropped, so the role keeps
        // its own distance along the track. A box at (1, 0, 3) gives the offset (1, 0, 0), and a
        // role at (0, 2, 40) is saved at (1, 2, 40).
        var offset = Transform.ToLocalPoint(rebirthBox.Position).WithZ(0);
        // The vehicle test applies to both path states, since "or" belongs to the pattern. The
        // search starts at the role's position moved to the box's X. If ground is found, its point
        // replaces the whole offset, Z included; if not, the flat offset stays.
        if (CurrentState is BallState.PathToMove or BallState.PathToMoveFixed && IfOnVehicle
            && FindGround(Transform.Position.WithX(rebirthBox.Position.X), Vector3.Up, out var ground))
        {
            offset = Transform.ToLocalPoint(ground.Point);
        }

        return new()
        {
            RoleLocalPos = Transform.LocalPosition + offset,
            m_roleState = CurrentState,
            m_currentPathToMoveIndex = currentPathPointIndex,
            m_pathToMovebyRoleData = m_pathData,
            m_pathToMoveFixedByRoleTriggerData = m_transformPathDatas,
            m_roleAnimType = m_currentAnimType,
            m_trailActive = IfTrailActive,
            m_runtimeAnimatorControllerIndex = m_runtimeAnimatorControllerIndex,
            m_roleSkinIndex = m_roleSkinIndex,
            m_roleMoveLimit = RoleMoveLimit,
        };
    }

    public override void RoleRegisterListener() => SetListening(true);

    public override void RoleUnregisterListener() => SetListening(false);

    /// <summary>
    /// Only the line is released here; the event handlers come off through RoleUnregisterListener.
    /// </summary>
    public override void OnDestroyLocal() => roleLineElement.DestroyLine();

    private void SetListening(bool listen)
    {
        if (_isListening == listen)
            return;
        _isListening = listen;
        Set(WindOpenEventArgs.EventId, OnWindOpenEventHandler);
        Set(WindCloseEventArgs.EventId, OnWindCloseEventHandler);
        Set(RoleChangeMoodEventArgs.EventId, OnChangeMoodFace);
        Set(RoleDropDieMoveEventArgs.EventId, OnRoleDropDieMove);
        Set(ChangeRoleTailEffectStateArgs.EventId, OnChangeRoleTailEffect);
        Set(GameStartEventArgs.EventId, OnGameStart);
        Set(SelectSkillFireEventArgs.EventId, OnSelectSkillFinished);

        // One list of pairs serves both directions, so a handler added above is also removed, with
        // the same id.
        void Set(int eventId, EventHandler<EventArgs> handler)
        {
            if (listen)
                Mod.Event.Subscribe(eventId, handler);
            else
                Mod.Event.Unsubscribe(eventId, handler);
        }
    }

    private void PlaceUnder(Transform? parent, Vector3 startLocalPos, Vector3 restartLocalPos)
    {
        // The parent is set before the position, because a local position is measured from the
        // parent.
        Transform.SetParent(parent);
        (StartRoleLocalPos, RestartRoleLocalPos) = (startLocalPos, restartLocalPos);
        Transform.LocalPosition = startLocalPos;
    }

    /// <summary>Shows the role and tunes it by its property asset.</summary>
    private void GetReady(BoneType bones)
    {
        SceneObject.SetActive(true);
        // Keeps the legs in step with the rail: at twice ClipRunSpeed the animator runs at 2.
        _roleAnimator.Speed = RailSpeed / ClipRunSpeed;
        SpeedForward = m_roleProperty.SpeedForward;
        SlideSpeed = m_roleProperty.SlideSpeed;
        RotationSpeed = m_roleProperty.RotationSpeed;
        TrailFadeTime = m_roleProperty.TrailFadeSpeed;
        InitFaceCover();

        // Each call builds a new factory from the property asset, and it is initialised before the
        // bone switch is requested.
        m_dynamicBoneFactory = new(this, m_roleProperty.m_roleDynamicBoneData);
        m_dynamicBoneFactory.OnInitialize();
        SwitchBonesAtFrameEnd(bones);
        GetInnerGlowData();
        ShowInnerGlowData(false, InnerGlowType.Invincible);
    }

    /// <summary>Leaves the role crouched and waiting, with nothing of an earlier run.</summary>
    private void ForgetRun()
    {
        ChangeStateTo(BallState.Static);
        PathTriggerIndex = PathFixTriggerIndex = PathLerpTriggerIndex = NoElement;
        IfRebirthOnVehicle = IfWinBeforeFinish = IfDizziness = false;
        ifDanceTogether = ifDropDieStatic = ifRebirthing = false;
        dizzinessCounter = currentEmissionTime = 0;
        debugMoveIndex = 0;
        // ResetBySavePointInfo depends on running after this line, as it puts the checkpoint's own
        // limit in place of the default.
        RoleMoveLimit = DefaultRoleMoveLimit;
        SetProgress(worldRow: 0, lastRow: 0);
        WaitingBall();
    }
}
