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

    // The file that the loaded values came from, while it is still in place; null once set aside or if none.
    private string? _source;

    /// <summary>What the load had to do to find values that can be read.</summary>
    public PreferenceRecovery Recovery { get; private set; }

    /// <exception cref="StartupException">A file is unreadable and cannot be moved out of harm's way.</exception>
    public PreferenceValues Load()
    {
        if (ReadOrSetAside(path, out var mainWasDamaged) is { } values)
        {
            _source = path;
            return values;
        }
        if (ReadOrSetAside(GoodCopyPath, out _) is { } good)
        {
            _source = GoodCopyPath;
            Recovery = mainWasDamaged ? PreferenceRecovery.Restored : PreferenceRecovery.None;
            return good;
        }
        Recovery = mainWasDamaged ? PreferenceRecovery.Reset : PreferenceRecovery.None;
        return PreferenceValues.Empty;
    }

    /// <summary>
    /// Treats a file with any value that fails <paramref name="isSound"/> as damaged as a whole: it is set aside, and
    /// the good copy used. Only when no sound copy is left are the sound values of the newest one kept.
    /// </summary>
    /// <exception cref="StartupException">A damaged file cannot be moved out of harm's way.</exception>
    public PreferenceValues Recover(PreferenceValues loaded, Func<string, object, bool> isSound)
    {
        if (_source is null || IsSound(loaded, isSound))
            return loaded;

        var values = loaded;
        while (_source is { } file && !IsSound(values, isSound))
        {
            EngineLog.Warning($"{file} holds a damaged record and was set aside as {SetAside(file)}.");
            _source = null;
            if (file == path && ReadOrSetAside(GoodCopyPath, out _) is { } good)
            {
                _source = GoodCopyPath;
                values = good;
            }
        }
        if (_source is not null)
        {
            Recovery = PreferenceRecovery.Restored;
            return values;
        }
        Recovery = PreferenceRecovery.Reset;
        return loaded.RemoveRange([.. loaded.Where(pair => !isSound(pair.Key, pair.Value)).Select(pair => pair.Key)]);
    }

    private static bool IsSound(PreferenceValues values, Func<string, object, bool> isSound) =>
        values.All(pair => isSound(pair.Key, pair.Value));

    /// <exception cref="IOException">The store cannot be written; the message names the cause.</exception>
    /// <exception cref="UnauthorizedAccessException">The store may not be written.</exception>
    public void Write(PreferenceValues values)
    {
        // A folder in the place of a file would otherwise fail the move below as if the file already existed.
        foreach (var file in (ReadOnlySpan<string>)[path, GoodCopyPath])
        {
            if (Directory.Exists(file))
                throw new IOException($"{file} is a folder, where the game keeps a file.");
        }

        var temporary = path + ".new";
        try
        {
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
        catch (Exception error) when (FileFault.Is(error))
        {
            TryDelete(temporary);
            throw;
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception error) when (FileFault.Is(error))
        {
            // What is left is overwritten by the next try.
        }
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

    private static PreferenceValues? ReadOrSetAside(string file, out bool wasDamaged)
    {
        wasDamaged = false;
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
            wasDamaged = true;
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
