using System.Diagnostics;
using Xunit;
using Xunit.Sdk;

namespace Veloria.Tests;

/// <summary>
/// A disk of its own, of a few hundred KiB, that a test fills to see the system's own full-disk failures, or mounts
/// read-only to see those of a disk that may not be written. Root mounts it here where it may; any other user, or root
/// in a container that may not mount, mounts it in a user and mount namespace of its own, which a small process holds
/// open, and reaches it through that process's view of the file system. So the test, its display, sound and servers
/// stay as they are, and every process of the user's sees the one disk.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    // What the system gives a file on this kind of disk at a time, in bytes.
    private const int Page = 4096;

    // Set where no test may be skipped, as in CI: a test that needs a disk then fails where none can be made.
    private const string SkipNoneVariable = "VELORIA_TESTS_SKIP_NONE";

    // Stands for the disk's own folder in a reason given for tests skipped, which is one whatever process gives it.
    private const string MountPointWord = "DIR";

    // Whether this process may mount a disk where it is, which root may outside a container that forbids it.
    private static readonly Lazy<bool> MountsHere = new(CanMountHere);

    private static readonly Lazy<string?> WhyNoneLazy = new(FindWhyNone);

    private readonly TempFolder _mountPoint = new();

    // The process whose namespace holds the disk, where none can be mounted here; it ends when its input closes.
    private readonly Process? _holder;

    public SmallDisk(int kib = 512, bool readOnly = false)
    {
        string options = $"size={kib}k{(readOnly ? ",ro" : "")}";
        try
        {
            if (MountsHere.Value)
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
            Mount.Release(_holder);
        }
        _mountPoint.Dispose();
    }

    private static string? FindWhyNone()
    {
        if (MountsHere.Value)
            return null;
        using var trial = new TempFolder();
        try
        {
            Mount.Release(Mount.Held("size=4k", trial.Path));
            return null;
        }
        catch (InvalidOperationException error)
        {
            // One line, the same in every process, as the reasons of skipped tests are counted.
            var lines = error.Message.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
            string said = string.Join(' ', lines).Replace(trial.Path, MountPointWord)
                .Replace(System.IO.Path.GetFileName(trial.Path), MountPointWord);
            return "Needs a small disk of its own, which root mounts and any other user mounts in a user namespace, "
                + $"and this machine allows neither ({said}); "
                + "it runs as root where root may mount, or where the kernel lets users make namespaces (sysctl "
                + "user.max_user_namespaces above 0; kernel.unprivileged_userns_clone 1 and "
                + "kernel.apparmor_restrict_unprivileged_userns 0 where they are).";
        }
    }

    private static bool CanMountHere()
    {
        if (!Environment.IsPrivilegedProcess)
            return false;
        using var trial = new TempFolder();
        try
        {
            Mount.Run("mount", "-t", "tmpfs", "-o", "size=4k", "tmpfs", trial.Path);
        }
        catch (InvalidOperationException)
        {
            return false;
        }
        try
        {
            Mount.Run("umount", "--lazy", trial.Path);
        }
        catch (InvalidOperationException)
        {
            // Mounted, and so proved; the trial's few bytes go when the machine starts again.
        }
        return true;
    }

    /// <summary>The commands that make and end a disk.</summary>
    private static class Mount
    {
        /// <summary>Starts a command; one that is not there fails as one that refuses does.</summary>
        private static Process Start(ProcessStartInfo start, string command)
        {
            try
            {
                return Process.Start(start)!;
            }
            catch (System.ComponentModel.Win32Exception missing)
            {
                throw new InvalidOperationException($"{command}: {missing.Message}", missing);
            }
        }

        /// <summary>
        /// Ends the process that holds a disk. The namespace and its disk go with the last process in it; a file still
        /// open keeps only its own bytes.
        /// </summary>
        public static void Release(Process holder)
        {
            holder.StandardInput.Close();
            holder.WaitForExit();
            holder.Dispose();
        }

        public static void Run(string command, params string[] arguments)
        {
            var start = new ProcessStartInfo(command, arguments) { RedirectStandardError = true };
            using var process = Start(start, command);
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
                    $"mount -t tmpfs -o {options} tmpfs \"$0\" >&2 && echo {Ready} && read -r _", mountPoint])
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            var holder = Start(start, "unshare");
            if (holder.StandardOutput.ReadLine() == Ready)
                return holder;
            // Its input closed, a shell that said something else still ends, and with it what it wrote.
            holder.StandardInput.Close();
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
