/*
 * Checks the record kept for each level: best results, finishes, lock state and free entry. The
 * constructor starts the game, and the tests then report runs through Player or ProgressManager.
 * Several change the level tables and start again, so that what they read has come back from the
 * saved data and been matched with the new tables.
 */
using static Veloria.Tests.Game.TestTables;

namespace Veloria.Tests.Game;

public sealed class LevelRecordTests : PlayerDataTest
{
    public LevelRecordTests() => StartGame();

    [Fact]
    public void The_best_of_all_runs_survives_a_restart_and_a_level_that_has_grown()
    {
        // The copy keeps the targets as they were before the restart, for comparison with those
        // that come back.
        var targets = Player.GetPlayerLevelData(Easy).GetCurrentCanFinishTargets().ToArray();
        Player.GetPlayerLevelData(Easy).PlayLevelCount = 2;
        Player.SetLevelMaxProgressData(Easy, 95, 1, 2, [1, 0, 1], [0, 1, 0, 0]);
        // This run is worse in progress and crowns but better in diamonds. Each best is kept by
        // itself, which gives 95, 4 and 2, and neither the short list nor the null clears a
        // collected crown.
        Player.SetLevelMaxProgressData(Easy, 80, 4, 1, [0], null);
        Player.SetLevelLockState(Locked, -10000);
        Player.PlayerLocalLevelSeriesData.SetLocalLevelIsBought(2, true);
        // The table still calls the level locked, so the unlocking seen below must come from the
        // save; Easy grows to four crowns, and its collected list gains a 0 at the end.
        TableRows.Set<Levels_levelTable>(Level(Easy, crowns: 4), Level(Locked, lockState: 1));
        StartGame();

        var level = Player.GetPlayerLevelData(Easy);
        Assert.Equal((95, 4, 2, 2), (level.MaxProgress, level.MaxDiamondNum, level.MaxCrownNum, level.PlayLevelCount));
        Assert.Equal([1, 0, 1, 0], level.CrownCollect);
        Assert.Equal(3, targets.Distinct().Count());
        Assert.Equal(targets, level.GetCurrentCanFinishTargets());
        Assert.True(level.GetLevelSeriesData().IsBought);
        Assert.True(Player.GetPlayerLevelData(Locked).IsNewUnLock());
        Assert.Equal([Easy, Locked], Player.PlayerAllLocalData.levelDataList.Select(record => record.levelId));
    }

    [Fact]
    public void A_level_that_a_start_lacks_has_its_progress_again_once_it_is_back()
    {
        // Downloaded content that gives way to the shipped content for a start takes its levels with it.
        Player.SetLevelMaxProgressData(Hard, 70, 3, 2);
        TableRows.Set<Scenes_sceneTable>(Scenes(Tutorial, Easy, Locked));
        TableRows.Set<LevelSections_table>(new { Id = 200, Levels = $"{Easy}|{Locked}" });
        StartGame();
        Assert.DoesNotContain(Hard, Player.PlayerAllLocalData.levelDataList.Select(record => record.levelId));
        // Recording a run while Hard is missing makes the game save, and that must not wipe Hard's
        // stored progress.
        Player.SetLevelMaxProgressData(Easy, 40, 0, 0);

        TableRows.Set<Scenes_sceneTable>(Scenes(Tutorial, Easy, Hard, Locked));
        TableRows.Set<LevelSections_table>(new { Id = 200, Levels = $"{Easy}|{Hard}|{Locked}" });
        StartGame();
        var hard = Player.GetPlayerLevelData(Hard);
        Assert.Equal((70, 3, 2), (hard.MaxProgress, hard.MaxDiamondNum, hard.MaxCrownNum));
        Assert.Equal(40, Player.GetLevelMaxProgress(Easy));
        // The returning record must take its place in the list and not stand beside a new, empty
        // one.
        Assert.Single(Player.PlayerAllLocalData.levelDataList, record => record.levelId == Hard);

        static object[] Scenes(params int[] levels) =>
            [.. levels.Select(id => new { Id = id, AssetName = $"Level{id}", IsInVersion = 1 })];
    }

    [Fact]
    public void Only_the_first_finish_of_a_real_level_earns_a_key_and_counts()
    {
        foreach (var (levelId, progress) in ((int, int)[])[(Tutorial, 100), (Easy, 99), (Hard, 100), (Hard, 100)])
        {
            // Whole-number division counts a finish at 100 only: 99 / 100 is 0, so Easy gets none
            // and Hard gets two.
            Player.GetPlayerLevelData(levelId).FinishLevelCount += progress / 100;
            Player.SetLevelMaxProgressData(levelId, progress, 0, 0);
        }

        // The key comes from Hard's first finish; the tutorial and the repeat earn nothing.
        Assert.Equal(1, Owned(FreeKey));
        Assert.Equal((1, 2), (Player.GetPlayerFinishLevelCount(true), Player.GetPlayerFinishLevelCount(false)));
        Assert.Equal(2, Player.GetPlayerFinishLevelTotalCountByLevelDifficulty(LevelDifficulty.Difficulty, true));
        Assert.Equal(1, Player.GetPlayerFinishLevelTotalCountByLevelDifficulty(LevelDifficulty.NONE, false));
    }

    [Fact]
    public void Free_entry_ends_and_a_time_lock_opens_as_time_passes()
    {
        var level = Player.GetPlayerLevelData(Locked);
        Player.SetLevelAdEnterTime(Locked, 600);
        // One second short of the 600 granted, entry is still free and the level still locked.
        World.Time.Skip(599);
        level.CheckUnLockByTime();
        Assert.Equal((true, 1), (level.IsCanFreeEnterLevel(), level.LockState));

        // In all 3601 seconds have now passed, just over an hour, which ends the free entry and
        // opens the time lock.
        World.Time.Skip(3002);
        level.CheckUnLockByTime();
        Assert.Equal((false, -30000), (level.IsCanFreeEnterLevel(), level.LockState));
    }

    [Fact]
    public void The_tracker_tells_a_record_and_a_first_finish_from_a_repeat()
    {
        (bool Beaten, bool First, bool Again, int Before) Run(int progress, int diamonds)
        {
            ProgressManager.Instance.SetProgressFor(Easy, progress, diamonds, 0);
            bool beaten = ProgressManager.Instance.HighscoreWasJustBeaten(Easy, out bool first, out bool again);
            // The last value is the best from before this run, so the run that reaches 100 still
            // reports 45.
            return (beaten, first, again, ProgressManager.Instance.GetProgressUpToLast(Easy));
        }

        Assert.Equal((true, false, false, 0), Run(45, 9));
        Assert.Equal((true, true, false, 45), Run(100, 2));
        // After a restart the tracker can only know from saved data that the level was finished
        // before.
        StartGame();
        Assert.Equal((false, false, true, 100), Run(100, 1));
        Assert.Equal((false, false, false, 100), Run(60, 7));
        var tracker = ProgressManager.Instance;
        // The most diamonds come from the first run, although a later one went further with fewer.
        Assert.Equal((9, 7), (tracker.GetMaxDiamondNum(Easy), tracker.GetLastDiamondNum(Easy)));
    }
}
