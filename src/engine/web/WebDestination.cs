using System.IO;

namespace Veloria.Engine;

/// <summary>Where an answer's body goes: into memory, or into a file that takes its name only when whole.</summary>
/// <remarks>
/// One that fails to write, for a full disk say, is discarded by its call, and leaves nothing behind: the partial file
/// goes, also when the disk refuses the last bytes of it.
/// </remarks>
internal sealed class WebDestination(string? file)
{
    private Stream? _stream;

    public byte[] Bytes { get; private set; } = [];

    private string PartialFile => file + DataFolder.PartialExtension;

    private Stream Stream => _stream ??= file is null ? new MemoryStream() : Create(PartialFile);

    public void Write(ReadOnlySpan<byte> bytes) => Stream.Write(bytes);

    /// <param name="isGood">False for an error page, which can be read from memory but never becomes the file.</param>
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
        var stream = (FileStream)Stream;
        // On the disk before it takes its name: after a power cut, a file by that name is whole.
        stream.Flush(flushToDisk: true);
        stream.Dispose();
        File.Move(PartialFile, file, overwrite: true);
    }

    // A link by that name would be written through, to wherever it leads: the call fails instead, and leaves it.
    private static FileStream Create(string path) => FolderWalk.IsLink(path)
        ? throw new IOException($"'{path}' is a link, which a download writes through nowhere")
        : File.Create(path);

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
