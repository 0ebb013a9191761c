namespace VL2;

/// <summary>Where an advert is shown. The names go into the usage reports.</summary>
public enum ADScene
{
    NONE = 0,
    MainView = 1,
    ResultView = 2,
    LevelLockView = 3,
    ReBirthView = 4,
    ShopView = 5,
    LevelTargetRefresh = 6,
    PlayInterstitial = 7,
    SequenceLogin = 8,
}

/// <summary>What became of an advert. Names that share a value cannot be told apart.</summary>
public enum ADStatus
{
    InterstitialOpened = 0,
    InterstitialClosed = 1,
    InterstitialIsLoading = InterstitialClosed,
    RewardeVideoStarted = 2,
    RewardeVideoSuccess = 3,
    RewardeVideoFail = 4,
    RewardeVideoIsLoading = RewardeVideoFail,
    RewardeVideoClosed = 5,
    RecommandVideoStarted = RewardeVideoClosed,
    RecommandVideoSuccess = 6,
    RecommandVideoFail = 7,
    RecommandVideoIsLoading = RecommandVideoFail,
}

/// <summary>A notice about an advert that was asked for.</summary>
public sealed class ADCallbackEventArgs(ADScene scene, ADStatus status) : System.EventArgs
{
    public ADScene Scene { get; } = scene;

    public ADStatus Status { get; } = status;

    public int ID { get; set; }

    public override string ToString() => $"ID:{ID}ADScen:{Scene}ADStatus:{Status}";
}

/// <summary>Hears of an advert. Notices may come twice, and long after the advert has gone.</summary>
public delegate void ADCallbackHandler(ADCallbackEventArgs args);

/// <summary>A source of interstitial, rewarded and recommended adverts.</summary>
public interface IAD
{
    void Initialize();

    void RequestInterstitial();

    void RequestRewardeVideo();

    bool InterstitialCanShow(ADScene scene, bool forceNetwork);

    bool RewardeVideoCanShow(ADScene scene, bool forceNetwork);

    bool RecommendCanShow(ADScene scene, bool forceNetwork);

    void ShowRecommend(ADScene scene, ADCallbackHandler? handler);

    void ShowInterstitial(ADScene scene, ADCallbackHandler? handler);

    void ShowRewardedVideo(ADScene scene, ADCallbackHandler? handler);

    void ApplicationPause(bool isPaused);
}
