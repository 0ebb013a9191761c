using System.Globalization;

namespace VL2;

public static partial class MathUtils
{
    /// <summary>A unit in which a duration is written, and how many of it make the next larger one.</summary>
    public readonly struct TimeUnit(int level, string name, float inNext, int decimalPlaces)
    {
        public readonly int level = level;
        public readonly string name = name;
        public readonly float inNext = inNext;
        public readonly string decimalFormat = "0." + new string('0', MaxInt(decimalPlaces, 1));

        private string Plural => name switch
        {
            [_] => name,
            [.., not ('a' or 'e' or 'o' or 'u'), 'y'] => name[..^1] + "ies",
            _ => name + "s",
        };

        public string ToString(float amount) => $"{amount.ToString(decimalFormat)} {Plural}";
    }

    /// <summary>A rate in frames a second, with the length of one such frame.</summary>
    public sealed class FrameRate(float value)
    {
        public float value { get; set; } = value;
        public float deltaTime => 1 / value;
    }

    private static readonly TimeUnit[] timeUnits =
    [
        new(1, "second", 60, 2), new(1, "minute", 60, 1), new(1, "hour", 24, 1), new(1, "day", 7, 1),
        new(1, "week", 52, 1), new(1, "year", 10, 1), new(1, "decade", 10, 1), new(1, "century", 10, 1),
        new(1, "millenium", 10, 1), new(1, "eternity", int.MaxValue, 1),
    ];

    private static readonly FrameRate frameRateMinimum = new(30);

    public static float frameRateMin
    {
        get => frameRateMinimum.value;
        set => frameRateMinimum.value = value;
    }

    /// <summary>The smoothed frame time, never longer than a frame at <see cref="frameRateMin"/>.</summary>
    public static float SmoothedDeltaTime => Min(Clock.SmoothDelta, frameRateMinimum.deltaTime);

    /// <summary>The minutes PART (0 to 59) of the time since a UTC date, not the total; -1 without a date.</summary>
    public static int MinutesSince(DateTime? date) => (Clock.UtcNow - date)?.Minutes ?? -1;

    /// <summary>The seconds PART (0 to 59) of the time since a UTC date, not the total; -1 without a date.</summary>
    public static int SecondsSince(DateTime? date) => (Clock.UtcNow - date)?.Seconds ?? -1;

    public static int MinutesSince(string? date) => MinutesSince(ParseSortableDate(date));
    public static int SecondsSince(string? date) => SecondsSince(ParseSortableDate(date));

    public static bool TryGetTimeSince(DateTime? date, bool getInMinutes, out int totalSince)
    {
        totalSince = getInMinutes ? MinutesSince(date) : SecondsSince(date);
        return date.HasValue;
    }

    public static bool TryGetTimeSince(string? date, bool getInMinutes, out int totalSince) =>
        TryGetTimeSince(ParseSortableDate(date), getInMinutes, out totalSince);

    public static bool TryGetMinutesSince(DateTime? date, out int minutes) => TryGetTimeSince(date, true, out minutes);
    public static bool TryGetMinutesSince(string? date, out int minutes) => TryGetTimeSince(date, true, out minutes);
    public static bool TryGetSecondsSince(DateTime? date, out int seconds) => TryGetTimeSince(date, false, out seconds);
    public static bool TryGetSecondsSince(string? date, out int seconds) => TryGetTimeSince(date, false, out seconds);

    /// <summary>Writes a duration in the largest unit that fits. It never fails: the last takes anything.</summary>
    public static bool CanParseToTime(float seconds, out string timeString)
    {
        int unit = 0;
        float amount = seconds;
        while (unit < timeUnits.Length - 1 && amount >= timeUnits[unit].inNext)
            amount /= timeUnits[unit++].inNext;
        timeString = timeUnits[unit].ToString(amount);
        return true;
    }

    public static bool CannotParseToTime(float seconds, out string timeString) =>
        !CanParseToTime(seconds, out timeString);

    private static DateTime? ParseSortableDate(string? text) =>
        DateTime.TryParseExact(text, "s", CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            ? date
            : null;
}
