namespace VL2;

public static partial class TextId
{
    public const int NewFeatureTap = 78, NewFeatureDescription = 79;
    public const int RolesTab = 4424, PetsTab = 4425;

    /// <summary>"Downloading"</summary>
    public const int DownloadHeading = 83;

    /// <summary>"Stop the download?"</summary>
    public const int CancelDownloadQuestion = 84;

    /// <summary>Asks before a download of size {0} over mobile data.</summary>
    public const int MeteredDownloadQuestion = 85;

    /// <summary>"Play once", for an advert or a ticket.</summary>
    public const int PlayOnceForAdvert = 18;

    /// <summary>"Unlock", over a price.</summary>
    public const int LevelUnlockPrice = 20;

    /// <summary>A level's free entry ends in {0}.</summary>
    public const int FreeEntryLeft = 197;

    /// <summary>How a locked level opens, with backslash-n line breaks.</summary>
    public const int UnlockRuleHelp = 2001;

    public const int DownloadNeedsNetwork = 86;
    public const int DownloadFailed = 105;
    public const int DownloadIsFree = 118;
    public const int DownloadedLevelIsLocked = 119;

    /// <summary>{0} downloaded of {1}.</summary>
    public const int DownloadSize = 120;

    public const int NormalDifficulty = 221;
    public const int HardDifficulty = 135;
    public const int CrazyDifficulty = 136;
    public const int LevelComingSoon = 180;

    /// <summary>A series opens at {0} stars and player level {1}.</summary>
    public const int SeriesOpensAtStar = 256;

    /// <summary>A series opens at player level {0}.</summary>
    public const int SeriesOpensAtLevel = 257;

    /// <summary>A level's base award of {0} gold.</summary>
    public const int LevelGoldBase = 258;

    public const int AllStarCupWon = 284;
    public const int PerfectCupWon = 285;
    public const int NetworkStillMissing = 293;
    public const int GuideEnterLevel = 323;
    public const int GuideInstrumentCall = 324;
    public const int GuideLevelUp = 325;
    public const int GuideUpgradeTab = 326;
    public const int GuideUpgradeScreen = 327;
    public const int GuideNextSeries = 328;
    public const int GuideTapForNotes = 329;
    public const int GuideUnlockAll = 332;
    public const int AllSeriesUnlocked = 335;
    public const int SeriesUnlocked = 336;
}
