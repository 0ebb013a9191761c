namespace VL2;

// The player level: what the next one costs, and rising to it.
public sealed partial class PlayerDataModule
{
    private readonly PlayerLocalPropertyData m_PropertLocalData = new();

    public PlayerLocalPropertyData PropertyLocalData => m_PropertLocalData;

    private int PlayerLevel => m_PropertLocalData.Level;
    private int StarLevel => m_PropertLocalData.StarLevel;

    public int GetPlayerLevel() => PlayerLevel;

    public bool IsPlayerUpLevelNeedGoodsEnough() =>
        GetPlayGoodsNum(GetPlayerUpLevelNeedGoodsId(PlayerLevel)) >= GetPlayerUpLevelNeedGoodsNum(PlayerLevel);

    public int GetPlayerUpLevelNeedGoodsId(int level) =>
        PlayerLevelRow(level)?.LevelUpConsumeGoodsID ?? GameCommon.REPUTATION_ID;

    public double GetPlayerUpLevelNeedGoodsNum(int level) =>
        StarLevelCell.Number(PlayerLevelRow(level)?.LevelUpConsumeGoodsNum, StarLevel);

    /// <summary>The mission to finish before leaving a level; below 1 for none.</summary>
    public int GetPlayerUpLevelNeedFinishiMessionId(int level) =>
        StarLevelCell.Whole(PlayerLevelRow(level)?.LevelUpMission, StarLevel, missing: -1);

    public int GetRewardGoodsTeamId(int level) =>
        StarLevelCell.Whole(PlayerLevelRow(level)?.RewardId, StarLevel, missing: -1);

    /// <summary>The first mission that a later level asks for. With none: below 1, and the level stays.</summary>
    public int GetNextEffectMessionId(int fromLevel, ref int targetLevel)
    {
        var mission = -1;
        for (var level = fromLevel + 1; level <= GameCommon.PLAYER_MAX_LEVEL; level++)
        {
            mission = GetPlayerUpLevelNeedFinishiMessionId(level);
            if (mission < 1)
                continue;
            targetLevel = level;
            break;
        }
        return mission;
    }

    /// <param name="rewardId">The goods team that the caller is to grant; -1 for none.</param>
    public ResultState UpPlayerLevel(out int rewardId)
    {
        rewardId = -1;
        var oldLevel = PlayerLevel;
        // Past the last row a level would cost nothing, and the save would hold a rank that its check refuses.
        if (oldLevel >= GameCommon.PLAYER_MAX_LEVEL || PlayerLevelRow(oldLevel) is null)
            return ResultState.NONE;
        var mission = GetPlayerUpLevelNeedFinishiMessionId(oldLevel);
        if (!IsPlayerUpLevelNeedGoodsEnough())
            return ResultState.GOOD_NOT_ENOUGH;
        if (mission >= 1 && !MessionIsFinished(mission))
            return ResultState.MESSION_NOT_FINISH;

        m_PropertLocalData.Level++;
        m_PropertLocalData.HideLevel++;
        ResetUpLevelTime();
        PayForUpgrade(GetPlayerUpLevelNeedGoodsId(oldLevel), GetPlayerUpLevelNeedGoodsNum(oldLevel));
        UnlockInstrumentByStarLevel(StarLevel, PlayerLevel);
        rewardId = GetRewardGoodsTeamId(oldLevel);
        AnnounceRank(PlayerPropertyType.LEVEL);
        if (mission >= 1)
            TelvoUtils.Report_veloria2_games_Mission(oldLevel, StarLevel);
        return ResultState.SUCCESS;
    }

    /// <summary>Whether the player has been stuck for long enough to be offered an advert past the mission.</summary>
    public bool IsUpLevelShowAd() => ServerTime - m_PropertLocalData.LastUpLevelTimeStamp
        >= GameCommon.upPlayerLevelByAdMaxTime * TimeSpan.MillisecondsPerHour;

    public void ResetUpLevelTime()
    {
        m_PropertLocalData.LastUpLevelTimeStamp = ServerTime;
        m_PropertLocalData.SaveToLocal();
    }

    public void SynChangPropertyToServer(NetWorkSynType type) => m_PropertySynBuffer.Submit(m_PropertLocalData, type);

    internal void PayForUpgrade(int goodsId, double amount) =>
        ChangePlayerGoodsNum(goodsId, -amount, AssertChangeType.LEVEL_CONSUME, NetWorkSynType.IMEDIATELY);

    private void AnnounceRank(PlayerPropertyType type)
    {
        SynChangPropertyToServer(NetWorkSynType.NORMAL);
        Mod.Event.FireNow(this, PlayerPropertyChangeEventArgs.Make(type));
    }

    private static PlayerLevel_table? PlayerLevelRow(int level) => Tables.Row<PlayerLevel_table>(level);
}
