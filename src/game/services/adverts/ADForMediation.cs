/*
 * Connects the game's advert calls to the mediation service and turns the service's notices into
 * callbacks. Initialize registers one unit for interstitials and one for rewarded videos; the
 * SdkInitialized notice for each then starts its first load. A show remembers the caller's handler
 * and scene, which later notices use to report back and to send analytics. After an advert closes,
 * the next of its kind is requested. Until the service is initialized, requests do nothing and the
 * CanShow methods return false.
 */
namespace VL2;

/// <summary>Shows adverts through the mediation service, and keeps the next one of each kind loading.</summary>
public sealed class ADForMediation : Component, IAD
{
    private const float rewardedVideoRequestDelay = 10;

    private IAdMediation? _service;
    private ADScene m_CurInterstitialVideoScene;
    private ADScene m_CurRewardeVideoScene;
    /// <summary>
    /// Reused for each reward event, so it is cleared before it is filled.
    /// </summary>
    private readonly Dictionary<string, string> m_ADEvent = [];
    /// <summary>
    /// Set only by the InterstitialLoaded notice, and cleared by a show, a failure or an expiry.
    /// </summary>
    private bool canShowInterstitialVideo;
    private string m_AdUnitIdForInterstitial = "";
    private string m_AdUnitIdForRewarded = "";
    private bool isRequestingRewardedVideoDelayed;

    /// <summary>Replaced by each show, and never cleared.</summary>
    public event ADCallbackHandler? m_InterstitialVideoCallback;

    /// <summary>Replaced by each show, and never cleared.</summary>
    public event ADCallbackHandler? m_RewardeVideoCallback;

    /// <summary>
    /// Null before Initialize, and as long as the service itself is not ready.
    /// </summary>
    private IAdMediation? StartedService => _service is { IsInitialized: true } ? _service : null;

    public void Initialize()
    {
        m_AdUnitIdForInterstitial = GameCommon.AdUnit_For_InterstitialVideo;
        m_AdUnitIdForRewarded = GameCommon.AdUnit_For_RewardedVideo;
        _service = OutsideServices.Instance.Adverts;
        // Subscribed before the service is set up, so that a notice raised during Register or
        // Initialize is not missed.
        _service.Noticed += OnNotice;
        _service.Register(m_AdUnitIdForInterstitial, AdKind.Interstitial);
        _service.Register(m_AdUnitIdForRewarded, AdKind.Rewarded);
        AdNetwork[] networks =
        [
            new("first"),
            new("second"),
            new("third", "applicationKey", Settings.Get("adNetworkKey", "")),
            new("fourth", "app_id", Settings.Get("adNetworkAppId", "")),
        ];
        // One call for each unit, both with the same networks. OnSdkInitializedEvent tells the two
        // apart by the unit id.
        _service.Initialize(new(m_AdUnitIdForInterstitial, networks));
        _service.Initialize(new(m_AdUnitIdForRewarded, networks));
    }

    /// <summary>Also tells the last interstitial's callback, once more, that it closed.</summary>
    public void RequestInterstitial()
    {
        // Without a started service there is neither a load nor a callback.
        if (StartedService is not { } service)
            return;
        service.Load(m_AdUnitIdForInterstitial);
        NotifyInterstitialClosed();
    }

    public void RequestRewardeVideo() => StartedService?.Load(m_AdUnitIdForRewarded);

    /// <summary>
    /// Goes by the flag that notices keep, whereas RewardeVideoCanShow asks the service each time.
    /// Neither uses the scene or forceNetwork.
    /// </summary>
    public bool InterstitialCanShow(ADScene scene, bool forceNetwork) =>
        StartedService is not null && canShowInterstitialVideo;

    public bool RewardeVideoCanShow(ADScene scene, bool forceNetwork) =>
        StartedService?.IsReady(m_AdUnitIdForRewarded) ?? false;

    public bool RecommendCanShow(ADScene scene, bool forceNetwork) => false;

    public void ShowRecommend(ADScene scene, ADCallbackHandler? handler) { }

    public void ShowInterstitial(ADScene scene, ADCallbackHandler? handler)
    {
        // Cleared before the show, so that a Loaded notice raised meanwhile is not overwritten and
        // one loaded advert is not offered twice.
        canShowInterstitialVideo = false;
        _service?.Show(m_AdUnitIdForInterstitial);
        (m_InterstitialVideoCallback, m_CurInterstitialVideoScene) = (handler, scene);
    }

    public void ShowRewardedVideo(ADScene scene, ADCallbackHandler? handler)
    {
        _service?.Show(m_AdUnitIdForRewarded);
        (m_RewardeVideoCallback, m_CurRewardeVideoScene) = (handler, scene);
    }

    public void ApplicationPause(bool isPaused) { }

    /// <summary>
    /// The service belongs to OutsideServices and can outlive this component, so it must not keep
    /// the handler.
    /// </summary>
    protected override void OnDestroy() => _service?.Noticed -= OnNotice;

    private void OnNotice(AdNotice notice, string unitId)
    {
        switch (notice)
        {
            case AdNotice.SdkInitialized:
                OnSdkInitializedEvent(unitId);
                break;
            case AdNotice.RewardedVideoFailed:
                // A failed video is requested again after a pause, not at once, so that repeated
                // failures do not become a tight loop.
                StartRoutine(LoadRewardedVideoDelayed());
                break;
            case AdNotice.RewardedVideoShown:
                NotifyRewarded(ADStatus.RewardeVideoStarted);
                break;
            case AdNotice.RewardedVideoReceivedReward:
                OnRewardedVideoReceivedRewardEvent();
                break;
            case AdNotice.RewardedVideoClosed:
                OnRewardedVideoClosedEvent();
                break;
            case AdNotice.InterstitialLoaded or AdNotice.InterstitialFailed or AdNotice.InterstitialShown:
                // Of these three notices only Loaded makes an interstitial available; Failed and
                // Shown both withdraw it.
                canShowInterstitialVideo = notice == AdNotice.InterstitialLoaded;
                break;
            case AdNotice.InterstitialExpired:
                ReplaceInterstitial();
                break;
            case AdNotice.InterstitialDismissed:
                OnInterstitialDismissedEvent();
                break;
        }
    }

    private void OnSdkInitializedEvent(string unitId)
    {
        if (unitId == m_AdUnitIdForInterstitial)
            RequestInterstitial();
        else
            RequestRewardeVideo();
    }

    private void OnRewardedVideoReceivedRewardEvent()
    {
        // The reward is reported on its own, apart from closing: a viewer who closes without this
        // notice causes only RewardeVideoClosed.
        NotifyRewarded(ADStatus.RewardeVideoSuccess);
        m_ADEvent.Clear();
        m_ADEvent["af_content_type"] = "play_video";
        m_ADEvent["af_content_id"] = "1";
        OutsideServices.Instance.Attribution.TrackRichEvent("af_video", m_ADEvent);
    }

    private void OnRewardedVideoClosedEvent()
    {
        NotifyRewarded(ADStatus.RewardeVideoClosed);
        // Each rewarded video that closes makes room for the next, whether or not a reward was
        // given.
        RequestRewardeVideo();
        AnalyticsSender.Track("ads", "ads", "reward", m_CurRewardeVideoScene.ToString());
    }

    private void OnInterstitialDismissedEvent()
    {
        // With the service started, this already tells the callback through RequestInterstitial,
        // so one dismissal brings InterstitialClosed twice.
        ReplaceInterstitial();
        NotifyInterstitialClosed();
        AnalyticsSender.Track("ads", "ads", "interstitial", m_CurInterstitialVideoScene.ToString());
    }

    private void ReplaceInterstitial()
    {
        // Cleared before the request, because a load that reports at once sets the flag again.
        canShowInterstitialVideo = false;
        RequestInterstitial();
    }

    private IEnumerator LoadRewardedVideoDelayed()
    {
        // Failures during the wait add no further requests: three within 10 seconds lead to one
        // load.
        if (isRequestingRewardedVideoDelayed)
            yield break;
        isRequestingRewardedVideoDelayed = true;
        yield return Wait.Seconds(rewardedVideoRequestDelay);
        RequestRewardeVideo();
        isRequestingRewardedVideoDelayed = false;
    }

    /// <summary>
    /// Reports the scene of the latest show; before the first show there is no callback, and
    /// nothing happens.
    /// </summary>
    private void NotifyRewarded(ADStatus status) => m_RewardeVideoCallback?.Invoke(new(m_CurRewardeVideoScene, status));

    private void NotifyInterstitialClosed() =>
        m_InterstitialVideoCallback?.Invoke(new(m_CurInterstitialVideoScene, ADStatus.InterstitialClosed));
}
