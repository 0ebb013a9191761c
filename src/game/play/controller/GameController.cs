/*
 * Holds the state of the level and the references to its actors, and drives them from the engine's
 * callbacks. Event handlers and routines in the other parts of the class change the state through
 * SwitchState, and the callbacks choose by that state what moves. OnFrame reads input and updates
 * the map, OnAfterFrame then moves the rail, role, couple and camera, and OnPhysicsStep gives the
 * role its fixed step. The private static properties are short ways to shared modules and look
 * them up anew on each use.
 */
namespace VL2;

/// <summary>Runs one level: owns its state and its actors, and moves them each frame in a fixed order.</summary>
public sealed partial class GameController : Component
{
    private static WorldLocal<GameController> s_instance;
    private static WorldValue<bool> s_ifNotDeath;

    [Serialized] private string m_startGrid = "0";
    [Serialized] private string m_startRowNumber = "0";

    /// <summary>
    /// Both begin at Load, so IsDriving and IsGameStateChanged are false until the first switch.
    /// </summary>
    private GAMESTATE m_gameState = GAMESTATE.Load;
    private GAMESTATE m_lastGameState = GAMESTATE.Load;
    private WorldStartInfo m_currentWorldStartInfo;

    // Every level has these from Initialize on. Only the tear-down must expect a set-up that stopped half way.
    private BaseRole m_ball = null!;
    private Railway m_railway = null!;
    private CameraController m_cameraController = null!;
    private RandomAnimController m_randAnimController = null!;
    private PetController m_petController = null!;
    private PropsController m_propsController = null!;
    private BrushController m_brushController = null!;
    private GridController m_gridController = null!;
    private ProgressController m_progressController = null!;

    private BaseCouple? m_couple;
    private BaseBackgroundElement? m_background;
    private BaseLevel? m_baseLevel;
    private MaterialController? m_materialController;
    private FairyController? m_fairyController;
    private FpsRegister? m_fpsRegister;

    private readonly UpdateFaults _updateFaults = new();

    public static GameController? Instance => s_instance.Value;

    /// <summary>
    /// The mark only quiets the compiler: before a map controller exists this is still null, and
    /// using it throws.
    /// </summary>
    public static MapController m_map => MapController.Instance!;

    /// <summary>A development switch: nothing kills the role while it is on.</summary>
    public static bool IfNotDeath
    {
        get => s_ifNotDeath.Value;
        set => s_ifNotDeath.Value = value;
    }

    public GAMESTATE M_gameState => m_gameState;

    /// <summary>
    /// The text must be a whole number, since int.Parse throws on anything else, an empty text
    /// included.
    /// </summary>
    public int GetStartGrid => int.Parse(m_startGrid);

    public int GetStartRowNumber => int.Parse(m_startRowNumber);

    public WorldConfigureController GetWorldConfigureController => Themes;

    public PropsController? PropsController => m_propsController;

    public PetController? PetController => m_petController;

    public GameDataModule GetGameDataModule => GameDataModule.Instance;

    public PlayerDataModule GetPlayerDataModule => Player;

    public InsideGameDataModule GetInsideGameDataModule => Run;

    public ResultPageDataModule GetResultPageDataModule => ResultPageDataModule.Current;

    /// <summary>Told of what happens in a run. The screens side sets it at launch.</summary>
    public static IRunScreens Screens { get; set; } = IRunScreens.None;

    private static InsideGameDataModule Run => InsideGameDataModule.Current;

    private static PlayerDataModule Player => PlayerDataModule.Instance;

    private static WorldConfigureController Themes => WorldConfigureController.Instance;

    private static MenuMusicController Music => MenuMusicController.Instance;

    private static InputController Steering => InputController.instance!;

    private static int LevelId => GameDataModule.Instance.CurLevelId;

    private static bool IsTutorialLevel => LevelId == GameCommon.TUTORIAL_LEVEL;

    public WorldStartInfo StartInfo => m_currentWorldStartInfo;

    /// <summary>
    /// Goes through m_petController without a check, so it may be read only once SetUpCompanions
    /// has set that field. A level without a pet gives null, which callers handle with "?.".
    /// </summary>
    private PetBase? Pet => m_petController.m_petBase.OrNull();

    /// <summary>
    /// Null, Pause and End count as driving too, so the back key and the fairy are still served in
    /// them.
    /// </summary>
    private bool IsDriving => m_gameState is not (GAMESTATE.Load or GAMESTATE.Exit);

    private bool IsRoleFallingToDeath => m_ball.Exists() && m_ball.CurrentState == BaseRole.BallState.DropDie;

    /// <summary>
    /// Only drawing is switched; the object itself stays active.
    /// </summary>
    public static void SetActiveForRenderer(SceneObject target, bool active)
    {
        foreach (var renderer in target.GetComponentsInChildren<Renderer>())
            renderer.Enabled = active;
    }

    /// <summary>
    /// The right side is read in full before either field is written, so the old state is kept:
    /// Runing to Pause leaves Runing as the last state. Switching to Pause again makes both Pause,
    /// and the pause case in OnAfterFrame, which asks for Runing before it, no longer applies.
    /// </summary>
    public void SwitchState(GAMESTATE state) => (m_lastGameState, m_gameState) = (m_gameState, state);

    /// <summary>
    /// Reading does not clear it: it stays true until a switch to the state already held.
    /// </summary>
    public bool IsGameStateChanged() => m_gameState != m_lastGameState;

    public int GetBackgroundIndex() => m_background?.GetBackgrondIndex() ?? 0;

    /// <summary>Swaps the role in mid-run. The new one takes over the old one's motion and props.</summary>
    public void ChangeRoleTo(BaseRole newRole)
    {
        // After a revive, the run passes the trigger that brought this role in once more.
        if (newRole == m_ball)
        {
            newRole.SceneObject.SetActive(true);
            return;
        }

        // The names are copied first because RemoveAll empties the controller. The props come off
        // while the old role is current and go on again once the new one is.
        PropsName[] props = [.. m_propsController.GetAllNames()];
        m_propsController.RemoveAll();

        var oldRole = m_ball;
        // The new role reads the old one's motion, so this must come before ResetBall clears it.
        newRole.InitializeByRole(oldRole);
        m_ball = newRole;
        oldRole.ResetBall();
        oldRole.UnloadLocal(true);

        foreach (var prop in props)
            m_propsController.Add(prop);
    }

    protected override void OnCreate() => s_instance.Value = this;

    protected override void OnPhysicsStep()
    {
        if (IsDriving && m_ball.Exists())
            m_ball.FixedUpdateRole();
    }

    protected override void OnFrame()
    {
        if (!IsDriving)
            return;

        // Handled first because it may change the state; the checks below read the state afresh.
        if (BackKey.WasPressed)
            OnBackKey();
        if (m_gameState == GAMESTATE.Runing)
            Steering.InputUpdate();
        // The map also advances in the cutscene, while steering is read only in the run.
        if (m_gameState is GAMESTATE.Runing or GAMESTATE.Cutscene)
            m_map.MapUpdate();
        m_fairyController.OrNull()?.OnUpdate();
        // Unscaled time keeps the measured frame rate independent of the game's speed.
        m_fpsRegister?.Update(Clock.UnscaledDelta, Clock.UnscaledDelta);
    }

    /// <summary>
    /// Runs after OnFrame, so movement uses the input read in the same frame. A state with no case
    /// here moves nothing.
    /// </summary>
    protected override void OnAfterFrame()
    {
        switch (m_gameState)
        {
            case GAMESTATE.StartAnim:
                m_cameraController.CameraUpdate();
                m_map.UpdateElement();
                break;
            case GAMESTATE.Cutscene:
                m_cameraController.CameraUpdate();
                m_ball.UpdateRole();
                UpdateCouple();
                m_map.UpdateElement();
                break;
            case GAMESTATE.Runing:
                // The order matters: the rail carries the role, so it moves first, and the camera
                // comes after the role and couple to follow where they are in this frame. Progress
                // and themes are brought up to date last, from the finished movement.
                m_railway.UpdateRailway();
                m_ball.UpdateRole();
                UpdateCouple();
                m_cameraController.CameraUpdate();
                m_map.UpdateElement();
                Run.UpdateProgress();
                Themes.UpdateTheme();
                break;
            // The tune has played the frame in which a pause begins, so the rail must not lose it.
            case GAMESTATE.Pause when m_lastGameState == GAMESTATE.Runing && Clock.Delta > 0:
                // Once Clock.Delta is 0 the case stops matching, and the rail stands still for the
                // rest of the pause.
                m_railway.UpdateRailway();
                break;
            case GAMESTATE.End:
                // After the end the role moves only if it is falling to its death, so that the
                // fall can play out; otherwise it stays where it is.
                if (IsRoleFallingToDeath)
                    m_ball.UpdateRole();
                m_cameraController.GameLoseCameraSlow();
                m_map.UpdateElement();
                break;
            case GAMESTATE.RebirthReset:
                m_ball.UpdateRole();
                break;
            case GAMESTATE.Null when IsRoleFallingToDeath:
                m_ball.RoleStopAnim();
                break;
        }
    }

    // A companion that throws must not stop the map, the progress and the themes that move after it.
    private void UpdateCouple()
    {
        try
        {
            m_couple?.UpdateCouple();
        }
        catch (Exception exception)
        {
            // The couple cannot be null here, because the call in the try block is skipped without
            // one and so has nothing to throw.
            _updateFaults.Report(m_couple!, exception);
        }
    }

    protected override void OnApplicationQuit() => Log.Info("Exit!!");

    /// <summary>
    /// Ends the stage only if it is the one in progress, so callers may name a stage without
    /// checking, and another stage is left untouched.
    /// </summary>
    private static void EndTutorialStage(int stage)
    {
        if (Screens.InTutorialStage(stage))
            Screens.TutorialStageDone();
    }
}
