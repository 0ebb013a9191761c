namespace VL2;

/// <summary>A series of levels: one world of the home screen.</summary>
public sealed class LevelSeries_table : TableRow
{
    public const string DataTableName = nameof(LevelSeries_table);

    public string? Notes { get; private set; }
    [RowId(nameof(Language_languagetable))] public int Name { get; private set; }
    [RowId(nameof(LevelChapters_table))] public string? LevelChapters { get; private set; }
    [RowId(nameof(Music_levelMusicTable))] public int MuisicId { get; private set; }

    /// <summary>r|g|b|a from 0 to 255; missing parts are 255, 255, 255 and 0.</summary>
    public string? LevelBgColor { get; private set; }

    public int UnlockStar { get; private set; }

    /// <summary>The player level needed when the star level equals <see cref="UnlockStar"/>.</summary>
    public int UnlockLevel { get; private set; }
}
