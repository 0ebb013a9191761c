namespace VL2;

/// <summary>The analytics service with its remote configuration. It answers on the main thread.</summary>
public interface IAnalyticsService
{
    const string Available = "Available";

    /// <summary>Checks and mends what the service needs, and answers <see cref="Available"/> if it can run.</summary>
    void CheckDependencies(Action<string> onStatus);

    void LogLevelUp(long level, string character);

    void SetDefaults(IReadOnlyDictionary<string, string> defaults);

    /// <summary>Calls back whether or not the fetch worked.</summary>
    void Fetch(TimeSpan cacheExpiry, Action onEnded);

    string GetValue(string key);
}
