namespace VL2;

public sealed partial class GameTools
{
    public const string ClockFormat = "hh:mm:ss";
    public const string AmountFormat = "0.0";

    private const long Minute = TimeSpan.SecondsPerMinute;
    private const long Hour = TimeSpan.SecondsPerHour;
    private const long Day = TimeSpan.SecondsPerDay;

    private static readonly (double Threshold, string Suffix)[] Magnitudes =
    [
        (1e63, "V"), (1e60, "No"), (1e57, "Oc"), (1e54, "Se"), (1e51, "se"), (1e48, "Qu"), (1e45, "qu"), (1e42, "Tr"),
        (1e39, "D"), (1e36, "U"), (1e33, "d"), (1e30, "N"), (1e27, "O"), (1e24, "S"), (1e21, "s"), (1e18, "Q"),
        (1e15, "q"), (1e12, "T"), (1e9, "B"), (1e6, "M"),
    ];

    /// <summary>A count-down: the format with "hh", "mm" and "ss" filled in, or from one day up "N Days".</summary>
    public string TimeFormat_HH_MM_SS(long second, string format = ClockFormat)
    {
        if (second >= Day)
            return $"{second / Day} Days";
        var (_, hours, minutes, seconds) = SplitDuration(Math.Max(second, 0));
        return format.Replace("hh", $"{hours:D2}").Replace("mm", $"{minutes:D2}").Replace("ss", $"{seconds:D2}");
    }

    public string TimeFormat_120Minute(long second) => second switch
    {
        >= 3 * Hour => $"{second / Hour}hr",
        >= Minute => $"{second / Minute}min",
        > 0 => $"{second}s",
        _ => "",
    };

    /// <summary>A duration in its two largest units: "1h5m", or with a colon "1:5".</summary>
    public string CommonTimeFormat(long totalSeconds, bool colon = false) => SplitDuration(totalSeconds) switch
    {
        _ when totalSeconds < 0 => "",
        ( > 0 and var days, var hours, _, _) => colon ? $"{days}:{hours}" : $"{days}d{hours}h",
        (_, > 0 and var hours, var minutes, _) => colon ? $"{hours}:{minutes}" : $"{hours}h{minutes}m",
        var (_, _, minutes, seconds) when colon => $"{minutes:D2}:{seconds:D2}",
        var (_, _, minutes, seconds) => minutes > 0 ? $"{minutes}m{seconds}s" : $"{seconds}s",
    };

    /// <summary>
    /// A duration in one unit. Hours are used only when there are more than <paramref name="minHours"/>.
    /// </summary>
    public string CommonTimeFormatForOne(long totalSeconds, int minHours = 0) => SplitDuration(totalSeconds) switch
    {
        _ when totalSeconds < 0 => "",
        { Days: > 0 and var days } => $"{days}d",
        { Hours: var hours } when hours > minHours => $"{hours}h",
        { Minutes: > 0 and var minutes } => $"{minutes}m",
        { Seconds: var seconds } => $"{seconds}s",
    };

    public string CommonTimeFormatMinutes(long totalSeconds) => $"{SplitDuration(totalSeconds).Minutes}m";

    public string GetLeftTimeToday() => TimeFormat_HH_MM_SS((long)GetLeftTimeTodayTotalSeconds());

    /// <summary>Seconds until 23:59:59, local time.</summary>
    public double GetLeftTimeTodayTotalSeconds() => Day - 1 - Clock.Now.TimeOfDay.TotalSeconds;

    /// <summary>An amount with a magnitude suffix ("2.5M"); up to 10,000 it is written out in whole numbers.</summary>
    public string DoubleToFormatString(double num, string format = AmountFormat)
    {
        foreach (var (threshold, suffix) in Magnitudes)
        {
            if (num > threshold)
                return (num / threshold).ToString(format) + suffix;
        }
        return num > 10_000 ? (num / 1000).ToString(format) + "K" : $"{num:0}";
    }

    /// <summary>A download's size, from bytes.</summary>
    public string CountSize(int size) => size switch
    {
        >= 1 << 30 => $"{(float)size / (1 << 30):F2}G",
        >= 1 << 20 => $"{(float)size / (1 << 20):F2}M",
        >= 1 << 10 => $"{(float)size / (1 << 10):F2}K",
        _ => $"{size:F2}Byte",
    };

    private static (long Days, long Hours, long Minutes, long Seconds) SplitDuration(long seconds) =>
        (seconds / Day, seconds % Day / Hour, seconds % Hour / Minute, seconds % Minute);
}
