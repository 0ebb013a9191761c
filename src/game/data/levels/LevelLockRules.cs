namespace VL2;

/// <summary>What a level's unlock rows make of the player's results: whether they open it, and its price in keys.</summary>
public static class LevelLockRules
{
    /// <summary>A row that opens the level by itself.</summary>
    public const int OrRelation = 1;

    /// <summary>A row that opens the level together with every other such row.</summary>
    public const int AndRelation = 2;

    /// <summary>What one reading of the rows found.</summary>
    /// <param name="OpensBy">The achievement that opens the level now; <see cref="ChengJiuType.NONE"/> for all the "and" rows.</param>
    /// <param name="PricedInKeys">A keys row came before the reading ended.</param>
    /// <param name="DiamondReports">Diamond rows met on the easiest difficulty, each of which is reported.</param>
    public readonly record struct Reading(ChengJiuType? OpensBy, bool PricedInKeys, int DiamondReports);

    private static PlayerDataModule Player => PlayerDataModule.Instance;

    /// <summary>The level's unlock rows in their order; ids without a row are left out.</summary>
    public static IEnumerable<LevelUnLock_table> RowsOf(int levelId) =>
        from id in GameTools.Instacne.StringToIntList(GameDataModule.Instance.GetLevelTableById(levelId)?.UnLockIds)
        let row = GameDataModule.Instance.GetLevelUnLockById(id)
        where row is not null
        select row;

    /// <summary>The words of the first row that opens the level by an achievement, such as the level to finish; null
    /// when no such row has any.</summary>
    public static int? RuleTextOf(int levelId) => RowsOf(levelId)
        .Where(row => row.LockType == (int)LevelLockType.CHENGJIU && row.Desc > 0)
        .Select(row => (int?)row.Desc)
        .FirstOrDefault();

    /// <summary>The linked levels' best results of the kind that the row counts, or null for a kind it cannot.</summary>
    public static int? AchievedSum(LevelUnLock_table rule)
    {
        Func<int, int>? best = (ChengJiuType)rule.LockTypeId switch
        {
            ChengJiuType.PROGRESS => Player.GetLevelMaxProgress,
            ChengJiuType.CROWN => Player.GetLevelMaxCrown,
            ChengJiuType.DIAMOND => Player.GetLevelMaxDiamond,
            _ => null,
        };
        return best is null ? null : GameTools.Instacne.StringToIntList(rule.LinkLevel).Sum(best);
    }

    /// <summary>
    /// Reads the rows for a card of this difficulty. Progress and crowns count only on the hard difficulty; on the
    /// easiest, a diamond row counts, and only alone.
    /// </summary>
    public static Reading Evaluate(int levelId, LevelDifficulty degree)
    {
        List<bool> andResults = [];
        bool priced = false;
        int reports = 0;
        foreach (var rule in RowsOf(levelId))
        {
            if (rule is { LockType: (int)LevelLockType.GOODS, LockTypeId: GameCommon.KEY_ID })
            {
                priced = true;
                continue;
            }
            if (rule.LockType != (int)LevelLockType.CHENGJIU || AchievedSum(rule) is not { } sum)
                continue;

            var kind = (ChengJiuType)rule.LockTypeId;
            bool met = sum >= rule.UnLockNum;
            if (degree == LevelDifficulty.Difficulty)
            {
                if (met && rule.Relation == OrRelation)
                    return new(kind, priced, reports);
                if (rule.Relation == AndRelation)
                    andResults.Add(met);
            }
            else if (degree == LevelDifficulty.NORMAL && kind == ChengJiuType.DIAMOND && met)
            {
                reports++;
                if (rule.Relation == OrRelation)
                    return new(kind, priced, reports);
            }
        }

        bool allMet = andResults.Count > 0 && andResults.All(met => met);
        return new(allMet ? ChengJiuType.NONE : null, priced, reports);
    }

    /// <summary>The keys that open the level on its own: its first keys row's price, or 0.</summary>
    public static int KeyPriceOf(int levelId) => RowsOf(levelId)
        .FirstOrDefault(rule => rule is { LockType: (int)LevelLockType.GOODS, LockTypeId: GameCommon.KEY_ID })
        ?.UnLockNum ?? 0;

    /// <summary>
    /// The chapter's levels of this difficulty, in order, up to and including the level; all of them when it is not
    /// among them, and none without the chapter.
    /// </summary>
    public static List<int> KeyUnlockLevels(int chapterId, int difficulty, int levelId)
    {
        if (Tables.Row<LevelChapters_table>(chapterId) is not { } chapter)
            return [];

        List<int> levels = [];
        foreach (int sectionId in GameTools.Instacne.StringToIntList(chapter.Sections))
        {
            var pieces = (Tables.Row<LevelSections_table>(sectionId)?.Levels ?? "").Split('|');
            if (difficulty >= 0 && difficulty < pieces.Length && int.TryParse(pieces[difficulty], out int id))
                levels.Add(id);
        }

        int own = levels.IndexOf(levelId);
        return own < 0 ? levels : levels[..(own + 1)];
    }

    /// <summary>The summed prices of the listed levels that are still locked, up to and including the level.</summary>
    public static int KeyPrice(IEnumerable<int> levels, int levelId)
    {
        int price = 0;
        foreach (int id in levels)
        {
            if (Player.GetPlayerLevelData(id).LockState > 0)
                price += KeyPriceOf(id);
            if (id == levelId)
                break;
        }
        return price;
    }
}
