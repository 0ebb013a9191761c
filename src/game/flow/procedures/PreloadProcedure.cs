/*
 * Entering asks for all start-up tables at once, and the load events tick them off in a dictionary
 * of flags. OnTick waits until no flag is false, then starts the player's data and polls it until
 * it is ready. After that it sets up the app-wide services and switches to the home scene or to a
 * level. Any failure on the way sets Missing through GiveUp, which halts the flow behind the
 * alert.
 */
namespace VL2;

/// <summary>
/// Loads every table, starts the player's data and the app-wide services, and chooses the first scene.
/// </summary>
public sealed class PreloadProcedure : BaseProcedure
{
    private const string PlayerDataSubject = "the saved game";

    /// <summary>
    /// Keyed by asset path: false from the request until the success event. A table that fails
    /// stays false.
    /// </summary>
    private readonly Dictionary<string, bool> _loadedFlag = [];

    /// <summary>
    /// The row classes of the start-up tables in load order. Each table's asset is named after its class.
    /// </summary>
    public static IReadOnlyList<Type> StartUpTables { get; } =
    [
        typeof(Scenes_sceneTable), typeof(UIForms_uiformTable), typeof(Award_awardTable),
        typeof(CommonData_commonDataTable), typeof(Goods_goodsTable), typeof(GoodsTeam_goodsTeamTable),
        typeof(Language_languagetable), typeof(Levels_levelTable), typeof(LevelTarget_levelTargetTable),
        typeof(Shops_shopTable), typeof(UISound_uiSoundTable), typeof(LevelOrder_levelOrderTable),
        typeof(Music_levelMusicTable), typeof(LevelUnLock_table), typeof(LevelProgressAward_table),
        typeof(SequenceLoginAward_table), typeof(OriginRebirth_Discount), typeof(LevelsResolution_table),
        typeof(MotivateReward_needEnergy), typeof(MotivateReward_awardSuperset), typeof(MotivateReward_awardSubset),
        typeof(MotivateReward_award), typeof(LevelSeries_table), typeof(LevelChapters_table),
        typeof(LevelSections_table), typeof(VideoAward_videoAwardTable), typeof(ScreenPluginsAd_table),
        typeof(Instrument_table), typeof(InstrumentGrow_1), typeof(InstrumentGrow_2), typeof(InstrumentGrow_3),
        typeof(InstrumentGrow_4), typeof(InstrumentGrow_5), typeof(InstrumentGrow_6), typeof(InstrumentGrow_7),
        typeof(InstrumentGrow_8), typeof(InstrumentGrow_9), typeof(InstrumentGrow_10), typeof(InstrumentGrow_11),
        typeof(InstrumentGrow_12), typeof(InstrumentGrow_13), typeof(InstrumentGrow_14), typeof(InstrumentGrow_15),
        typeof(InstrumentGrow_16), typeof(PlayerLevel_table), typeof(PlayerMission_table),
        typeof(PlayerStarLevel_table), typeof(PlayerStarAbility_table), typeof(InstrumentBatonOffLineBaseProduct_table),
        typeof(ExchangeStore_table), typeof(LuckyTurntable_table),
    ];

    /// <summary>A level to go straight into, for tools; the game itself never sets it.</summary>
    public int? FirstLevelId { get; set; }

    protected override void OnEnter(IFsm<ProcedureMod> procedureOwner)
    {
        ShaderWarmUp.Start("ShaderVariants");
        ShowInfo("PreloadProcedure.PreloadData");
        // The listeners are in place before the first load is requested, so an answer cannot come
        // too early to be heard. The base class removes them when the procedure is left.
        Listen<ConfigMod.LoadSuccessEventArgs>(OnLoaded);
        Listen<ConfigMod.LoadFailureEventArgs>(e => OnFailed(e, "config", e.Message));
        Listen<DataTableMod.LoadSuccessEventArgs>(OnLoaded);
        Listen<DataTableMod.LoadFailureEventArgs>(e => OnFailed(e, "data table", e.Message));
        Listen<LocalizationMod.LoadSuccessEventArgs>(OnLoaded);
        Listen<LocalizationMod.LoadFailureEventArgs>(e => OnFailed(e, "dictionary", e.Message));
        // Paths left from an earlier visit would make Add throw in LoadDataTable.
        _loadedFlag.Clear();
        foreach (var rowType in StartUpTables)
            LoadDataTable(rowType);
    }

    protected override void OnTick(IFsm<ProcedureMod> procedureOwner, float elapseSeconds, float realElapseSeconds)
    {
        // One table still on its way is enough to wait another tick. After a failure every later
        // tick ends here too.
        if (Missing is not null || _loadedFlag.ContainsValue(false))
            return;
        var player = PlayerDataModule.Instance;
        // With the tables loaded, Init is called as long as BeginInit is false. Once it is true,
        // each tick calls ThrowIfStartFailed instead, so that an error in a start that goes on
        // over several ticks still reaches the alert.
        if (!Attempt(PlayerDataSubject, player.BeginInit ? player.ThrowIfStartFailed : player.Init))
            return;
        // SetUpApp is tried only when the data is ready. It is not repeated: success leaves this
        // procedure in the same tick, and failure sets Missing, which stops the next one.
        if (player.IsInited && Attempt(PlayerDataSubject, SetUpApp))
        {
            var firstScene = ChooseFirstScene();
            player.SetAppLocalVersion();
            SwitchToScene(procedureOwner, firstScene);
        }
    }

    private static void SetUpApp()
    {
        GameTools.Instacne.GameAppInit();
        UIPopupManager.Instance.Init();
    }

    private int ChooseFirstScene()
    {
        // Home is chosen only if no tool has named a level and the player is not due the guide
        // level. The series to show there is set first, before the home scene opens.
        if (FirstLevelId is null && !GameTools.Instacne.IsNewPlayerGuideLevel())
        {
            HomeForm.CurrentSeriesId = PlayerDataModule.Instance.FirstEnterSeriesId();
            return HomeSceneId;
        }
        // A tool's level wins over the tutorial. The id is also stored as the current level,
        // because BaseLevelFactory reads it from there when it makes the level's opening.
        var levelId = GameDataModule.Instance.CurLevelId = FirstLevelId ?? GameCommon.TUTORIAL_LEVEL;
        return GameTools.Instacne.GetSceneIdByLevelId(levelId);
    }

    private void LoadDataTable(Type rowType)
    {
        var path = AssetUtility.GetDataTableAsset(rowType.Name);
        // The flag goes in before the load is requested. If success came during the call, OnLoaded
        // would set the entry first and Add would then throw. Add also throws if a class is listed
        // twice in StartUpTables.
        _loadedFlag.Add(path, false);
        Mod.DataTable.Load(rowType, path, this);
    }

    private void OnLoaded<T>(DataLoadEventArgs<T> e) where T : DataLoadEventArgs<T>, new()
    {
        // The load passes this procedure as its user data, so events from loads requested
        // elsewhere are ignored.
        if (e.UserData == this)
            _loadedFlag[e.AssetName] = true;
    }

    private void OnFailed<T>(DataLoadEventArgs<T> e, string kind, string message) where T : DataLoadEventArgs<T>, new()
    {
        if (e.UserData != this)
            return;
        Log.Error($"Can not load {kind} '{e.AssetName}' with error message '{message}'.");
        // GiveUp keeps the first failure, so when several tables fail the alert names the first,
        // while the log has a line for each.
        GiveUp(e.AssetName);
    }
}
