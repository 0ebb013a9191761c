using Foundation;
using VL2;

namespace Veloria.Tests.Game;

public sealed class TableRowTests : WorldTest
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
}
