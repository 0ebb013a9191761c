/*
 * Checks how the player's goods change: what is saved, the floor at zero, which keys pay first,
 * and how pieces, timed goods and lent goods turn into something else. The constructor starts the
 * game in a data folder of the test's own, so each case begins from the starting stock. A test
 * then moves goods through Give or Player and reads back the amounts, the buffs or the events
 * heard.
 */
using static Veloria.Tests.Game.TestTables;

namespace Veloria.Tests.Game;

public sealed class GoodsTests : PlayerDataTest
{
    private const int ShieldBuff = 12, GuideLine = 20, ShieldItem = 30, ReviveItem = 31;

    public GoodsTests() => StartGame();

    [Fact]
    public void Goods_survive_a_restart_unless_the_change_was_not_to_be_saved()
    {
        Give(Gold, 1e15 + 0.5);
        // The unsaved change comes last, so no later saving change can carry it to disk.
        Player.ChangePlayerGoodsNum(RedKey, 4, AssertChangeType.AD, save: false);
        StartGame();

        Assert.Equal([15, 3, 1e15 + 0.5, 0], [Owned(Power), Owned(GuideLine), Owned(Gold), Owned(RedKey)]);
    }

    [Fact]
    public void Amounts_stop_at_zero_while_the_event_tells_what_was_asked()
    {
        var heard = Listen((GameGoodsNumChangeEventArgs e) => (e.ChangeNum, Owned(Gold)));
        foreach (int change in (int[])[-2, 0, 5, -9])
            Give(Gold, change);

        // Four changes leave three entries: -2 from an empty stock raises no event, while -9 is
        // told in full though only 5 were there.
        Assert.Equal([(0, 0), (5, 5), (-9, 0)], heard);
    }

    [Theory]
    [InlineData(5, 4, 2, 4)]
    [InlineData(3, 4, 0, 4)]
    [InlineData(2, 4, 0, 3)]
    [InlineData(1, 1, 0, 0)]
    public void Three_keys_are_paid_with_free_ones_first(int free, int red, int freeLeft, int redLeft)
    {
        Give(FreeKey, free);
        Give(RedKey, red);
        Player.ConsumeKey(3, AssertChangeType.SHOP_KEY);

        Assert.Equal((freeLeft, redLeft), (Player.GetFreeKeyNum(), Player.GetKeyNum()));
    }

    [Theory]
    [InlineData(1, 0, 4)]
    [InlineData(2, 1, 0)]
    [InlineData(9, 2, 2)]
    public void Full_sets_of_pieces_become_the_whole(int gained, int wholes, int pieces)
    {
        Give(PetPiece, 3);
        Player.ChangePlayerGoodsNumPieces(PetPiece, gained, AssertChangeType.LEVEL_AWARD);

        // Five pieces make one whole, so 3 + 9 = 12 gives two and leaves 2.
        Assert.Equal((wholes, pieces), (Owned(Pet), Owned(PetPiece)));
    }

    [Fact]
    public void Timed_goods_add_up_their_time_which_runs_on_while_the_game_is_closed()
    {
        Give(ShieldTenMinutes, 1);
        Give(ShieldTenMinutes, 1);
        Give(PowerHalfHour, 1);
        Assert.Equal((0, 0), (Owned(ShieldTenMinutes), Owned(PowerHalfHour)));

        StartGame(TimeSpan.FromMinutes(19));
        Assert.True(Player.BufferIsEnable(ShieldBuff));
        // Two shields last 20 minutes, and 19 + 2 = 21 have now passed; the half hour of power has
        // 9 minutes left, or 540,000 ms.
        StartGame(TimeSpan.FromMinutes(2));
        Assert.False(Player.BufferIsEnable(ShieldBuff));
        Assert.InRange(Player.PlayerRecordData.LeftNoConsumePowerTime(), 539_000, 541_000);
    }

    [Fact]
    public void Only_lent_goods_that_were_not_spent_are_taken_back()
    {
        Give(ShieldBuff, 1);
        Player.GetTempGoods(directActive: false);
        // The shield buff is running, so no shield is lent; the guide line comes on top of the 3
        // already owned.
        Assert.Equal((0, 1, 4), (Owned(ShieldItem), Owned(ReviveItem), Owned(GuideLine)));

        Give(GuideLine, -1);
        Player.DeleteTempGoods();
        Player.DeleteTempGoods();
        Assert.Equal((0, 3), (Owned(ReviveItem), Owned(GuideLine)));
    }

    [Fact]
    public void Buffs_that_are_off_can_be_put_into_play_directly()
    {
        var props = Listen((PropsAddEventArgs e) => e.m_propsName);
        Give(ShieldTenMinutes, 1);
        Player.GetTempGoods(directActive: true);

        Assert.Equal([PropsName.REBIRTH, PropsName.PATHGUIDE], props);
        Assert.Equal(0, Owned(ReviveItem));
    }
}
