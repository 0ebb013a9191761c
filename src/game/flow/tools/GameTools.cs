namespace VL2;

/// <summary>The app-wide service object: start-up, the timers' tick, and the helpers that all screens share.</summary>
public sealed partial class GameTools : MonoSingleton<GameTools>
{
    private const float TickInterval = 0.02f;
    private const int EnterLevelReportScene = 2;
    private const int EnterLevelReported = 1;
    private const string RetentionNotSent = "0";
    private const string RetentionSent = "1";

    private string? _toldSaveFault;

    private static PlayerDataModule Player => PlayerDataModule.Instance;

    /// <summary>The last moment at which goods that are still owed can be credited.</summary>
    public event Action? Quitting;

    /// <summary>The one-time set-up, once the player's data is ready.</summary>
    public void GameAppInit()
    {
        RegisterAllDataModules();
        RegisterGloableEvent();
        MenuMusicController.Instance.Init();
        CallRepeatedly(0, TickInterval, Tick);
        PluginManager.Instacne.InitThird();
    }

    public void RegisterAllDataModules()
    {
        ScreenPorts.Connect();
        var registry = DataModuleManager.Instance;
        registry.RegisterDataModule(Player);
        registry.RegisterDataModule(new GameDataModule());
        registry.RegisterDataModule(new InsideGameDataModule());
        registry.RegisterDataModule(new ResultPageDataModule());
        registry.RegisterDataModule(new TutorialDataModule());
        registry.RegisterDataModule(new ShopDataModule());
        registry.RegisterDataModule(new ExchangeStoreDataModule());
    }

    public void RegisterGloableEvent() => Mod.Event.Subscribe(UIMod.OpenFailureEventArgs.EventId, OnOpenUIFormFailed);

    public void OnOpenUIFormFailed(object? sender, EventArgs e)
    {
        var failure = (UIMod.OpenFailureEventArgs)e;
        Log.Error($"Open UIForm failure, asset name '{failure.AssetName}', UIGroup name '{failure.GroupName}', " +
                  $"pause covered UI form '{failure.PauseCoveredUIForm}', error message '{failure.Message}'.");
    }

    /// <summary>The only driver of <see cref="TimerHeap"/>.</summary>
    public void Tick()
    {
        if (!PlayerDataModule.ApplicationQuit)
            TimerHeap.Tick();
        TellOfSaveFault();
    }

    // The store keeps trying by itself; the player hears of each new cause once.
    private void TellOfSaveFault()
    {
        var fault = Preferences.SaveFault;
        if (fault == _toldSaveFault)
            return;
        _toldSaveFault = fault;
        if (fault is not null)
            BroadCastManager.Inform(Localised.Format(TextId.ProgressUnsaved, fault));
    }

    public bool IsFirstLanuchGameIn24Hour() => Clock.Now - FirstLaunchTime() < TimeSpan.FromDays(1);

    /// <summary>Reports the first entry into each level during the player's first day.</summary>
    public void FirstTimeEnterLevelTelvo(int levelId)
    {
        var record = Player.PlayerRecordData;
        if (!IsFirstLanuchGameIn24Hour() || record.GetTelvoGameFillerState(levelId) >= EnterLevelReported)
            return;
        TelvoUtils.Report_veloria2_games_gamefiller(EnterLevelReportScene, levelId);
        record.SetTelvoGameFillerState(levelId, EnterLevelReported);
    }

    /// <summary>Tells the attribution service, once, that the player has come back on another day.</summary>
    public void AFReportRetention()
    {
        if (EncodeConfig.getConfig(PlayerLocalDatakey.AFREPORTRETENTION, RetentionNotSent) != RetentionNotSent ||
            (FirstLaunchTime() ?? Clock.Now).Day == Clock.Now.Day)
            return;
        OutsideServices.Instance.Attribution.TrackRichEvent(
            "retention-day-1", new Dictionary<string, string> { ["loginDays"] = "1" });
        EncodeConfig.setConfig(PlayerLocalDatakey.AFREPORTRETENTION, RetentionSent);
    }

    public void DelayForTest(float delayTime, Action? callback) => StartRoutine(DoDelay(delayTime, callback));

    /// <summary>Slows the game to a stop over some real seconds. The callback has to restore the speed.</summary>
    public IEnumerator PauseGameByTime(float lastTime, Action? callback)
    {
        for (float elapsed = 0; elapsed <= lastTime;)
        {
            Mod.Core.Speed = lastTime > 0 ? 1 - elapsed / lastTime : 0;
            elapsed += Clock.UnscaledDelta;
            yield return null;
        }
        callback?.Invoke();
        yield return null;
    }

    protected override void OnApplicationPause(bool paused) => ADHelper.Instance.ApplicationPause(paused);

    protected override void OnApplicationQuit()
    {
        Quitting?.Invoke();

        // Power that came back during a run would otherwise wait for a result screen that never opens.
        if (Player.IsInited)
            Player.PlayerAllLocalData.CheckNeedSave();
        PlayerDataModule.ApplicationQuit = true;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        PlayerDataModule.ApplicationQuit = true;
    }

    private static DateTime? FirstLaunchTime() => Player.GetFirstAppLaunchTime() is { Length: > 0 } text
        ? PlayerStore.ParseTime(text, PlayerLocalDatakey.APPFIRSTLAUNCHTIME)
        : null;

    private static IEnumerator DoDelay(float delayTime, Action? callback)
    {
        yield return Wait.Seconds(delayTime);
        callback?.Invoke();
    }

    private static T RequiredRow<T>(int id) where T : class, IRecord =>
        Tables.Row<T>(id) ?? throw new KeyNotFoundException($"{typeof(T).Name} has no row {id}.");

    private static T[] Rows<T>() where T : class, IRecord, new() => Mod.DataTable.LoadOrGet<T>()?.Records ?? [];
}
