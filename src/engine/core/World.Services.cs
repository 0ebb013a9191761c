using System.IO;

namespace Veloria.Engine;

public sealed partial class World
{
    private DataFolder? _folder;

    /// <summary>What the game is told about its device; whoever runs the world may fill in more.</summary>
    public DeviceFacts Device => field ??= Options.Device ?? new DeviceFacts();

    /// <summary>A web call is under way. It takes real time, however fast the world is stepped.</summary>
    public bool IsAwaitingWeb => WebCalls.Count > 0;

    internal SettingsFile Settings { get; private set; } = new();

    internal PreferenceStore Preferences { get; private set; } = new(file: null);

    internal Roster<WebCall> WebCalls { get; } = new();

    /// <summary>What gives way on the disk to a save that finds it full; see <see cref="DiskRoom"/>.</summary>
    internal RoomMakers RoomMakers { get; } = new();

    internal TweenSystem Tweens { get; } = new();

    internal AudioSystem Audio { get; } = new();

    private void OpenServices()
    {
        try
        {
            Settings = Options.Settings ?? Settings;
            if (Options.DataFolder is { } path)
                OpenDataFolder(path);
            Settings.NameWrongValues();
            Device.Apply(Settings);
        }
        catch (StartupException)
        {
            _folder?.Dispose();
            CurrentOrNull = null;
            throw;
        }

        AppDomain.CurrentDomain.UnhandledException += OnCrash;
        Log.Open();
    }

    private void OpenDataFolder(string path)
    {
        DataFolder folder;
        try
        {
            folder = _folder = DataFolder.Open(path);
        }
        catch (StartupException refusal) when (DataFolder.IsHeldElsewhere(refusal))
        {
            // The game that holds the folder goes on writing its log; this adds its one line to the end of it.
            var entry = new LogEntry(LogKind.Error, refusal.Message, "", null);
            LogFile.AppendOnce(Path.Combine(path, DataFolder.LogName), Stamped(entry));
            throw;
        }
        Log.Received += WriteToLogFile;
        try
        {
            Settings = Options.Settings ?? SettingsFile.Load(folder[SettingsFile.FileName]);
        }
        catch (StartupException refusal)
        {
            // Whoever started the game from a desktop icon sees no error stream, only the log.
            WriteToLogFile(new LogEntry(LogKind.Error, refusal.Message, "", null));
            throw;
        }
        Preferences = new PreferenceStore(
            new PreferenceFile(folder["prefs.json"]), RoomMakers, folder.Fault, mayWrite: folder.IsClaimed);
        if (Device.Id == "")
            Device.Id = folder.ReadDeviceId();
    }

    private void WriteToLogFile(object entry) => _folder?.Log.Write(Stamped(entry));

    private string Stamped(object entry) => $"{Time.Date:yyyy-MM-dd HH:mm:ss} {entry}";

    // Past the log's listeners: this may be any thread, and there will be no next frame to deliver it in.
    private void OnCrash(object sender, UnhandledExceptionEventArgs crash) =>
        WriteToLogFile($"[Crash] {crash.ExceptionObject}");

    private void CloseServices()
    {
        AppDomain.CurrentDomain.UnhandledException -= OnCrash;
        foreach (var call in WebCalls)
            call.Abort();
        Preferences.Dispose();
        Log.Deliver();
        _folder?.Dispose();
    }
}
