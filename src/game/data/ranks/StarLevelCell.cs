namespace VL2;

/// <summary>Reads a table cell that lists one value for each star level, from 0.</summary>
public static class StarLevelCell
{
    public static double Number(string? cell, int starLevel) =>
        GameTools.Instacne.StringToDoubleList(cell, '|').ElementAtOrDefault(starLevel);

    public static int Whole(string? cell, int starLevel, int missing = 0) =>
        GameTools.Instacne.StringToIntList(cell, '|').Skip(starLevel).FirstOrDefault(missing);
}
