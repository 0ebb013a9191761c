global using PreferenceValues = System.Collections.Immutable.ImmutableDictionary<string, object>;

namespace Veloria.Engine;

/// <summary>The preferences of one world, handed to a background writer after each frame that changed them.</summary>
internal sealed class PreferenceStore : IDisposable
{
    private readonly PreferenceFile? _file;
    private PreferenceWriter? _writer;

    // Why nothing is written to the file that the values were read from, while nothing is; see the constructor.
    private readonly SaveFault? _unwritten;

    // Immutable, so that the state between two frames can go to another thread without being copied.
    private PreferenceValues _values;
    private PreferenceValues _handedOver;
    private bool _urgent;

    // Set while nothing may reach the disk, until the stored values have been checked.
    private bool _awaitingRecovery;

    /// <param name="file">Where the values are kept; without one they live in memory only.</param>
    /// <param name="roomMakers">What may give way on the disk to a save that finds it full.</param>
    /// <param name="fault">Why saving is known to fail as the store opens; it stays until a write works.</param>
    /// <param name="mayWrite">
    /// False to read the file and never write it, for a folder that this game does not hold; the fault then stays.
    /// </param>
    public PreferenceStore(
        PreferenceFile? file, RoomMakers? roomMakers = null, SaveFault? fault = null, bool mayWrite = true)
    {
        _file = file;
        _values = _handedOver = file?.Load() ?? PreferenceValues.Empty;
        if (file is null)
            return;
        if (mayWrite)
            _writer = new PreferenceWriter(file, _values, roomMakers ?? new RoomMakers(), fault);
        else
            _unwritten = fault ?? new SaveFault($"{file.Path} is not written by this game.", SaveFaultCause.Other);
    }

    public object? Find(string key) => _values.GetValueOrDefault(key);

    public void Set(string key, object value) => _values = _values.SetItem(key, value);

    public void Delete(string key) => _values = _values.Remove(key);

    public void DeleteAll() => _values = _values.Clear();

    /// <summary>What had to be done to reach a sound store; see <see cref="PreferenceFile.Recover"/>.</summary>
    public PreferenceRecovery Recover(
        Func<string, object, bool> isSound, Func<string, bool> isKept,
        Func<IReadOnlyDictionary<string, object>, bool> isForeign)
    {
        if (_file is null)
        {
            var damaged = _values.Keys.Where(key => !isSound(key, _values[key])).ToList();
            _values = _values.RemoveRange(damaged);
            return damaged.Count > 0 ? PreferenceRecovery.Reset : PreferenceRecovery.None;
        }
        var checkedValues = _values;
        _values = _file.Recover(_values, isSound, isKept, isForeign);
        if (_values != checkedValues)
            _values = WithChangesSinceHandedOver(checkedValues);
        // Only a check that came to its end lets the values out: a failed one could have left the damage in place.
        _awaitingRecovery = false;
        if (_file.Recovery == PreferenceRecovery.Foreign && _writer is { } writer)
        {
            // What it holds is someone's progress, which the right settings read again.
            _writer = null;
            writer.Dispose();
        }
        return _file.Recovery;
    }

    private bool IsHeldApart => _file is { Recovery: PreferenceRecovery.Foreign };

    /// <summary>Why the store cannot be saved at the moment; null while it can.</summary>
    public string? SaveFault => IsHeldApart
        ? $"{_file!.Path} was written under other settings of the store, and is left as it is."
        : _unwritten?.Message ?? _writer?.Fault;

    public SaveFaultCause SaveFaultCause =>
        IsHeldApart ? SaveFaultCause.ForeignStore : _unwritten?.Cause ?? _writer?.Cause ?? SaveFaultCause.None;

    public void Hurry() => _urgent = true;

    /// <summary>Keeps every value off the disk until <see cref="Recover"/> has checked what is stored.</summary>
    public void HoldUntilRecovered() => _awaitingRecovery = _file is not null;

    public void EndFrame()
    {
        if (_awaitingRecovery || (_values == _handedOver && !_urgent))
            return;
        _writer?.Submit(_values, _urgent);
        _handedOver = _values;
        _urgent = false;
    }

    public void Dispose()
    {
        EndFrame();
        _writer?.Dispose();
        if (!_awaitingRecovery || _values == _handedOver || _unwritten is not null)
            return;
        try
        {
            // Quit while held, before the check, so the writer was given nothing: the records are still those loaded,
            // sound or not, and the good copy stays.
            _file!.WriteLeavingGoodCopy(_values);
        }
        catch (Exception error) when (FileFault.Is(error))
        {
            EngineLog.Error($"Cannot save {_file!.Path}: {error.Message}");
        }
    }

    // What was set or deleted since the values last went to the disk (or were loaded), laid over the copy that the
    // check chose: settings made before it are not the damage that it set aside.
    private PreferenceValues WithChangesSinceHandedOver(PreferenceValues changed)
    {
        var values = _values;
        foreach (var (key, value) in changed)
        {
            if (!_handedOver.TryGetValue(key, out var before) || !before.Equals(value))
                values = values.SetItem(key, value);
        }
        return values.RemoveRange(_handedOver.Keys.Where(key => !changed.ContainsKey(key)));
    }
}
