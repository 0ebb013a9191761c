namespace VL2;

/// <summary>Which instrument levels are on offer and at what price, for the list and for the dot on its tab.</summary>
internal static class InstrumentOffers
{
    /// <summary>In place of a number of levels: as many as the gold allows.</summary>
    public const int AsManyAsAffordable = -1;

    private const int HighestLevel = 359;
    private const int InstrumentsForAdvert = 3;

    private static PlayerDataModule Player => PlayerDataModule.Instance;
    private static double Gold => Player.GetPlayGoodsNum(GameCommon.GOLD_ID);

    /// <summary>What the player's data charges: the cost of leaving each level on the way.</summary>
    public static double Price(PlayerLocalInstrumentData instrument, int levels) =>
        Enumerable.Range(instrument.Level, Available(instrument, levels)).Sum(level => Cost(instrument, level));

    public static int LevelsPerPress(PlayerLocalInstrumentData instrument, int wanted) =>
        Available(instrument, wanted == AsManyAsAffordable ? Math.Max(1, Affordable(instrument)) : wanted);

    public static bool CanPay(PlayerLocalInstrumentData instrument, int levels) =>
        instrument.LockState < PlayerLocalInstrumentData.Locked && Price(instrument, levels) <= Gold;

    public static bool CanBuyLevel(PlayerLocalInstrumentData instrument) =>
        CanPay(instrument, 1) && instrument.Level + Available(instrument, 1) <= Player.InstrumentCanUpMaxLevel();

    /// <summary>The instrument that may have a level for an advert, if one is due: the first of the lowest.</summary>
    public static PlayerLocalInstrumentData? AdvertCandidate()
    {
        var unlocked = Player.GetAllInstrumentDataList().FindAll(it => it.LockState < PlayerLocalInstrumentData.Locked);
        var isDue = (Clock.Now - Player.GetMusicInstrumentAdTime()).TotalSeconds >= GameCommon.showAdInInstrument;
        return isDue && unlocked.Count >= InstrumentsForAdvert ? unlocked.MinBy(it => it.Level) : null;
    }

    private static int Available(PlayerLocalInstrumentData instrument, int levels) =>
        Math.Max(0, Math.Min(levels, HighestLevel - instrument.Level));

    private static double Cost(PlayerLocalInstrumentData instrument, int level) =>
        instrument.GetUpLevelConsumeCount(Player.GetPlayerStarLevel(), level);

    private static int Affordable(PlayerLocalInstrumentData instrument)
    {
        var limit = Math.Min(Player.InstrumentCanUpMaxLevel(), HighestLevel);
        var (level, left) = (instrument.Level, Gold);
        while (level < limit && (left -= Cost(instrument, level)) > 0)
            level++;
        return level - instrument.Level;
    }
}
