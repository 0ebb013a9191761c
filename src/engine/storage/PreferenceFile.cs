using System.IO;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Veloria.Engine;

/// <summary>The preferences on disk: replaced whole or not at all, with the last good copy beside them.</summary>
internal sealed class PreferenceFile(string path)
{
    private static readonly JsonSerializerOptions s_format = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        WriteIndented = true,
    };

    public string Path => path;

    private string GoodCopyPath => path + ".good";

    /// <exception cref="StartupException">A file is unreadable and cannot be moved out of harm's way.</exception>
    public PreferenceValues Load() => ReadOrSetAside(path) ?? ReadOrSetAside(GoodCopyPath) ?? PreferenceValues.Empty;

    public void Write(PreferenceValues values)
    {
        var temporary = path + ".new";
        using (var stream = File.Create(temporary))
        {
            var contents = new Contents(OfKind<int>(values), OfKind<float>(values), OfKind<string>(values));
            JsonSerializer.Serialize(stream, contents, s_format);
            stream.Flush(flushToDisk: true);
        }

        // Unlike two renames, this leaves no moment at which the store is missing.
        if (File.Exists(path))
            File.Replace(temporary, path, GoodCopyPath);
        else
            File.Move(temporary, path);
    }

    private static SortedDictionary<string, T> OfKind<T>(PreferenceValues values)
    {
        var sorted = new SortedDictionary<string, T>(StringComparer.Ordinal);
        foreach (var (key, value) in values)
        {
            if (value is T typed)
                sorted.Add(key, typed);
        }
        return sorted;
    }

    private static PreferenceValues? ReadOrSetAside(string file)
    {
        if (!File.Exists(file))
            return null;
        try
        {
            using var stream = File.OpenRead(file);
            var contents = JsonSerializer.Deserialize<Contents>(stream, s_format)
                ?? throw new JsonException("No data.");
            return PreferenceValues.Empty
                .SetItems(Boxed(contents.Ints))
                .SetItems(Boxed(contents.Floats))
                .SetItems(Boxed(contents.Texts));
        }
        catch (Exception error) when (error is JsonException || FileFault.Is(error))
        {
            EngineLog.Warning($"{file} is unreadable and was set aside as {SetAside(file)}: {error.Message}");
            return null;
        }
    }

    private static IEnumerable<KeyValuePair<string, object>> Boxed<T>(IDictionary<string, T> values) =>
        values.Select(pair => KeyValuePair.Create(pair.Key, (object?)pair.Value ?? ""));

    private static string SetAside(string file)
    {
        var aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{file}.damaged-{n}").First(p => !File.Exists(p));
        try
        {
            File.Move(file, aside);
            return aside;
        }
        catch (Exception error) when (FileFault.Is(error))
        {
            throw new StartupException($"{file} can be neither read nor set aside: {error.Message}", error);
        }
    }

    private sealed record Contents(
        IDictionary<string, int> Ints, IDictionary<string, float> Floats, IDictionary<string, string> Texts);
}
