using System.Diagnostics.CodeAnalysis;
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

    private readonly Dictionary<string, JsonElement> _values = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> _reported = [];
    private readonly string _path;

    /// <exception cref="StartupException">The text is not a JSON object.</exception>
    public SettingsFile(string json = "", string path = FileName)
    {
        _path = path;
        if (string.IsNullOrWhiteSpace(json))
            return;
        try
        {
            var values = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(json, s_format);
            foreach (var (key, value) in values ?? [])
                _values[key] = value;
        }
        catch (JsonException error)
        {
            throw new StartupException($"{path}, line {error.LineNumber + 1}: not a valid JSON object.", error);
        }
    }

    /// <exception cref="StartupException">The file is there, but unreadable or not a JSON object.</exception>
    public static SettingsFile Load(string path)
    {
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
    public T? Get<T>(string key, T? fallback)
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
                EngineLog.Error($"{_path}: \"{key}\" must be {Describe(typeof(T))}; it is ignored.");
            return fallback;
        }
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
