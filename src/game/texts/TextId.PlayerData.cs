namespace VL2;

public static partial class TextId
{
    /// <summary>"Something is wrong with your saved progress, so it was reset. Please start the game again."</summary>
    public const int RiskReset = 206;

    /// <summary>"Fetching your progress..."</summary>
    public const int FetchingPlayerData = 295;

    /// <summary>"The server does not answer. Trying again in {0} s."</summary>
    public const int FetchRetryCountdown = 296;

    /// <summary>"Your progress is ready."</summary>
    public const int PlayerDataFetched = 297;

    /// <summary>Told once when the saved progress had to be replaced by its last good copy.</summary>
    public const int ProgressRestored = 4950;

    /// <summary>Told once when no copy of the saved progress was whole.</summary>
    public const int ProgressReset = 4951;

    /// <summary>Told when saving starts to fail; {0} is the reason, a sentence of its own.</summary>
    public const int ProgressUnsaved = 4952;
}
