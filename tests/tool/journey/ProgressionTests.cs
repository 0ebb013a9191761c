/*
 * Plays from a new start until every level is open, measuring game time rather than real time.
 * Journey covers the first minutes; then each pass tends the band, spends on upgrades and wins the
 * open level played least. The test fails if a pass begins with levels still locked at 30 minutes
 * or later.
 */
using Veloria.Tool;
using VL2;
using Xunit.Abstractions;

namespace Veloria.Tests.Tool;

public sealed class ProgressionTests(ITestOutputHelper output) : GameTest
{
    private const int Piano = 2;
    private const float MostMinutes = 30;

    /// <summary>
    /// Counted in frames, so the speed of the machine running the test does not alter it.
    /// </summary>
    private float Minutes => Game.Frames * Game.FrameSeconds / 60;

    [Fact]
    public void Winning_levels_and_tending_the_band_opens_every_level_without_keys_or_a_wall()
    {
        new Journey(Start()).Play();
        var levels = Player.GloableLevelLableData;
        var plays = levels.ToDictionary(level => level.LevelId, _ => 0);

        // The pattern always matches and only names the result; the count alone ends the loop.
        while (TendTheBand() is var open && open.Length < levels.Count)
        {
            Assert.True(Minutes < MostMinutes, $"Stuck at player level {Player.GetPlayerLevel()}.");
            // On a tie MinBy takes the first, so levels with equal plays go in table order.
            var next = open.MinBy(id => plays[id]);
            plays[next]++;
            Win(next);
        }

        Assert.Equal(15, levels.Count);
        output.WriteLine($"All levels were open after {Minutes:F1} minutes.");

        int[] TendTheBand()
        {
            for (var tap = 0; tap < 10; tap++, Game.RunFor(0.3f))
                Player.PlayInstrument(Piano, out _);
            // An instrument is tried only when the player level cannot rise, lowest level first.
            // Any stops at the first success, so each upgrade starts the search afresh until
            // nothing more succeeds.
            while (Player.UpPlayerLevel(out _) == ResultState.SUCCESS
                || Player.GetAllUnLockInstuments().Where(instrument => !instrument.IsBaton).OrderBy(instrument => instrument.Level)
                    .Any(instrument => Player.UpInstrumentLevel(instrument.m_Id, 1) == UpInstrumentResultState.SUCCESS))
            {
                Game.RunFor(1);
            }

            return [.. levels.Where(IsOpen).Select(level => level.LevelId)];
        }
    }

    private static bool IsOpen(LevelMetaTableData level) =>
        !GameTools.Instacne.CheckSeriesLock(level.SeriesId) && Player.GetPlayerLevelData(level.LevelId).LockState <= 0;

    /// <summary>
    /// Returns only at the menu, so the next look at the locks comes after the result screens are
    /// gone.
    /// </summary>
    private void Win(int levelId)
    {
        HomeForm.EnterLevelById(levelId);
        Game.StepUntil<LevelProcedure>();
        var pilot = new Autopilot(Game, PlayCommand.FindLevel(App.PackageFolder, levelId));
        Game.StartRun();
        pilot.Finish();
        Game.TapUntil(
            "the way home",
            () => Game.Procedure is not LevelProcedure,
            "ResultForm/giftBack", "ResultForm/claimBtn", "GetGoodsForm/continueArea", "ResultForm/menuBackBtn");
        // Home turns to the page that the result chose, where the next level's lock opens as its card shows.
        Game.StepUntil<MenuProcedure>();
    }
}
