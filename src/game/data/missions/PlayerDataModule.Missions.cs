/*
 * Measures how far missions have come and records those that are finished. CountOf picks the
 * figure for a mission's type from the level, instrument or goods records, and the getters wrap it
 * with defaults for unknown ids. FinishMession does not compare count and target itself; its
 * callers do that first. It then announces and sends only when something new was recorded.
 * RunResultOf ties mission types to kinds of level result, which the level event handler uses to
 * choose the missions to check.
 */
using static VL2.MessionType;

namespace VL2;

// Counting and finishing missions.
public sealed partial class PlayerDataModule
{
    /// <summary>
    /// The TypeId of an instrument mission that accepts any instrument.
    /// </summary>
    private const int AnyInstrument = -1;

    private readonly PlayerLocalAllMessionData m_MessionData = new();

    public PlayerLocalAllMessionData MessionData => m_MessionData;

    /// <summary>Records the missions as finished. If any is news, the event that tells it empties the list.</summary>
    public void FinishMession(List<int> idList)
    {
        // Collected separately because the event below may empty idList before the server is told.
        List<PlayerLocalMessionData> fresh = [];
        foreach (var id in idList)
        {
            // Relies on a true result meaning that the entry has just been added at the end of
            // missionLocalData.
            if (m_MessionData.FinishMession(id))
                fresh.Add(m_MessionData.missionLocalData[^1]);
        }
        // Finishing a mission again ends here without an event or a message, so callers may repeat
        // the call freely.
        if (fresh.Count == 0)
            return;
        // The event carries the whole list, but the server gets only the news: for ids 4 and 7
        // with 4 finished earlier, listeners see both and the server receives 7.
        Mod.Event.FireNow(this, MessionFinishedEventArgs.Make(idList));
        SynChangMessionToServer(fresh, NetWorkSynType.IMEDIATELY);
    }

    public void SynChangMessionToServer(List<PlayerLocalMessionData> missions, NetWorkSynType type) =>
        m_MessionBuffer.Submit(missions, type);

    public bool MessionIsFinished(int messionId) => m_MessionData.IsFinishMession(messionId);

    /// <summary>Whether the mission is moved by playing levels.</summary>
    public bool IsLevelMession(int messionId) => RunResultOf(GetMessionTypeById(messionId)) != LevelPropertyType.NONE;

    public MessionType GetMessionTypeById(int messionId) => (MessionType?)MissionRow(messionId)?.Type ?? NONE;
    /// <summary>
    /// The -1 for an unknown mission is the same number as AnyInstrument, so the result alone does
    /// not tell the two apart.
    /// </summary>
    public int GetMessionTypeId(int messionId) => MissionRow(messionId)?.TypeId ?? -1;
    public string GetMessionDesc(int messionId) => Localised.Text(MissionRow(messionId)?.Desc);
    public int GetMessionTargetNum(int messionId) => MissionRow(messionId)?.TargetNum ?? 0;
    public int GetMessionFinishCount(int messionId) => MissionRow(messionId) is { } mission ? CountOf(mission) : 0;

    /// <summary>The mission's progress; asking finishes a mission that has reached its target.</summary>
    public MessionProgressData GetMessionPrgressPartList(int messionId)
    {
        var (count, target) = (GetMessionFinishCount(messionId), GetMessionTargetNum(messionId));
        if (count >= target)
            FinishMession([messionId]);
        // The count is not capped, so a display may receive 12 of 10.
        return new(count, target);
    }

    /// <summary>
    /// The guarded INSTRUMENT_LEVEL arm must stay ahead of the plain one, or -1 would be looked up
    /// as an instrument id. Totals over levels leave the tutorial out, and a level or instrument
    /// without a record counts as 0. A new mission type needs an arm here, and one in RunResultOf
    /// too if level results move it; otherwise it stays at 0 and level events pass it by.
    /// </summary>
    private int CountOf(PlayerMission_table mission) => (MessionType)mission.Type switch
    {
        FINISH_LEVEL_COUNT => GetPlayerFinishLevelTotalCount(exceptTutorial: true),
        FINISH_NORMAL_LEVEL_COUNT => WinsAt(LevelDifficulty.NORMAL),
        FINISH_DIFFICULTY_LEVEL_COUNT => WinsAt(LevelDifficulty.Difficulty),
        FINISH_CRAZY_LEVEL_COUNT => WinsAt(LevelDifficulty.Crazy),
        PLAY_LEVEL_COUNT => GetPlayerPlayLevelTotalCount(exceptTutorial: true),
        LEVEL_DIAMOND_COUNT => GetPlayerAllLevelTotalDiamondsMaxCount(exceptTutorial: true),
        LEVEL_CROWN_COUNT => GetPlayerAllLevelTotalCrownsMaxCount(exceptTutorial: true),
        SPECIAL_LEVEL_DIAMOND_COUNT => playerLevelDic.GetValueOrDefault(mission.TypeId)?.TotalDiamondsCount ?? 0,
        SPECIAL_LEVEL_CROWN_COUNT => playerLevelDic.GetValueOrDefault(mission.TypeId)?.TotalCrownsCount ?? 0,
        SPECIAL_LEVEL_PROGRESS => playerLevelDic.GetValueOrDefault(mission.TypeId)?.MaxProgress ?? 0,
        INSTRUMENT_LEVEL when mission.TypeId == AnyInstrument => AllUnLockInstrumentCurrentMaxLevel(),
        INSTRUMENT_LEVEL => GetInstrumentDataById(mission.TypeId)?.Level ?? 0,
        INSTRUMENT_EFFECT_PLAY_COUNT => GetTotalPlayCount(),
        USE_SPECIAL_GOODS => (int)m_PropertLocalData.GetGoodsTotalUsedNum(mission.TypeId),
        GET_SPECIAL_GOODS => (int)m_PropertLocalData.GetGoodsTotalGetNum(mission.TypeId),
        _ => 0,
    };

    private int WinsAt(LevelDifficulty difficulty) =>
        GetPlayerFinishLevelTotalCountByLevelDifficulty(difficulty, exceptTutorial: true);

    /// <summary>The result of a run that moves missions of this type.</summary>
    private static LevelPropertyType RunResultOf(MessionType type) => type switch
    {
        FINISH_LEVEL_COUNT or FINISH_NORMAL_LEVEL_COUNT or FINISH_DIFFICULTY_LEVEL_COUNT or FINISH_CRAZY_LEVEL_COUNT =>
            LevelPropertyType.FINISH_LEVEL_COUNT,
        PLAY_LEVEL_COUNT => LevelPropertyType.PLAY_LEVEL_COUNT,
        LEVEL_DIAMOND_COUNT or SPECIAL_LEVEL_DIAMOND_COUNT => LevelPropertyType.LEVEL_DIAMOND_COUNT,
        LEVEL_CROWN_COUNT or SPECIAL_LEVEL_CROWN_COUNT => LevelPropertyType.LEVEL_CROWN_COUNT,
        SPECIAL_LEVEL_PROGRESS => LevelPropertyType.LEVEL_PROGRESS,
        _ => LevelPropertyType.NONE,
    };

    /// <summary>
    /// Gives null for an unknown id, which each caller has to allow for.
    /// </summary>
    private static PlayerMission_table? MissionRow(int id) => Tables.Row<PlayerMission_table>(id);
}
