/*
 * Holds the small data tables the tests run on and loads them into the game's table module. The
 * constructor fills a default set, and a test may replace a whole table with Set. Install then
 * walks the start-up tables, turns the stored objects into cells in column order through Cells and
 * Blank, and hands the packed result to DataTableMod. Rows stay plain objects until then, so a Set
 * made after Install has no effect before the next one.
 */
namespace Veloria.Tests.Game;

/// <summary>Small data tables, written as anonymous objects that name only the columns that matter.</summary>
public sealed class TestTables
{
    public const int Power = 1, Gold = 3, RedKey = 6, FreeKey = 37;
    public const int PowerHalfHour = 9, ShieldTenMinutes = 27, Pet = 40, PetPiece = 33;
    public const int Tutorial = 10000, Easy = 131100, Hard = 131101, Locked = 131102, Unreleased = 131200;

    /// <summary>
    /// Keyed by row type, so a later Set for the same type replaces its rows and does not add to
    /// them.
    /// </summary>
    private readonly Dictionary<Type, object[]> _rows = [];

    public TestTables()
    {
        // Unreleased is left out here but has a level row below, which gives the tests a level
        // without a scene.
        int[] released = [Tutorial, Easy, Hard, Locked];
        Set<Scenes_sceneTable>([.. released.Select(id => new { Id = id, AssetName = $"Level{id}", IsInVersion = 1 })]);
        // Locked has lock state 1. Its UnLockIds value, like that of the other levels, points at
        // row 1 of the unlock table set next, so the two must stay in step.
        Set<Levels_levelTable>(Level(Tutorial), Level(Easy), Level(Hard), Level(Locked, 1), Level(Unreleased));
        Set<LevelUnLock_table>(new { Id = 1, LockType = 3, UnLockNum = 60 });
        Set<LevelSeries_table>(new { Id = 2, LevelChapters = "20" }, new { Id = 3, LevelChapters = "none" });
        Set<LevelChapters_table>(new { Id = 20, Sections = "200" });
        Set<LevelSections_table>(new { Id = 200, Levels = $"{Easy}|{Hard}|{Locked}" });
        Set<LevelTarget_levelTargetTable>([.. Enumerable.Range(1, 6).Select(id => new { Id = id, Type = 1 })]);
        // The piece names Pet as its full goods and Pet asks for 5 parts; the other goods carry -1
        // there.
        Set<Goods_goodsTable>(
            new { Id = PowerHalfHour, FunctionType = 1, FunctionNum = 30, FullGoodsId = -1 },
            new { Id = ShieldTenMinutes, FunctionType = 2, FunctionNum = 10, FullGoodsId = -1 },
            new { Id = Pet, PartsNum = 5, FullGoodsId = -1 },
            new { Id = PetPiece, FullGoodsId = Pet });
        Set<SequenceLoginAward_table>(new { Id = 1 }, new { Id = 2 }, new { Id = 3 });
        Set<Instrument_table>(new { Id = 1, DefaultSlot = 1, ProductGoods = Gold });
        Set<InstrumentGrow_1>([.. Enumerable.Range(1, 9)
            .Select(id => new { Id = id, StarLevel_production = "1", StarLevel_consume = "1" })]);
        Set<Language_languagetable>(
            new { Id = TextId.FetchingPlayerData, English = "Fetching" },
            new { Id = TextId.FetchRetryCountdown, English = "Again in {0}" },
            new { Id = TextId.PlayerDataFetched, English = "Fetched" });
    }

    /// <summary>Replaces a table, from the next start on. Columns left out are 0 or empty.</summary>
    public void Set<T>(params object[] rows) where T : TableRow => _rows[typeof(T)] = rows;

    /// <summary>Creates every start-up table; those that were never set are empty.</summary>
    public void Install()
    {
        // The game's own list decides what is created, so rows set for a type missing from that
        // list are not loaded.
        foreach (var rowType in PreloadProcedure.StartUpTables)
        {
            var layout = TableLayout.Of(rowType);
            var rows = _rows.GetValueOrDefault(rowType, []).Select(row => Cells(layout, row));
            // Create is generic and the row type is known only at run time, hence the reflection.
            // Looking it up by name alone works while Create has a single public overload; an
            // exception thrown inside it arrives wrapped in a TargetInvocationException.
            typeof(DataTableMod).GetMethod(nameof(DataTableMod.Create))!
                .MakeGenericMethod(rowType).Invoke(Mod.DataTable, [layout.Write(rows)]);
        }
    }

    public static object Level(int id, int lockState = 0, int crowns = 3) => new
    {
        Id = id,
        LevelName = $"Level{id}",
        Diamonds = 4,
        Crowns = crowns,
        TargetIds = "1|2|3|4|5",
        LockState = lockState,
        UnLockIds = "1",
        IsShow = 1,
    };

    private static object?[] Cells(TableLayout layout, object row)
    {
        // Property names are matched to column names exactly, case included.
        var cells = row.GetType().GetProperties().ToDictionary(cell => cell.Name, cell => cell.GetValue(row));
        // Without this check a misspelt column would be dropped and its cell left blank, and a
        // test would run on data it did not ask for.
        Assert.Empty(cells.Keys.Except(layout.Columns.Select(column => column.Name)));
        // Cells follow the layout's column order, not the order of the object's properties. A null
        // value is filled like a missing column: new { Id = 1 } gives 1 for Id and a blank
        // elsewhere.
        return [.. layout.Columns.Select(column => cells.GetValueOrDefault(column.Name) ?? Blank(column.Kind))];
    }

    /// <summary>
    /// The zeros are boxed as int or float to match the column's kind; other kinds get an empty
    /// string.
    /// </summary>
    private static object Blank(ColumnKind kind) =>
        kind switch { ColumnKind.Int => 0, ColumnKind.Float => 0f, _ => "" };
}
