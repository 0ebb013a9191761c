using System.IO;

namespace Veloria.Engine;

/// <summary>Where an answer's body goes: into memory, or into a file that takes its name only when whole.</summary>
/// <remarks>A write that fails, for a full disk say, leaves nothing behind: the partial file goes with it.</remarks>
internal sealed class WebDestination(string? file)
{
    private Stream? _stream;

    public byte[] Bytes { get; private set; } = [];

    private string PartialFile => file + DataFolder.PartialExtension;

    private Stream Stream => _stream ??= file is null ? new MemoryStream() : File.Create(PartialFile);

    /// <exception cref="IOException">The file cannot be written; it is gone on return.</exception>
    public void Write(ReadOnlySpan<byte> bytes)
    {
        try
        {
            Stream.Write(bytes);
        }
        catch (Exception error) when (FileFault.Is(error))
        {
            Discard();
            throw;
        }
    }

    /// <param name="isGood">False for an error page, which can be read from memory but never becomes the file.</param>
    /// <exception cref="IOException">The file cannot be written; it is gone on return.</exception>
    public void Close(bool isGood)
    {
        if (file is null)
        {
            Bytes = ((MemoryStream)Stream).ToArray();
            return;
        }
        if (!isGood)
        {
            Discard();
            return;
        }
        try
        {
            var stream = (FileStream)Stream;
            // On the disk before it takes its name: after a power cut, a file by that name is whole.
            stream.Flush(flushToDisk: true);
            stream.Dispose();
            File.Move(PartialFile, file, overwrite: true);
        }
        catch (Exception error) when (FileFault.Is(error))
        {
            Discard();
            throw;
        }
    }

    public void Discard()
    {
        if (_stream is not FileStream stream)
            return;
        try
        {
            // Bytes still held in its buffer are flushed as it closes, which a full disk refuses; they go with it.
            stream.Dispose();
        }
        catch (Exception error) when (FileFault.Is(error))
        {
            // The file is deleted all the same.
        }
        try
        {
            File.Delete(PartialFile);
        }
        catch (Exception error) when (FileFault.Is(error))
        {
            // The next download of the same file writes over what is left.
        }
    }
}
