namespace VL2;

/// <summary>The two kinds of advert unit.</summary>
public enum AdKind { Interstitial, Rewarded }

/// <summary>What a mediation service can report about an advert unit.</summary>
public enum AdNotice
{
    SdkInitialized,
    RewardedVideoLoaded,
    RewardedVideoFailed,
    RewardedVideoExpired,
    RewardedVideoShown,
    RewardedVideoClicked,
    RewardedVideoFailedToPlay,
    RewardedVideoReceivedReward,
    RewardedVideoClosed,
    RewardedVideoLeavingApplication,
    InterstitialLoaded,
    InterstitialFailed,
    InterstitialDismissed,
    InterstitialExpired,
    InterstitialShown,
    InterstitialClicked,
}

/// <summary>An advert network that the service mediates, with the account setting it needs, if any.</summary>
public sealed record AdNetwork(string Name, string? Setting = null, string? Value = null);

/// <summary>How the service is started for one advert unit.</summary>
public sealed record AdConfiguration(
    string UnitId, IReadOnlyList<AdNetwork> Networks, bool DebugLog = true, bool AllowLegitimateInterest = true);

/// <summary>An advert mediation service. It answers on the main thread, and never inside a call.</summary>
public interface IAdMediation
{
    /// <summary>Raised with the id of the unit that the notice is about.</summary>
    event Action<AdNotice, string>? Noticed;

    bool IsInitialized { get; }

    /// <summary>An advert covers the game.</summary>
    bool IsShowing { get; }

    void Register(string unitId, AdKind kind);

    void Initialize(AdConfiguration configuration);

    void Load(string unitId);

    bool IsReady(string unitId);

    void Show(string unitId);
}
