namespace VL2;

/// <summary>Stands in for the analytics service: it drops events, and its configuration is the defaults.</summary>
public sealed class AnalyticsStandIn : IAnalyticsService
{
    private IReadOnlyDictionary<string, string> _defaults = new Dictionary<string, string>();

    public void CheckDependencies(Action<string> onStatus) =>
        World.Current.Post(() => onStatus(IAnalyticsService.Available));

    public void LogLevelUp(long level, string character) => Log.Debug($"Analytics: {character} reached {level}");

    public void SetDefaults(IReadOnlyDictionary<string, string> defaults) => _defaults = defaults;

    public void Fetch(TimeSpan cacheExpiry, Action onEnded) => World.Current.Post(onEnded);

    public string GetValue(string key) => _defaults.GetValueOrDefault(key, "");
}
