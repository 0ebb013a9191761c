/*
 * Plays the advert service's part through notices. Load marks a unit as loaded, Show uses that
 * mark up and starts Play, and Play runs the card and reports the showing, any reward and the
 * close. Answers to Initialize, Load and a refused Show are posted, so they arrive after the call
 * has returned. Register should come first, since a unit's kind decides which notices it gets.
 */
namespace VL2;

/// <summary>Stands in for the advert service: an advert is a plain card, shown for a few real seconds.</summary>
public sealed class AdvertStandIn : MonoSingleton<AdvertStandIn>, IAdMediation
{
    private readonly Dictionary<string, AdKind> _units = [];
    /// <summary>
    /// A unit leaves this set when shown, so another showing needs another Load.
    /// </summary>
    private readonly HashSet<string> _loaded = [];
    private readonly bool _hasAdverts = Settings.Get("adverts", true);
    private readonly float _seconds = Settings.Get("advertSeconds", 3f, min: 0f, max: SettingsFile.MostAdvertSeconds);

    public event Action<AdNotice, string>? Noticed;

    public bool IsInitialized { get; private set; }

    public bool IsShowing { get; private set; }

    public void Register(string unitId, AdKind kind) => _units[unitId] = kind;

    public void Initialize(AdConfiguration configuration) => Later(() =>
    {
        IsInitialized = true;
        Noticed?.Invoke(AdNotice.SdkInitialized, configuration.UnitId);
    });

    public void Load(string unitId) => Later(() =>
    {
        // With adverts off nothing is ever loaded, so Show refuses too.
        if (!_hasAdverts)
        {
            Notify(unitId, AdNotice.RewardedVideoFailed, AdNotice.InterstitialFailed);
            return;
        }
        _loaded.Add(unitId);
        Notify(unitId, AdNotice.RewardedVideoLoaded, AdNotice.InterstitialLoaded);
    });

    public bool IsReady(string unitId) => !IsShowing && _loaded.Contains(unitId);

    public void Show(string unitId)
    {
        if (!IsReady(unitId))
        {
            Later(() => Notify(unitId, AdNotice.RewardedVideoFailedToPlay, AdNotice.InterstitialFailed));
            return;
        }
        _loaded.Remove(unitId);
        // Set before the routine starts, so that a second Show is refused at once.
        IsShowing = true;
        StartRoutine(Play(unitId));
    }

    private static void Later(Action answer) => World.Current.Post(answer);

    private IEnumerator Play(string unitId)
    {
        var card = AdvertCard.Open(Transform);
        card?.ShowTimeLeft(_seconds, _seconds);
        yield return null;
        Notify(unitId, AdNotice.RewardedVideoShown, AdNotice.InterstitialShown);
        // Counts unscaled time: 3 seconds at 0.5 a frame takes six rounds, and 0 seconds skips the
        // loop.
        for (var left = _seconds; left > 0; left -= Clock.UnscaledDelta)
        {
            card?.ShowTimeLeft(left, _seconds);
            yield return null;
        }
        card?.SceneObject.Destroy();
        // Cleared before the last notices, so a listener may show another loaded unit from within
        // them.
        IsShowing = false;
        // The reward is told before the close, so a listener knows of it by the time the advert
        // ends.
        if (IsRewarded(unitId))
            Noticed?.Invoke(AdNotice.RewardedVideoReceivedReward, unitId);
        Notify(unitId, AdNotice.RewardedVideoClosed, AdNotice.InterstitialDismissed);
    }

    private bool IsRewarded(string unitId) => _units.GetValueOrDefault(unitId) == AdKind.Rewarded;

    private void Notify(string unitId, AdNotice rewarded, AdNotice interstitial) =>
        Noticed?.Invoke(IsRewarded(unitId) ? rewarded : interstitial, unitId);
}
