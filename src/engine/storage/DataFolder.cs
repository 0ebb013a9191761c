using System.IO;

namespace Veloria.Engine;

/// <summary>The folder with a player's progress, settings and log, held by one game at a time.</summary>
public sealed class DataFolder : IDisposable
{
    internal const string LogName = "log.txt";

    /// <summary>Behind a download's own file name, the file that it is written to until it is whole.</summary>
    public const string PartialExtension = ".part";

    private const string ClaimName = "lock";

    private readonly FileStream? _claim;

    private DataFolder(string path, FileStream? claim, SaveFault? fault)
    {
        Path = path;
        _claim = claim;
        Fault = fault;
        Log = new LogFile(this[LogName]);
    }

    /// <summary>The user's own folder, by the system's convention.</summary>
    public static string DefaultPath => System.IO.Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        App.ProductName);

    public string Path { get; }

    internal LogFile Log { get; }

    /// <summary>
    /// Whether this game holds the folder. Only a disk too full for even the claim leaves it unheld, and then nothing
    /// may be written to it: a game started once room is made could hold it.
    /// </summary>
    internal bool IsClaimed => _claim is not null;

    /// <summary>Why the folder could not be written at the start, even once the game's own files gave way; or null.</summary>
    internal SaveFault? Fault { get; }

    public string this[string name] => System.IO.Path.Combine(Path, name);

    /// <summary>
    /// Makes the folder if need be, and claims it until disposal or the end of the process. A full disk does not stop
    /// the game: downloads cut short give way, and if there is still no room the folder opens with its
    /// <see cref="Fault"/>, for the player to be told.
    /// </summary>
    /// <exception cref="StartupException">Another game holds the folder, or it cannot be written.</exception>
    internal static DataFolder Open(string path)
    {
        path = System.IO.Path.GetFullPath(path);
        try
        {
            if (CreateOrFindFull(path) is { } noFolder)
                return new DataFolder(path, claim: null, noFolder);
            var full = ProbeOrFindFull(path);
            var claim = Claim(path);
            if (full is null && claim is not null)
                return new DataFolder(path, claim, fault: null);

            // The progress comes before a download cut short, which is fetched again whole when it is wanted. The
            // claim is tried first, so that another game's download under way is never taken for one: a claim that
            // could not be made for room was not there to be held.
            RemovePartialDownloads(path);
            claim ??= Claim(path);
            full = ProbeOrFindFull(path);
            if (full is null && claim is null)
                full = new SaveFault($"The disk of {path} has no room to claim the folder.", SaveFaultCause.DiskFull);
            if (full is not null)
                EngineLog.Warning($"The disk of the data folder {path} is full: progress is not saved until room is made.");
            return new DataFolder(path, claim, full);
        }
        catch (HeldElsewhere error)
        {
            throw new StartupException($"Another game is already running on the data folder {path}.", error);
        }
        catch (Exception error) when (FileFault.Is(error))
        {
            throw new StartupException($"Cannot use the data folder {path}: {FileFault.Reason(error, path)}", error);
        }
    }

    /// <summary>Whether a refusal of <see cref="Open"/> says that another game holds the folder.</summary>
    internal static bool IsHeldElsewhere(StartupException refusal) => refusal.InnerException is HeldElsewhere;

    /// <summary>A random id, made on first use, that stands for the device without telling anything about it.</summary>
    internal string ReadDeviceId()
    {
        var file = this["device-id"];
        var id = Guid.NewGuid();
        try
        {
            if (File.Exists(file) && Guid.TryParse(File.ReadAllText(file), out var stored))
                id = stored;
            else if (IsClaimed)
                File.WriteAllText(file, id.ToString("N"));
        }
        catch (Exception error) when (FileFault.Is(error))
        {
            EngineLog.Warning($"Cannot keep the device id in {file}: {FileFault.Reason(error, file)}");
        }
        return id.ToString("N");
    }

    public void Dispose()
    {
        Log.Dispose();
        _claim?.Dispose();
    }

    /// <returns>Null once the folder is there; the fault when the disk has no room for it.</returns>
    private static SaveFault? CreateOrFindFull(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
            return null;
        }
        catch (IOException error) when (FileFault.CauseOf(error) == SaveFaultCause.DiskFull)
        {
            return new SaveFault(error.Message, SaveFaultCause.DiskFull);
        }
    }

    /// <summary>Writes a little, as a save would.</summary>
    /// <returns>Null when it could; the fault when the disk has no room for it.</returns>
    /// <exception cref="IOException">The folder cannot be written for another cause.</exception>
    private static SaveFault? ProbeOrFindFull(string path)
    {
        var probe = System.IO.Path.Combine(path, $"probe-{Environment.ProcessId}");
        try
        {
            using (var file = File.Create(probe, bufferSize: 1, FileOptions.DeleteOnClose))
                file.Write("probe"u8);
            return null;
        }
        catch (IOException error) when (FileFault.CauseOf(error) == SaveFaultCause.DiskFull)
        {
            // A file made before the write failed goes as it closes.
            return new SaveFault(error.Message, SaveFaultCause.DiskFull);
        }
    }

    /// <returns>The open claim; null when the disk has no room to make it.</returns>
    /// <exception cref="HeldElsewhere">Another game holds the folder.</exception>
    private static FileStream? Claim(string path)
    {
        var claim = System.IO.Path.Combine(path, ClaimName);
        try
        {
            // An existing claim is opened without taking any room.
            return File.Open(claim, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException error) when (FileFault.CauseOf(error) == SaveFaultCause.DiskFull && !File.Exists(claim))
        {
            return null;
        }
        catch (IOException error) when (File.Exists(claim))
        {
            throw new HeldElsewhere(error);
        }
    }

    /// <summary>Deletes the downloads that were cut short, which are fetched again whole when they are wanted.</summary>
    private static void RemovePartialDownloads(string path)
    {
        var (count, bytes) = (0, 0L);
        try
        {
            foreach (var file in new DirectoryInfo(path).EnumerateFiles("*" + PartialExtension, FolderWalk.Options()))
            {
                try
                {
                    var length = file.Length;
                    file.Delete();
                    (count, bytes) = (count + 1, bytes + length);
                }
                catch (Exception error) when (FileFault.Is(error))
                {
                    EngineLog.Warning($"Cannot remove the download cut short {file.FullName}: {error.Message}");
                }
            }
        }
        catch (Exception error) when (FileFault.Is(error))
        {
            // The progress is what matters here: it is saved if the downloads already removed made room enough.
            EngineLog.Warning($"Cannot look for downloads cut short in {path}: {error.Message}");
        }
        if (count > 0)
            EngineLog.Info($"The disk was full: {count} downloads cut short, {bytes} bytes, were removed to make room.");
    }

    private sealed class HeldElsewhere(IOException cause) : IOException(cause.Message, cause);
}
