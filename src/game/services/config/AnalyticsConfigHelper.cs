/*
 * Brings advert unit ids from the analytics service into the preferences. Initialize gives the
 * service its defaults and starts a fetch, whose callback stores the two Android values. The
 * getters read only the preferences and do not wait for the fetch, so until it completes they give
 * what an earlier run stored, if anything.
 */
using System.Threading.Tasks;

namespace VL2;

/// <summary>Fetches the advert unit ids from the analytics service, and keeps them for the next start.</summary>
public static class AnalyticsConfigHelper
{
    private const string RemoteInterstitial = "android_mediation_ad_unit_interstitial";
    private const string RemoteRewarded = "android_mediation_ad_unit_rewarded";
    private const string StoredInterstitial = "mediation_ad_unit_id_for_interstitial";
    private const string StoredRewarded = "mediation_ad_unit_id_for_rewarded";

    private static readonly string[] RemoteKeys =
        [RemoteRewarded, RemoteInterstitial, "ios_mediation_ad_unit_rewarded", "ios_mediation_ad_unit_interstitial"];

    // The fetch in flight; it ends once the ids that it brought are stored.
    private static System.Threading.Tasks.Task? m_FetchDataAsync;

    public static void Initialize()
    {
        var service = OutsideServices.Instance.Analytics;
        // Each remote key is also looked up in the settings under the same name, and what is found
        // there becomes the service's default for it.
        service.SetDefaults(RemoteKeys.ToDictionary(key => key, key => Settings.Get(key, "")));
        Log.Debug("Fetching data...");
        var fetch = new TaskCompletionSource();
        m_FetchDataAsync = fetch.Task;
        service.Fetch(TimeSpan.Zero, () =>
        {
            Log.Debug("FetchComplete");
            Preferences.SetString(StoredInterstitial, service.GetValue(RemoteInterstitial));
            Preferences.SetString(StoredRewarded, service.GetValue(RemoteRewarded));
            Preferences.Save();
            // This comes after the save, so whoever awaits the task finds the ids stored. A second
            // call of the callback would do no harm here, where SetResult would throw.
            fetch.TrySetResult();
        });
    }

    public static string GetAdUnitIdForInterstitial() => Preferences.GetString(StoredInterstitial, "");

    public static string GetAdUnitIdForRewarded() => Preferences.GetString(StoredRewarded, "");
}
