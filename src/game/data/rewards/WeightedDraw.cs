namespace VL2;

/// <summary>Draws a table row with a chance in proportion to its weight.</summary>
public static class WeightedDraw
{
    /// <summary>Null when no row has any weight.</summary>
    public static T? From<T>(IReadOnlyList<T> rows, Func<T, int> weightOf) where T : class
    {
        var draw = Rng.Range(0, rows.Sum(weightOf));
        return rows.FirstOrDefault(row => (draw -= weightOf(row)) < 0);
    }
}
