/*
 * Checks table rows from written cells to the values that game code reads. TableLayout turns a row
 * type into columns and writes cells as table data, which is read back directly or through a
 * created table. The first test finds row classes by reflection, so a new subclass of TableRow in
 * that assembly is covered without being listed.
 */
using Foundation;
using VL2;

namespace Veloria.Tests.Game;

public sealed class TableRowTests : ModuleTest
{
    [Fact]
    public void Every_row_class_is_named_after_itself_and_reads_back_each_column()
    {
        var rowTypes = typeof(Levels_levelTable).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(TableRow)) && !type.IsAbstract).ToList();
        Assert.NotEmpty(rowTypes);
        foreach (var type in rowTypes)
        {
            Assert.Equal(type.Name, type.GetField("DataTableName")!.GetValue(null));
            var layout = TableLayout.Of(type);
            // Numbers follow the column's index and texts repeat its name, so swapped neighbours
            // show up: an Int column at index 0 gets 1, a Float one at index 2 gets 2.5. The first
            // cell is thus the 1 that TheId must give.
            var cells = layout.Columns.Select(object? (column, index) => column.Kind switch
            {
                ColumnKind.Int => index + 1,
                ColumnKind.Float => index + 0.5f,
                _ => column.Name,
            }).ToList();

            var row = Assert.Single(DataTableMod.ReadTable(type, layout.Write([cells]))!.Records);
            Assert.Equal(1, row.TheId);
            Assert.Equal(cells, layout.Columns.Select(column => column.GetValue(row)));
        }
    }

    [Fact]
    public void A_text_comes_from_the_column_of_the_language_or_else_the_english_one()
    {
        var (tables, texts) = (Add<DataTableMod>(), Add<LocalizationMod>());
        Launch();
        var layout = TableLayout.Of(typeof(Language_languagetable));
        // Skips the id column. Each remaining cell holds its own column's name, so the text
        // returned tells which column was read.
        var names = layout.Columns.Skip(1).Select(column => column.Name).ToList();
        tables.Create<Language_languagetable>(layout.Write([[1, .. names]]));

        foreach (var language in Enum.GetValues<SystemLanguage>())
        {
            texts.Language = language;
            Assert.Equal(names.Contains($"{language}") ? $"{language}" : "English", texts.GetInfoById(1));
        }

        // Only row 1 exists, and an id without a row gives the text "null", not a null reference.
        Assert.Equal(("null", "null"), (texts.GetInfoById(0), texts.GetInfoById(2)));
    }

    [Fact]
    public void An_instrument_finds_its_own_growth_table()
    {
        var tables = Add<DataTableMod>();
        Launch();
        // The table's number is part of the type's name, and only 16 is created, so 0 and its
        // neighbours 15 and 17 must give null.
        tables.Create<InstrumentGrow_16>(TableLayout.Of(typeof(InstrumentGrow_16)).Write([[3, "", "1|2", "5|6"]]));
        Assert.Equal("5|6", InstrumentGrowRow.TableOf(16)![3]!.StarLevel_consume);
        Assert.All([0, 15, 17], id => Assert.Null(InstrumentGrowRow.TableOf(id)));
    }
}
