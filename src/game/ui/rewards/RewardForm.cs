namespace VL2;

/// <summary>The base of the screens that hand out awards: it takes down what they wire, repeat and load.</summary>
public abstract class RewardForm : GUIForm
{
    protected static PlayerDataModule Player => PlayerDataModule.Instance;
    protected static GameTools Tools => GameTools.Instacne;

    protected ScreenWiring Wiring { get; } = new();
    protected LoadedAssets loadedAsserts { get; } = new();

    /// <summary>Runs the check at once and then for as long as the screen is open.</summary>
    protected void WatchAdverts(Action check)
    {
        check();
        CallRepeatedly(GameCommon.COMMON_AD_REFRESHTIME, GameCommon.COMMON_AD_REFRESHTIME, check);
    }

    protected override void OnClose(object? userData)
    {
        base.OnClose(userData);
        Wiring.Clear();
        CancelCalls();
        StopRoutines();
    }

    protected override void OnUnload()
    {
        loadedAsserts.Release();
        base.OnUnload();
    }
}
