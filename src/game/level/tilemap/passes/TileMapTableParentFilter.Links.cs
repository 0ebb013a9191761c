/*
 * Writes parent links and child counts into the records of a level's table, one pass for each way
 * that elements can hang together. DealParent has to run first, since it wipes what the other
 * passes write. The cube, trap, glass and row passes overwrite a parent already set, while
 * DealGroupRelation takes only records that still have none, so it belongs after them. Each pass
 * changes the table in place and returns it for chaining, and all of them record a link through
 * Link.
 */
namespace VL2;

public static partial class TileMapTableParentFilter
{
    /// <summary>
    /// Followers must stand in a column below this, so column 20 is linked and column 21 is not;
    /// the root's own column is not checked.
    /// </summary>
    private const int RowGroupColumns = 21;

    /// <summary>
    /// Column offsets from the cube, its own cell first: a cube in column 5 reaches columns 2 to 8.
    /// Both cube sizes use the same reach.
    /// </summary>
    private static readonly int[] s_cubeReach = [0, -1, -2, -3, 1, 2, 3];

    /// <summary>Forgets every link, then hangs each enemy from the tile of its cell.</summary>
    public static TileMapScripTable DealParent(this TileMapScripTable table)
    {
        foreach (var grid in table.m_gridDatas)
        {
            foreach (var (index, cell) in grid.m_gridCellDatas.Index())
            {
                SubstanceData? tile = null;
                foreach (var record in cell.m_substanceDatas)
                {
                    record.m_parentData.Reset();
                    record.m_tileChildData.Reset();
                    record.m_enemyChildData.Reset();
                    if (record.Kind != TileObjectType.Tile)
                        continue;
                    if (tile is not null)
                        EngineLog.Error($"TileConflict!Grid[{grid.m_id}]&Item[{index}]&{Describe(cell.m_point)}");
                    // With several tiles in one cell, the last one becomes the parent, after the
                    // conflict is logged.
                    tile = record;
                }

                if (tile is null)
                    continue;
                // Linking waits until the whole cell has been reset; otherwise a record later in
                // the list would lose its new link or count.
                foreach (var enemy in EnemiesOf(cell))
                    Link(enemy, new(grid, cell, tile));
            }
        }

        return table;
    }

    /// <summary>Hangs the enemies beside a cube, in its row, from the cube.</summary>
    public static TileMapScripTable DealMagicCubeParent(this TileMapScripTable table)
    {
        foreach (var grid in table.m_gridDatas)
        {
            LinkCubes(grid.Placements.Of<MagicCubeTile3x3>(), "3x3");
            LinkCubes(grid.Placements.Of<MagicCubeTile5x5>(), "5x5");
        }

        return table;
    }

    public static TileMapScripTable DealTrapGroup(this TileMapScripTable table) => LinkPatches(
        table, [typeof(TrapRootTile), typeof(TrapTriggerTile)], typeof(TrapChildTile), GetTrapGenerateDataBySubData);

    public static TileMapScripTable DealGlassGroup(this TileMapScripTable table) =>
        LinkPatches(table, [typeof(GlassRootTile)], typeof(GlassChildTile), GetGlassGenerateDataBySubData);

    /// <summary>
    /// The sides keep their default of false, so the search may leave the tile in all four
    /// directions.
    /// </summary>
    public static GroupBlockData GetTrapGenerateDataBySubData(SubstanceData record) => new(record);

    public static GroupBlockData GetGlassGenerateDataBySubData(SubstanceData record) => new(record);

    /// <summary>Hangs the sliding tiles of a row from the one among them that moves itself.</summary>
    public static TileMapScripTable DealRowGroup(this TileMapScripTable table)
    {
        foreach (var grid in table.m_gridDatas)
        {
            var byIfRoot = grid.Placements.Of<HorizonMoveTile>()
                .ToLookup(tile => tile.Record.Read<HorizonMoveTile.TileData>().IfRoot);
            var followers = byIfRoot[false].Where(tile => tile.Point.m_x < RowGroupColumns)
                .ToLookup(tile => tile.Point.m_y);
            // With two roots in one row, a follower ends up with the later root as its parent.
            foreach (var root in byIfRoot[true])
            {
                foreach (var follower in followers[root.Point.m_y])
                    Link(follower.Record, root);
            }
        }

        return table;
    }

    /// <summary>Hangs the tiles and enemies within a platform's bounds from it, unless they have a parent.</summary>
    public static TileMapScripTable DealGroupRelation(this TileMapScripTable table)
    {
        foreach (var platform in table.Placements.Of<FollowRotatePlatform>())
        {
            var bounds = platform.Record.Read<FollowRotatePlatform.GroupData>().CollideBounds;
            foreach (var (_, _, record) in table.Placements)
            {
                // A reset parent has grid -1 and so the key -1,000,000, while a link to grid 0 or
                // above gives a key of at least 0. A record that was never reset would have grid 0
                // and look linked. Once a platform takes a record, later platforms pass it over.
                if (record is { Kind: TileObjectType.Tile or TileObjectType.Enemy, m_parentData.m_key: < 0 }
                    && bounds.Contains(record.m_position))
                {
                    Link(record, platform);
                }
            }
        }

        return table;
    }

    private static void Link(SubstanceData child, Placement parent)
    {
        // The parent is stored by place, not by reference: grid 2, point (5, 7) gives the key
        // 2,005,007, or 102,005,007 if the parent is a group.
        child.m_parentData = new()
        {
            m_gridId = parent.Grid.m_id,
            m_point = parent.Point,
            m_isGroup = parent.Record.Kind == TileObjectType.Group ? 1 : 0,
        };
        if (child.Kind == TileObjectType.Tile)
            parent.Record.m_tileChildData.m_childNum++;
        else
            parent.Record.m_enemyChildData.m_childNum++;
    }

    private static void LinkCubes(IEnumerable<Placement> cubes, string size)
    {
        foreach (var cube in cubes.ToDictionary(cube => cube.Point).Values)
        {
            // DealParent may already have counted enemies in the cube's own cell, and offset 0
            // links them again; without this reset they would count twice.
            cube.Record.m_enemyChildData.Reset();
            foreach (var point in s_cubeReach.Select(columns => cube.Point + new Point(columns, 0)))
            {
                // The lookup needs the grid's cells to be indexed; a point without a cell yields
                // no enemies.
                foreach (var enemy in EnemiesOf(cube.Grid.m_gridCellDatasDictionary.GetValueOrDefault(point)))
                {
                    Link(enemy, cube);
                    EngineLog.Info($"CubeConnect{size}:Item[{cube.Record.m_id}]&{Describe(point)}");
                }
            }
        }
    }

    /// <summary>Hangs from each root the child tiles that touch it, directly or through each other.</summary>
    private static TileMapScripTable LinkPatches(
        TileMapScripTable table, Type[] rootClasses, Type childClass, Func<SubstanceData, GroupBlockData> blockOf)
    {
        foreach (var grid in table.m_gridDatas)
        {
            // Both dictionaries throw if two matching tiles share a point. They cover one grid, so
            // a patch never crosses into another.
            var roots = grid.Placements.Where(tile => rootClasses.Contains(tile.Record.ElementClass))
                .ToDictionary(tile => tile.Point);
            var children = grid.Placements.Where(tile => tile.Record.ElementClass == childClass)
                .ToDictionary(tile => tile.Point, tile => blockOf(tile.Record));
            foreach (var root in roots.Values)
            {
                // The set is new for each root, so a child within reach of two roots is visited
                // from both and keeps the later as its parent.
                HashSet<Point> seen = [root.Point];
                Queue<(Point Point, GroupBlockData Block)> open = new([(root.Point, blockOf(root.Record))]);
                while (open.TryDequeue(out var tile))
                {
                    foreach (var next in tile.Block.OpenNeighbours(tile.Point))
                    {
                        if (!children.TryGetValue(next, out var child) || !seen.Add(next))
                            continue;
                        // The link goes to the root even when the child was reached through
                        // another child: with a root at (4, 2) and children at (5, 2) and (5, 3),
                        // both hang from (4, 2).
                        Link(child.m_substanceData, root);
                        open.Enqueue((next, child));
                    }
                }
            }
        }

        return table;
    }

    private static IEnumerable<SubstanceData> EnemiesOf(GridCellData? cell) =>
        cell?.m_substanceDatas.Where(record => record.Kind == TileObjectType.Enemy) ?? [];

    private static string Describe(Point point) => $"Point[{point.m_x},{point.m_y}]";
}

/// <summary>A tile of a trap or a pane of glass, and the sides on which it does not join its neighbours.</summary>
public sealed class GroupBlockData(SubstanceData substanceData)
{
    public readonly SubstanceData m_substanceData = substanceData;
    public bool m_leftBlock, m_rightBlock, m_upBlock, m_downBlock;

    public IEnumerable<Point> OpenNeighbours(Point point)
    {
        (bool Closed, Point Step)[] sides =
            [(m_leftBlock, new(-1, 0)), (m_rightBlock, new(1, 0)), (m_upBlock, new(0, 1)), (m_downBlock, new(0, -1))];
        // Only the sides of the tile being left are tested, not the facing side of the neighbour.
        return sides.Where(side => !side.Closed).Select(side => point + side.Step);
    }
}
