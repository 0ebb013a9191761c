/*
 * Checks the passes that prepare a level table before play: linking children to parents, sizing
 * pools, measuring progress, numbering records and joining grids. Tests put records into a
 * sketched table, run one or more passes and read the changed records or table back. Passes build
 * on each other's results, so their order matters, for example ids before the relations that store
 * them. Parent keys combine grid and cell: in grid 0, cell (3, 4) is 3004, and in grid 1, cell
 * (10, 0) is 1010000.
 */
namespace Veloria.Tests.Game;

public sealed class TablePassTests : WorldTest
{
    /// <summary>
    /// The key of a record that hangs from nothing. It is negative, so it can't be mistaken for
    /// cell (0, 0) of grid 0, whose key would be 0.
    /// </summary>
    private const int NoParent = -1_000_000;

    private readonly TableSketch _sketch = new();

    [Fact]
    public void Enemies_hang_from_the_tile_of_their_cell_unless_a_cube_reaches_them()
    {
        _sketch.Grid(20);
        var (onTile, tile) = (_sketch.Put<NormalEnemy>(3, 4), _sketch.Put<NormalTile>(3, 4));
        var cube = _sketch.Put<MagicCubeTile3x3>(5, 10);
        // The cube is at column 5. Column 8, three away, still belongs to it, while column 9 does
        // not.
        var (inReach, beyond) = (_sketch.Put<NormalEnemy>(8, 10), _sketch.Put<NormalEnemy>(9, 10));

        _sketch.Table.DealParent().DealMagicCubeParent();

        Assert.Equal([3004, 5010, NoParent], Keys(onTile, inReach, beyond));
        Assert.Equal((1, 1), (tile.m_enemyChildData.m_childNum, cube.m_enemyChildData.m_childNum));
    }

    [Fact]
    public void A_trap_takes_the_tiles_that_touch_it_and_a_swinging_root_takes_its_row()
    {
        _sketch.Grid(20);
        var trap = _sketch.Put<TrapTriggerTile>(4, 4);
        // Touching is passed on from tile to tile: (4, 5) touches the trap, (4, 6) touches that,
        // and (5, 6) touches (4, 6). The tile at (6, 7) meets (5, 6) only at a corner, so it stays
        // free.
        SubstanceData[] parts = [.. new[] { (4, 5), (4, 6), (5, 6), (6, 7) }.Select(
            at => _sketch.Put<TrapChildTile>(at.Item1, at.Item2))];
        var root = _sketch.Put<HorizonMoveTile>(10, 12, new HorizonMoveTile.TileData { IfRoot = true });
        var (sameRow, nextRow) = (_sketch.Put<HorizonMoveTile>(12, 12), _sketch.Put<HorizonMoveTile>(12, 13));

        _sketch.Table.DealLayout(80);

        Assert.Equal([4004, 4004, 4004, NoParent], Keys(parts));
        Assert.Equal(3, trap.m_tileChildData.m_childNum);
        // The root has no parent itself. It takes the tile in its own row 12, but not the one in
        // row 13.
        Assert.Equal([NoParent, 10012, NoParent], Keys(root, sameRow, nextRow));
    }

    [Fact]
    public void A_child_on_the_next_grid_names_the_grid_of_its_platform()
    {
        _sketch.Grid(10).Grid(10, 0);
        // The area is centred on world row 10, the border between the grids, so the platform of
        // grid 0 reaches the first row of grid 1.
        var area = new FollowRotatePlatform.GroupData { CollideBounds = new(new(10.5f, 0, 10), new(4)) };
        _sketch.Put<FollowRotatePlatform>(10, 9, area);
        var (tile, rider) = (_sketch.Put<NormalTile>(10, 0, grid: 1), _sketch.Put<NormalEnemy>(10, 0, grid: 1));

        _sketch.Table.DealLayout(80);

        // The tile's key ends in the platform's cell (10, 9), and its leading 100 sets it apart
        // from a plain 10009. The rider hangs from the tile in its own cell, not directly from the
        // platform.
        Assert.Equal([100_010_009, 1_010_000], Keys(tile, rider));
    }

    [Fact]
    public void Pools_hold_a_window_of_what_is_given_back_and_all_of_what_is_not()
    {
        _sketch.Grid(200);
        foreach (var row in new[] { 0, 50, 150 })
        {
            _sketch.Put<NormalEnemy>(1, row);
            _sketch.Put<UnrecycleMidground>(2, row);
            _sketch.Put<OriginRebirthTrigger>(3, row);
            _sketch.Put<FollowRotatePlatform>(4, row);
        }

        var pools = _sketch.Table.DealBufferData(102).m_brushBufferDataList;

        // A window of 102 rows can hold rows 0 and 50 or rows 50 and 150, but not all three, so
        // two enemies are enough. The other kinds are not given back, so their pools need all 3.
        Assert.Equal([(1, 2), (2, 3), (3, 3), (4, 3)], pools.Select(pool => (pool.m_type, pool.m_size)));
    }

    [Fact]
    public void Branches_start_where_their_parent_ends_and_a_ring_is_refused()
    {
        var table = _sketch.Grid(10).Grid(5, 0).Grid(8, 0).Table;
        _sketch.Put<StartToolTrigger>(10, 2);
        _sketch.Put<HangingWinTile>(10, 6, grid: 2).m_id = 72;

        table.DealBufferData(102);

        // Both branches follow grid 0 and so start at row 10. The longest way is 10 + 8 = 18 rows.
        // Play runs from the trigger in row 2 to the winning tile in row 10 + 6 = 16, which leaves
        // 14.
        Assert.Equal([0, 10, 10], table.m_gridDatas.Select(grid => grid.m_beforeTheLength));
        Assert.Equal(new() { m_length = 18, m_startRow = 2, m_endRow = 16, m_actualLength = 14 }, table.m_progressData);
        // Grid 1 already has grid 0 as its parent, so this closes a ring in which no start row
        // could be worked out.
        table.m_gridDatas[0].m_parentIds.Add(1);
        Assert.Throws<InvalidOperationException>(() => table.DealBufferData(102));
    }

    [Fact]
    public void Each_way_through_a_branch_is_sized_by_its_own_fullest_window()
    {
        var table = _sketch.Grid(10).Grid(5, 0).Grid(8, 0).Table;
        var enemy = _sketch.Put<NormalEnemy>(1, 9);
        _sketch.Put<NormalEnemy>(1, 3, grid: 1);
        _sketch.Put<NormalEnemy>(1, 0, grid: 2);
        _sketch.Put<NormalEnemy>(2, 1, grid: 2);
        _sketch.Put<StartToolTrigger>(3, 1, grid: 2);
        // The filter keeps its input and results in static members. The window size and the first
        // path are set by hand, then the ways are collected before the branch sizes are worked
        // out.
        TileMapTableParentFilter.BufferedRowNum = 2;
        TileMapTableParentFilter.PathGroup.Add(new(table.m_gridDatas[0]));

        TileMapTableParentFilter.GetPathBufferByParentId(table);
        TileMapTableParentFilter.BranchBufferSize();

        string key = $"1_{enemy.m_id}";
        // Through grid 2 the enemies stand in rows 9, 10 and 11, through grid 1 in rows 9 and 13,
        // which gives 3 and 1. The final enemy count is 2, not the larger 3, so the two results
        // can't stand in for each other.
        Assert.Equal([(2, 18, 3), (1, 15, 1)], TileMapTableParentFilter.EndPathGroup.Select(
            way => (way.GetEndGridDataId(), way.worldGridData.m_height, Assert.Single(way.bufferData).Value)));
        Assert.Equal(new Dictionary<string, int> { [key] = 2, ["3_2"] = 1 }, TileMapTableParentFilter.bufferData);
    }

    [Fact]
    public void A_random_tile_stores_the_final_id_of_the_trigger_around_it()
    {
        _sketch.Grid(20);
        var area = new BaseRandomTrigger.TriggerData { CollideBounds = new(new(10.5f, 0, 4.5f), new(2)) };
        _sketch.Put<NormalTile>(10, 1);
        _sketch.Put<RandomTileTrigger>(10, 1, area);
        SubstanceData[] tiles = [_sketch.Put<RandomAnimTile>(10, 5), _sketch.Put<RandomAnimTile>(10, 6)];

        var table = _sketch.Table.DealUUID().DealRandomAnimRelation();

        // Ids run from 10000 in the order of placing: the plain tile, the trigger (10001), then
        // the two random tiles (10002 and 10003). Only the tile in row 5 lies in the trigger's
        // area; the other keeps 0, meaning none.
        Assert.Equal([10001, 0], tiles.Select(
            tile => StructTranslatorUtility.ToStructure<RandomAnimTile.TileData>(tile.m_saveAttrs).TriggerUuid));
        Assert.Same(tiles[1],
            table.Follow(table.m_uuidData.m_pointers.Single(it => it.m_uuid == 10003).m_pointer).Record);
    }

    [Fact]
    public void Checkpoints_in_the_same_cell_of_two_grids_each_get_their_own_percentage()
    {
        _sketch.Grid(50).Grid(50, 0);
        var resources = new SceneObject("Level").AddComponent<LevelResources>(it => it.SetLevelResourceTable(new()));
        resources.SetWorldConfigTable(new());
        var rail = new SceneObject("Rail").AddComponent<Railway>();
        // Distance is measured from here. Half a row before the grid, it puts the centre of row 19
        // at 19.5 + 0.5 = 20.
        new SceneObject(Railway.NodeRoleStart, rail.Transform).Transform.Position = new(0, 0, -0.5f);
        List<SubstanceData> records = [];
        foreach (var data in _sketch.Table.m_gridDatas)
        {
            records.Add(_sketch.Put<BuyOutRebirthBoxTrigger>(10, 19, grid: data.m_id));
            var grid = new SceneObject("Grid").AddComponent<Grid>(it => it.m_id = data.m_id);
            grid.Transform.Position = data.m_position;
            // Both boxes have the same cell, so only the grid they sit in tells which record each
            // one belongs to.
            var box = new SceneObject("Box", grid.Transform).AddComponent<BuyOutRebirthBoxTrigger>();
            (box.point, box.Transform.Position) = (new(10, 19), records[^1].m_position);
        }

        _sketch.Table.DealBufferData(102).DealBuyOutRealPercent();

        // The grids make 100 rows together, so distances 20 and 50 + 20 = 70 are also the
        // percentages.
        Assert.Equal([20, 70], records.Select(
            it => StructTranslatorUtility.ToStructure<BuyOutRebirthBoxTrigger.TileData>(it.m_saveAttrs).progress));
    }

    [Fact]
    public void Grids_are_spliced_after_and_merged_over_a_copy()
    {
        var grids = _sketch.Grid(10).Grid(5).Table.m_gridDatas;
        _sketch.Put<NormalTile>(1, 2);
        _sketch.Put<NormalEnemy>(1, 2, grid: 1);

        var spliced = TileMapScripTableExtended.SpliceGrid(grids[0], [grids[1]])!;
        var merged = TileMapScripTableExtended.MergeGrid(grids[0], [grids[1]])!;

        Assert.Equal((15, 10), (spliced.m_height, merged.m_height));
        // Splicing moves the second grid's rows by the height of the first, 2 + 10 = 12. Merging
        // keeps the rows, so both records share one cell and the height remains 10.
        Assert.Equal([new(1, 2), new Point(1, 12)], spliced.Placements.Select(it => it.Point));
        Assert.Equal([0, 1], Assert.Single(merged.m_gridCellDatas).m_substanceDatas.Select(it => it.m_type));
        // The source grid still holds only its own tile, so neither call wrote into it.
        Assert.Single(grids[0].Placements);
    }

    [Fact]
    public void The_catalogue_serves_each_class_from_the_table_of_its_own_kind()
    {
        // Creates one element of each listed class and compares the kind it reports with the table
        // it was found in, so an entry filed under the wrong kind fails here.
        foreach (var kind in Enum.GetValues<TileObjectType>())
        {
            // The distance jump trigger is also listed as tile 499, but levels place it as enemy 499.
            var elements = BrushsManager.GetBrushDatasByType(kind)!.Values.Select(brush => brush.m_typeClass).Distinct()
                .Where(type => (kind, type) != (TileObjectType.Tile, typeof(JumpDistanceTrigger)))
                .Select(FieldSchema.NewInstance).OfType<BaseElement>();
            Assert.All(elements, element => Assert.Equal(kind, element.GetTileObjectType));
        }

        Assert.Equal(
            typeof(JumpDistanceTrigger), BrushsManager.GetBrushDataByTypeAddBrushID(TileObjectType.Enemy, 499)!.m_typeClass);

        Assert.Equal(
            "BrushData(47,Base/Levels/Level2/Brushes/Tile/Tile_P0_MagicCube_3x3,VL2.MagicCubeTile3x3)",
            BrushsManager.GetBrushDataByTypeAddBrushID(TileObjectType.Tile, 47)!.ToString());
        // The end kiss is the one template kept with the couples rather than among the level brushes.
        Assert.Equal(
            "Prefab/Couples/EndKissThiefTrigger",
            BrushsManager.GetBrushDataByTypeAddBrushID(TileObjectType.Trigger, 940)!.m_resourcesPath);
        // A kind without a table gives null instead of throwing.
        Assert.Null(BrushsManager.GetBrushDataByTypeAddBrushID((TileObjectType)5, 1));
    }

    private static int[] Keys(params SubstanceData[] records) => [.. records.Select(it => it.m_parentData.m_key)];
}
