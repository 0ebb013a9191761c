/*
 * Builds a short straight road in memory and runs the game's controllers on it, so that derived
 * tests can play a level step by step. The constructor starts the game and lays tiles, two revive
 * points and a finish; a test may then add brushes, assets or settings. EnterLevel hands all of
 * that to LevelResources, builds the rail and the camera, and initialises the GameController last.
 * From there PressStart, RunTo, Crash and Send drive the run, while Game, Run, Role and Rig read
 * its state. Whatever the level is to contain has to be placed before EnterLevel.
 */
namespace Veloria.Tests.Game;

/// <summary>
/// The real controller, map, role and camera on a straight road put together in code, without screens.
/// </summary>
public abstract class BareLevelTest : PlayerDataTest
{
    protected const int LevelId = TestTables.Hard;
    /// <summary>
    /// The middle of column 10, which is the centre one of the road's 21 columns (0 to 20).
    /// </summary>
    protected const float CentreX = 10.5f;
    /// <summary>
    /// The road goes on for ten rows from the finish, so there are still tiles ahead of a role that
    /// has won.
    /// </summary>
    protected const int Rows = 60, FinishRow = 50;
    protected const int RoleId = 1, OtherRoleId = 2;

    private const int PlainTile = 9, RevivePoint = 111, Finish = 944;

    private readonly GridData _road = new() { m_height = Rows, m_width = 21 };
    private readonly Dictionary<string, EngineObject> _assets = [];

    protected BareLevelTest()
    {
        StartGame();
        new SceneObject("Sound").AddComponent<SoundMod>();
        new SceneObject("Flow").AddComponent<ProcedureMod>();
        GameDataModule.Instance.CurLevelId = LevelId;
        TutorialManager.Instance.SwitchStage(TutorialStageId.STAGE_NONE);

        // The tiles share one asset path, so each pass replaces the template of the pass before,
        // and a single one is left for all 60 rows.
        for (int row = 0; row < Rows; row++)
            Place(TileObjectType.Tile, PlainTile, row);
        Place(TileObjectType.Trigger, RevivePoint, 10);
        Place(TileObjectType.Trigger, RevivePoint, 30);
        Place(TileObjectType.Trigger, Finish, FinishRow, new GameWinTrigger.TriggerData().WriteBytes());
    }

    protected static GameController Game => GameController.Instance!;

    protected static InsideGameDataModule Run => InsideGameDataModule.Current;

    /// <summary>
    /// Read anew at each use, so it follows a change of role; a test that has to recognise a
    /// certain role must keep the reference itself.
    /// </summary>
    protected static BaseRole Role => BaseRole.theBall!;

    protected static CameraController Rig => CameraController.theCamera!;

    /// <summary>
    /// EnterLevel passes this very object on, so a test adjusts it beforehand. The two themes
    /// differ in where their fog ends (40 and 80), which tells a test which one is showing.
    /// </summary>
    protected WorldConfigureScriptTable Settings { get; } = new()
    {
        m_worldStartInfo = new() { m_roleIndex = RoleId, m_StartAnimTime = 0.2f, m_EndAnimTime = 0.5f, m_showRow = 25 },
        m_themes = [Foggy(0, end: 40), Foggy(1, end: 80)],
    };

    protected static void Send<T>() where T : EventArgs<T>, new() =>
        Mod.Event.FireNow(null, EventArgs<T>.Make());

    /// <summary>Puts a brush in the middle lane of the level that is to be entered, and gives its template.</summary>
    protected SceneObject Place(TileObjectType kind, int brushId, int row, byte[]? record = null)
    {
        // The brush stands in the middle of its cell: row 30 gives z 30.5, and the box of length 1
        // added below reaches about from 30 to 31.
        _road.GetOrAddCell(new(10, row)).m_substanceDatas.Add(new()
        {
            m_type = (int)kind,
            m_id = brushId,
            m_position = new(CentreX, 0, row + 0.5f),
            m_localScale = Vector3.One,
            m_saveAttrs = record,
            m_parentData = new() { m_gridId = -1 },
        });
        var template = Template("Brush", BaseElement.ColliderName);
        template.Transform.GetChild(0).SceneObject.AddComponent<BoxVolume>().Size = new(1, 0.2f, 1);
        Supply(BrushsManager.GetBrushDataByTypeAddBrushID(kind, brushId)!.AssetPath, template);
        return template;
    }

    /// <summary>
    /// Merely collects the asset. EnterLevel copies the collection into LevelResources, so a later
    /// call doesn't reach a level that has been entered.
    /// </summary>
    protected void Supply(string path, EngineObject asset) => _assets[path] = asset;

    protected void EnterLevel()
    {
        foreach (int id in (int[])[RoleId, OtherRoleId])
            Supply(AssetUtility.GetRolePrefabAsset(RoleManager.RoleDataDic[id].RolePrefabPath), RoleTemplate());
        foreach (var prop in PropsManager.m_propDatas.Values)
            Supply(AssetUtility.GetPropPrefabAsset(prop.m_path), Template(prop.m_path));

        var level = new SceneObject("Level");
        var resources = level.AddComponent<LevelResources>(resources =>
        {
            resources.SetLevelResourceTable(new());
            resources.SetWorldConfigTable(Settings);
            resources.TileMap = new TileMapScripTable { m_gridDatas = [_road] }.DealUUID();
        });
        foreach (var (path, asset) in _assets)
            resources.AddResource(path, asset);

        new SceneObject("Directional Light", new SceneObject("LightParent").Transform).AddComponent<Light>();
        BuildRail();
        level.AddComponent<InputController>();
        level.AddComponent<MapController>().LoadMapTable(isStart: false);
        // Comes after the light, rail, camera, input and map, so that they are in the scene when
        // the controller is initialised.
        level.AddComponent<GameController>().Initialize();
        Step(2);
    }

    protected void PressStart()
    {
        Send<ClickGameStartButtonEventArgs>();
        AwaitState(GAMESTATE.Runing);
    }

    protected void AwaitState(GAMESTATE state) => StepUntil(() => Game.M_gameState == state);

    /// <summary>
    /// Ends on the first check at or past z, so the role may stand slightly beyond it.
    /// </summary>
    protected void RunTo(float z) => StepUntil(() => BaseRole.BallPosition.Z >= z);

    protected void Crash()
    {
        Role.IsInvincible = false;
        Role.CrashBall();
        AwaitState(GAMESTATE.End);
    }

    /// <summary>
    /// Enters, records the revive points on a first run as the baker does, and goes back to the start.
    /// </summary>
    protected void EnterRecordedLevel()
    {
        EnterLevel();
        RecordOriginRebirthManager.RecordOriginRebirthForStart();
        PressStart();
        // Row 35 lies past both revive points (rows 10 and 30) and short of the finish, so both
        // can be recorded without winning the run.
        RunTo(35);
        // Recording is switched off before the export, so that the replays that follow aren't
        // recorded as well.
        RecordOriginRebirthManager.m_isCanRecord = false;
        LevelResources.theResource!.OriginRebirth = RecordOriginRebirthManager.ExportOriginRebirthData();
        Send<GameResetEventArgs>();
    }

    /// <summary>
    /// The braces after m_themeFog fill the fog object that the Theme already holds; they don't
    /// create one.
    /// </summary>
    private static Theme Foggy(int index, float end) =>
        new() { m_index = index, m_timeTaken = 1.5f, m_themeFog = { m_isFog = true, m_fogEndDistance = end } };

    private static SceneObject Template(string name, params string[] paths)
    {
        var root = SceneObject.CreateTemplate(name);
        foreach (string path in paths)
        {
            // Walks down the path and adds just the nodes that are lacking, so paths that begin
            // alike, such as the three under "effect", share their parents.
            _ = path.Split('/').Aggregate(
                root.Transform, (parent, child) => parent.Find(child) ?? new SceneObject(child, parent).Transform);
        }

        return root;
    }

    private static SceneObject RoleTemplate()
    {
        // The empty entry gives the node "Bip001" itself. The others become its siblings, such as
        // "Bip001 Head", since a space and not a slash joins the names.
        string[] bones = ["", " Head", " L Foot", " R Foot", " L Hand", " R Hand", " L UpperArm", " R UpperArm"];
        var role = Template("Role",
        [
            "effect/localEffect/smoke", "effect/deadEffect/Tx_dead_long", "effect/superJumpEffect/Wings",
            .. bones.Select(bone => $"modelPoint/role/Bip001{bone}"),
        ]);
        role.AddComponent<BoxVolume>(box => (box.IsMover, box.Size) = (true, new(0.4f)));
        return role;
    }

    /// <summary>
    /// At 6 units a second from the start node at z 0.5, the finish in row 50 is a little over 8 s
    /// away, a figure that the tests on playing time build on.
    /// </summary>
    private static void BuildRail()
    {
        var rail = new SceneObject("Rail").Transform;
        rail.Position = new(CentreX, 0.05f, 0);
        new SceneObject(Railway.NodeRoleStart, rail).Transform.LocalPosition = new(0, 0, 0.5f);
        new SceneObject(Railway.NodeRoleRestart, rail).Transform.LocalPosition = new(0, 0, 2.5f);
        rail.SceneObject.AddComponent<Railway>(
            way => (way.SpeedForward, way.StartWorldOrigin) = (6, new(CentreX, 0, 0)));

        // The rig is a child of the rail and the camera a child of the rig, so moving the rail
        // carries both along.
        var rig = new SceneObject("Rig", rail);
        rig.AddComponent<ClipPlayer>();
        rig.AddComponent<CameraController>();
        var camera = new SceneObject("Camera", rig.Transform) { Tag = Camera.MainTag };
        camera.Transform.LocalPosition = new(0, 4, -3);
        camera.AddComponent<Camera>();
        camera.AddComponent<CameraShake>();
        camera.AddComponent<CameraLookAt>().target = new SceneObject("Target", rig.Transform).Transform;
    }
}
