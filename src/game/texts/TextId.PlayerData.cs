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

    /// <summary>Told while saving fails for a cause the player cannot mend alone; {0} is the data folder, {1} the cause.</summary>
    public const int ProgressUnsaved = 4952;

    /// <summary>Told while saving fails for want of room on the disk; {0} is the data folder.</summary>
    public const int ProgressUnsavedDiskFull = 4953;

    /// <summary>Told while the data folder may not be written to; {0} is the data folder.</summary>
    public const int ProgressUnsavedReadOnly = 4954;

    /// <summary>Told while the saved progress does not read with the store's key settings; {0} is the data folder.</summary>
    public const int ProgressUnreadable = 4955;
}
