using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.IO;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Veloria.Engine;

/// <summary>One JSON object of settings, written by hand: comments are allowed and letter case is free.</summary>
public sealed class SettingsFile
{
    public const string FileName = "settings.json";

    private static readonly JsonSerializerOptions s_format = new()
    {
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        PropertyNameCaseInsensitive = true,
        IncludeFields = true,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    // A document keeps every key it is given, so that one written twice can be named.
    private static readonly JsonDocumentOptions s_reading = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>The most that `audioLatencyMs` may say: a second, beyond any speaker that still plays in time.</summary>
    public const int MostAudioLatencyMs = 1000;

    /// <summary>The longest advert card: longer would pass for a frozen game, and its count has room for two digits.</summary>
    public const float MostAdvertSeconds = 60;

    // What each key's value must be, as its reader takes it, so that a wrong one is named as the game starts and
    // not only once its feature is used.
    private static readonly Declared[] s_declared =
    [
        new("audioLatencyMs", typeof(int), 0, MostAudioLatencyMs), Text("contentServer"), new("language", typeof(SystemLanguage)),
        new("platform", typeof(DevicePlatform)), new("reachability", typeof(Reachability)), Text("gameServer"),
        Text("testGameServer"), new("gameId", typeof(long)), new("memoryMB", typeof(int), 1, DeviceFacts.MostMemoryMB),
        new("graphicsMemoryMB", typeof(int), 1, DeviceFacts.MostMemoryMB), new("adverts", typeof(bool)),
        new("advertSeconds", typeof(float), 0, MostAdvertSeconds), Text("reportCollector"), Text("feedbackPage"),
        Text("feedbackCollector"), new("feedbackAppId", typeof(int)), Text("supportMail"), Text("termsPage"),
        Text("privacyPage"), Text("advertChoicesPage"), Text("advertOptOutPage"), Text("socialPage"),
        Text("otherAppPage1"), Text("otherAppPage2"), new("consentEnforced", typeof(bool)), Text("gamecommon_config"),
        Text("storeKey"), Text("storeVector"), Text("adNetworkAppId"), Text("adNetworkKey"), Text("attributionKey"),
    ];

    /// <summary>Every key that the game reads, as the README's settings table lists them.</summary>
    public static readonly IReadOnlyList<string> Keys = [.. s_declared.Select(setting => setting.Key)];

    private readonly Dictionary<string, JsonElement> _values = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> _reported = new(StringComparer.OrdinalIgnoreCase);
    private readonly string _path;

    /// <exception cref="StartupException">The text is not a JSON object, or it has one key twice.</exception>
    public SettingsFile(string json = "", string path = FileName)
    {
        _path = path;
        if (string.IsNullOrWhiteSpace(json))
            return;
        using var document = Parse(json, path);
        if (document.RootElement.ValueKind == JsonValueKind.Null)
            return;
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new StartupException($"{path}, line 1: not a valid JSON object.");
        foreach (var (key, value) in document.RootElement.EnumerateObject().Select(entry => (entry.Name, entry.Value)))
        {
            // Letter case is free, so two such keys would leave it to chance which of them counts.
            if (_values.Keys.FirstOrDefault(known => string.Equals(known, key, StringComparison.OrdinalIgnoreCase))
                is { } twin)
            {
                throw new StartupException(twin == key
                    ? $"{path}: \"{key}\" is there twice; keep one of them."
                    : $"{path}: \"{twin}\" and \"{key}\" are one key; keep one of them.");
            }
            _values[key] = value.Clone();
            if (!Keys.Contains(key, StringComparer.OrdinalIgnoreCase))
                EngineLog.Warning($"{path}: \"{key}\" is no setting and is ignored. Did you mean \"{Nearest(key)}\"?");
        }
    }

    /// <summary>The settings in a file; none without one, or with a folder in its place, which is logged.</summary>
    /// <exception cref="StartupException">The file is there, but unreadable or not a JSON object.</exception>
    public static SettingsFile Load(string path)
    {
        if (Directory.Exists(path))
        {
            EngineLog.Error(
                $"{path} is a folder, where the game reads its settings from a file; the defaults are used.");
            return new SettingsFile("", path);
        }
        try
        {
            return new SettingsFile(File.Exists(path) ? File.ReadAllText(path) : "", path);
        }
        catch (Exception error) when (FileFault.Is(error))
        {
            throw new StartupException($"Cannot read {path}: {FileFault.Reason(error, path)}", error);
        }
    }

    /// <summary>Names every value of the wrong kind or out of its range, for which its reader will take the default.</summary>
    internal void NameWrongValues()
    {
        foreach (var setting in s_declared)
        {
            if (_values.TryGetValue(setting.Key, out var value) && !setting.Takes(value))
            {
                _reported.Add(setting.Key);
                EngineLog.Error(NotSuch(setting.Key, setting.Kind, setting.Rule));
            }
        }
    }

    /// <summary>The value under a key, or the fallback. One of the wrong kind is logged, once, and ignored.</summary>
    /// <typeparam name="T">A number, flag, text, enumeration (by name), or an array or record of them.</typeparam>
    [return: NotNullIfNotNull(nameof(fallback))]
    public T? Get<T>(string key, T? fallback) => Get(key, fallback, rule: "");

    /// <summary>The value under a key, or the fallback; one of the wrong kind or out of range is logged and ignored.</summary>
    public T Get<T>(string key, T fallback, T min, T max) where T : struct, System.Numerics.INumber<T> => Get(
        key, fallback, value => value >= min && value <= max,
        string.Create(CultureInfo.InvariantCulture, $" from {min} to {max}"));

    /// <summary>
    /// The value under a key, or the fallback; one of the wrong kind or that <paramref name="isAllowed"/> refuses is
    /// logged, once, and ignored.
    /// </summary>
    /// <param name="rule">What an allowed value is, as it follows the kind in a sentence: " of eight bytes".</param>
    public T Get<T>(string key, T fallback, Func<T, bool> isAllowed, string rule) where T : notnull
    {
        var value = Get(key, fallback, rule);
        if (isAllowed(value))
            return value;
        if (_reported.Add(key))
            EngineLog.Error(NotSuch(key, typeof(T), rule));
        return fallback;
    }

    [return: NotNullIfNotNull(nameof(fallback))]
    private T? Get<T>(string key, T? fallback, string rule)
    {
        if (!_values.TryGetValue(key, out var value) || value.ValueKind == JsonValueKind.Null)
            return fallback;
        try
        {
            return value.Deserialize<T>(s_format) ?? fallback;
        }
        catch (JsonException)
        {
            // The value itself stays out of the log: it may be a secret.
            if (_reported.Add(key))
                EngineLog.Error(NotSuch(key, typeof(T), rule));
            return fallback;
        }
    }

    private static JsonDocument Parse(string json, string path)
    {
        try
        {
            return JsonDocument.Parse(json, s_reading);
        }
        catch (JsonException error)
        {
            throw new StartupException($"{path}, line {error.LineNumber + 1}: not a valid JSON object.", error);
        }
    }

    private string NotSuch(string key, Type type, string rule) =>
        $"{_path}: \"{key}\" must be {Describe(type)}{rule}; it is ignored.";

    private static string Nearest(string key) =>
        Keys.MinBy(known => Distance(key.ToLowerInvariant(), known.ToLowerInvariant()))!;

    // The number of letters to add, drop or change to turn one text into the other.
    private static int Distance(string from, string to)
    {
        var row = Enumerable.Range(0, to.Length + 1).ToArray();
        for (int i = 1; i <= from.Length; i++)
        {
            var diagonal = row[0];
            row[0] = i;
            for (int j = 1; j <= to.Length; j++)
            {
                var above = row[j];
                row[j] = Math.Min(Math.Min(row[j] + 1, row[j - 1] + 1), diagonal + (from[i - 1] == to[j - 1] ? 0 : 1));
                diagonal = above;
            }
        }
        return row[to.Length];
    }

    private static string Describe(Type type) => Type.GetTypeCode(type) switch
    {
        _ when type.IsEnum => "one of " + string.Join(", ", Enum.GetNames(type)),
        TypeCode.Boolean => "true or false",
        TypeCode.String => "a text in quotes",
        TypeCode.Single or TypeCode.Double => "a number",
        >= TypeCode.SByte and <= TypeCode.UInt64 => "a whole number",
        _ => "of type " + type.Name,
    };

    private static Declared Text(string key) => new(key, typeof(string));

    /// <summary>A key, the kind of its value, and for a number the range that its reader allows.</summary>
    private sealed record Declared(
        string Key, Type Kind, double Min = double.NegativeInfinity, double Max = double.PositiveInfinity)
    {
        private bool HasRange => double.IsFinite(Min);

        public string Rule => HasRange ? string.Create(CultureInfo.InvariantCulture, $" from {Min} to {Max}") : "";

        public bool Takes(JsonElement value)
        {
            // Its reader takes null for no value.
            if (value.ValueKind == JsonValueKind.Null)
                return true;
            object? read;
            try
            {
                read = value.Deserialize(Kind, s_format);
            }
            catch (JsonException)
            {
                return false;
            }
            if (!HasRange || read is null)
                return true;
            var number = Convert.ToDouble(read, CultureInfo.InvariantCulture);
            return number >= Min && number <= Max;
        }
    }
}
