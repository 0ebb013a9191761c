using static VL2.MessionType;

namespace VL2;

// Checks the missions whenever something happens that can move them.
public sealed partial class PlayerDataModule
{
    public void AddEventHandler()
    {
        Mod.Event.Subscribe(GameGoodsNumChangeEventArgs.EventId, OnPlayerAssetChange);
        Mod.Event.Subscribe(InstrumentPropertyChangeEventArgs.EventId, InstrumentPropertyEventHandler);
        Mod.Event.Subscribe(LevelPropertyChangeEventArgs.EventId, LevelPropertyEventHandler);
    }

    public void LevelPropertyEventHandler(object? sender, EventArgs? e)
    {
        if (e is not LevelPropertyChangeEventArgs { ChangeType: not LevelPropertyType.NONE } change)
            return;
        var levelId = change.LevelId;
        ReviewMissions(Missions.Where(mission => RunResultOf((MessionType)mission.Type) == change.ChangeType)
            .Select(mission => (mission, (MessionType)mission.Type switch
            {
                SPECIAL_LEVEL_DIAMOND_COUNT or SPECIAL_LEVEL_CROWN_COUNT or SPECIAL_LEVEL_PROGRESS
                    when mission.TypeId != levelId => (bool?)null,
                SPECIAL_LEVEL_DIAMOND_COUNT =>
                    GetPlayerLevelData(levelId).GetCollectedDiamoundCount() >= mission.TargetNum,
                SPECIAL_LEVEL_CROWN_COUNT => GetPlayerLevelData(levelId).GetCollectedCrownCount() >= mission.TargetNum,
                _ => IsReached(mission),
            })));
    }

    public void InstrumentPropertyEventHandler(object? sender, EventArgs? e)
    {
        if (e is not InstrumentPropertyChangeEventArgs change)
            return;
        ReviewMissions(
            from id in change.InstrumentIds
            from mission in Missions
            select (mission, (change.ChangeType, (MessionType)mission.Type) switch
            {
                (InstrumentPropertyType.PLAY_COUNT, INSTRUMENT_EFFECT_PLAY_COUNT) => IsReached(mission),
                (InstrumentPropertyType.LEVEL, INSTRUMENT_LEVEL) when GetInstrumentDataById(id) is { } instrument =>
                    (mission.TypeId == id || mission.TypeId == AnyInstrument) && instrument.Level >= mission.TargetNum,
                _ => (bool?)null,
            }));
    }

    public void OnPlayerAssetChange(object? sender, EventArgs? e)
    {
        if (e is not GameGoodsNumChangeEventArgs change || !IsCountedByMissions(change.GoodsId))
            return;
        if (change.ChangeNum > 0)
            m_PropertLocalData.AddGoodsTotalGetNum(change.GoodsId, change.ChangeNum);
        else if (change.ChangeNum < 0)
            m_PropertLocalData.AddGoodsTotalUsedNum(change.GoodsId, -change.ChangeNum);
        ReviewMissions(
            from mission in Missions
            where (MessionType)mission.Type is USE_SPECIAL_GOODS or GET_SPECIAL_GOODS
            where mission.TypeId == change.GoodsId
            select (mission, (bool?)IsReached(mission)));
    }

    /// <summary>Finishes the progress missions that were earned before the game had missions.</summary>
    private void InitMessionForOldVersion()
    {
        foreach (var mission in Missions.Where(row => row.Type == (int)SPECIAL_LEVEL_PROGRESS && IsReached(row)))
            FinishMession([mission.Id]);
    }

    private static PlayerMission_table[] Missions => Tables.Rows<PlayerMission_table>();

    private static bool IsCountedByMissions(int goodsId) => goodsId
        is GameCommon.SHIELD_ID or GameCommon.BUYOUT_REBIRTH_ITEM_ID or GameCommon.REBIRTH_ID or GameCommon.GuideLine;

    private bool IsReached(PlayerMission_table mission) => CountOf(mission) >= mission.TargetNum;

    /// <summary>Finishes the reached missions and announces all that moved; null means not concerned.</summary>
    private void ReviewMissions(IEnumerable<(PlayerMission_table Mission, bool? IsReached)> verdicts)
    {
        var moved = verdicts.Where(verdict => verdict.IsReached is not null).ToList();
        if (moved.Count == 0)
            return;
        FinishMession([.. moved.Where(verdict => verdict.IsReached == true).Select(verdict => verdict.Mission.Id)]);
        Mod.Event.Fire(this,
            Mod.Reference.Acquire<MessionChangeEventArgs>().Initialize(moved.Select(verdict => verdict.Mission.Id)));
    }
}
