namespace VL2;

/// <summary>Knows which level is chosen, and looks up the rows that describe levels and goods.</summary>
public sealed class GameDataModule : IDataModule
{
    private const int DefaultLevelId = 1;

    /// <summary>The registered module, which exists from the end of the preload.</summary>
    public static GameDataModule Instance =>
        DataModuleManager.Instance.GetDataModule<GameDataModule>(DataNames.GameDataModule)!;

    /// <summary>The level that the player has chosen or is playing.</summary>
    public int CurLevelId { get; set; } = DefaultLevelId;

    public DataNames GetName() => DataNames.GameDataModule;

    public void Reset() => CurLevelId = DefaultLevelId;

    public int GetLevelNum() => Tables.Rows<Levels_levelTable>().Length;

    public Levels_levelTable? GetLevelTableById(int id) => Tables.Row<Levels_levelTable>(id);

    public LevelTarget_levelTargetTable? GetTargetTableById(int id) => Tables.Row<LevelTarget_levelTargetTable>(id);

    public Award_awardTable? GetAwardTableById(int id) => Tables.Row<Award_awardTable>(id);

    public Goods_goodsTable? GetGoodsTableById(int id) => Tables.Row<Goods_goodsTable>(id);

    public GoodsTeam_goodsTeamTable? GetGoodsTeamTableById(int id) => Tables.Row<GoodsTeam_goodsTeamTable>(id);

    public LevelUnLock_table? GetLevelUnLockById(int id) => Tables.Row<LevelUnLock_table>(id);

    public LevelProgressAward_table? GetLevelProgressAwardByPercent(int percent) =>
        Tables.Row<LevelProgressAward_table>(percent);

    public int GetLevelSetMaxDiamonds(int levelId) => GetLevelTableById(levelId)?.Diamonds ?? 0;

    public int GetLevelSetMaxCrowns(int levelId) => GetLevelTableById(levelId)?.Crowns ?? 0;
}
