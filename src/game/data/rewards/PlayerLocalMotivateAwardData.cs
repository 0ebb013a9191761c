namespace VL2;

/// <summary>Fills the gift box after a win. Each subset of awards hands over to the next after some boxes.</summary>
public sealed class PlayerLocalMotivateAwardData
{
    private const string Key = PlayerLocalDatakey.PLAYERLOCALMOTIVATEAWARDDATA;
    private const int RareQuality = 2;

    /// <summary>The boxes that a subset has filled since it last handed over.</summary>
    public sealed class SubsetCount(int subsetId)
    {
        public int subsetId = subsetId;
        public int count;

        public SubsetCount() : this(0)
        {
        }
    }

    public List<SubsetCount> subsetCounts = [];
    public List<int> certianAwardIds = [];

    /// <summary>The subsets that filled the last box.</summary>
    [NonSerialized] public List<MotivateReward_awardSubset> selectSubsets = [];

    public void Init() => PlayerStore.Load(Key, this);
    public void Save() => PlayerStore.Save(Key, this);

    public int GetSubsetCount(int subsetId) => subsetCounts.Find(it => it.subsetId == subsetId)?.count ?? 0;

    public void AddSubsetCount(int subsetId)
    {
        if (subsetCounts.FindLast(it => it.subsetId == subsetId) is not { } entry)
            subsetCounts.Add(entry = new(subsetId));
        entry.count++;
        Save();
    }

    public void ResetSubsetCount(int subsetId)
    {
        if (subsetCounts.Find(it => it.subsetId == subsetId) is { } entry)
            subsetCounts.Remove(entry);
        Save();
    }

    public void AddCertainAward(int id)
    {
        certianAwardIds.Add(id);
        Save();
    }

    /// <summary>The subset that fills the box: this one, or a successor if it has had its turn.</summary>
    public MotivateReward_awardSubset GetNextSubset(int subsetId)
    {
        var subset = Tables.Row<MotivateReward_awardSubset>(subsetId)
            ?? throw new KeyNotFoundException($"There is no award subset {subsetId}.");
        if (subset.NextId == 0 || GetSubsetCount(subsetId) < Rng.Range(subset.NextMin, subset.NextMax + 1))
            return subset;
        ResetSubsetCount(subsetId);
        return GetNextSubset(subset.NextId);
    }

    /// <summary>One draw from a subset; null when it gives nothing.</summary>
    public ResultGetGoods.GoodsData? GetSubsetAward(MotivateReward_awardSubset subset)
    {
        var awards = Array.FindAll(Tables.Rows<MotivateReward_award>(), row => row.SubsetId == subset.Id);
        if (WeightedDraw.From(awards, row => row.Weight) is not { GoodsId: not 0 } award)
            return null;
        var held = Math.Truncate(PlayerDataModule.Instance.GetPlayGoodsNum(award.GoodsId));
        return new(award.GoodsId, held, Rng.Range(award.Min, award.Max + 1));
    }

    /// <summary>Draws a whole box. The caller grants the goods.</summary>
    public ResultGetGoods.ShowData GetAwards()
    {
        var player = PlayerDataModule.Instance;
        var levelCount = player.GetLevelAwardCount();
        var supersets = Tables.Rows<MotivateReward_awardSuperset>();
        var superset = supersets.LastOrDefault(row => row.LevelCount == levelCount) ?? supersets.MaxBy(row => row.Id);
        var isRare = player.PlayerLocalLevelSeriesData.IsRare();
        selectSubsets =
        [
            .. from subset in Tables.Rows<MotivateReward_awardSubset>()
               where subset.SupersetId == superset?.SetId && (isRare || subset.Quality != RareQuality)
               select GetNextSubset(subset.Id),
        ];

        var box = new ResultGetGoods.ShowData();
        foreach (var subset in selectSubsets)
        {
            if (GetSubsetAward(subset) is { } goods)
                box.AddGoodsData(goods);
            AddSubsetCount(subset.Id);
        }
        return box;
    }

    public void DebugData() => subsetCounts.ForEach(entry => Log.Warning($"id {entry.subsetId} count {entry.count}"));
}
