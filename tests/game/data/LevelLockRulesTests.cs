/*
 * Checks what opens a locked level: diamonds, crowns or progress summed over linked levels, or a
 * price in keys. Install turns a short rule text into unlock rows, attaches them in order to the
 * level Locked and starts the game. The tests then record runs on Easy and Hard and read the
 * verdict from LevelLockRules.Evaluate. The last test builds its own chapter to check which levels
 * one payment covers and what they cost.
 */
using static Veloria.Tests.Game.TestTables;

namespace Veloria.Tests.Game;

public sealed class LevelLockRulesTests : PlayerDataTest
{
    private const int Diamonds = 1, Crowns = 2, Progress = 3;

    // Unlock rows as "kind>=count/relation", or "keys=price"; the sums run over the levels Easy and Hard.
    [Theory]
    [InlineData("diamond>=30/1", LevelDifficulty.Difficulty, "20|15", 1, "DIAMOND", 0)]
    [InlineData("diamond>=30/1", LevelDifficulty.NORMAL, "20|15", 1, "DIAMOND", 1)]
    [InlineData("diamond>=30/1", LevelDifficulty.Difficulty, "20|5", 1, null, 0)]
    [InlineData("diamond>=30/1", LevelDifficulty.Crazy, "20|15", 1, null, 0)]
    [InlineData("crown>=3/2 progress>=150/2", LevelDifficulty.Difficulty, "0|0", 3, null, 0)]
    [InlineData("crown>=3/2 progress>=150/2", LevelDifficulty.Difficulty, "0|0", 3, "NONE", 0, 50)]
    [InlineData("crown>=3/2 progress>=150/2", LevelDifficulty.NORMAL, "0|0", 3, null, 0, 50)]
    [InlineData("diamond>=30/2", LevelDifficulty.NORMAL, "20|15", 1, null, 1)]
    [InlineData("diamond>=30/2", LevelDifficulty.NORMAL, "20|5", 1, null, 0)]
    [InlineData("progress>=100/3", LevelDifficulty.Difficulty, "0|0", 0, null, 0, 100)]
    public void Achievements_over_the_linked_levels_open_a_level_by_its_difficulty(
        string rows, LevelDifficulty degree, string diamonds, int crowns, string? opensBy, int reports,
        int hardProgress = 40)
    {
        Install(rows);
        var got = diamonds.Split('|').Select(int.Parse).ToArray();
        // Runs are recorded after Install, because it restarts the game with new level tables.
        Player.SetLevelMaxProgressData(Easy, 100, got[0], crowns);
        // Hard adds no crowns, and its usual progress of 40 brings the sum to 140, short of the
        // 150 that some rows ask for.
        Player.SetLevelMaxProgressData(Hard, hardProgress, got[1], 0);

        var reading = LevelLockRules.Evaluate(Locked, degree);

        // Null means that the level stays shut, while "NONE" is a real result: it opened because
        // the rows of relation 2 were met together. With 3 crowns but 140 progress it stays shut;
        // at 150 it opens for Difficulty, though not for NORMAL.
        Assert.Equal(opensBy, reading.OpensBy?.ToString());
        // Reaching the diamond sum is reported for NORMAL even where the row does not open the
        // level: 20 + 15 against 30 with relation 2 gives null and 1.
        Assert.Equal(reports, reading.DiamondReports);
    }

    [Theory]
    [InlineData("keys=10 diamond>=1/1", true)]
    [InlineData("diamond>=1/1 keys=10", false)]
    [InlineData("diamond>=99/1 keys=10", true)]
    public void A_condition_that_opens_the_level_ends_the_reading_before_a_later_price(string rows, bool priced)
    {
        Install(rows);
        Player.SetLevelMaxProgressData(Easy, 100, 5, 0);

        // Easy holds 5 diamonds, so a row asking for 1 ends the reading, while one asking for 99
        // lets it go on to the price.
        Assert.Equal(priced, LevelLockRules.Evaluate(Locked, LevelDifficulty.Difficulty).PricedInKeys);
    }

    [Fact]
    public void One_payment_opens_the_chapters_still_locked_levels_of_the_difficulty_up_to_the_card()
    {
        TableRows.Set<LevelChapters_table>(new { Id = 20, Sections = "200|201" }, new { Id = 21, Sections = "x" });
        TableRows.Set<LevelSections_table>(
            new { Id = 200, Levels = "101|102|103" }, new { Id = 201, Levels = "104|105|106" });
        TableRows.Set<LevelUnLock_table>(
            new { Id = 1, LockType = 1, LockTypeId = RedKey, UnLockNum = 10 },
            new { Id = 2, LockType = 1, LockTypeId = RedKey, UnLockNum = 20 },
            new { Id = 3, LockType = 1, LockTypeId = Gold, UnLockNum = 99 });
        TableRows.Set<Levels_levelTable>(
            LockedBy(101, ""), LockedBy(102, "3|1"), LockedBy(103, ""),
            LockedBy(104, ""), LockedBy(105, "2|1"), LockedBy(106, ""));
        StartGame();

        var levels = LevelLockRules.KeyUnlockLevels(20, 1, 105);
        // Both levels stand second in their section, and they alone have unlock rows.
        Assert.Equal([102, 105], levels);
        // Level 102 adds 10, its row in gold being passed over; 105 adds 20 from its first key row
        // and not the 10 of its second.
        Assert.Equal(30, LevelLockRules.KeyPrice(levels, 105));
        Player.SetLevelLockState(102, -10000);
        // The same list now costs less, so the price looks up each level's lock state when asked.
        Assert.Equal(20, LevelLockRules.KeyPrice(levels, 105));

        // A card that the chapter lacks cuts nothing off, and 102 stays listed although it has
        // been opened.
        Assert.Equal([102, 105], LevelLockRules.KeyUnlockLevels(20, 1, 999));
        // Sections that are not numbers, or a chapter without a row, give an empty list and no
        // error.
        Assert.Empty(LevelLockRules.KeyUnlockLevels(21, 1, 105));
        Assert.Empty(LevelLockRules.KeyUnlockLevels(22, 1, 105));
    }

    private static object LockedBy(int id, string unlockIds) =>
        new { Id = id, LevelName = $"Level{id}", LockState = 1, UnLockIds = unlockIds, IsShow = 1 };

    private void Install(string rows)
    {
        // Ids follow the order of the text, and the level lists them in that order, so the order
        // of reading is the order written.
        var rules = rows.Split(' ').Select((rule, index) => Rule(index + 1, rule)).ToArray();
        TableRows.Set<LevelUnLock_table>(rules);
        TableRows.Set<Levels_levelTable>(
            Level(Easy), Level(Hard),
            LockedBy(Locked, string.Join('|', Enumerable.Range(1, rules.Length))),
            new { Id = Locked + 1, LockState = 1, UnLockIds = "77", IsShow = 1 });
        StartGame();
        // A row that names no condition is skipped, and leaves the level locked.
        Assert.Equal(new LevelLockRules.Reading(null, false, 0), LevelLockRules.Evaluate(Locked + 1, LevelDifficulty.Difficulty));
    }

    private static object Rule(int id, string rule)
    {
        if (rule.StartsWith("keys="))
            return new { Id = id, LockType = 1, LockTypeId = RedKey, UnLockNum = int.Parse(rule[5..]) };

        // "diamond>=30/1" splits into the kind "diamond", the count 30 and the relation 1; a kind
        // other than diamond or crown becomes a progress row.
        var (kind, rest) = (rule[..rule.IndexOf(">=")], rule[(rule.IndexOf(">=") + 2)..].Split('/'));
        return new
        {
            Id = id,
            LockType = 2,
            LockTypeId = kind switch { "diamond" => Diamonds, "crown" => Crowns, _ => Progress },
            UnLockNum = int.Parse(rest[0]),
            LinkLevel = $"{Easy}|{Hard}",
            Relation = int.Parse(rest[1]),
        };
    }
}
