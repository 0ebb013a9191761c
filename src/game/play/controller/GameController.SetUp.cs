/*
 * Builds a level in order of need and takes it down in two steps. Initialize subscribes to the
 * events, then has the themes supply the start info, from which the map, camera and rail are made;
 * the roles are put on the rail, and the companions, controllers and level object come after.
 * OnExitGame resets and destroys the actors, and DestroyLocal then ends the level object and the
 * subscriptions. The tear-down checks for null nearly throughout, because a set-up that threw
 * leaves later fields empty.
 */
namespace VL2;

// Bringing a level's actors into being, and taking them down again.
public sealed partial class GameController
{
    private const float FpsSampleSeconds = 1;

    private bool _isSubscribed;

    /// <summary>Sets the level up and asks for its start screens. Later steps read what earlier ones made.</summary>
    public void Initialize()
    {
        Music.StopMenuMusic();
        Run.LevelEnter();
        // IsDriving is true from here on, so the frame methods may run even if a later step
        // throws; they test the role and the fairy controller before use.
        SwitchState(GAMESTATE.Initialize);
        AddInGameEvent();

        m_randAnimController = RandomAnimController.Instance;
        m_randAnimController.OnGameEnter();
        SetUpWorld();
        SetUpRoles();
        SetUpCompanions();

        m_brushController = new(m_map);
        m_gridController = new(m_map);
        m_progressController = new();
        m_propsController = VL2.PropsController.Builder();
        // A level may have no background, hence the null checks here and wherever the field is
        // used.
        m_background = BackgroundManager.CreateBackground(m_currentWorldStartInfo.m_BackgroundIndex);
        m_background?.Initialize(m_cameraController.m_Camera);

        Run.InitializeLevelData(LevelId, m_currentWorldStartInfo.m_levelDeltaLength);
        Run.InitBuyOutRebirth();
        (Run.ShowFreeBuffCount, Run.DieCount) = (0, 0);
        ProgressManager.Instance.CurrentLevelId = LevelId;

        m_baseLevel = BaseLevelFactory.CreateBaseLevelByCurrentLevelID();
        m_baseLevel.OnInitialize();
        m_materialController = MaterialController.m_target;
        m_materialController?.Transform.SetParent(Transform);
        m_fpsRegister = new(FpsSampleSeconds);
        GameTools.Instacne.FirstTimeEnterLevelTelvo(LevelId);
        ResetPluginAdTimeStamp();
        // Has to come last: the pieces are handed to the owners made above, and ForEachPiece
        // passes over an owner that is still null without a word.
        ReadAheadOfRevive();
    }

    /// <summary>Takes the actors down, behind the loading screen. <see cref="DestroyLocal"/> follows.</summary>
    public void OnExitGame()
    {
        // EndRun may have ended the sample already, and a set-up that stopped early has no
        // register; the pattern covers both.
        if (m_fpsRegister is { IsSample: true })
            m_fpsRegister.EndSample();
        StopGuideLineTimer();
        m_randAnimController?.OnGameExit();
        Music.StopGameMusic();
        SwitchState(GAMESTATE.Null);

        m_cameraController?.ResetController();
        // Read through Instance, which may be null here, whereas m_map promises a map.
        MapController.Instance?.ClearWorld();
        // The role and its couple are reset while they still exist; DestroyAllRoles below removes
        // the roles.
        m_ball?.ResetBall();
        m_couple?.ResetCouple();
        m_petController?.DestroyLocal();
        m_fairyController?.DestroyLocal();
        m_propsController?.DestroyLocal();
        RoleManager.DestroyAllRoles();
        m_background?.SceneObject.Destroy();
        m_brushController?.Shutdown();
        m_gridController?.Shutdown();
        m_progressController?.Shutdown();
        currentShowView.Clear();
    }

    public void DestroyLocal()
    {
        m_baseLevel?.DestroyLocal();
        Themes.ResetController();
        m_materialController.OrNull()?.DestroyLocal();
        RemoveInGameEvent();
    }

    /// <summary>
    /// Does not look at the flag, so call it once for each set-up and pair it with
    /// RemoveInGameEvent.
    /// </summary>
    public void AddInGameEvent()
    {
        _isSubscribed = true;
        ForEachHandler(Mod.Event.Subscribe);
        Run.SubscribeEventArgs();
    }

    /// <summary>
    /// May be called twice, or without a set-up before it: the flag makes such a call do nothing.
    /// </summary>
    public void RemoveInGameEvent()
    {
        if (!_isSubscribed)
            return;

        _isSubscribed = false;
        ForEachHandler(Mod.Event.Unsubscribe);
        Run.UnsubscribeEventArgs();
    }

    /// <summary>
    /// One list serves subscribing and unsubscribing, so a new handler added here is also removed.
    /// Each pass makes new delegates, but delegates for the same method and object compare equal,
    /// so the second pass can match those of the first.
    /// </summary>
    private void ForEachHandler(Action<int, EventHandler<EventArgs>> apply)
    {
        apply(GameStartEventArgs.EventId, OnGameStart);
        apply(GamePauseEventArgs.EventId, OnGamePause);
        apply(GameResumeEventArgs.EventId, OnGameResume);
        apply(GameSucessEventArgs.EventId, OnGameSuccess);
        apply(GameFailEventArgs.EventId, OnGameFail);
        apply(GameResetEventArgs.EventId, OnGameReset);
        apply(GameExitEventArgs.EventId, OnGameExit);
        apply(GameRebirthResetEventArgs.EventId, OnGameRebirthReset);
        apply(GameOriginRebirthResetEventArgs.EventId, OnGameOriginRebirthReset);
        apply(GameOverEventArgs.EventId, OnGameOver);
        apply(ClickGameStartButtonEventArgs.EventId, OnClickGameStartButton);
        apply(ShowGameStartEventArgs.EventId, ShowGameStartView);
        apply(BgMusicPlayEventArgs.EventId, PlayBgMusic);
    }

    private void SetUpWorld()
    {
        Themes.Initialize();
        Themes.InitThemes(LevelId);
        // The start info decides the rows the map shows, so it is fetched after the themes are
        // loaded and before the map is created.
        m_currentWorldStartInfo = Themes.GetStartInfoByLevel(LevelId);
        m_map.ShowRowNum = m_currentWorldStartInfo.m_showRow;
        m_map.CreateLevelMap();

        m_cameraController = CameraController.theCamera ?? throw Missing(nameof(CameraController));
        m_cameraController.Initialize();
        m_railway = Railway.theRailway ?? throw Missing(nameof(Railway));
        m_railway.Initialize();
    }

    private void SetUpRoles()
    {
        var start = m_currentWorldStartInfo;
        // A missing list counts as empty. A role that cannot be created is passed over here, while
        // the start role below must exist.
        foreach (int roleId in start.m_preloadRoleIndexList ?? [])
            RoleManager.CreateRole(roleId);

        PutStartRoleOnRail();
        m_ball.SetEmissionInfo(
            start.m_ifLerpEmission, start.m_delayEmissionTime, start.m_lerpEmissionTime,
            start.m_beginEmissionValue, start.m_endEmissionValue);
        m_ball.SetBeginEmission();
    }

    /// <summary>
    /// Takes its parent and both positions from the rail, so SetUpWorld must have run.
    /// </summary>
    private void PutStartRoleOnRail()
    {
        int roleId = m_currentWorldStartInfo.m_roleIndex;
        m_ball = RoleManager.CreateRole(roleId) ?? throw Missing($"role {roleId}");
        m_ball.Initialize(m_railway.Transform, m_railway.StartRoleLocalPos, m_railway.RestartRoleLocalPos);
    }

    private void SetUpCompanions()
    {
        m_couple = CoupleManager.CreateCouple(m_currentWorldStartInfo.CoupleRoleIndex);
        m_couple?.Initialize(m_railway.StartCoupleWorldPos);

        m_petController = PetController.Instance;
        m_petController.CreatePet(m_currentWorldStartInfo.m_petID);
        Pet?.OnGameInitialization();
        Pet?.SwitchPetState(PetState.Ready);

        m_fairyController = FairyController.Builder();
        // The tutorial level gets the controller but no fairy, so later calls on the controller
        // need no special case.
        if (!IsTutorialLevel)
            m_fairyController.CreateFairy(Player.GetPlayerLevelAvaterId());
    }

    /// <summary>
    /// Returns the exception instead of throwing it, to fit after "?? throw"; "role 7" gives "The
    /// level has no role 7."
    /// </summary>
    private static InvalidOperationException Missing(string what) => new($"The level has no {what}.");
}
