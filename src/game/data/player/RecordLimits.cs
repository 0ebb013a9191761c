namespace VL2;

/// <summary>
/// What the player's records can hold after any play: the counts of <see cref="GoodsLimits"/>, progress from 0 to
/// 100, no more diamonds or crowns than a level has, ranks that their tables lead to, and no negative counts. The store
/// is checked by it before any record is read, and the game server's copy before any part of it is taken.
/// </summary>
public static class RecordLimits
{
    private const int FirstRank = 1, FirstStar = 0, FirstInstrumentLevel = 1;

    /// <summary>
    /// Whether a stored record, as the game will read it, holds only what play can reach. The goods and level record,
    /// the ranks and the instruments hold the numbers held to it; the other records pass.
    /// </summary>
    public static bool IsPossibleRecord(string key, string value) => value is not ['{', ..] || key switch
    {
        PlayerLocalDatakey.PLAYEGOODSDATA => Fault(Read<PlayerLocalGoodsAndLevelData>(value)),
        PlayerLocalDatakey.PLAYERLOCALPROPERTYDATA => Fault(Read<PlayerLocalPropertyData>(value)),
        PlayerLocalDatakey.PLAYERLOCALINSTRUMENTDATA =>
            Fault(Read<PlayerLocalAllInstrumentData>(value).m_InstrumentList),
        _ => null,
    } is null;

    /// <summary>
    /// What in the server's copy of the player no play could have reached, as the records it would become hold it;
    /// null when there is nothing.
    /// </summary>
    public static string? Fault(PlayerAllServerData server) =>
        Fault(new PlayerLocalGoodsAndLevelData
        {
            // Unbounded, as sent: the reset bounds each count, which would hide a count beyond its most.
            assertDataList = server.assertDataList
                .ConvertAll(goods => new PlayerLocalGoodsData { goodsId = goods.goodsId, num = goods.num }),
            levelDataList = server.levelDataList
                .ConvertAll(level => new PlayerLocalLevelData().InitFormServerData(level)),
        })
        ?? (server.propertyData is { } ranks && !IsNone(ranks)
            ? Fault(PlayerLocalPropertyData.FromServerData(ranks))
            : null)
        ?? Fault(server.instrumentDataList.Select(instrument =>
        {
            var local = new PlayerLocalInstrumentData();
            local.InitFromServerData(instrument);
            return local;
        }));

    private static string? Fault(PlayerLocalGoodsAndLevelData record)
    {
        foreach (var goods in record.assertDataList.Where(goods => !GoodsLimits.IsPossible(goods.goodsId, goods.num)))
            return $"goods {goods.goodsId} counts {goods.num}, where 0 to {GoodsLimits.Most(goods.goodsId)} can be";
        // A level of another version is set aside when the record is read; its numbers are looked at once it is back.
        return record.levelDataList.Where(level => GameTools.Instacne.IsLevelInVersion(level.levelId))
            .Select(Fault).FirstOrDefault(fault => fault is not null);
    }

    private static string? Fault(PlayerLocalLevelData level)
    {
        var row = Tables.Row<Levels_levelTable>(level.levelId)!;
        string? fault = level switch
        {
            { MaxProgress: < 0 or > PlayerLocalLevelData.FullProgress } => $"progress {level.MaxProgress} %",
            _ when level.MaxDiamondNum < 0 || level.MaxDiamondNum > row.Diamonds =>
                $"{level.MaxDiamondNum} diamonds of {row.Diamonds}",
            _ when level.MaxCrownNum < 0 || level.MaxCrownNum > row.Crowns =>
                $"{level.MaxCrownNum} crowns of {row.Crowns}",
            _ when Math.Min(Math.Min(level.FinishLevelCount, level.PlayLevelCount), level.GetTicketNum()) < 0
                || Math.Min(level.TotalDiamondsCount, level.TotalCrownsCount) < 0 => "a negative count",
            _ => null,
        };
        return fault is null ? null : $"level {level.levelId} holds {fault}";
    }

    private static string? Fault(PlayerLocalPropertyData ranks)
    {
        if (!IsReached<PlayerLevel_table>(ranks.Level, FirstRank))
            return $"rank level {ranks.Level} lies beyond the table of levels";
        if (!IsReached<PlayerStarLevel_table>(ranks.StarLevel, FirstStar))
            return $"star level {ranks.StarLevel} lies beyond the table of star levels";
        if (ranks.HideLevel < 0)
            return $"{ranks.HideLevel} levels gained in all";
        return ranks.PlayerGoodsRecordData.Any(totals => !(totals.totalGetNum >= 0 && totals.totalUsedNum >= 0))
            ? "a negative total of goods"
            : null;
    }

    private static string? Fault(IEnumerable<PlayerLocalInstrumentData> instruments)
    {
        foreach (var instrument in instruments)
        {
            if (instrument.Level < FirstInstrumentLevel || instrument.m_HideLevel < 0 || instrument.m_PlayCount < 0)
            {
                return $"instrument {instrument.m_Id} holds level {instrument.Level}, {instrument.m_HideLevel} in all "
                    + $"and {instrument.m_PlayCount} plays";
            }
        }
        return null;
    }

    // A copy that holds no ranks reads as all 0: the device is then ahead, and the part is never taken.
    private static bool IsNone(PlayerServerPropertyData ranks) =>
        ranks is { level: 0, starLevel: 0, hideLevel: 0, playerGoodsRecordData.Count: 0 };

    // A rank above the first is reached by leaving the one below it, whose row holds what that costs.
    private static bool IsReached<TRow>(int rank, int first) where TRow : class, IRecord =>
        rank == first || rank > first && Tables.Row<TRow>(rank - 1) is not null;

    private static T Read<T>(string json) where T : class => RecordJson.Read<T>(json)!;
}
