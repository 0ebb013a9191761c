namespace VL2;

/// <summary>Starts the framework from the launch scene, and holds the switches of a build.</summary>
public sealed class Director : Component
{
    private static WorldLocal<Director> _director;

    [Serialized] private bool _developMode;
    [Serialized] private bool _requestUpdateResources = true;
    [Serialized] private bool _releaseRemoteHost;
    [Serialized] private bool _didNotConsumePower;
    [Serialized] private bool _connectedGameServer = true;
    [Serialized] private bool _connectedTestServer;

    /// <summary>Null only where there is no launch scene.</summary>
    public static Director Ins => (_director.Value ??= Scenes.FindFirst<Director>())!;

    /// <summary>The development tool's map replaces that of its level.</summary>
    public bool DevelopMode { get => _developMode; set => _developMode = value; }

    /// <summary>The content server is asked for newer resources at the start.</summary>
    public bool RequestUpdateResources { get => _requestUpdateResources; set => _requestUpdateResources = value; }

    /// <summary>Resources come from the content server's release folder, not from its test folder.</summary>
    public bool ReleaseRemoteHost { get => _releaseRemoteHost; set => _releaseRemoteHost = value; }

    /// <summary>Failing a level costs no power.</summary>
    public bool DidNotConsumePower { get => _didNotConsumePower; set => _didNotConsumePower = value; }

    /// <summary>The player's data is synchronised with the game server.</summary>
    public bool ConnectedGameServer { get => _connectedGameServer; set => _connectedGameServer = value; }

    /// <summary>The game server and the reports use their test endpoints.</summary>
    public bool ConnectedTestServer { get => _connectedTestServer; set => _connectedTestServer = value; }

    protected override void OnStart()
    {
        _requestUpdateResources |= Settings.Get(ResourceMod.ContentServerSetting, "") != "";
        _connectedGameServer |= NetWorkManager.HasHost;
        // Before the first setting is written, or a damaged store could be kept as the good copy. The store is checked
        // when the player's data starts, since what a record may hold is read from the tables.
        Preferences.HoldUntilRecovered();
        Mod.Init();
        GameCenterUtility.Instacne.Auth(OnAuthenticated);
    }

    private static void OnAuthenticated(bool success)
    {
        if (!success)
        {
            // Without a game server there is nothing to sign in to, and so nothing to report.
            if (NetWorkManager.HasHost)
                EngineLog.Info("Failed to authenticate");
            return;
        }
        EngineLog.Info("Authenticated, checking achievements");
        EngineLog.Info($"Local User = {GameCenterUtility.Instacne.GetLocalUser()}");
    }
}
