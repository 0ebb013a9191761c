/*
 * Checks what is kept during one play of a level: drops, progress, checkpoints and the offer of a
 * discount on revival. The constructor writes the table rows before the game starts, then selects
 * the level and enters it. The tests feed the current InsideGameDataModule directly, with no role
 * or rail, and read its counters back.
 */
namespace Veloria.Tests.Game;

public sealed class RunStateTests : PlayerDataTest
{
    public RunStateTests()
    {
        TableRows.Set<Levels_levelTable>(new
        {
            Id = TestTables.Easy,
            Diamonds = 10,
            Crowns = 3,
            TargetIds = "1",
            OriginRebirthDiscountid = "1|x|2",
        });
        TableRows.Set<OriginRebirth_Discount>(
            new { Id = 1, Min = 0, Max = 10, ShopID = 71 },
            new { Id = 2, Min = 40, Max = 60, Count = 1f, ShopID = 72 });
        StartGame();
        GameDataModule.Instance.CurLevelId = TestTables.Easy;
        Run.LevelEnter();
    }

    private static InsideGameDataModule Run => InsideGameDataModule.Current;

    /// <summary>
    /// The repeated uuid 1 is ignored. Diamond 99 lies outside the level's ten, so it raises the
    /// gained diamonds to 2 but not the collected ones. The trigger fragment is kept as a drop
    /// without entering these counts, and the drop of type NONE is not kept.
    /// </summary>
    [Fact]
    public void A_drop_counts_once_and_marks_the_players_record()
    {
        Gain(1, DropType.DIAMOND, sortId: 2);
        Gain(1, DropType.DIAMOND, sortId: 2);
        Gain(2, DropType.DIAMOND, sortId: 99);
        Gain(3, DropType.CROWNFRAGMENT);
        Gain(4, DropType.TRIGGERFRAGMENT);
        Gain(5, DropType.NONE);

        Assert.Equal((2, 1, 1), (Run.GainedDiamonds, Run.CurrentDiamondCollectCount, Run.GainedCrownFragments));
        Assert.Equal([1, 2, 3, 4], Run.DropDatas.Keys);
        Assert.Equal(1, Player.GetPlayerLevelData(TestTables.Easy).DiamondsCollect[2]);
    }

    [Fact]
    public void Collected_awards_stay_hidden_until_the_level_is_entered_with_all_of_them()
    {
        for (int i = 0; i < 10; i++)
            Gain(i, DropType.DIAMOND, i);
        Assert.Equal((false, true), (Shows(DropType.DIAMOND), Shows(DropType.CROWN)));

        // The uuids continue from 10 because a repeated one would be taken for a diamond already
        // gained.
        for (int i = 0; i < 3; i++)
            Gain(10 + i, DropType.CROWN, i);
        Assert.Equal((false, false), (Shows(DropType.DIAMOND), Shows(DropType.CROWN)));

        Run.LevelEnter();
        Assert.Equal((true, true), (Shows(DropType.DIAMOND), Shows(DropType.CROWN)));

        static bool Shows(DropType type) => Run.IsShowForAwardByDropType(type, 0);
    }

    /// <summary>
    /// Of 300 rows, 2 are below one percent, 3 make exactly 1, and 5 are still 1, so nothing new is
    /// announced. 299 rows round down to 99, 400 are capped at 100, and 500 do not announce 100
    /// again.
    /// </summary>
    [Fact]
    public void Progress_is_announced_for_each_whole_percent_and_stops_at_100()
    {
        var announced = Listen((ProgressEventArgs e) => e.m_progress);
        Run.LevelActualLength = 300;
        foreach (int rows in (int[])[2, 3, 5, 299, 400, 500])
            Run.UpdateProgress(rows);
        Assert.Equal([1, 99, 100], announced);
    }

    /// <summary>
    /// The last pass goes back from 60 to 30 percent with 9 diamonds. The 4 held at 60 must stay
    /// the saved gain, though the checkpoint's progress reads 30 at the end. The death count
    /// survives the first pass and is 0 after the others.
    /// </summary>
    [Fact]
    public void Only_the_furthest_checkpoint_keeps_its_gains()
    {
        Run.InitBuyOutRebirth();
        (Run.ProgressPercentage, Run.GainedDiamonds, Run.DieCountForShowPromote) = (30, 2, 5);
        Run.PassBuyOutCheckpoint(7, Vector3.One, 30);
        Assert.Equal(5, Run.DieCountForShowPromote);

        (Run.ProgressPercentage, Run.GainedDiamonds) = (60, 4);
        Run.PassBuyOutCheckpoint(8, Vector3.One, 60);
        (Run.ProgressPercentage, Run.GainedDiamonds) = (30, 9);
        Run.PassBuyOutCheckpoint(7, Vector3.One, 30);

        Assert.Equal((2, 7, 30), (Run.BuyOutRebirthIndex, Run.FirstBuyOutRebirthUUID, Run.BuyOutRebirthProgress));
        Assert.Equal((4, 0), (Run.BuyOutRebirthGainDiamounds, Run.DieCountForShowPromote));
    }

    /// <summary>
    /// The level lists the discounts as "1|x|2". The x is logged and skipped; 50 percent is outside
    /// the first range, 0 to 10, but inside the second, 40 to 60, which leads to shop id 72. With
    /// no attempt yet, or one revival used, nothing is offered.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 72)]
    [InlineData(0, 0, null)]
    [InlineData(1, 1, null)]
    public void A_discount_is_found_past_a_faulty_id(int attempts, int revives, int? expected)
    {
        (Run.ProgressPercentage, Run.m_theLevelPlayCount, Run.m_theBoardRebirthCount) = (50, attempts, revives);
        Assert.Equal((expected is not null, expected), (Run.IsCanShowOriginRebirthDiscount(out int? shopId), shopId));
        ExpectLogged("idsarray[1] is not to int");
    }

    private static void Gain(int uuid, DropType type, int sortId = 0) =>
        Run.GainedDrop(new() { m_uuid = uuid, m_type = type, m_sortID = sortId, m_number = 1 });
}
