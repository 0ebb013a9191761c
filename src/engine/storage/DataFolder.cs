using System.IO;

namespace Veloria.Engine;

/// <summary>The folder with a player's progress, settings and log, held by one game at a time.</summary>
public sealed class DataFolder : IDisposable
{
    internal const string LogName = "log.txt";

    private readonly FileStream _claim;

    private DataFolder(string path, FileStream claim)
    {
        Path = path;
        _claim = claim;
        Log = new LogFile(this[LogName]);
    }

    /// <summary>The user's own folder, by the system's convention.</summary>
    public static string DefaultPath => System.IO.Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        App.ProductName);

    public string Path { get; }

    internal LogFile Log { get; }

    public string this[string name] => System.IO.Path.Combine(Path, name);

    /// <summary>Makes the folder if need be, and claims it until disposal or the end of the process.</summary>
    /// <exception cref="StartupException">Another game holds the folder, or it cannot be written.</exception>
    internal static DataFolder Open(string path)
    {
        path = System.IO.Path.GetFullPath(path);
        var claim = System.IO.Path.Combine(path, "lock");
        var isWritable = false;
        try
        {
            Directory.CreateDirectory(path);
            // Better no game than an evening's progress that cannot be kept.
            var probe = System.IO.Path.Combine(path, $"probe-{Environment.ProcessId}");
            using (var file = File.Create(probe, bufferSize: 1, FileOptions.DeleteOnClose))
                file.Write("probe"u8);
            isWritable = true;
            return new DataFolder(path, File.Open(claim, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None));
        }
        catch (IOException error) when (isWritable && File.Exists(claim))
        {
            throw new StartupException(
                $"Another game is already running on the data folder {path}.", new HeldElsewhere(error));
        }
        catch (Exception error) when (FileFault.Is(error))
        {
            throw new StartupException($"Cannot use the data folder {path}: {error.Message}", error);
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
            else
                File.WriteAllText(file, id.ToString("N"));
        }
        catch (Exception error) when (FileFault.Is(error))
        {
            EngineLog.Warning($"Cannot keep the device id in {file}: {error.Message}");
        }
        return id.ToString("N");
    }

    public void Dispose()
    {
        Log.Dispose();
        _claim.Dispose();
    }

    private sealed class HeldElsewhere(IOException cause) : IOException(cause.Message, cause);
}
