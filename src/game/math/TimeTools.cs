using System.Globalization;

namespace VL2;

/// <summary>Converts dates to and from Unix milliseconds and stored text, whatever the device's culture.</summary>
public static class TimeTools
{
    /// <summary>The pattern of every date in saved progress and in the shop's tables.</summary>
    public const string StoredFormat = "yyyy:MM:dd HH:mm:ss.fff";

    // Hours by which the clock of the "CHT" conversions is ahead of UTC.
    private const double cntTime = 8;

    /// <summary>Milliseconds since 1970; a date that is not marked as UTC is read in the device's zone.</summary>
    public static ulong ChangeUnixTime(DateTime time)
    {
        var offset = time.Kind == DateTimeKind.Utc ? TimeSpan.Zero : Clock.UtcOffset;
        return (ulong)(time - DateTime.UnixEpoch - offset).TotalMilliseconds;
    }

    public static ulong ChangeUnixTimeCHT(DateTime time) => ChangeUnixTime(time.AddHours(-cntTime));
    public static DateTime ChangeDateTime(ulong time) => DateTime.UnixEpoch.AddMilliseconds(time);
    public static DateTime ChangeDateTimeCHT(ulong time) => ChangeDateTime(time).AddHours(cntTime);

    /// <summary>The current time in UTC, despite the name.</summary>
    public static DateTime GetLocalTime() => Clock.UtcNow;

    /// <summary>Both ends are included; an end of 0 means for ever.</summary>
    public static bool IsValidTime(ulong startTime, ulong endTime, ulong checkTime) =>
        startTime <= checkTime && (endTime == 0 || checkTime <= endTime);

    /// <summary>A start on a later day counts too, so setting the clock back earns no second daily reward.</summary>
    public static bool IsSameDay(DateTime start, DateTime end) => start.Date >= end.Date;

    public static string DateTimeToString(DateTime dateTime, string dateFormat = StoredFormat) =>
        dateTime.ToString(dateFormat, CultureInfo.InvariantCulture);

    /// <summary>An empty text gives the device's current time.</summary>
    /// <exception cref="FormatException">The text does not match the pattern.</exception>
    public static DateTime StringToDatetime(string? dateTimeStr, string dateFormat = StoredFormat) =>
        string.IsNullOrEmpty(dateTimeStr)
            ? Clock.Now
            : DateTime.ParseExact(dateTimeStr, dateFormat, CultureInfo.InvariantCulture);
}
