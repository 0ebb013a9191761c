namespace Veloria.Tests.Game;

/// <summary>A test of the player's data, in a data folder of its own and with a clock that it can move.</summary>
public abstract class PlayerDataTest : ModuleTest
{
    private readonly TempFolder _folder;

    protected PlayerDataTest() : this(new TempFolder()) { }

    private PlayerDataTest(TempFolder folder) : base(new WorldOptions { DataFolder = folder.Path }) => _folder = folder;

    protected static PlayerDataModule Player => PlayerDataModule.Instance;

    /// <summary>The tables of the next start.</summary>
    protected TestTables TableRows { get; } = new();

    /// <summary>The settings file of the next start.</summary>
    protected string SettingsJson { get; set; } = "{}";

    public override void Dispose()
    {
        GameCommon.ResetToDefaults();
        using (_folder)
            base.Dispose();
    }

    /// <summary>Quits the game, lets time pass, and starts it again until the player's data is ready.</summary>
    /// <param name="whileClosed">What happens to the data folder between the two runs.</param>
    protected void StartGame(TimeSpan closedFor = default, Action? whileClosed = null)
    {
        BeginStart(closedFor, whileClosed);
        FinishStart();
    }

    protected void BeginStart(TimeSpan closedFor = default, Action? whileClosed = null)
    {
        var options = World.Options with
        {
            StartTime = new DateTimeOffset(Clock.Now + closedFor, Clock.UtcOffset),
            Settings = new SettingsFile(SettingsJson),
        };
        if (whileClosed is not null)
        {
            World.Dispose();
            whileClosed();
        }
        RestartProcess(options);
        GameCommon.ResetToDefaults();
        Add<SettingMod>();
        Add<DataTableMod>();
        Add<LocalizationMod>();
        Add<UIMod>();
        Add<Director>();
        Launch(init: false);
        Step();
        TableRows.Install();
        SupplyTutorialOverlay();
        Player.Init();
    }

    protected void FinishStart()
    {
        WaitUntil(() =>
        {
            Player.ThrowIfStartFailed();
            return Player.IsInited;
        });
        GameTools.Instacne.RegisterAllDataModules();
        TimerHeap.Tick();
    }

    /// <summary>Lets time pass in the running game, a second at a time, with its timers.</summary>
    protected void Pass(int seconds)
    {
        for (int second = 0; second < seconds; second++)
        {
            World.Time.Skip(1 - FrameSeconds);
            Step();
            TimerHeap.Tick();
        }
    }

    /// <summary>Gives goods, or takes them with a negative count.</summary>
    protected static void Give(int goodsId, double count, NetWorkSynType synType = NetWorkSynType.NORMAL) =>
        Player.ChangePlayerGoodsNum(goodsId, count, AssertChangeType.ACTIVITY, synType);

    protected static double Owned(int goodsId) => Player.GetPlayGoodsNum(goodsId);

    // The start creates the overlay, hidden; of its parts it touches only the finger.
    private static void SupplyTutorialOverlay()
    {
        var overlay = SceneObject.CreateTemplate("Overlay");
        SetField(overlay.AddComponent<BuildinTutorialForm>(), "tutorialFiger", overlay);
        BuiltIn.Supply("Builtin/UI/BuildinTutorialForm", overlay);
    }
}
