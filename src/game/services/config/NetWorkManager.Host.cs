namespace VL2;

// The game server that the settings name, which the launch switches and the player's identity ask about too.
public sealed partial class NetWorkManager
{
    /// <summary>Whether the settings name the server that this build would talk to.</summary>
    public static bool HasHost => Host.Length > 0;

    private static bool UsesTestServer => Director.Ins is { ConnectedTestServer: true };

    // Its user part is never sent, and is not kept, so that no log line or report can show it.
    private static string Host =>
        WebAddress.WithoutUserInfo(Settings.Get(UsesTestServer ? "testGameServer" : "gameServer", ""));
}
