namespace VL2;

/// <summary>Reads the loaded data tables. A table that is not loaded reads as an empty one.</summary>
public static class Tables
{
    public static T? Row<T>(int id) where T : class, IRecord => Mod.DataTable.Get<T>()?[id];

    public static T[] Rows<T>() where T : class, IRecord => Mod.DataTable.Get<T>()?.Records ?? [];

    /// <summary>The numbers of a cell such as "3|5|8".</summary>
    /// <exception cref="FormatException">A piece is not a whole number.</exception>
    public static int[] Ints(string? cell) =>
        string.IsNullOrEmpty(cell) ? [] : Array.ConvertAll(cell.Split('|'), int.Parse);
}
