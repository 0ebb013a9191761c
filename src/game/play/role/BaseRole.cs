namespace VL2;

/// <summary>The character that the player steers; the rail carries it forward and it moves within that frame.</summary>
public abstract partial class BaseRole : Component, IOriginRebirth
{
    /// <summary>The share of the remaining angle by which the model turns, per second.</summary>
    public const float m_roleRotationSpeed = 10;
    public const float DEFAULT_SLIDESPEED = 4;

    /// <summary>The unique id that stands for no element.</summary>
    protected const int NoElement = -1;

    private static WorldLocal<BaseRole> s_theBall;

    public RoleData? CurrentRoleData;
    public RoleProperty m_roleProperty = new();
    public BallState CurrentState;
    public InputType currentInputType;
    public MoodFaceType currentMoodType;
    public AnimType m_currentAnimType;
    public int m_runtimeAnimatorControllerIndex, m_roleSkinIndex;

    /// <summary>The next death is a crash that no shield absorbs.</summary>
    public bool IfSpecialDie;

    /// <summary>A crash plays the explosion.</summary>
    public bool IfPlayRoleEff = true;

    public BaseTile? LastTile, CurrentTile;

    /// <summary>The grid that the role is on; paths and lane limits are in its space.</summary>
    public Transform? currentGrid;

    /// <summary>The tiles entered that are still under the role, newest first.</summary>
    public readonly List<BaseTile> collideTileList = [];

    public BaseVehicle? CurrentVehicle;
    public PetBase? currentPet;
    public IDanceCombine? CurrentDancer;

    public Vector3 StartRoleLocalPos, RestartRoleLocalPos;

    /// <summary>The share of the way to the steering target covered per second.</summary>
    public float SlideSpeed = DEFAULT_SLIDESPEED;

    /// <summary>Degrees of turn per unit of sideways speed.</summary>
    public float RotationSpeed = 8;
    public float SpeedForward = 5;

    public bool m_isHaveWind;
    public WindOpenTrigger.WindData m_windData;
    public ForceHorizonData? forceHorizonData;
    public SwingingRipeData? m_swingingRipeData;

    public JumpUtil? jumpUtilInfo;
    public JumpType jumpType;
    public Vector3 dropBeginPos, dropEndPos, dropDir;
    public float dropBeginY, dropDistance, dropHeightY, dropDeltaY;

    /// <summary>The unique ids of the triggers whose paths are being followed.</summary>
    public int PathTriggerIndex = NoElement, PathFixTriggerIndex = NoElement, PathLerpTriggerIndex = NoElement;
    public PathToMoveByRoleTrigger.PathToMoveByRoleTriggerData m_pathData;
    public PathToMoveByRoleForLerpTrigger.PathToMoveByRoleForLerpTriggerData m_pathLerpData;
    public PathToMoveFixedByRoleTrigger.PathToMoveFixedByRoleTriggerData m_transformPathDatas;
    public Vector3[] m_path = [];
    public PathToMoveTransform[] m_transformsPath = [];
    public int currentPathPointIndex;

    /// <summary>The rows advanced since the start of the run.</summary>
    public int CurrentWorldRow;

    /// <summary>The row of its grid on which the role was last seen; 0 before the first sight.</summary>
    public int LastRow;

    public RoleBodyPart BodyPart = null!;

    /// <summary>The node that turns with the steering, and the animated body under it.</summary>
    public SceneObject ballModelObj = null!, ballRoleObj = null!;
    public StateAnimator _roleAnimator = null!;
    public RoleSkinController? m_roleSkinController;
    public DynamicBoneFactory? m_dynamicBoneFactory;
    public Transform? DogLineEndPart;

    protected readonly Dictionary<BallState, Action> updateStateList = [];
    private Action? currentUpdate;
    private Grid? _gridOfLastRow;

    /// <summary>The one live role.</summary>
    public static BaseRole? theBall
    {
        get => s_theBall.Value;
        set => s_theBall.Value = value;
    }

    public static Vector3 BallPosition => theBall?.Transform.Position ?? Vector3.Zero;

    public bool IsInvincible { get; set; }

    /// <summary>The level counts as won already, and steering is ignored.</summary>
    public bool IfWinBeforeFinish { get; set; }

    public bool IfHaveTreasureChest { get; set; }

    public bool IfDizziness { get; set; }

    public bool IfRebirthOnVehicle { get; set; }

    /// <summary>How far from the centre line of its grid the role may steer.</summary>
    public float RoleMoveLimit { get; set; }

    public bool IfJumping => IfJumpingUp || IfJumpingDown;

    public bool IfJumpingUp => CurrentState == BallState.JumpUp;

    public bool IfJumpingDown => CurrentState == BallState.JumpDown;

    public bool IfDropping => CurrentState == BallState.NormalDrop;

    public bool IfDie => CurrentState is BallState.DropDie or BallState.CrashDie;

    public bool IfWon => CurrentState == BallState.Finish;

    public bool IfOnVehicle => CurrentVehicle.Exists();

    public GameController? GetGameController => field ??= GameController.Instance;

    public float RealRotateSpeed =>
        CurrentVehicle is { VehicleRotateSpeed: >= 0 and var speed } ? speed : RotationSpeed;

    public int GainedCrownFragment => InsideGameDataModule.Current.GainedCrownFragments;

    public int GainedDiamondFragment => InsideGameDataModule.Current.GainedDiamondFragments;

    public JumpUtil? GetJumpUtilInfo() => jumpUtilInfo;

    /// <summary>The signed distance from the rail's centre line.</summary>
    public float BallMoveOffset() => Railway.theRailway?.GetRightOffset(Transform.Position) ?? 0;

    public void SetPosition(Vector3 position) => Transform.Position = position;

    public void SetPositionX(float x) => Transform.SetPositionX(x);

    public void SetPositionY(float y) => Transform.SetPositionY(y);

    public void SetPositionZ(float z) => Transform.SetPositionZ(z);

    public void SetLocalPosition(Vector3 position) => Transform.LocalPosition = position;

    public void SetLocalPositionX(float x) => Transform.SetLocalPositionX(x);

    public void SetLocalPositionY(float y) => Transform.SetLocalPositionY(y);

    public void SetLocalPositionZ(float z) => Transform.SetLocalPositionZ(z);

    public void ForceMoveTo(Vector3 position) => SetPosition(position);

    public void SetForceHorizonData(ForceHorizonData data) => forceHorizonData = data;

    public void ClearForceHorizonData() => forceHorizonData = null;

    public void SetPet(PetBase? pet) => currentPet = pet;

    public void UnloadLocal(bool ifHide)
    {
        RoleUnregisterListener();
        SceneObject.SetActive(!ifHide);
    }

    public void DestroyLocal()
    {
        OnDestroyLocal();
        SceneObject.Destroy();
        theBall = null;
    }

    /// <summary>All of the role's motion, once after every frame.</summary>
    public virtual void UpdateRole()
    {
        currentUpdate?.Invoke();
        UpdateDebugMove();
        UpdateTrailEffect();
        UpdateDizziness();
        if (CurrentState is not (BallState.Cutscene or BallState.DropDie))
            UpdateProgress();
    }

    public virtual void FixedUpdateRole() => UpdateResetTileList();

    /// <summary>Only swaps the update: whoever enters a state does its entry work.</summary>
    public virtual void ChangeStateTo(BallState state)
    {
        CurrentState = state;
        currentUpdate = updateStateList.GetValueOrDefault(state);
    }

    public virtual void UpdateProgress()
    {
        if (MapController.Instance is { } map)
            CountRow(map.GetCurrentGridRow(Transform.Position), map.CurrentRoleGrid);
    }

    /// <summary>Adds the rows passed since the last sight to <see cref="CurrentWorldRow"/>.</summary>
    public void CountRow(int row, Grid? grid)
    {
        var delta = LastRow == 0 ? 0 : row - LastRow;

        // Rows start again in each grid, so across a seam a fall of many rows is one step on.
        var crossedSeam = _gridOfLastRow is not null && grid != _gridOfLastRow && Math.Abs(delta) > 1;
        CurrentWorldRow += crossedSeam ? -Math.Sign(delta) : delta;
        (LastRow, _gridOfLastRow) = (row, grid);
    }

    public virtual void GainDiamond(int uuid, int sortID, int number = 1) =>
        Gain(new(uuid, DropType.DIAMOND, sortID, number));

    public virtual void GainCrown(int uuid, int sortID, int number = 1) =>
        Gain(new(uuid, DropType.CROWN, sortID, number));

    public virtual void GainDiamondFragment(int uuid, int number = 1) =>
        Gain(new(uuid, DropType.DIAMONDFRAGMENT, 0, number));

    public virtual void GainCrownFragment(int uuid, int number = 1) =>
        Gain(new(uuid, DropType.CROWNFRAGMENT, 0, number));

    public virtual void ResetCrownFragmentCount() => InsideGameDataModule.Current.GainedCrownFragments = 0;

    public virtual void ResetDiamondFragmentCount() => InsideGameDataModule.Current.GainedDiamondFragments = 0;

    protected override void OnCreate() => RoleConstruct();

    /// <summary>Counts on from these rows, in the grid that the map is in now.</summary>
    protected void SetProgress(int worldRow, int lastRow) =>
        (CurrentWorldRow, LastRow, _gridOfLastRow) = (worldRow, lastRow, MapController.Instance?.CurrentRoleGrid);

    private void Gain(DropData drop) =>
        Mod.Event.FireNow(this, GainedDropEventArgs.Make(drop));
}
