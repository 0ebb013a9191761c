using System.Runtime.InteropServices;
using System.Threading;

namespace Veloria.Engine;

/// <summary>Keeps the preference file up with the latest submitted state, on a thread of its own.</summary>
internal sealed class PreferenceWriter : IDisposable
{
    // Gathers a burst of changes into one write, and still has each on disk well within a second.
    private static readonly TimeSpan s_rest = TimeSpan.FromSeconds(0.4);

    private readonly PreferenceFile _file;
    private readonly RoomMakers _roomMakers;
    private readonly Thread _thread;
    private readonly AutoResetEvent _submitted = new(false);
    private readonly AutoResetEvent _hurried = new(false);
    private readonly Lock _writing = new();
    private readonly PosixSignalRegistration[] _signals;
    private volatile PreferenceValues _latest;
    private volatile bool _closed;
    private PreferenceValues _written;
    private volatile string? _fault;
    private volatile SaveFaultCause _cause;

    /// <param name="roomMakers">What may give way on the disk to a save that finds it full.</param>
    /// <param name="fault">Why saving is known to fail already, as the store is opened; it stays until a write works.</param>
    public PreferenceWriter(
        PreferenceFile file, PreferenceValues stored, RoomMakers roomMakers, SaveFault? fault = null)
    {
        _file = file;
        _roomMakers = roomMakers;
        _latest = _written = stored;
        (_fault, _cause) = fault is { } known ? (known.Message, known.Cause) : (null, SaveFaultCause.None);
        PosixSignal[] endings = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];
        _signals = [.. endings.Select(signal => PosixSignalRegistration.Create(signal, _ => Flush()))];
        AppDomain.CurrentDomain.ProcessExit += OnProcessEnd;
        AppDomain.CurrentDomain.UnhandledException += OnProcessEnd;
        _thread = new Thread(Run) { Name = "Preferences", IsBackground = true };
        _thread.Start();
    }

    /// <summary>Why the last write failed, in a sentence; null while writes succeed.</summary>
    public string? Fault => _fault;

    /// <summary>What the player could do about the last failure; none while writes succeed.</summary>
    public SaveFaultCause Cause => _cause;

    public void Submit(PreferenceValues values, bool urgent)
    {
        if (_closed)
            return;
        _latest = values;
        _submitted.Set();
        if (urgent)
            _hurried.Set();
    }

    public void Dispose()
    {
        if (_closed)
            return;
        _closed = true;
        _submitted.Set();
        _hurried.Set();
        _thread.Join();
        Flush();

        AppDomain.CurrentDomain.ProcessExit -= OnProcessEnd;
        AppDomain.CurrentDomain.UnhandledException -= OnProcessEnd;
        foreach (var signal in _signals)
            signal.Dispose();
        _submitted.Dispose();
        _hurried.Dispose();
    }

    private void OnProcessEnd(object? sender, EventArgs e) => Flush();

    private void Run()
    {
        while (!_closed)
        {
            _submitted.WaitOne();
            if (!Flush())
                _submitted.Set();
            _hurried.WaitOne(s_rest);
        }
    }

    private bool Flush()
    {
        lock (_writing)
        {
            var values = _latest;
            if (values == _written)
                return true;
            try
            {
                WriteMakingRoom(values);
                _written = values;
                if (_fault is not null)
                    EngineLog.Info($"{_file.Path} is saved again.");
                (_fault, _cause) = (null, SaveFaultCause.None);
            }
            catch (Exception error) when (FileFault.Is(error))
            {
                // Once for each cause, not on every try.
                if (error.Message != _fault)
                    EngineLog.Error($"Cannot save {_file.Path}, will keep trying: {error.Message}");
                // The cause first, so that a reader who sees the new fault also sees what it means.
                _cause = FileFault.CauseOf(error);
                _fault = error.Message;
            }
            return _fault is null;
        }
    }

    private void WriteMakingRoom(PreferenceValues values)
    {
        try
        {
            _file.Write(values);
        }
        catch (Exception error) when (FileFault.CauseOf(error) == SaveFaultCause.DiskFull)
        {
            // The progress comes before anything that can be fetched again. One more try, not a loop: a way that
            // answers that it freed room, but not enough, must not hold the save; the writer tries again in a moment.
            if (!_roomMakers.MakeRoom())
                throw;
            _file.Write(values);
            EngineLog.Info($"{_file.Path} found the disk full, and is saved in the room that was made.");
        }
    }
}
