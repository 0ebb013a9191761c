using System.Runtime.ExceptionServices;

namespace VL2;

// The exchange of the whole state with the game server.
public sealed partial class PlayerDataModule
{
    private const int FetchRetrySeconds = 5;

    private readonly SynChangeDataBuffer changeDataBuffer = new();
    private readonly SynChangeLevelDataBuffer changeLevelDataBuffer = new();
    private readonly SynChangePlayerInstrumentDataBuffer m_SynInstrumentBuffer = new();
    private readonly SynChangePlayerMessionBuffer m_MessionBuffer = new();
    private readonly SynChangePlayerPropertyBuffer m_PropertySynBuffer = new();

    private ExceptionDispatchInfo? _startFailure;
    private string? _lastFetchError;

    /// <summary>The server has answered that it does not know this player.</summary>
    public bool IsServerNewUser { get; private set; }

    /// <summary>While the start waits for the server: the text that the built-in dialog shows about it.</summary>
    public string? ServerStatus { get; private set; }

    private SynBuffer[] Queues =>
        [changeDataBuffer, changeLevelDataBuffer, m_SynInstrumentBuffer, m_MessionBuffer, m_PropertySynBuffer];

    /// <summary>Hands an error that ended the start after the server's reply to whoever waits for it.</summary>
    public void ThrowIfStartFailed() => _startFailure?.Throw();

    public void PostPlayerAllDataToServer() => NetWorkManager.Instacne.Send(
        NetMessageId.POST_ALLPLAYERDATA,
        RecordJson.Write(new PlayerAllServerData().InitFromLocalData(this)),
        onError: error => Log.Warning("PostPlayerAllDataToServerError:" + error));

    /// <summary>Takes the player's ranks from the server.</summary>
    public void ResetFromServerData(PlayerAllServerData? server)
    {
        if (server?.propertyData is { } ranks)
            PropertyLocalData.InitFromServerData(ranks);
    }

    /// <summary>Wipes goods and levels, here and on the server, and leaves the player no choice but to quit.</summary>
    public void OnReportRisk()
    {
        PlayerAllLocalData.ClearData();
        OverwriteServerData();
        Screens.RiskReset(App.Quit);
    }

    private void ConnectToServer()
    {
        foreach (var queue in Queues)
            queue.InitFromLocal();
        NetWorkManager.Instacne.StartRoutine(GetPlayerAllDataFromServer());
    }

    private IEnumerator GetPlayerAllDataFromServer()
    {
        ShowServerStatus(TextId.FetchingPlayerData);

        // What the last launch could not deliver goes first, or the server's older amounts would undo a purchase.
        var queues = Queues;
        foreach (var queue in queues)
            queue.Send(force: true);
        while (queues.Any(queue => queue.IsSyning))
            yield return null;

        NetWorkManager.Instacne.Send(NetMessageId.GET_ALLPLAYERDATA, "", OnPlayerDataFetched, RetryFetch);
    }

    private void RetryFetch(string error)
    {
        // An outage may last for hours: the log is told of each new reason once, not every few seconds.
        if (error != _lastFetchError)
        {
            Log.Warning($"The game server {GameServer} gave the player's data no answer that reads ({error}), so it "
                + $"is asked again every {FetchRetrySeconds} seconds.");
        }
        _lastFetchError = error;
        int secondsLeft = FetchRetrySeconds;
        ShowServerStatus(TextId.FetchRetryCountdown, secondsLeft);
        var countdown = new MonoTimer(1, repeat: true) { FireElapsedOnStop = false };
        countdown.Elapsed += () =>
        {
            if (--secondsLeft > 0)
            {
                ShowServerStatus(TextId.FetchRetryCountdown, secondsLeft);
                return;
            }
            countdown.Stop();
            NetWorkManager.Instacne.StartRoutine(GetPlayerAllDataFromServer());
        };
        countdown.Start();
    }

    private void OnPlayerDataFetched(NetMessageResultData reply)
    {
        try
        {
            TakeFetchedData(reply);
            ShowServerStatus(TextId.PlayerDataFetched);
            ServerStatus = null;
            InitData();
        }
        catch (Exception error)
        {
            _startFailure = ExceptionDispatchInfo.Capture(error);
        }
    }

    private void TakeFetchedData(NetMessageResultData reply)
    {
        IsServerNewUser = reply.code == NetMessageResultData.NoPlayerData;
        if (IsServerNewUser)
        {
            changeDataBuffer.Clear();
            PostPlayerAllDataToServer();
        }
        else if (reply.code != NetMessageResultData.Success)
        {
            PlayOffline($"sent no player data (code {reply.code})");
        }
        else if (ServerCopyLists.Fault(reply.data, this) is { } tooLong)
        {
            // Measured before it is read: reading it would cost a record for every item.
            PlayOffline($"sent player data that no play can reach ({tooLong}), and none of it was read");
        }
        else if (NetWorkManager.ReadRecord<PlayerAllServerData>(reply.data) is not { } server)
        {
            PlayOffline("sent player data that is not the JSON of a record");
        }
        else if (RecordLimits.Fault(server) is { } fault)
        {
            // Damaged on the way or at the server: none of it is taken, for no part can be trusted.
            PlayOffline($"sent player data that no play can reach ({fault}), and none of it was taken");
        }
        else
        {
            ServerTime = server.serverTime;
            Reconcile(server);
        }
    }

    private static void PlayOffline(string reason)
    {
        Log.Warning($"The game server {GameServer} {reason}, so this launch plays offline on the device's progress.");
        NetWorkManager.Instacne.IsSynNetwork = false;
    }

    // Read from the settings without its user part, so the log can name it.
    private static string GameServer => NetWorkManager.Instacne.URL;

    private void Reconcile(PlayerAllServerData server)
    {
        if (PlayerAllLocalData.ClearedForServerData(server) is { } cleared)
        {
            Log.Warning($"The game server {GameServer} lists {PlayerLocalGoodsAndLevelData.CHEAT_THRESHOLD} keys or "
                + $"more, which no play reaches, so the device's goods and levels were cleared ({cleared}).");
        }
        (double Lead, Action<PlayerAllServerData> Reset, Func<PlayerAllServerData, string> Changes, string Name,
            SynBuffer[] Queues)[] parts =
        [
            (PlayerAllLocalData.CompareWithServerData(server), PlayerAllLocalData.ResetFromServerData,
                PlayerAllLocalData.ChangesFromServerData, "goods and levels",
                [changeDataBuffer, changeLevelDataBuffer]),
            (SequenceLoginData.CompareWithServerData(server), SequenceLoginData.ResetFromServerData,
                SequenceLoginData.ChangesFromServerData, "login awards", []),
            (PlayerLocalLevelSeriesData.CompareWithServerData(server), PlayerLocalLevelSeriesData.ResetFromServerData,
                PlayerLocalLevelSeriesData.ChangesFromServerData, "level series", []),
            (PlayerGiftPackageData.CompareWithServerData(server), PlayerGiftPackageData.ResetFromServerData,
                PlayerGiftPackageData.ChangesFromServerData, "offers", []),
            (MessionData.CompareWithServerData(server), MessionData.ResetFromServerData,
                MessionData.ChangesFromServerData, "missions", [m_MessionBuffer]),
            (PropertyLocalData.CompareWithServerData(server), ResetFromServerData,
                PropertyLocalData.ChangesFromServerData, "ranks", [m_PropertySynBuffer]),
            (PlayerInstrumentLocalData.CompareWithServerData(server), PlayerInstrumentLocalData.ResetFromServerData,
                PlayerInstrumentLocalData.ChangesFromServerData, "instruments", [m_SynInstrumentBuffer]),
        ];
        if (parts.All(part => part.Lead > 0))
            OverwriteServerData();
        List<string> taken = [];
        foreach (var (_, reset, changes, name, queues) in parts.Where(part => part.Lead < 0))
        {
            // Told before it is taken, for the device's side is gone afterwards.
            taken.Add($"{name} ({changes(server)})");
            reset(server);
            // Whatever still waits describes a state that the device has just given up.
            foreach (var queue in queues)
                queue.Clear();
        }
        if (taken.Count > 0)
        {
            // A player who finds progress gone can read here why.
            Log.Warning($"The game server {GameServer} holds a copy of the player that is ahead of the device's, so "
                + $"it replaced the device's {string.Join("; ", taken)}.");
        }
    }

    private void OverwriteServerData()
    {
        changeDataBuffer.Clear();
        changeLevelDataBuffer.Clear();
        PostPlayerAllDataToServer();
    }

    private void ShowServerStatus(int textId, params object[] args)
    {
        ServerStatus = Localised.Format(textId, args);
        Screens.ServerStatusChanged(ServerStatus);
    }
}
