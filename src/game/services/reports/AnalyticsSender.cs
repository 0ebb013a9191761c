namespace VL2;

/// <summary>The one entry point of usage events.</summary>
public static class AnalyticsSender
{
    private const string Character = "magician";
    private const int LevelsPerStar = 1000;
    private const int FirstLevel = 1;
    private const int MilestoneLevel = 20;

    /// <summary>The values of the last level milestone sent to the attribution service.</summary>
    private static Dictionary<string, string> m_Event = [];

    public static void Initialize()
    {
        EventLogTracker.Instance.Initialize();
        AnalyticsServiceTracker.Initialize();
    }

    public static void Track(string main, string section, string action, string? value, params string[]? options)
    {
        EventLogTracker.Instance.Track(main, section, action, value, options);
        AnalyticsServiceTracker.Track(main, section, action, value, options);
    }

    /// <summary>Reports the player's star level and level; milestones also go to the outside services.</summary>
    public static void TrackLevel(int stat, int level)
    {
        var rank = stat * LevelsPerStar + level;
        EventLogTracker.Instance.Track("home", Character, "level_achieved", $"{rank}");
        if (level is > FirstLevel and not MilestoneLevel)
            return;
        var services = OutsideServices.Instance;
        m_Event = new() { ["af_level_achieved"] = $"{rank}" };
        services.Attribution.TrackRichEvent("af_level_achieved", m_Event);
        services.Attribution.TrackRichEvent($"af_level_{rank}", m_Event);
        services.Analytics.LogLevelUp(rank, Character);
    }
}
