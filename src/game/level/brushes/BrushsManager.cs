namespace VL2;

/// <summary>The catalogue of brushes. Level tables store a brush's kind and id, so an id keeps its meaning.</summary>
public static partial class BrushsManager
{
    /// <summary>
    /// The builders run once, in this order, as the class is initialised. An exception in one of
    /// them surfaces as a TypeInitializationException and makes the whole class unusable, not just
    /// that kind.
    /// </summary>
    private static readonly Dictionary<int, BrushData> m_groupBrushs = Groups().Rows;
    private static readonly Dictionary<int, BrushData> m_tileBrushs = Tiles().Rows;
    private static readonly Dictionary<int, BrushData> m_enemyBrushs = Enemies().Rows;
    private static readonly Dictionary<int, BrushData> m_midgroundBrushs = Midgrounds().Rows;
    private static readonly Dictionary<int, BrushData> m_triggerBoxBrushs = Triggers().Rows;

    /// <summary>
    /// Hands out the shared table itself, not a copy; a kind without a table gives null.
    /// </summary>
    public static IReadOnlyDictionary<int, BrushData>? GetBrushDatasByType(TileObjectType tileType) => tileType switch
    {
        TileObjectType.Tile => m_tileBrushs,
        TileObjectType.Enemy => m_enemyBrushs,
        TileObjectType.Midground => m_midgroundBrushs,
        TileObjectType.Trigger => m_triggerBoxBrushs,
        TileObjectType.Group => m_groupBrushs,
        _ => null,
    };

    /// <summary>
    /// MakeElement casts a stored number to the kind unchecked, so a number that is no known kind
    /// ends here as null.
    /// </summary>
    public static BrushData? GetBrushDataByTypeAddBrushID(TileObjectType tileType, int id) =>
        GetBrushDatasByType(tileType)?.GetValueOrDefault(id);
}
