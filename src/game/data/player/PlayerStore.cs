using System.Globalization;
using System.Text.Json;

namespace VL2;

/// <summary>Stores the player's records. A damaged entry is logged and reads as a missing one.</summary>
public static class PlayerStore
{
    public static void Save(string key, object record) => EncodeConfig.setConfig(key, RecordJson.WriteUtf8(record));

    /// <summary>Reads the stored fields over a record. False leaves the record as it was.</summary>
    public static bool Load(string key, object record)
    {
        var text = EncodeConfig.getConfig(key);
        if (text.Length == 0)
            return false;
        try
        {
            RecordJson.ReadOver(text, record);
            return true;
        }
        catch (JsonException)
        {
            WarnOfDamage(key);
            return false;
        }
    }

    public static void SaveTime(string key, DateTime time) =>
        EncodeConfig.setConfig(key, TimeTools.DateTimeToString(time));

    /// <summary>A local time; the current time when none is stored.</summary>
    public static DateTime LoadTime(string key) => ParseTime(EncodeConfig.getConfig(key), key);

    /// <summary>Reads a time text that a record holds; the current time when it is empty or damaged.</summary>
    public static DateTime ParseTime(string? text, string key) => ReadTime(text, key) ?? Clock.Now;

    /// <summary>Reads a time text that a record holds; null when it is empty or damaged.</summary>
    public static DateTime? ReadTime(string? text, string key)
    {
        try
        {
            return string.IsNullOrEmpty(text) ? null : TimeTools.StringToDatetime(text);
        }
        catch (FormatException)
        {
            WarnOfDamage(key);
            return null;
        }
    }

    public static void SaveStamp(string key, long stamp) =>
        EncodeConfig.setConfig(key, stamp.ToString(CultureInfo.InvariantCulture));

    /// <summary>Unix milliseconds, or null when none are stored.</summary>
    public static long? LoadStamp(string key)
    {
        var text = EncodeConfig.getConfig(key);
        if (long.TryParse(text, CultureInfo.InvariantCulture, out var stamp))
            return stamp;
        if (text.Length > 0)
            WarnOfDamage(key);
        return null;
    }

    /// <summary>Adds to a stored count, which starts at 0.</summary>
    public static void Increase(string key, int by = 1) => EncodeConfig.setInt(key, EncodeConfig.getInt(key) + by);

    private static void WarnOfDamage(string key) => Log.Warning($"The saved record {key} is damaged and is ignored.");
}
