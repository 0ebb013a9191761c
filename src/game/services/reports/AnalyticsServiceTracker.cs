namespace VL2;

/// <summary>The analytics service's end of the usage events.</summary>
public static class AnalyticsServiceTracker
{
    public static void Initialize() => OutsideServices.Instance.Analytics.CheckDependencies(status =>
    {
        if (status != IAnalyticsService.Available)
            Log.Error($"Could not resolve the analytics service's dependencies: {status}");
    });

    /// <summary>Ordinary events are not passed on to the service.</summary>
    public static void Track(string main, string section, string action, string? value, string[]? options) { }
}
