using System.Diagnostics;
using Xunit;
using Xunit.Sdk;

namespace Veloria.Tests;

/// <summary>
/// A disk of its own, of a few hundred KiB, that a test fills to see the system's own full-disk failures, or mounts
/// read-only to see those of a disk that may not be written. Root mounts
/// it here; any other user mounts it in a user and mount namespace of its own, which a small process holds open, and
/// reaches it through that process's view of the file system. So the test, its display, sound and servers stay as
/// they are, and every process of the user's sees the one disk.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    // What the system gives a file on this kind of disk at a time, in bytes.
    private const int Page = 4096;

    // Set where no test may be skipped, as in CI: a test that needs a disk then fails where none can be made.
    private const string SkipNoneVariable = "VELORIA_TESTS_SKIP_NONE";

    private static readonly bool IsRoot = Environment.IsPrivilegedProcess;

    private static readonly Lazy<string?> WhyNoneLazy = new(FindWhyNone);

    private readonly TempFolder _mountPoint = new();

    // The process whose namespace holds the disk, for a user who is not root; it ends when its input closes.
    private readonly Process? _holder;

    public SmallDisk(int kib = 512, bool readOnly = false)
    {
        string options = $"size={kib}k{(readOnly ? ",ro" : "")}";
        try
        {
            if (IsRoot)
            {
                Mount.Run("mount", "-t", "tmpfs", "-o", options, "tmpfs", _mountPoint.Path);
                Path = _mountPoint.Path;
            }
            else
            {
                _holder = Mount.Held(options, _mountPoint.Path);
                Path = $"/proc/{_holder.Id}/root{_mountPoint.Path}";
            }
        }
        catch
        {
            _mountPoint.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Why no small disk can be made on this machine, with what would let one be made; null where one can be, or
    /// where no test may be skipped for want of one.
    /// </summary>
    public static string? WhyNone => Environment.GetEnvironmentVariable(SkipNoneVariable) is { Length: > 0 }
        ? null
        : WhyNoneLazy.Value;

    public string Path { get; }

    public string this[string relativePath] => System.IO.Path.Combine(Path, relativePath);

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
        if (_holder is null)
        {
            // Lazily, so that a file that a failed test left open cannot keep the disk mounted.
            Mount.Run("umount", "--lazy", Path);
        }
        else
        {
            // The namespace and its disk go with the last process in it; a file still open keeps only its own bytes.
            _holder.StandardInput.Close();
            _holder.WaitForExit();
            _holder.Dispose();
        }
        _mountPoint.Dispose();
    }

    private static string? FindWhyNone()
    {
        if (IsRoot)
            return null;
        try
        {
            new SmallDisk(kib: 4).Dispose();
            return null;
        }
        catch (Exception error)
        {
            // One line, as a skipped test's reason is shown.
            var lines = error.Message.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
            string said = string.Join(' ', lines);
            return "Fills a small disk of its own, which a user who is not root makes in a user namespace, and this "
                + $"machine lets it make none ({said}); it runs as root, or where the kernel lets users "
                + "make namespaces (sysctl user.max_user_namespaces above 0, and kernel.unprivileged_userns_clone 1 "
                + "where there is one).";
        }
    }

    /// <summary>The commands that make and end a disk.</summary>
    private static class Mount
    {
        public static void Run(string command, params string[] arguments)
        {
            var start = new ProcessStartInfo(command, arguments) { RedirectStandardError = true };
            using var process = Process.Start(start)!;
            var error = process.StandardError.ReadToEnd();
            process.WaitForExit();
            if (process.ExitCode != 0)
                throw new InvalidOperationException($"{command} {string.Join(' ', arguments)}: {error}");
        }

        /// <summary>
        /// Mounts the disk in a namespace that a shell holds until its input closes, and returns that shell once the
        /// disk is there.
        /// </summary>
        public static Process Held(string options, string mountPoint)
        {
            const string Ready = "mounted";
            var start = new ProcessStartInfo(
                "unshare",
                ["--user", "--map-root-user", "--mount", "sh", "-c",
                    $"mount -t tmpfs -o {options} tmpfs \"$0\" && echo {Ready} && read -r _", mountPoint])
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            Process holder;
            try
            {
                holder = Process.Start(start)!;
            }
            catch (System.ComponentModel.Win32Exception missing)
            {
                throw new InvalidOperationException($"unshare: {missing.Message}", missing);
            }
            if (holder.StandardOutput.ReadLine() == Ready)
                return holder;
            string error = holder.StandardError.ReadToEnd();
            holder.WaitForExit();
            holder.Dispose();
            throw new InvalidOperationException($"unshare --user --map-root-user --mount, then mount: {error}");
        }
    }
}

/// <summary>A test that fills a disk of its own, skipped with the reason where no such disk can be made.</summary>
public sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute() => Skip = SmallDisk.WhyNone;
}

/// <summary>A table of cases that each fill a disk of their own, skipped with the reason where none can be made.</summary>
public sealed class SmallDiskTheoryAttribute : TheoryAttribute
{
    public SmallDiskTheoryAttribute() => Skip = SmallDisk.WhyNone;
}

/// <summary>A case of a table that fills a disk of its own, skipped with the reason where none can be made.</summary>
public sealed class SmallDiskDataAttribute : DataAttribute
{
    private readonly object?[] _data;

    public SmallDiskDataAttribute(params object?[] data)
    {
        _data = data;
        Skip = SmallDisk.WhyNone;
    }

    public override IEnumerable<object?[]> GetData(System.Reflection.MethodInfo testMethod) => [_data];
}
