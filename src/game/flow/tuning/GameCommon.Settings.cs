namespace VL2;

// Each value is a default, replaced at start-up by the named row of the common data table. Durations are in seconds
// unless they say otherwise.
public static partial class GameCommon
{
    // The first three rows of the level order table replace these.
    public static int FIRST_SERIES = 2;
    public static int SECOND_SERIES = 6;
    public static int THIRD_SERIES = 3;

    [Row(1)] public static int firstPowerNum = 15;
    [Row(2)] public static int firstRebirthNum = 3;
    [Row(3)] public static int firstShieldNum = 3;

    /// <summary>Seconds from one recovery of power to the next.</summary>
    [Row(4)] public static int powerCdTime = 120;

    /// <summary>Added to the id of every interstitial advert.</summary>
    [Row(5)] public static int screenPlguinStartId = 0;

    [Row(6)] public static int levelTargetMaxCanFinNum = 10;
    [Row(7)] public static int levelTargetSelectedNum = 3;

    /// <summary>The most revives in one play of a level.</summary>
    [Row(8)] public static int rebirthMaxNum = 15;

    [Row(9)] public static int rebirthMaxAdNum = 5;

    /// <summary>The hour of the daily reset.</summary>
    [Row(10)] public static int levelTargetResetTime = 6;

    /// <summary>Free keys for finishing a level for the first time.</summary>
    [Row(11)] public static int firstFinishLevelGetKeysMum = 1;

    /// <summary>The hour at which the shop's free adverts come back.</summary>
    [Row(12)] public static int shopFreeAdResetTime = 6;

    [Row(13)] public static int shopFreeAdTodayShowMaxCount = 5;
    [Row(14)] public static int powerRecoverNum = 10;
    [Row(15)] public static int powerRecoverNum_byAd = 10;
    [Row(16)] public static int levelTargetOpenFirstLevelPercent = 30;
    [Row(17)] public static int useAssetOpenTotalFinishLevelNum = 15;

    /// <summary>The hour at which the shop's limits reset.</summary>
    [Row(18)] public static int shopResetTime = 6;

    [Row(19)] public static int getPowerByAdMaxNumEveryDay = 2;
    [Row(20)] public static int timeOutFormGiveGoodsId = 8;

    /// <summary>Seconds spent in levels before the shop offers buffs.</summary>
    [Row(21)] public static int openBuffFunctionLevelTime = 300;

    [Row(22)] public static int needHeartRebirthMaxNumber = 4;

    /// <summary>Level tickets for one advert.</summary>
    [Row(23)] public static int tyrLevelNumPerAd = 1;

    /// <summary>Power recovers while it is at or below this.</summary>
    [Row(24)] public static int startPowerRecoverThreshold = 5;

    [Row(25)] public static int motivateRewardCD = 86400;
    [Row(26)] public static int motivateRewardNeedEnergy = 300;
    [Row(27)] public static int progressMotivateEnergy = 1;
    [Row(28)] public static int diamoundMotivateEnergy = 10;
    [Row(29)] public static int crownMotivateEnergy = 35;

    /// <summary>Spending from which the player counts as a paying one.</summary>
    [Row(30)] public static float payUserThreshold = 1.99f;

    [Row(31)] public static int screenPluginAdProtectedTime = 120;
    [Row(32)] public static int screenPluginAdCDTime = 30;
    [Row(33)] public static int moneyGiftPackageShopID = 1;
    [Row(34)] public static int powerGiftPackageShopID = 1;
    [Row(35)] public static int powerRecoveryGiftPackageShopID = 1;
    [Row(36)] public static int removeAdGiftPackageShopID = 1;
    [Row(37)] public static List<int>? removeAdMoneyShopIDs;
    [Row(38)] public static int showFiveStarThreshold = 5;

    /// <summary>Interstitial adverts seen before their removal is offered.</summary>
    [Row(39)] public static int showRemoveAdForScreenCount = 3;

    [Row(40)] public static List<int>? ignoreFiveStarLevelIds;
    [Row(41)] public static int newVersionShowSeriesId = 4;

    /// <summary>Interstitial adverts are shown while this is above 0.</summary>
    [Row(42)] public static int isOpenScreenPlugin = 1;

    [Row(43)] public static int showFreeBuffThreshold = 4;
    [Row(44)] public static int adFreeLevelEnterTime = 0;

    /// <summary>A guide line is offered for an advert only to a player who holds at most this many.</summary>
    [Row(45)] public static int AdAwardItemCount = 0;

    /// <summary>Restarts before a guide line is offered for an advert.</summary>
    [Row(46)] public static int AdAwardRestartTimes = 0;

    [Row(47)] public static int firstGuideNum = 3;
    [Row(48)] public static int maxMotivateAwardTimes = 10;
    [Row(49)] public static int maxFreeGoodsTimes = 10;
    [Row(50)] public static int maxFreeGoodsNoAdTimes = 1;
    [Row(51)] public static int originRebirthContinueTime = 5;
    [Row(52)] public static int originRebirthContinueShowTime = 5;
    [Row(54)] public static int offlineProductReputationMaxTime = 3000;
    [Row(55)] public static int offlineProductGoldMaxTime = 2000;

    /// <summary>Seconds away below which nothing is produced.</summary>
    [Row(56)] public static int offlineProductMinTime = 60;

    [Row(57)] public static int instrumentSpeedUpTime = 180;
    [Row(58)] public static int instrumentSpeedUpMaxTime = 1800;
    [Row(59)] public static int offlineProductCostDiamound = 300;
    [Row(60)] public static int instrumentSpeedUpCostDiamound = 300;

    /// <summary>Hours before a level-up for an advert is offered again.</summary>
    [Row(61)] public static int upPlayerLevelByAdMaxTime = 48;

    [Row(62)] public static int keyGiftPackageShopID = 1;

    /// <summary>How far an instrument's level may exceed the player's.</summary>
    [Row(63)] public static int instrumentLimitLevel = 0;

    [Row(64)] public static int instrumentAdProductFactor = 2;

    /// <summary>Seconds between production ticks.</summary>
    [Row(65)] public static float instrumentProductFrequency = 5;

    [Row(66)] public static float instrumentProductSpeeedUpFrequency = 5;
    [Row(67)] public static float instrumenCommonBroadFrequency = 5;
    [Row(68)] public static float instrumenSpeedUpBroadFrequency = 5;

    /// <summary>Attempts to verify the network before giving up.</summary>
    [Row(69)] public static int networkVerifyLastTime = 5;

    [Row(70)] public static int guideLineTime = 20;
    [Row(71)] public static float instrumentLevelShowTime = 3;
    [Row(72)] public static float instrumentLevelClickShowTime = 1.5f;
    [Row(73)] public static int coolPlayPackageContidtion_X = 1;
    [Row(74)] public static int coolPlayPackageContidtion_Y = 3;
    [Row(75)] public static int coolPlayPackageContidtion_Z = 8;
    [Row(76)] public static int luckyTurnTableSpentGemsNum = 5;

    /// <summary>Seconds between instrument adverts.</summary>
    [Row(77)] public static int showAdInInstrument = 600;

    [Row(78)] public static int InstrumentUnlockLV = 1;
}
