namespace VL2;

/// <summary>The baked map of a level: its grids and all that stands on them.</summary>
public sealed partial class TileMapScripTable : Asset
{
    // Pending: the fields and members of TileMapScripTable
}
