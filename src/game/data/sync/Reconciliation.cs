/*
 * Weighs each part of the player's state against the server's copy, describes what would change,
 * and replaces the device's side. PlayerDataModule.Reconcile runs all comparisons first; if every
 * part is ahead it posts the device's state, and for each negative part it logs
 * ChangesFromServerData before calling the reset, which overwrites the old values. A result of 0
 * leaves the part as it is. ClearedForServerData has to be asked before the goods are compared,
 * because that comparison may clear them. The private helpers at the end supply the tie-breaking
 * and the log text.
 */
using System.Globalization;

namespace VL2;

/// <summary>The rules by which each record is weighed against the server's copy, and replaced by it.</summary>
/// <remarks>A comparison is positive when the device is ahead and negative when the server is.</remarks>
public static class Reconciliation
{
    /// <summary>
    /// Also the answer when the copy lacks the part, so a missing part is not taken as a reason to
    /// reset the device.
    /// </summary>
    private const int DeviceAhead = 1;
    private const int ServerAhead = -1;

    // The server also lists levels of retired versions, whose ids lie below this.
    private const int LowestCurrentLevelId = 10000;

    /// <summary>
    /// Limits the changes named in one log text, and the ids of bought series as well.
    /// </summary>
    private const int MostChangesShown = 12;

    // A count of keys that no play reaches, for which the device's goods and levels are cleared.
    private static bool HasImpossibleKeys(PlayerAllServerData server) =>
        AmountOf(server, GameCommon.KEY_ID) >= PlayerLocalGoodsAndLevelData.CHEAT_THRESHOLD;

    /// <summary>
    /// Goods and levels are weighed and replaced as one part, so a lead in keys alone decides for
    /// the levels too.
    /// </summary>
    extension(PlayerLocalGoodsAndLevelData local)
    {
        /// <summary>An impossible amount of keys on the server also wipes the local record.</summary>
        public double CompareWithServerData(PlayerAllServerData? server)
        {
            if (server is null)
                return DeviceAhead;
            if (HasImpossibleKeys(server))
            {
                // Answering that the device is ahead keeps Reconcile from running the reset, which
                // would bring the impossible amount onto the device.
                local.ClearData();
                return DeviceAhead;
            }
            // The order is the priority: the first goods that differs decides. With 100 keys and
            // no gold here against 99 keys and 5000 gold there, the result is 1 and gold is not
            // looked at.
            foreach (int goodsId in (int[])[GameCommon.KEY_ID, GameCommon.GOLD_ID, GameCommon.REPUTATION_ID])
            {
                // A goods missing on either side counts as 0. The difference stays a double, since
                // cutting 0.5 down to an int would turn a lead into a tie.
                double difference = (local.FindGoods(goodsId)?.num ?? 0) - AmountOf(server, goodsId);
                if (difference != 0)
                    return difference;
            }
            // Reached only when all three amounts are equal. Levels with a lock state of 0 or
            // below are counted on both sides: 7 here against 9 there gives -2, so the server is
            // ahead.
            return local.levelDataList
                    .Count(level => level.LockState <= 0 && GameTools.Instacne.IsLevelInVersion(level.levelId))
                - server.levelDataList.Count(level => level is { lockState: <= 0, levelId: >= LowestCurrentLevelId });
        }

        /// <summary>What the reset replaces, as "keys 100 → 101, level 131100's best 40 % → none".</summary>
        public string ChangesFromServerData(PlayerAllServerData server) => Changes(
            local.assertDataList.Select(goods => (goods.goodsId, goods.num)),
            server.assertDataList.Select(goods => (goods.goodsId, goods.num)),
            local.levelDataList.Select(level => (level.levelId, level.MaxProgress)),
            server.levelDataList.Where(level => GameTools.Instacne.IsLevelInVersion(level.levelId))
                .Select(level => (level.levelId, level.maxProgress)));

        /// <summary>What the clearing for an impossible amount of keys takes; null when it takes nothing.</summary>
        public string? ClearedForServerData(PlayerAllServerData server) =>
            HasImpossibleKeys(server) && local.IsHadDatas()
                ? Changes(
                    local.assertDataList.Select(goods => (goods.goodsId, goods.num)), [],
                    local.levelDataList.Select(level => (level.levelId, level.MaxProgress)), [])
                : null;

        // Replaces instead of merging: goods and levels that the copy does not list are gone from
        // the device afterwards.
        public void ResetFromServerData(PlayerAllServerData? server)
        {
            if (server is null)
                return;
            local.assertDataList =
                server.assertDataList.ConvertAll(goods => new PlayerLocalGoodsData().InitFormServerData(goods));
            // The copy may list levels that this version lacks; they are dropped here so that they
            // do not enter the device's record.
            local.levelDataList = [.. server.levelDataList
                .Where(level => GameTools.Instacne.IsLevelInVersion(level.levelId))
                .Select(level => new PlayerLocalLevelData(level.levelId).InitFormServerData(level))];
            local.serverTime = server.serverTime;
            // Saved last, when both lists and the server's time are in place.
            local.SaveToLocal();
        }
    }

    extension(PlayerLocalSequenceLoginData local)
    {
        // Compares the days taken, not the dates: 3 days here against 5 there gives -2.
        public int CompareWithServerData(PlayerAllServerData? server) =>
            server?.sequenceLoginData is { } login ? DaysTaken(local) - DaysTaken(login) : DeviceAhead;

        // Needs the copy's login part to be present. A negative comparison ensures that, since a
        // missing part counts as the device being ahead.
        public string ChangesFromServerData(PlayerAllServerData server) =>
            $"days taken {DaysTaken(local)} → {DaysTaken(server.sequenceLoginData)}";

        public void ResetFromServerData(PlayerAllServerData? server)
        {
            if (server?.sequenceLoginData is not { } login)
                return;
            // The copy's record may be longer than the device's, so the smaller number keeps the
            // index in range. With 5 days taken there and 7 entries here, entries 0 to 4 are set
            // to 1.
            int days = Math.Min(DaysTaken(login), local.m_getAwardRecord.Count);
            for (int day = 0; day < days; day++)
                local.m_getAwardRecord[day] = 1;
            local.lastGetAwardTime = login.lastGetAwardTime;
            local.m_sequenceLoginStartTimeStamp = login.m_sequenceLoginStartTimeStamp;
        }
    }

    extension(PlayerLocalLevelSeriesData local)
    {
        public int CompareWithServerData(PlayerAllServerData? server)
        {
            if (server?.levelSeriesData is not { } series)
                return DeviceAhead;
            // The award times decide first. When they are equal, one bought series in the copy is
            // enough for the server to be ahead; without one the result is 0.
            return FirstDifference(
                local.motivateAwardTimes.CompareTo(series.motivateAwardTimes),
                series.levelSeriesDatas.Exists(one => one.IsBought) ? ServerAhead : 0);
        }

        public string ChangesFromServerData(PlayerAllServerData server) =>
            $"motivate awards {local.motivateAwardTimes} → {server.levelSeriesData.motivateAwardTimes}, "
            + $"series bought {Bought(local)} → {Bought(server.levelSeriesData)}";

        public void ResetFromServerData(PlayerAllServerData? server)
        {
            if (server?.levelSeriesData is not { } series)
                return;
            // The copy's list itself becomes the device's list, so the two share it from here on.
            local.levelSeriesDatas = series.levelSeriesDatas;
            local.ResetDic();
            local.Save();
        }
    }

    extension(PlayerLocalGiftpackageData local)
    {
        // Adverts watched decide first, then the number of purchases: 10 adverts on both sides
        // with 2 purchases against 3 gives -1.
        public int CompareWithServerData(PlayerAllServerData? server) => server?.giftData is not { } gifts
            ? DeviceAhead
            : FirstDifference(
                local.totalAdCount.CompareTo(gifts.totalAdCount),
                local.m_giftPackageBuyList.Count.CompareTo(gifts.m_giftPackageBuyList.Count));

        public string ChangesFromServerData(PlayerAllServerData server) =>
            $"adverts watched {local.totalAdCount} → {server.giftData.totalAdCount}, "
            + $"offers bought {local.m_giftPackageBuyList.Count} → {server.giftData.m_giftPackageBuyList.Count}";

        public void ResetFromServerData(PlayerAllServerData? server)
        {
            // Both values are taken together, and the device's purchase list is replaced by the
            // copy's, not joined with it.
            if (server?.giftData is { } gifts)
                (local.totalAdCount, local.m_giftPackageBuyList) = (gifts.totalAdCount, gifts.m_giftPackageBuyList);
        }
    }

    extension(PlayerLocalAllMessionData local)
    {
        // Only the number of finished missions counts. Lists of equal length compare as 0 even if
        // they name different missions.
        public int CompareWithServerData(PlayerAllServerData? server) => server?.messionDataList is { } missions
            ? local.missionLocalData.Count.CompareTo(missions.Count)
            : DeviceAhead;

        public string ChangesFromServerData(PlayerAllServerData server) =>
            $"finished {local.missionLocalData.Count} → {server.messionDataList.Count}";

        public void ResetFromServerData(PlayerAllServerData? server)
        {
            if (server?.messionDataList is not { } missions)
                return;
            // The list is emptied and refilled in place, so whoever holds a reference to it sees
            // the new missions.
            local.missionLocalData.Clear();
            foreach (var mission in missions)
            {
                var finished = new PlayerLocalMessionData();
                finished.InitFromServerData(mission);
                local.missionLocalData.Add(finished);
            }
            local.SaveToLocal();
        }
    }

    /// <summary>
    /// Ranks have no reset here: PlayerDataModule.ResetFromServerData takes them. Star level 2 at
    /// level 1 is ahead of star level 1 at level 30.
    /// </summary>
    extension(PlayerLocalPropertyData local)
    {
        /// <summary>The star level comes first, since raising it resets the level.</summary>
        public int CompareWithServerData(PlayerAllServerData? server) => server?.propertyData is { } ranks
            ? FirstDifference(local.StarLevel.CompareTo(ranks.starLevel), local.Level.CompareTo(ranks.level))
            : DeviceAhead;

        public string ChangesFromServerData(PlayerAllServerData server) =>
            $"star level {local.StarLevel} → {server.propertyData.starLevel}, "
            + $"level {local.Level} → {server.propertyData.level}";
    }

    extension(PlayerLocalAllInstrumentData local)
    {
        public int CompareWithServerData(PlayerAllServerData? server)
        {
            if (server?.instrumentDataList is not { } instruments)
                return DeviceAhead;
            var unlocked = local.GetAllUnLockInstuments();
            // The number unlocked decides first, then the sum of levels: three instruments with 5,
            // 2 and 1 against three that add up to 9 give -1.
            return FirstDifference(
                unlocked.Count.CompareTo(instruments.Count),
                unlocked.Sum(instrument => instrument.m_Level) - instruments.Sum(instrument => instrument.level));
        }

        public string ChangesFromServerData(PlayerAllServerData server)
        {
            // Ids that the device does not know are left out, just as the reset skips them.
            var changes = server.instrumentDataList
                .Select(taken => (taken, local: local.GetInstrumentDataById(taken.id)))
                .Where(pair => pair.local is not null && pair.local.m_Level != pair.taken.level)
                .Select(pair => $"instrument {pair.taken.id}'s level {pair.local!.m_Level} → {pair.taken.level}");
            // The server can be ahead by number alone, with no level differing; the text then says
            // that the levels are unchanged.
            return Listed(changes, "instrument levels unchanged");
        }

        public void ResetFromServerData(PlayerAllServerData? server)
        {
            // The ranks must be present as well, or no instrument is taken.
            if (server is not { propertyData: not null, instrumentDataList: { } instruments })
                return;
            // Updates the device's instruments in place; those that the copy does not list keep
            // their state.
            foreach (var instrument in instruments)
                local.GetInstrumentDataById(instrument.id)?.InitFromServerData(instrument);
        }
    }

    /// <summary>
    /// A tie in the first result lets the second decide: (0, -1) gives -1, while (1, -1) gives 1.
    /// </summary>
    private static int FirstDifference(int first, int second) => first != 0 ? first : second;

    // Every goods whose amount differs and every level whose best differs, in the device's order and then the server's;
    // none counts as 0.
    private static string Changes(
        IEnumerable<(int Id, double Amount)> localGoods, IEnumerable<(int Id, double Amount)> serverGoods,
        IEnumerable<(int Id, int Best)> localLevels, IEnumerable<(int Id, int Best)> serverLevels)
    {
        var goods = Differences(localGoods, serverGoods)
            .Select(change => $"{GoodsName(change.Id)} {Amount(change.Was)} → {Amount(change.Becomes)}");
        var levels = Differences(localLevels, serverLevels)
            .Select(change => $"level {change.Id}'s best {Best(change.Was)} → {Best(change.Becomes)}");
        return Listed(goods.Concat(levels), "goods and bests unchanged");

        // The invariant culture keeps the log's numbers alike on every device.
        static string Amount(double? amount) => amount?.ToString(CultureInfo.InvariantCulture) ?? "none";

        static string Best(int? best) => best is { } percent ? $"{percent} %" : "none";
    }

    /// <summary>
    /// Runs only as Listed turns the sequence into a list. That happens before the text is
    /// returned, so the old values are read before a reset replaces them.
    /// </summary>
    private static IEnumerable<(int Id, T? Was, T? Becomes)> Differences<T>(
        IEnumerable<(int Id, T Value)> local, IEnumerable<(int Id, T Value)> server) where T : struct
    {
        // A list that names an id twice counts its first entry, as the lookups do.
        var was = new Dictionary<int, T>();
        foreach (var (id, value) in local)
            was.TryAdd(id, value);
        var becomes = new Dictionary<int, T>();
        foreach (var (id, value) in server)
            becomes.TryAdd(id, value);
        // Visits each id once, the device's first and then those that only the server has. With
        // 1:100 and 2:5 here and 2:5 and 3:7 there, ids 1 and 3 are yielded and 2 is skipped.
        foreach (var id in was.Keys.Concat(becomes.Keys.Where(id => !was.ContainsKey(id))))
        {
            // Null keeps a missing entry apart from a zero, so a loss of 5 reads "5 → none" or "5
            // → 0".
            T? before = was.TryGetValue(id, out var one) ? one : null;
            T? after = becomes.TryGetValue(id, out var other) ? other : null;
            // A record of nothing, such as a level unlocked and never played, is no loss and no gain.
            if (!Equals(before ?? default(T), after ?? default(T)))
                yield return (id, before, after);
        }
    }

    // A copy may differ in hundreds of places: the log is given the first few and a count of the rest.
    private static string Listed(IEnumerable<string> changes, string none)
    {
        var all = changes.ToList();
        if (all.Count == 0)
            return none;
        var shown = string.Join(", ", all.Take(MostChangesShown));
        // Fifteen changes give the first 12 and "and 3 more"; exactly 12 are shown without a
        // remainder.
        return all.Count > MostChangesShown ? $"{shown} and {all.Count - MostChangesShown} more" : shown;
    }

    /// <summary>
    /// Goods without a name here are shown by id, such as "goods 42".
    /// </summary>
    private static string GoodsName(int goodsId) => goodsId switch
    {
        GameCommon.POWER_ID => "power",
        GameCommon.GOLD_ID => "gold",
        GameCommon.KEY_ID => "keys",
        GameCommon.FREE_KEY_ID => "free keys",
        GameCommon.REPUTATION_ID => "notes",
        _ => $"goods {goodsId}",
    };

    /// <summary>
    /// The list pattern needs at least one id, so no purchase gives "none". Unlike Listed, a longer
    /// list ends in "and more" without a count.
    /// </summary>
    private static string Bought(PlayerLocalLevelSeriesData series) =>
        series.levelSeriesDatas.Where(one => one.IsBought).Select(one => one.levelSeriesId).ToList() is [_, ..] ids
            ? string.Join(", ", ids.Take(MostChangesShown)) + (ids.Count > MostChangesShown ? " and more" : "")
            : "none";

    /// <summary>
    /// Takes the first entry with the id, as Differences does, and 0 when there is none.
    /// </summary>
    private static double AmountOf(PlayerAllServerData server, int goodsId) =>
        server.assertDataList.Find(goods => goods.goodsId == goodsId)?.num ?? 0;

    // A finished series has no current day, and must not count as behind a fresh one.
    private static int DaysTaken(PlayerLocalSequenceLoginData login) =>
        login.NowIndex < 0 ? login.m_getAwardRecord.Count : login.NowIndex;
}
