namespace VL2;

/// <summary>Owns everything that the player has earned and that the game remembers between launches.</summary>
public sealed partial class PlayerDataModule : Singleton<PlayerDataModule>, IDataModule
{
    private long m_serverTime;

    /// <summary>Told of what the screens show of the player's data. The screens side sets it at launch.</summary>
    public static IPlayerScreens Screens { get; set; } = IPlayerScreens.None;

    /// <summary>While set, goods no longer change and the timers stand still.</summary>
    public static bool ApplicationQuit { get; set; }

    /// <summary><see cref="Init"/> has been called.</summary>
    public bool BeginInit { get; private set; }

    public bool IsInited { get; private set; }

    /// <summary>What had to be done at this launch to find saved progress that reads whole, until told.</summary>
    public PreferenceRecovery StoreRecovery { get; set; }

    public PlayerLocalGoodsAndLevelData PlayerAllLocalData { get; } = new();

    public PlayerLocalLevelSeriesData PlayerLocalLevelSeriesData { get; } = new();

    /// <summary>The daily gifts, by the id of the goods that earns them.</summary>
    public Dictionary<int, IActiveTimeController> PlayerActiveTimeDic { get; } = [];

    /// <summary>The clock of timed features, in Unix milliseconds: the server's if it has answered.</summary>
    /// <remarks>It runs on from its base by real time, so setting the device's clock in play gains nothing.</remarks>
    public long ServerTime
    {
        get
        {
            if (m_serverTime <= 0)
                m_serverTime = (long)TimeTools.ChangeUnixTime(Clock.UtcNow);
            return m_serverTime + (long)(Clock.RealTime * TimeSpan.MillisecondsPerSecond);
        }
        set => m_serverTime = value;
    }

    public DataNames GetName() => DataNames.PlayerDataModule;

    /// <summary>The setting holds 1 for on, despite its name.</summary>
    public bool IsSoundPlayOn() => Mod.Setting.GetInt(SettingKey.SoundMuted) == 1;

    /// <summary>Loads the records and, with a game server, reconciles them. Done when <see cref="IsInited"/>.</summary>
    public void Init()
    {
        BeginInit = true;
        ApplicationQuit = false;
        StoreRecovery = EncodeConfig.Recover(PlayerLocalDatakey.All, RecordLimits.IsPossibleRecord);
        InitDataFromLocal();
        GameTools.Instacne.RequestCloudData();

        NetWorkManager.Instacne.IsSynNetwork = Director.Ins is { ConnectedGameServer: true } && NetWorkManager.HasHost;
        if (NetWorkManager.Instacne.IsSynNetwork)
            ConnectToServer();
        else
            InitData();
    }

    private void InitDataFromLocal()
    {
        GloableLevelLableData.AddRange(LevelMetaTableData.ReadShownLevels());
        PlayerAllLocalData.InitFromLocal();
        PlayerRecordData.Init();
        PlayerGiftPackageData.Init();
        PlayerMotivateAwardData.Init();
        PlayerCommonData.Init();
        PlayerLocalLevelSeriesData.Init();
        PlayerLocalVideoAwardData.Load();
        CoolPlayPagageData.Init();
        LuckTurnLocalData.Init();
        GameTools.Instacne.InitDataFromTable();
        PlayerStore.Load(PlayerLocalDatakey.PLAYERLASTENTELEVELDATA, LastEndterLevelData);
        SequenceLoginData.Init();
        // The star level decides which new instruments start unlocked.
        PropertyLocalData.InitFromLocal();
        PlayerInstrumentLocalData.InitFromLocal();
        MessionData.InitFromLocal();
        AddEventHandler();
    }

    private void InitData()
    {
        PlayerAllLocalData.InitLevelDefaultData();
        foreach (var goods in PlayerAllLocalData.assertDataList)
            playerAssert.TryAdd(goods.goodsId, goods.num);
        foreach (var level in PlayerAllLocalData.levelDataList)
            playerLevelDic.TryAdd(level.levelId, level);

        PlayerLevelTargetData.Init(IsCanOpenLevelTarget());
        LaunchSetting();
        InitDailyPowerGift();
        Screens.PlayerRead();
        InitBuffs();
        PluginAdController.Init();
        InitMessionForOldVersion();
        if (Screens.TutorialStageFinished(TutorialStageId.STAGE_INSTRUMENT_CALL))
            StartProductGoods();
        IsInited = true;
    }

    private void InitDailyPowerGift()
    {
        if (GetPlayGoodsNum(GameCommon.EVERY_DAY_GIVE_POWER) <= 0)
            return;
        var gift = new ActiveGivePowerController();
        gift.Init(Clock.Now);
        PlayerActiveTimeDic[GameCommon.EVERY_DAY_GIVE_POWER] = gift;
    }
}
