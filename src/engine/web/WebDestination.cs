using System.IO;

namespace Veloria.Engine;

/// <summary>Where an answer's body goes: into memory, or into a file that takes its name only when whole.</summary>
internal sealed class WebDestination(string? file)
{
    private Stream? _stream;

    public byte[] Bytes { get; private set; } = [];

    private string PartialFile => file + ".part";

    private Stream Stream => _stream ??= file is null ? new MemoryStream() : File.Create(PartialFile);

    public void Write(ReadOnlySpan<byte> bytes) => Stream.Write(bytes);

    /// <param name="isGood">False for an error page, which can be read from memory but never becomes the file.</param>
    public void Close(bool isGood)
    {
        Stream.Dispose();
        if (Stream is MemoryStream memory)
            Bytes = memory.ToArray();
        else if (isGood)
            File.Move(PartialFile, file!, overwrite: true);
        else
            Discard();
    }

    public void Discard()
    {
        if (_stream is not FileStream)
            return;
        try
        {
            _stream.Dispose();
            File.Delete(PartialFile);
        }
        catch (Exception error) when (FileFault.Is(error))
        {
            // The next download of the same file writes over what is left.
        }
    }
}
