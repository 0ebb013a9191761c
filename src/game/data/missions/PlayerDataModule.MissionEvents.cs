/*
 * Turns level, instrument and goods events into mission checks. Each handler walks the mission
 * table and notes a verdict in a MissionReview: null leaves a mission out, false marks it as
 * moved, and true marks it as reached too. ReviewMissions then finishes the reached missions and
 * fires a single change event for those that moved. The counts come from CountOf or straight from
 * the player's records, so these records must be up to date before a check begins.
 */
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
        // NONE has to be turned away here, because RunResultOf gives NONE for missions that levels
        // do not move, and all of those would match in the loop.
        if (e is not LevelPropertyChangeEventArgs { ChangeType: not LevelPropertyType.NONE } change)
            return;
        var levelId = change.LevelId;
        var review = new MissionReview();
        foreach (var mission in Missions)
        {
            if (RunResultOf((MessionType)mission.Type) != change.ChangeType)
                continue;
            // The guarded arm comes first to drop missions bound to another level, so the two arms
            // after it can take the level as theirs. A progress mission for this level passes them
            // and ends at IsReached.
            review.Note(mission, (MessionType)mission.Type switch
            {
                SPECIAL_LEVEL_DIAMOND_COUNT or SPECIAL_LEVEL_CROWN_COUNT or SPECIAL_LEVEL_PROGRESS
                    when mission.TypeId != levelId => null,
                SPECIAL_LEVEL_DIAMOND_COUNT =>
                    GetPlayerLevelData(levelId).GetCollectedDiamoundCount() >= mission.TargetNum,
                SPECIAL_LEVEL_CROWN_COUNT => GetPlayerLevelData(levelId).GetCollectedCrownCount() >= mission.TargetNum,
                _ => IsReached(mission),
            });
        }

        ReviewMissions(review);
    }

    public void InstrumentPropertyEventHandler(object? sender, EventArgs? e)
    {
        if (e is not InstrumentPropertyChangeEventArgs change)
            return;
        var review = new MissionReview();
        // The missions are walked once for each instrument, so a mission can be noted repeatedly:
        // with two ids, a play count mission is listed twice as moved.
        foreach (var id in change.InstrumentIds)
        {
            foreach (var mission in Missions)
            {
                // The level arm tests the changed instrument itself, which also serves missions
                // open to any instrument. If no data exists for the id, the guard fails and the
                // verdict is null.
                review.Note(mission, (change.ChangeType, (MessionType)mission.Type) switch
                {
                    (InstrumentPropertyType.PLAY_COUNT, INSTRUMENT_EFFECT_PLAY_COUNT) => IsReached(mission),
                    (InstrumentPropertyType.LEVEL, INSTRUMENT_LEVEL) when GetInstrumentDataById(id) is { } instrument =>
                        (mission.TypeId == id || mission.TypeId == AnyInstrument) && instrument.Level >= mission.TargetNum,
                    _ => null,
                });
            }
        }

        ReviewMissions(review);
    }

    public void OnPlayerAssetChange(object? sender, EventArgs? e)
    {
        if (e is not GameGoodsNumChangeEventArgs change || !IsCountedByMissions(change.GoodsId))
            return;
        // Gains and uses go into separate totals that only grow: getting 5 and using 3 leaves 5
        // and 3, not 2. This must happen before the loop, since CountOf reads these totals.
        if (change.ChangeNum > 0)
            m_PropertLocalData.AddGoodsTotalGetNum(change.GoodsId, change.ChangeNum);
        else if (change.ChangeNum < 0)
            m_PropertLocalData.AddGoodsTotalUsedNum(change.GoodsId, -change.ChangeNum);
        var review = new MissionReview();
        foreach (var mission in Missions)
        {
            // The "or" belongs to the type pattern, so the goods id is compared for both types.
            if ((MessionType)mission.Type is USE_SPECIAL_GOODS or GET_SPECIAL_GOODS && mission.TypeId == change.GoodsId)
                review.Note(mission, IsReached(mission));
        }

        ReviewMissions(review);
    }

    /// <summary>Finishes the progress missions that were earned before the game had missions.</summary>
    private void InitMessionForOldVersion()
    {
        // Each call gets a list of its own, since FinishMession may leave the one it is given
        // empty.
        foreach (var mission in Missions.Where(row => row.Type == (int)SPECIAL_LEVEL_PROGRESS && IsReached(row)))
            FinishMession([mission.Id]);
    }

    private static PlayerMission_table[] Missions => Tables.Rows<PlayerMission_table>();

    /// <summary>
    /// Other goods are ignored before their totals are kept, so a mission about a new item needs
    /// its id here.
    /// </summary>
    private static bool IsCountedByMissions(int goodsId) => goodsId
        is GameCommon.SHIELD_ID or GameCommon.BUYOUT_REBIRTH_ITEM_ID or GameCommon.REBIRTH_ID or GameCommon.GuideLine;

    private bool IsReached(PlayerMission_table mission) => CountOf(mission) >= mission.TargetNum;

    /// <summary>Finishes the reached missions and announces all that moved.</summary>
    private void ReviewMissions(MissionReview review)
    {
        // Moved stays null when no mission was concerned, and then no event is fired.
        if (review.Moved is not { } moved)
            return;
        // Finishing comes first, so the change is announced when the missions are already recorded
        // as finished.
        FinishMession(review.Reached ?? []);
        Mod.Event.Fire(this, MessionChangeEventArgs.Make(moved));
    }

    /// <summary>
    /// The verdicts of one check, gathered in plain loops: the checks run at the win, where code compiled late would
    /// cost a frame.
    /// </summary>
    private struct MissionReview
    {
        /// <summary>
        /// Kept apart from Reached, which finishing may empty. As this is a struct, a copy made
        /// before the first verdict would miss lists created later, so handlers pass it on only
        /// after their loops.
        /// </summary>
        public List<int>? Moved;
        public List<int>? Reached;

        /// <summary>Takes one mission's verdict; null means the mission is not concerned.</summary>
        public void Note(PlayerMission_table mission, bool? isReached)
        {
            if (isReached is not { } reached)
                return;
            (Moved ??= []).Add(mission.Id);
            Reached ??= [];
            if (reached)
                Reached.Add(mission.Id);
        }
    }
}
