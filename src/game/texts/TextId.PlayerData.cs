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
}
