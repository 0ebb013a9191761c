namespace VL2;

/// <summary>A level's place in the tree of series, chapters and sections.</summary>
public sealed class LevelMetaTableData(
    int seriesId, int chapterId, int sectionId, int levelId, int difficultDrgee, bool isShowInSelect)
{
    public int SeriesId = seriesId;
    public int ChapterId = chapterId;
    public int SectionId = sectionId;
    public int LevelId = levelId;

    /// <summary>A <see cref="LevelDifficulty"/>: the level's position in its section.</summary>
    public int DifficultDrgee = difficultDrgee;

    public bool IsShowInSelect = isShowInSelect;

    public LevelMetaTableData() : this(-1, -1, -1, -1, -1, false) { }

    /// <summary>Takes the other record's place in the tree; whether this one is shown stays its own.</summary>
    public void InitFromOther(LevelMetaTableData? other)
    {
        if (other is not null)
        {
            (SeriesId, ChapterId, SectionId) = (other.SeriesId, other.ChapterId, other.SectionId);
            (LevelId, DifficultDrgee) = (other.LevelId, other.DifficultDrgee);
        }
    }

    /// <summary>Every level that the tables list for the player, in their order.</summary>
    public static IEnumerable<LevelMetaTableData> ReadShownLevels() =>
        from series in Tables.Rows<LevelSeries_table>()
        from chapter in ListedRows<LevelChapters_table>(series.LevelChapters)
        from section in ListedRows<LevelSections_table>(chapter.Row.Sections)
        from level in ListedRows<Levels_levelTable>(section.Row.Levels)
        where level.Row.IsShow != 0
        select new LevelMetaTableData(series.Id, chapter.Row.Id, section.Row.Id, level.Row.Id, level.Position, true);

    // A piece that names no row is skipped but keeps its position, so a section can leave a difficulty out.
    private static IEnumerable<(int Position, T Row)> ListedRows<T>(string? ids) where T : class, IRecord
    {
        foreach (var (position, piece) in (ids ?? "").Split('|').Index())
        {
            if (int.TryParse(piece, out int id) && Tables.Row<T>(id) is { } row)
                yield return (position, row);
        }
    }
}

/// <summary>The difficulties of one tune.</summary>
public enum LevelDifficulty { NONE = -1, NORMAL = 0, Difficulty = 1, Crazy = 2 }

/// <summary>From where the player entered a level.</summary>
public enum LevelEnterType { NONE = 0, MENU = 1, RESULT = 2 }
