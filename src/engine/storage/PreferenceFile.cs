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

    // Whether the loaded file has been held against its good copy; only the first check can, before any write.
    private bool _compared;

    // What the good copy will hold once the next write has moved the present file into its place.
    private PreferenceValues? _nextGoodCopy;

    /// <summary>What the load had to do to find values that can be read.</summary>
    public PreferenceRecovery Recovery { get; private set; }

    /// <exception cref="StartupException">A file is unreadable and cannot be moved out of harm's way.</exception>
    public PreferenceValues Load()
    {
        if (ReadOrSetAside(path, out var mainWasDamaged) is { } values)
        {
            _source = path;
            return _nextGoodCopy = values;
        }
        if (ReadOrSetAside(GoodCopyPath, out _) is { } good)
        {
            _source = GoodCopyPath;
            Recovery = mainWasDamaged ? PreferenceRecovery.Restored : PreferenceRecovery.None;
            return _nextGoodCopy = good;
        }
        Recovery = mainWasDamaged ? PreferenceRecovery.Reset : PreferenceRecovery.None;
        return PreferenceValues.Empty;
    }

    /// <summary>
    /// Treats a file as damaged as a whole when any value fails <paramref name="isSound"/>, or when it lacks a value
    /// that its good copy holds and <paramref name="isKept"/> names: it is set aside, and the good copy used. Only
    /// when no sound copy is left are the sound values of the newest one kept. A file that
    /// <paramref name="isForeign"/> names, with no good copy beside it that it does not, is left alone with that
    /// copy: <see cref="PreferenceRecovery.Foreign"/> tells the store to write neither.
    /// </summary>
    /// <param name="isKept">Whether a name is one that only damage takes away, once it has been written.</param>
    /// <param name="isForeign">Whether a whole file was written under other settings of the store.</param>
    /// <exception cref="StartupException">A damaged file cannot be moved out of harm's way.</exception>
    public PreferenceValues Recover(
        PreferenceValues loaded, Func<string, object, bool> isSound, Func<string, bool> isKept,
        Func<IReadOnlyDictionary<string, object>, bool> isForeign)
    {
        var (values, damaged) = (loaded, false);
        var goodCopy = _source == path && !_compared ? TryRead(GoodCopyPath) : null;
        _compared = true;
        if (_source is { } source && isForeign(values)
            && (source == GoodCopyPath || goodCopy is null || isForeign(goodCopy)))
        {
            // Written under other settings, the file is someone's progress, which the right ones read again.
            EngineLog.Warning(
                $"{source} holds no record that reads under the present settings of the store. It is left as it is, "
                + "and nothing is saved while the game runs.");
            (_source, _nextGoodCopy, Recovery) = (null, null, PreferenceRecovery.Foreign);
            return SoundPart(loaded, isSound);
        }
        while (_source is { } file && Damage(values, isSound, file == path ? goodCopy : null, isKept) is { } damage)
        {
            damaged = true;
            EngineLog.Warning($"{file} {damage} and was set aside as {SetAside(file)}.");
            _source = null;
            _nextGoodCopy = null;
            if (file == path && (goodCopy ?? ReadOrSetAside(GoodCopyPath, out _)) is { } good)
            {
                _source = GoodCopyPath;
                values = _nextGoodCopy = good;
            }
        }
        if (!damaged)
            return loaded;
        if (_source is not null)
        {
            Recovery = PreferenceRecovery.Restored;
            return values;
        }
        Recovery = PreferenceRecovery.Reset;
        return SoundPart(loaded, isSound);
    }

    private static PreferenceValues SoundPart(PreferenceValues values, Func<string, object, bool> isSound) =>
        values.RemoveRange([.. values.Where(pair => !isSound(pair.Key, pair.Value)).Select(pair => pair.Key)]);

    /// <summary>What is wrong with a file's values, in words that follow its name; null when nothing is.</summary>
    private static string? Damage(
        PreferenceValues values, Func<string, object, bool> isSound, PreferenceValues? goodCopy,
        Func<string, bool> isKept)
    {
        if (!values.All(pair => isSound(pair.Key, pair.Value)))
            return "holds a damaged record";
        if (goodCopy is not null && goodCopy.Keys.Any(name => !values.ContainsKey(name) && isKept(name)))
            return "has lost a record that its good copy holds";
        return null;
    }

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

        // A good copy that kept a value deleted since would look, at the next start, like a file that lost it to
        // damage. So a write that deletes one replaces the good copy first, and the file then without a copy of it.
        if (_nextGoodCopy is { } nextGoodCopy && nextGoodCopy.Keys.Any(name => !values.ContainsKey(name)))
        {
            WriteWhole(values, GoodCopyPath, keepingAs: null);
            WriteWhole(values, path, keepingAs: null);
        }
        else
        {
            WriteWhole(values, path, keepingAs: GoodCopyPath);
        }
        _nextGoodCopy = values;
    }

    /// <summary>Replaces the file, and leaves its good copy as it is.</summary>
    /// <exception cref="IOException">The store cannot be written; the message names the cause.</exception>
    /// <exception cref="UnauthorizedAccessException">The store may not be written.</exception>
    public void WriteLeavingGoodCopy(PreferenceValues values) => WriteWhole(values, path, keepingAs: null);

    /// <summary>Puts the values in a file's place, whole; what it held moves to <paramref name="keepingAs"/>.</summary>
    private void WriteWhole(PreferenceValues values, string file, string? keepingAs)
    {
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
            if (keepingAs is not null && File.Exists(file))
                File.Replace(temporary, file, keepingAs);
            else
                File.Move(temporary, file, overwrite: true);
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
            return Read(file);
        }
        catch (Exception error) when (error is JsonException || FileFault.Is(error))
        {
            EngineLog.Warning($"{file} is unreadable and was set aside as {SetAside(file)}: {error.Message}");
            wasDamaged = true;
            return null;
        }
    }

    /// <summary>The values of a file; null when there is none or it cannot be read, which a load sees to.</summary>
    private static PreferenceValues? TryRead(string file)
    {
        try
        {
            return File.Exists(file) ? Read(file) : null;
        }
        catch (Exception error) when (error is JsonException || FileFault.Is(error))
        {
            return null;
        }
    }

    /// <exception cref="JsonException">The file is not a store.</exception>
    /// <exception cref="IOException">The file cannot be read.</exception>
    private static PreferenceValues Read(string file)
    {
        using var stream = File.OpenRead(file);
        var contents = JsonSerializer.Deserialize<Contents>(stream, s_format) ?? throw new JsonException("No data.");
        return PreferenceValues.Empty
            .SetItems(Boxed(contents.Ints))
            .SetItems(Boxed(contents.Floats))
            .SetItems(Boxed(contents.Texts));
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
            throw new StartupException(
                $"{file} can be neither read nor set aside: {FileFault.Reason(error, file)}", error);
        }
    }

    private sealed record Contents(
        IDictionary<string, int> Ints, IDictionary<string, float> Floats, IDictionary<string, string> Texts);
}
