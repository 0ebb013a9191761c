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

    internal TweenSystem Tweens { get; } = new();

    internal AudioSystem Audio { get; } = new();

    private void OpenServices()
    {
        try
        {
            Settings = Options.Settings ?? Settings;
            if (Options.DataFolder is { } path)
                OpenDataFolder(path);
            Device.Apply(Settings);
        }
        catch (StartupException)
        {
            _folder?.Dispose();
            CurrentOrNull = null;
            throw;
        }

        Log.Open();
    }

    private void OpenDataFolder(string path)
    {
        var folder = _folder = DataFolder.Open(path);
        Log.Received += entry => folder.Log.Write($"{Time.Date:yyyy-MM-dd HH:mm:ss} {entry}");
        Settings = Options.Settings ?? SettingsFile.Load(folder[SettingsFile.FileName]);
        Preferences = new PreferenceStore(new PreferenceFile(folder["prefs.json"]));
        if (Device.Id == "")
            Device.Id = folder.ReadDeviceId();
    }

    private void CloseServices()
    {
        foreach (var call in WebCalls)
            call.Abort();
        Preferences.Dispose();
        Log.Deliver();
        _folder?.Dispose();
    }
}
