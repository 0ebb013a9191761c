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

    /// <summary>Every key that the game reads, as the README's settings table lists them.</summary>
    public static readonly IReadOnlyList<string> Keys =
    [
        "audioLatencyMs", "contentServer", "language", "platform", "reachability", "gameServer", "testGameServer",
        "gameId", "memoryMB", "graphicsMemoryMB", "adverts", "advertSeconds", "reportCollector", "feedbackPage",
        "feedbackCollector", "feedbackAppId", "supportMail", "termsPage", "privacyPage", "advertChoicesPage",
        "advertOptOutPage", "socialPage", "otherAppPage1", "otherAppPage2", "consentEnforced", "gamecommon_config",
        "storeKey", "storeVector", "adNetworkAppId", "adNetworkKey", "attributionKey",
    ];

    private readonly Dictionary<string, JsonElement> _values = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> _reported = [];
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
            throw new StartupException($"Cannot read {path}: {error.Message}", error);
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
}
