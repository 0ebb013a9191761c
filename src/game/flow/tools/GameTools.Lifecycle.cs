namespace VL2;

/// <summary>The app-wide service object: start-up, the timers' tick, and the helpers that all screens share.</summary>
public sealed partial class GameTools : MonoSingleton<GameTools>
{
    private const float TickInterval = 0.02f;

    private readonly SaveFaultNotice _saveFaultNotice = new();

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

    // The store keeps trying by itself; the notice stays while it fails.
    private void TellOfSaveFault() => _saveFaultNotice.Follow(Preferences.SaveFault, Preferences.SaveFaultCause);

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
}
