using System.IO;
using System.Text;
using System.Threading;

namespace Veloria.Engine;

/// <summary>A text log of limited size: a full file becomes the one older file, and a new one is begun.</summary>
internal sealed class LogFile(string path, long sizeLimit = 1 << 20) : IDisposable
{
    private readonly Lock _gate = new();
    private FileStream? _stream;
    private bool _closed;

    /// <summary>Appends an entry, from any thread. It is with the system on return, safe from a crash.</summary>
    public void Write(string entry)
    {
        var bytes = Encoding.UTF8.GetBytes(entry + "\n");
        var length = (int)Math.Min(bytes.Length, sizeLimit);
        lock (_gate)
        {
            if (_closed)
                return;
            try
            {
                WithRoomFor(length).Write(bytes, 0, length);
            }
            catch (Exception error) when (FileFault.Is(error))
            {
                // A full disk must not stop the game, and there is nowhere left to report it.
            }
        }
    }

    /// <summary>
    /// Adds one entry to the end of a log that another game may be writing, which this neither moves nor cuts short.
    /// </summary>
    public static void AppendOnce(string path, string entry)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            stream.Write(Encoding.UTF8.GetBytes(entry + "\n"));
        }
        catch (Exception error) when (FileFault.Is(error))
        {
            // The refusal still reaches the error stream.
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _closed = true;
            _stream?.Dispose();
        }
    }

    private FileStream WithRoomFor(int length)
    {
        _stream ??= Open();
        if (_stream.Position + length <= sizeLimit)
            return _stream;
        _stream.Dispose();
        _stream = null;
        File.Move(path, Path.ChangeExtension(path, ".old" + Path.GetExtension(path)), overwrite: true);
        return _stream = Open();
    }

    // Shared for writing, so that a second start on the same folder can add why it was refused.
    private FileStream Open() => new(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
}
