/*
 * Sets up a small world of instruments, levels, stars and missions for tests of the player's
 * growth. The constructor fills the tables first and starts the game last, because the rows only
 * take effect with the next start. Derived tests then climb with RiseToLevel and RiseToFirstStar,
 * which pay the prices set here and fail at once if the game refuses.
 */
using static Veloria.Tests.Game.TestTables;

namespace Veloria.Tests.Game;

/// <summary>A new player with a drum from the start, a flute from level 3 and a harp from star 1.</summary>
public abstract class GrowthTest : PlayerDataTest
{
    protected const int Baton = 1, Drum = 2, Flute = 3, Harp = 4;
    protected const int Reputation = GameCommon.REPUTATION_ID;
    protected const int ShieldMission = 7;

    protected GrowthTest()
    {
        TableRows.Set<Instrument_table>(
            new { Id = Baton, ProductGoods = Gold },
            new { Id = Drum, DefaultSlot = 1, ProductGoods = Reputation, SoundID = "1|2&&x|3" },
            new { Id = Flute, DefaultSlot = 2, ProductGoods = Reputation, UnLockPlayerLevel = 3 },
            new { Id = Harp, DefaultSlot = 3, ProductGoods = Reputation, UnLockPlayerStarLevel = 1 });
        TableRows.Set<InstrumentGrow_1>(Levels(level => new { Id = level, StarLevel_production = "50|70" }));
        // The numbers grow with the level and differ within a pair, so a reading of the wrong row
        // or column shows: level 3 produces 30|300 and costs 30|3000.
        TableRows.Set<InstrumentGrow_2>(Levels(level => new
        {
            Id = level,
            StarLevel_production = $"{10 * level}|{100 * level}",
            StarLevel_consume = $"{10 * level}|{1000 * level}",
        }));
        TableRows.Set<InstrumentBatonOffLineBaseProduct_table>(new { Id = 1, OfflineBaseNum = "2|4" });
        TableRows.Set<PlayerLevel_table>(Levels(level => new
        {
            Id = level,
            LevelUpConsumeGoodsID = Reputation,
            LevelUpConsumeGoodsNum = $"{level}.5|{100 * level}",
            LevelUpMission = level == 5 ? $"{ShieldMission}|0" : "0|0",
            RewardId = $"{100 + level}|{200 + level}",
        }));
        // The price of five billion is larger than an int can hold, so it has to be read as a
        // wider number.
        TableRows.Set<PlayerStarLevel_table>(
            new { Id = 0, StarUpNeedLevel = 3, StarUpNeedGoodsId = Gold, StarUpNeedGoodsCount = "5000000000" });
        TableRows.Set<PlayerStarAbility_table>(
            new { Id = StarAbility.ReputationBonus, AblilityNum = 20, MinStarLevel = 1 },
            new { Id = StarAbility.GoldBonus, AblilityNum = 30, MinStarLevel = 1 },
            new { Id = StarAbility.OfflineGoldFactor, AblilityNum = 3, MinStarLevel = 1 });
        // Missions 1 and 2 differ only in TypeId, so raising the Drum finishes 1 and leaves 2,
        // which asks for the Flute.
        TableRows.Set<PlayerMission_table>(
            Mission(1, MessionType.INSTRUMENT_LEVEL, -1, 2),
            Mission(2, MessionType.INSTRUMENT_LEVEL, Flute, 2),
            Mission(3, MessionType.INSTRUMENT_EFFECT_PLAY_COUNT, 0, 2),
            Mission(4, MessionType.SPECIAL_LEVEL_PROGRESS, Easy, 50),
            Mission(5, MessionType.SPECIAL_LEVEL_PROGRESS, Hard, 50),
            Mission(6, MessionType.SPECIAL_LEVEL_DIAMOND_COUNT, Easy, 2),
            Mission(ShieldMission, MessionType.GET_SPECIAL_GOODS, GameCommon.SHIELD_ID, 3),
            Mission(8, MessionType.USE_SPECIAL_GOODS, GameCommon.SHIELD_ID, 3));
        StartGame();
    }

    protected static PlayerLocalInstrumentData Instrument(int id) => Player.PlayerInstrumentLocalData[id];

    protected static void RiseToLevel(int level)
    {
        while (Player.GetPlayerLevel() < level)
        {
            Give(Reputation, Player.GetPlayerUpLevelNeedGoodsNum(Player.GetPlayerLevel()));
            // A refused upgrade has to fail here, since the level would then never rise and the
            // loop would not end.
            Assert.Equal(ResultState.SUCCESS, Player.UpPlayerLevel(out _));
        }
    }

    protected static void RiseToFirstStar()
    {
        // Level 3 and the 5e9 gold repeat the star row in the constructor; change them together.
        RiseToLevel(3);
        Give(Gold, 5e9);
        Assert.Equal(UpStarLevelResultState.SUCCESS, Player.UpPlayerStarLevel());
    }

    /// <summary>
    /// Rows exist for levels 1 to 9 only, which bounds how far a test can climb.
    /// </summary>
    private static object[] Levels(Func<int, object> row) => [.. Enumerable.Range(1, 9).Select(row)];

    private static object Mission(int id, MessionType type, int about, int target) =>
        new { Id = id, Type = (int)type, TypeId = about, TargetNum = target };
}
