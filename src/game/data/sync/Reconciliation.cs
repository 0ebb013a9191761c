namespace VL2;

/// <summary>The rules by which each record is weighed against the server's copy, and replaced by it.</summary>
/// <remarks>A comparison is positive when the device is ahead and negative when the server is.</remarks>
public static class Reconciliation
{
    private const int DeviceAhead = 1;
    private const int ServerAhead = -1;

    // The server also lists levels of retired versions, whose ids lie below this.
    private const int LowestCurrentLevelId = 10000;

    extension(PlayerLocalGoodsAndLevelData local)
    {
        /// <summary>An impossible amount of keys on the server also wipes the local record.</summary>
        public double CompareWithServerData(PlayerAllServerData? server)
        {
            if (server is null)
                return DeviceAhead;
            if (AmountOf(server, GameCommon.KEY_ID) >= PlayerLocalGoodsAndLevelData.CHEAT_THRESHOLD)
            {
                local.ClearData();
                return DeviceAhead;
            }
            foreach (int goodsId in (int[])[GameCommon.KEY_ID, GameCommon.GOLD_ID, GameCommon.REPUTATION_ID])
            {
                double difference = (local.FindGoods(goodsId)?.num ?? 0) - AmountOf(server, goodsId);
                if (difference != 0)
                    return difference;
            }
            return local.levelDataList
                    .Count(level => level.LockState <= 0 && GameTools.Instacne.IsLevelInVersion(level.levelId))
                - server.levelDataList.Count(level => level is { lockState: <= 0, levelId: >= LowestCurrentLevelId });
        }

        public void ResetFromServerData(PlayerAllServerData? server)
        {
            if (server is null)
                return;
            local.assertDataList =
                server.assertDataList.ConvertAll(goods => new PlayerLocalGoodsData().InitFormServerData(goods));
            local.levelDataList = [.. server.levelDataList
                .Where(level => GameTools.Instacne.IsLevelInVersion(level.levelId))
                .Select(level => new PlayerLocalLevelData(level.levelId).InitFormServerData(level))];
            local.serverTime = server.serverTime;
            local.SaveToLocal();
        }
    }

    extension(PlayerLocalSequenceLoginData local)
    {
        public int CompareWithServerData(PlayerAllServerData? server) =>
            server?.sequenceLoginData is { } login ? DaysTaken(local) - DaysTaken(login) : DeviceAhead;

        public void ResetFromServerData(PlayerAllServerData? server)
        {
            if (server?.sequenceLoginData is not { } login)
                return;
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
            return FirstDifference(
                local.motivateAwardTimes.CompareTo(series.motivateAwardTimes),
                series.levelSeriesDatas.Exists(one => one.IsBought) ? ServerAhead : 0);
        }

        public void ResetFromServerData(PlayerAllServerData? server)
        {
            if (server?.levelSeriesData is not { } series)
                return;
            local.levelSeriesDatas = series.levelSeriesDatas;
            local.ResetDic();
            local.Save();
        }
    }

    extension(PlayerLocalGiftpackageData local)
    {
        public int CompareWithServerData(PlayerAllServerData? server) => server?.giftData is not { } gifts
            ? DeviceAhead
            : FirstDifference(
                local.totalAdCount.CompareTo(gifts.totalAdCount),
                local.m_giftPackageBuyList.Count.CompareTo(gifts.m_giftPackageBuyList.Count));

        public void ResetFromServerData(PlayerAllServerData? server)
        {
            if (server?.giftData is { } gifts)
                (local.totalAdCount, local.m_giftPackageBuyList) = (gifts.totalAdCount, gifts.m_giftPackageBuyList);
        }
    }

    extension(PlayerLocalAllMessionData local)
    {
        public int CompareWithServerData(PlayerAllServerData? server) => server?.messionDataList is { } missions
            ? local.missionLocalData.Count.CompareTo(missions.Count)
            : DeviceAhead;

        public void ResetFromServerData(PlayerAllServerData? server)
        {
            if (server?.messionDataList is not { } missions)
                return;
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

    extension(PlayerLocalPropertyData local)
    {
        /// <summary>The star level comes first, since raising it resets the level.</summary>
        public int CompareWithServerData(PlayerAllServerData? server) => server?.propertyData is { } ranks
            ? FirstDifference(local.StarLevel.CompareTo(ranks.starLevel), local.Level.CompareTo(ranks.level))
            : DeviceAhead;
    }

    extension(PlayerLocalAllInstrumentData local)
    {
        public int CompareWithServerData(PlayerAllServerData? server)
        {
            if (server?.instrumentDataList is not { } instruments)
                return DeviceAhead;
            var unlocked = local.GetAllUnLockInstuments();
            return FirstDifference(
                unlocked.Count.CompareTo(instruments.Count),
                unlocked.Sum(instrument => instrument.m_Level) - instruments.Sum(instrument => instrument.level));
        }

        public void ResetFromServerData(PlayerAllServerData? server)
        {
            if (server is not { propertyData: not null, instrumentDataList: { } instruments })
                return;
            foreach (var instrument in instruments)
                local.GetInstrumentDataById(instrument.id)?.InitFromServerData(instrument);
        }
    }

    private static int FirstDifference(int first, int second) => first != 0 ? first : second;

    private static double AmountOf(PlayerAllServerData server, int goodsId) =>
        server.assertDataList.Find(goods => goods.goodsId == goodsId)?.num ?? 0;

    // A finished series has no current day, and must not count as behind a fresh one.
    private static int DaysTaken(PlayerLocalSequenceLoginData login) =>
        login.NowIndex < 0 ? login.m_getAwardRecord.Count : login.NowIndex;
}
