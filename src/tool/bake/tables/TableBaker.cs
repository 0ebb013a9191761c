/*
 * Gathers rows from CSV files and YAML definitions, groups them by row class and writes each group
 * as one binary table. Run first collects all rows, then has Write check and encode each table,
 * and last checks the ids that point at other tables. Both sources yield the same MapNode rows, so
 * Write need not know where a row came from. Work on tables, rows and references goes through
 * bake.Problems.Guard in small pieces, so that one error does not hide the rest.
 */
using System.Globalization;
using System.Text.Json;
using Foundation;
using nietras.SeparatedValues;

namespace Veloria.Tool;

/// <summary>Bakes the data tables from CSV files and from rows generated in YAML.</summary>
internal sealed class TableBaker(Bake bake)
{
    private const string Folder = "tables";
    private const string FallbackLanguage = "English";

    /// <summary>
    /// Filled by Cell while tables are written and checked at the end of Run, because an id may
    /// point at a table that is written later.
    /// </summary>
    private readonly List<(Node Cell, string Table)> _foreignIds = [];

    public void Run()
    {
        // The ordinal order makes tables come out in the same sequence on each run.
        var rows = new SortedDictionary<string, (Type Class, List<MapNode> Rows)>(StringComparer.Ordinal);
        void Add(string name, Place place, Func<IEnumerable<MapNode>> read) => bake.Problems.Guard(() =>
        {
            // "Texts.shop" adds to the table "Texts", so that each feature can keep its rows in its own file.
            Type rowClass = bake.Classes.Need(name.Split('.')[0], typeof(TableRow), "table", place);
            rows.TryAdd(rowClass.Name, (rowClass, []));
            rows[rowClass.Name].Rows.AddRange(read());
        });

        foreach (SourceFile file in bake.Files.Where(file => file is { Folder: Folder, Extension: ".csv" }))
            Add(file.Stem, file.Place, () => ReadCsv(file));
        foreach (Definition table in bake.Library.All.Where(found => found is { Folder: Folder, IsAbstract: false }))
            Add(table.Name, table.Place, () => Generate(table));

        // Starts only when all sources are read, since several files can add rows to one table and
        // duplicate ids must be seen across them.
        foreach ((Type rowClass, List<MapNode> tableRows) in rows.Values)
            bake.Problems.Guard(() => Write(rowClass, tableRows));
        foreach ((Node cell, string table) in _foreignIds)
            bake.Problems.Guard(() => bake.Rows.Check(table, cell));
    }

    /// <param name="header">Where the names were written, so that a wrong one is reported once.</param>
    private static MapNode Row(IEnumerable<KeyValuePair<string, string>> cells, Place place, Place header) =>
        new(place, [.. cells.Select(cell => Entry.Literal(cell.Key, cell.Value, place) with { Place = header })]);

    /// <summary>Growth tables take seconds to work out, so their cells are cached.</summary>
    private IEnumerable<MapNode> Generate(Definition table)
    {
        // The hashes of all YAML files of the folder and of the theme go into the cache key, so an
        // edit to any of them works the table out anew.
        IEnumerable<string> inputs = bake.Files
            .Where(file => file is { Folder: Folder, Extension: ".yaml" } or { Name: Theme.FileName })
            .Select(file => file.Hash);
        byte[] json = bake.Cache.Get($"table {table.Name} {string.Concat(inputs)}", () =>
            JsonSerializer.SerializeToUtf8Bytes(bake.Expander.Expand(table).Map.Allow("rows").Need("rows").Items
                .Select(row => row.Map.Entries.ToDictionary(cell => cell.Key, cell => TextOf(cell.Value)))));
        // Fresh cells go through JSON just like cached ones, so both give the same rows. Line
        // numbers do not survive this, which is why each row takes the place of its table.
        return JsonSerializer.Deserialize<Dictionary<string, string>[]>(json)!
            .Select(cells => Row(cells, table.Place, table.Place));
    }

    private List<MapNode> ReadCsv(SourceFile file)
    {
        using SepReader reader = Sep.New(',')
            .Reader(options => options with { HasHeader = false, Unescape = true, DisableColCountCheck = true })
            .FromText(file.Text);
        string[]? header = null;
        var rows = new List<MapNode>();
        foreach (SepReader.Row row in reader)
        {
            var place = file.Place with { Line = row.LineNumberFrom };
            if (row.Span.IsWhiteSpace() || row.Span.StartsWith('#'))
                continue;
            string[] cells = row[..].ToStringsArray();
            // The first row that is neither blank nor a comment names the columns. Only these
            // names are trimmed; cells keep their spaces.
            if (header == null)
                header = [.. cells.Select(name => name.Trim())];
            else if (cells.Length > header.Length)
                bake.Problems.Add(place, $"{cells.Length} cells for {header.Length} columns; is a comma unquoted?");
            else if (cells.Length < RequiredCells(file, header))
                bake.Problems.Add(place, $"{cells.Length} cells for {header.Length} columns; is a cell missing at the end?");
            else
                rows.Add(Row(header.Zip(cells, KeyValuePair.Create), place, file.Place));
        }

        return rows;
    }

    // A text may lack its other languages, which then take the English; every other row is whole.
    private static int RequiredCells(SourceFile file, string[] header) =>
        Path.GetFileName(file.Name).StartsWith(nameof(VL2.Language_languagetable), StringComparison.Ordinal)
            ? Math.Max(Array.IndexOf(header, "Id"), Array.IndexOf(header, "English")) + 1
            : header.Length;

    private void Write(Type rowClass, List<MapNode> rows)
    {
        TableLayout layout = TableLayout.Of(rowClass);
        string[] names = [.. layout.Columns.Select(column => column.Name)];
        string?[] foreignTables = [.. names.Select(name => RowIds.TableOf(rowClass.GetProperty(name)!))];
        var places = new Dictionary<int, Place>();
        var records = new List<object?[]>();
        foreach (MapNode row in rows)
        {
            bake.Problems.Guard(() =>
            {
                int id = row.Allow(names).Need("Id").Int;
                // The id is noted before the cells are read, so a row with a bad cell still counts
                // as present and references to it raise no second error.
                if (!places.TryAdd(id, row.Place))
                    throw row.Error($"id {id} is already used at {places[id]}");
                records.Add([.. layout.Columns.Select((column, i) => Cell(row, column, foreignTables[i]))]);
                foreach ((string column, Func<string, string> pathOf) in GameNeeds.AssetColumns[rowClass])
                {
                    // An empty cell, 0 and -1 stand for no asset.
                    if (TextOf(row[column]) is not ("" or "0" or "-1") and var name)
                        bake.Package.Mention(pathOf(name), row.Place);
                }
            });
        }

        // Must come before Run checks the foreign ids, which are looked up in these sets.
        bake.Rows.Add(rowClass.Name, places.Keys);
        // A table without rows has no line to point at, so its errors name the folder.
        Place start = rows.FirstOrDefault()?.Place ?? new Place(Folder, 1);
        byte[] bytes = Encode(layout, records, start);
        // Parses the fresh bytes with the game's own row class before they are packed, so a
        // mismatch in layout stops the bake of this table.
        ReadBack(rowClass, bytes, records, start);
        bake.Package.Add(ContentFolder.Named(Folder), rowClass.Name, new TextAsset { Bytes = bytes }, start);
    }

    private object? Cell(MapNode row, TableColumn column, string? foreignTable)
    {
        string text = TextOf(row[column.Name]);
        // A column named after a language, such as `French`, takes the English text of its row
        // when empty.
        if (text.Length == 0 && Enum.IsDefined(typeof(SystemLanguage), column.Name))
            text = TextOf(row[FallbackLanguage]);
        if (foreignTable != null)
        {
            // A cell may hold several ids: `3|5&7` is checked as 3, 5 and 7.
            foreach (string id in text.Split(['|', '&'], StringSplitOptions.RemoveEmptyEntries))
                _foreignIds.Add((new TextNode(row.Place, id), foreignTable));
        }

        // Empty numbers become zero and empty texts null. The zeros are typed, since ReadBack
        // compares boxed values and an int 0 does not equal a float 0. `1.5` in an Int column
        // reaches the last case.
        return column.Kind switch
        {
            ColumnKind.Text => text.Length > 0 ? text : null,
            ColumnKind.Int when text.Length == 0 => 0,
            ColumnKind.Float when text.Length == 0 => 0f,
            ColumnKind.Int when int.TryParse(text, CultureInfo.InvariantCulture, out int whole) => whole,
            ColumnKind.Float when float.TryParse(text, CultureInfo.InvariantCulture, out float real) => real,
            _ => throw row.Error($"column {column.Name} ({column.Kind}) cannot hold '{text}'"),
        };
    }

    /// <summary>
    /// A list `[3, 5]` becomes `3|5`, and an absent cell the empty text.
    /// </summary>
    private static string TextOf(Node? cell) => string.Join('|', cell?.Items.Select(item => item.Text) ?? []);

    private static byte[] Encode(TableLayout layout, List<object?[]> records, Place place)
    {
        try
        {
            return layout.Write(records);
        }
        catch (ArgumentException fault)
        {
            throw place.Error(fault.Message);
        }
    }

    private static void ReadBack(Type rowClass, byte[] bytes, List<object?[]> records, Place place)
    {
        // The rows begin after a leading int. Parse returns where the next row starts, so a row
        // read with the wrong length also upsets those after it.
        int position = sizeof(int);
        foreach (object?[] record in records)
        {
            var row = (TableRow)Activator.CreateInstance(rowClass)!;
            position = row.Parse(bytes, position);
            if (!TableLayout.Of(rowClass).Columns.Select(column => column.GetValue(row)).SequenceEqual(record))
                throw place.Error($"row {record[0]} of {rowClass.Name} does not read back as it was written");
        }
    }
}
