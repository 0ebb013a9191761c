/*
 * Checks the rules for raising instruments, the player's level and the player's star, and what a
 * restart keeps of them. Most tests climb with RiseToLevel, give goods just below and then just at
 * a price, and compare the result state each time. Refused attempts come before the successful one
 * in the same test, so goods wrongly taken by a refusal would spoil the later figures. Several
 * tests end with StartGame to read the values back from the save.
 */
using static Veloria.Tests.Game.TestTables;

namespace Veloria.Tests.Game;

public sealed class UpgradeTests : GrowthTest
{
    /// <summary>
    /// Queried afresh at each reading, so it shows the state at that moment.
    /// </summary>
    private static IEnumerable<int> Unlocked => Player.GetAllUnLockInstuments().Select(instrument => instrument.m_Id);

    [Fact]
    public void An_upgrade_costs_every_level_it_passes_and_stops_at_the_players_level()
    {
        RiseToLevel(4);
        Give(Gold, 59);
        // Three levels cost 60 together, so 59 falls one short.
        Assert.Equal(UpInstrumentResultState.GOOD_NOT_ENOUGH, Player.UpInstrumentLevel(Drum, 3));
        Give(Gold, 1);
        // From level 1, four levels would reach 5, above the player's 4. This is refused for the
        // level although the gold for three is there.
        Assert.Equal(UpInstrumentResultState.LEVEL_REACH_MAX, Player.UpInstrumentLevel(Drum, 4));
        Assert.Equal(UpInstrumentResultState.SUCCESS, Player.UpInstrumentLevel(Drum, 3));
        // The forced way skips no limit here: the drum already stands at the player's level.
        Assert.Equal(UpInstrumentResultState.LEVEL_REACH_MAX, Player.ForceUpInstrumentLevel(Drum, 1));

        StartGame();
        Assert.Equal((4, 4, 0), (Player.GetPlayerLevel(), Instrument(Drum).Level, Owned(Gold)));
    }

    [Fact]
    public void A_level_up_needs_goods_and_its_mission_and_unlocks_instruments()
    {
        // Single throws when a change names no instrument or several, so each unlock must come as
        // an event of its own.
        var unlocks = Listen((InstrumentPropertyChangeEventArgs e) => (e.ChangeType, e.InstrumentIds.Single()));
        Assert.Equal([Baton, Drum], Unlocked);
        RiseToLevel(5);
        Assert.Equal([(InstrumentPropertyType.LOCK_STATE, Flute)], unlocks);

        Give(Reputation, 5);
        Assert.Equal(ResultState.GOOD_NOT_ENOUGH, Player.UpPlayerLevel(out _));
        // Now 6 are held, enough to pay, so the answer moves on from the goods to the unfinished
        // mission; the reward stays -1.
        Give(Reputation, 1);
        Assert.Equal((ResultState.MESSION_NOT_FINISH, -1), (Player.UpPlayerLevel(out var reward), reward));
        Give(GameCommon.SHIELD_ID, 3);
        // The 0.5 left of the 6 puts the price at 5.5, which is why 5 was refused above.
        Assert.Equal((ResultState.SUCCESS, 105, 0.5), (Player.UpPlayerLevel(out reward), reward, Owned(Reputation)));
    }

    [Fact]
    public void No_level_or_star_is_had_past_the_last_row_of_its_table_for_nothing()
    {
        // The tables have levels 1 to 9 and star 0: leaving the last row reaches level 10 and star 1.
        (Player.PropertyLocalData.Level, Player.PropertyLocalData.StarLevel) = (10, 1);
        // Far more than a step should cost, so a refusal cannot be put down to missing goods.
        Give(Reputation, 1e9);
        Give(Gold, 1e12);

        Assert.Equal(ResultState.NONE, Player.UpPlayerLevel(out var reward));
        Assert.Equal(UpStarLevelResultState.NONE, Player.UpPlayerStarLevel());
        Assert.Equal((10, 1, -1), (Player.GetPlayerLevel(), Player.GetPlayerStarLevel(), reward));
        Assert.Equal((1e9, 1e12), (Owned(Reputation), Owned(Gold)));
    }

    [Fact]
    public void A_star_starts_the_levels_afresh_at_the_next_columns_prices()
    {
        // The goods are checked before the level: with both missing, the goods are reported.
        Assert.Equal(UpStarLevelResultState.GOOD_NOT_ENOUGH, Player.UpPlayerStarLevel());
        // The star costs 5e9; the odd 7 must be left over, which shows that the price is taken and
        // the gold not wiped.
        Give(Gold, 5e9 + 7);
        Assert.Equal(UpStarLevelResultState.LEVEL_NOT_ENOUGH, Player.UpPlayerStarLevel());
        RiseToLevel(3);
        Player.ForceUpInstrumentLevel(Drum, 2);
        Give(Reputation, 40);
        Assert.Equal(UpStarLevelResultState.SUCCESS, Player.UpPlayerStarLevel());

        StartGame();
        Assert.Equal((1, 1), (Player.GetPlayerStarLevel(), Player.GetPlayerLevel()));
        // The levels reached before the star, 3 for the player and 1 + 2 for the drum, live on in
        // the hidden levels while the visible ones return to 1.
        Assert.Equal((3, 3), (Player.PropertyLocalData.HideLevel, Instrument(Drum).m_HideLevel));
        Assert.Equal(1, Instrument(Drum).Level);
        // Reputation is wiped, unlike gold: none of the 40 is left.
        Assert.Equal((7, 0), (Owned(Gold), Owned(Reputation)));
        Assert.Equal([Baton, Drum, Harp], Unlocked);
        Assert.Equal((100, 201), (Player.GetPlayerUpLevelNeedGoodsNum(1), Player.GetRewardGoodsTeamId(1)));
    }

    [Fact]
    public void Slots_survive_an_update_that_adds_an_instrument()
    {
        Assert.Equal([[1, 2], [3]], Instrument(Drum).SoundId);
        Player.PutOffInstrument(Baton);
        Player.PutOffInstrument(Drum);
        Player.PutOnInstrument(Flute, 6);
        // Replaces the instrument table for the next start: instrument 5 is new, and Drum's
        // default slot of 1 must not override its saved state.
        TableRows.Set<Instrument_table>(new { Id = Drum, DefaultSlot = 1 }, new { Id = 5, DefaultSlot = 4 });

        StartGame();
        // Drum stays off at -1 and the chosen slot 6 is kept, while instrument 5 takes its default
        // slot 4 and plays at once.
        Assert.Equal([0, -1, 6, 3, 4], Player.GetAllInstrumentDataList().Select(instrument => instrument.SlotIndex));
        Assert.Equal([Baton, 5], Player.GetAllPlayingInstruments().Select(instrument => instrument.m_Id));
    }

    [Fact]
    public void The_way_past_the_next_mission_is_offered_after_two_days_without_a_level()
    {
        RiseToLevel(2);
        var level = 0;
        // The search starts at level 2 and finds its mission at level 5, which it writes back
        // through the ref argument.
        Assert.Equal((ShieldMission, 5), (Player.GetNextEffectMessionId(2, ref level), level));
        StartGame(TimeSpan.FromHours(47.9));
        Assert.False(Player.IsUpLevelShowAd());
        // The waits add up over restarts: 47.9 + 0.2 = 48.1 hours, just past two days.
        StartGame(TimeSpan.FromHours(0.2));
        Assert.True(Player.IsUpLevelShowAd());
    }
}
