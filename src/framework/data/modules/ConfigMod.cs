using System.Globalization;

namespace Foundation;

/// <summary>Named settings from tab-separated texts, whose second column is the key and fourth the value.</summary>
public sealed class ConfigMod : TextMod<ConfigMod>
{
    private const int ColumnCount = 4;

    private static readonly char[] _columnSplit = ['\t'];

    private readonly Dictionary<string, Value> _data = [];

    public int Count => _data.Count;

    /// <summary>Adds the entries of a text. A duplicate key is skipped, and fails only as the last entry.</summary>
    public override bool Parse(string? text)
    {
        try
        {
            var added = true;
            foreach (var line in TextUtility.SplitToLines(text).Select(line => line.Trim()))
            {
                if (line is "" or ['#', ..])
                    continue;
                if (line.Split(_columnSplit) is not [_, var key, _, var value])
                {
                    Log.Warning($"Config fields is not '{ColumnCount}'.");
                    return false;
                }

                added = Add(key, bool.TryParse(value, out var flag) && flag,
                    int.TryParse(value, CultureInfo.InvariantCulture, out var whole) ? whole : 0,
                    float.TryParse(value, CultureInfo.InvariantCulture, out var number) ? number : 0, value);
            }

            return added;
        }
        catch (Exception error)
        {
            Log.Warning($"Can not parse config with exception {error.Message}\n{error.StackTrace}.");
            return false;
        }
    }

    public bool Add(string key, bool boolValue, int intValue, float floatValue, string stringValue)
    {
        if (_data.TryAdd(key, new Value(boolValue, intValue, floatValue, stringValue)))
            return true;
        Log.Warning($"Can not add config with key '{key}' which is duplicate.");
        return false;
    }

    public bool Contains(string? key) => TryGetValue(key, out _);

    public bool Remove(string? key) => key is not null && _data.Remove(key);

    public void RemoveAll() => _data.Clear();

    public bool GetBool(string? key, bool defaultValue = false) => Find(key)?.BoolValue ?? defaultValue;

    public int GetInt(string? key, int defaultValue = 0) => Find(key)?.IntValue ?? defaultValue;

    public float GetFloat(string? key, float defaultValue = 0) => Find(key)?.FloatValue ?? defaultValue;

    public string? GetString(string? key, string? defaultValue = null) => Find(key)?.StringValue ?? defaultValue;

    protected override void OnCreate() => Mod.Config = this;

    private protected override string DescribeFailure(string assetName, string? text) =>
        $"Config asset '{assetName}' parse failure.";

    private bool TryGetValue(string? key, out Value value)
    {
        value = default;
        return !string.IsNullOrEmpty(key) && _data.TryGetValue(key, out value);
    }

    private Value? Find(string? key)
    {
        if (TryGetValue(key, out var value))
            return value;
        Log.Warning($"Config key '{key}' is not exist.");
        return null;
    }

    /// <summary>One entry, read in each of the four ways.</summary>
    public readonly record struct Value(bool BoolValue, int IntValue, float FloatValue, string StringValue)
    {
        public override int GetHashCode() =>
            BoolValue.GetHashCode() ^ IntValue ^ FloatValue.GetHashCode() ^ (StringValue?.GetHashCode() ?? 0);
    }

    /// <summary>Compares entries without boxing them.</summary>
    public sealed class ValueComparer : IEqualityComparer<Value>
    {
        public static ValueComparer Default { get; } = new();

        public bool Equals(Value x, Value y) => x == y;

        public int GetHashCode(Value obj) => obj.GetHashCode();
    }
}
