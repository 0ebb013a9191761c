/*
 * Checks how missions gather progress, finish and are announced, using the mission rows set up by
 * GrowthTest. Tests drive them with goods, instruments and level results, then read the finished
 * ids in the order in which they were finished. The last test covers the separate level targets,
 * where a refresh swaps one target or the whole offer.
 */
using static Veloria.Tests.Game.TestTables;

namespace Veloria.Tests.Game;

public sealed class MissionTests : GrowthTest
{
    private static IEnumerable<int> Finished => Player.MessionData.missionLocalData.Select(it => it.messsionId);

    [Fact]
    public void Goods_got_and_used_add_up_across_launches()
    {
        Give(GameCommon.SHIELD_ID, 2);
        Give(GameCommon.SHIELD_ID, -2);
        Give(Gold, 9);
        StartGame();
        // Two of three: spending the shields takes nothing off the count of those got, and the
        // gold does not add to it.
        Assert.Equal(new(2, 3), Player.GetMessionPrgressPartList(ShieldMission));

        var news = Listen((MessionFinishedEventArgs e) => e.FinisheMessions!.Single());
        Give(GameCommon.SHIELD_ID, 1);
        Give(GameCommon.SHIELD_ID, 1);
        // The first shield completes the three; the one after it brings no second announcement.
        Assert.Equal([ShieldMission], news);
        StartGame();
        Assert.Equal([ShieldMission], Finished);
        Assert.Equal(2, Player.GetMessionFinishCount(8));
    }

    [Fact]
    public void An_upgrade_moves_all_instrument_missions_but_finishes_only_its_own()
    {
        RiseToLevel(3);
        // Listening starts after the climb, so that its own changes stay out of the list.
        var moved = Listen((MessionChangeEventArgs e) => string.Join(' ', e.ChangeMessions));
        Player.ForceUpInstrumentLevel(Drum, 1);
        Player.PlayInstrument(Drum, out _);
        Assert.Equal([1], Finished);

        Player.PlayInstrument(Baton, out _);
        Step();
        Assert.Equal([1, 3], Finished);
        Assert.Equal(["1 2", "3", "3"], moved);
    }

    [Fact]
    public void A_run_finishes_the_missions_of_its_level_and_the_next_launch_catches_up()
    {
        Player.SetLevelMaxProgressData(Easy, 60, 2, 0, [0, 0, 0], [1, 0, 1, 0]);
        Player.SetLevelMaxProgressData(Hard, 60, 0, 0, [0, 0, 0], [0, 0, 0, 0]);
        foreach (var result in new[] { LevelPropertyType.LEVEL_PROGRESS, LevelPropertyType.LEVEL_DIAMOND_COUNT })
            Mod.Event.FireNow(this, LevelPropertyChangeEventArgs.Make(Easy, result));
        // Hard has also passed its target of 50, but no event told of it, so mission 5 waits for
        // the next start.
        Assert.Equal([4, 6], Finished);

        StartGame();
        Assert.Equal([4, 6, 5], Finished);
    }

    [Theory]
    [InlineData(7, 1)]
    [InlineData(8, 2)]
    public void A_new_level_target_takes_the_old_ones_place_or_goes_last_near_the_limit(int finished, int place)
    {
        Player.PlayerLevelTargetData.SetCurrentCanFinishTargets([1, 2, 3]);
        Player.PlayerLevelTargetData.SetHadFinishTargetNum(finished);
        Player.PlayerLevelTargetData.RefreshTargets(isAll: false, specialId: 2);

        StartGame();
        List<int> offer = [.. Player.PlayerLevelTargetData.GetCurrentCanFinishTargets()];
        Assert.InRange(offer[place], 4, 6);
        // With 7 finished, the new target takes the slot of 2; with 8 it goes behind 1 and 3.
        Assert.Equal([1, 3], offer.Where((_, index) => index != place));

        Player.PlayerLevelTargetData.RefreshTargets(isAll: true, specialId: -1);
        offer.AddRange(Player.PlayerLevelTargetData.GetCurrentCanFinishTargets());
        // A full refresh offers the three targets not on show, and the dropped 2 is among them.
        Assert.Equal([1, 2, 3, 4, 5, 6], offer.Order());
    }
}
