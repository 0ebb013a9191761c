using System.Diagnostics;

namespace Veloria.Tests;

/// <summary>
/// A disk of its own, of a few hundred KiB, that a test fills to see the system's own full-disk failures, or mounts
/// read-only to see those of a disk that may not be written. Mounting it takes root, as the project's machines and CI
/// have.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    // What the system gives a file on this kind of disk at a time, in bytes.
    private const int Page = 4096;

    private readonly TempFolder _mountPoint = new();

    public SmallDisk(int kib = 512, bool readOnly = false)
    {
        try
        {
            Run("mount", "-t", "tmpfs", "-o", $"size={kib}k{(readOnly ? ",ro" : "")}", "tmpfs", Path);
        }
        catch
        {
            _mountPoint.Dispose();
            throw;
        }
    }

    public string Path => _mountPoint.Path;

    public string this[string relativePath] => _mountPoint[relativePath];

    /// <summary>The bytes that the system says are free on the disk.</summary>
    public long FreeBytes => new DriveInfo(Path).AvailableFreeSpace;

    /// <summary>
    /// Writes a file of that name until the disk has no room left for a byte more, or, where some bytes are to be left
    /// free, until no more than a page more than those are.
    /// </summary>
    public void Fill(string name, long leaving = 0)
    {
        var page = new byte[Page];
        long pages = leaving == 0 ? long.MaxValue : (FreeBytes - leaving) / Page;
        using var stream = new FileStream(this[name], FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        try
        {
            for (long written = 0; written < pages; written++)
                stream.Write(page);
        }
        catch (IOException error) when (error.HResult == 28)
        {
            // ENOSPC: what was wanted.
        }
    }

    public void Dispose()
    {
        // Lazily, so that a file that a failed test left open cannot keep the disk mounted.
        Run("umount", "--lazy", Path);
        _mountPoint.Dispose();
    }

    private static void Run(string command, params string[] arguments)
    {
        var start = new ProcessStartInfo(command, arguments) { RedirectStandardError = true };
        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{command} {string.Join(' ', arguments)}: {error}");
    }
}
