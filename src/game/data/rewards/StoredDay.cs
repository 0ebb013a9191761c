namespace VL2;

/// <summary>The daily rules on times that are stored as text.</summary>
public static class StoredDay
{
    public static string Now => TimeTools.DateTimeToString(Clock.Now);

    /// <summary>False for an empty or damaged text; true for a later day, in case the clock was set back.</summary>
    public static bool IsToday(string text, string key) =>
        PlayerStore.ReadTime(text, key) is { } time && TimeTools.IsSameDay(time, Clock.Now);

    /// <summary>Whether a stored reset time has come. If it has, or is missing, tomorrow's is stored.</summary>
    public static bool TakeReset(string key, DateTime now, int hour, out DateTime next)
    {
        var stored = PlayerStore.ReadTime(EncodeConfig.getConfig(key), key);
        if (stored > now)
        {
            next = stored.Value;
            return false;
        }
        next = now.Date.AddHours(hour).AddDays(1);
        PlayerStore.SaveTime(key, next);
        return stored is not null;
    }
}
