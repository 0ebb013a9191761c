/*
 * Checks how the map keeps a moving window of elements around the role: building it, giving
 * elements back, growing pools, restoring snapshots and opening at a checkpoint. Each test
 * sketches a table. Most then call Build, which prepares the table and templates and creates the
 * first window, and move the role with RunTo, one row per map update. The expected windows reach
 * 20 rows behind the role and RowsAhead rows from its own row onwards.
 */
namespace Veloria.Tests.Game;

public sealed class StreamingTests : ElementTest
{
    /// <summary>
    /// Used for the map's visible rows, for the table layout in Build and for the expected ranges,
    /// which must all agree.
    /// </summary>
    private const int RowsAhead = 12;

    private readonly TableSketch _sketch = new();
    private readonly MapController _map;

    public StreamingTests()
    {
        DataModuleManager.Instance.RegisterDataModule(new InsideGameDataModule());
        _map = new SceneObject("Map").AddComponent<MapController>(map => map.ShowRowNum = RowsAhead);
    }

    /// <summary>
    /// Takes rows from world positions, so they count on across grids. Casting drops the half of a
    /// tile's centre: 3.5 is row 3.
    /// </summary>
    private IEnumerable<int> LiveRows => _map.allElementList.OfType<NormalTile>().Select(tile => (int)tile.Position.Z);

    [Fact]
    public void A_window_of_rows_follows_the_role_across_grids_without_making_an_object()
    {
        _sketch.Grid(10).Grid(70, 0).Road();
        _sketch.Road(grid: 1);
        _sketch.Put<OriginRebirthTrigger>(10, 1);
        Build();
        // Inactive objects are counted too, so elements waiting in pools are included and an equal
        // number after the run means that they were reused.
        var made = Scenes.FindAll<BaseElement>(includeInactive: true).Length;
        Assert.Equal(Enumerable.Range(0, RowsAhead), LiveRows);

        RunTo(50);

        // At row 50 the window holds rows 30 to 61: 20 behind, then 12 starting with the role's
        // own row.
        Assert.Equal(Enumerable.Range(30, 20 + RowsAhead), LiveRows);
        // Grid 1 begins after the 10 rows of grid 0, so world row 50 is its row 40. The trigger
        // from row 1 is still live although the window has long passed it.
        Assert.Equal((1, new Point(10, 40)), (_map.CurrentRoleGrid!.m_id, _map.CurrentRolePoint));
        Assert.Single(_map.allElementList.OfType<OriginRebirthTrigger>());
        Assert.Equal(made, Scenes.FindAll<BaseElement>(includeInactive: true).Length);
    }

    [Fact]
    public void A_parent_that_is_given_back_leaves_its_children_where_they_are()
    {
        _sketch.Grid(60);
        _sketch.Put<TrapChildTile>(10, 1);
        _sketch.Put<TrapRootTile>(10, 2);
        _sketch.Put<TrapChildTile>(10, 3);
        Build();
        var (before, root, after) = (_map.allElementList[0], _map.allElementList[1], _map.allElementList[2]);
        // The child in row 1 comes before its parent in the list, so its link can only be
        // completed once the root exists. The empty dictionary shows that no link is left waiting.
        Assert.All([before, after], child => Assert.Same(root.Transform, child.Transform.Parent));
        Assert.Empty(_map.tileTileRootDic);

        // At row 23 the limit is 23 - 20 = 3, so rows 1 and 2 go back and row 3 stays. The
        // remaining child must be active and unmoved, although its parent has left.
        RunTo(23);

        Assert.Same(after, Assert.Single(_map.allElementList));
        Assert.Equal((true, new Vector3(10.5f, 0, 3.5f)), (after.SceneObject.IsActiveInHierarchy, after.Position));
    }

    [Fact]
    public void An_element_that_a_template_holds_stays_in_it_when_the_world_is_built_again()
    {
        _sketch.Grid(40).Road();
        _sketch.Put<NormalMidground>(2, 5);
        var scenery = TableSketch.BrushOf<NormalMidground>().AssetPath;
        Build(dress: (path, template) =>
        {
            if (path == scenery)
                new SceneObject("desk", template.Transform).AddComponent<GrabTreasureDesk>();
        });

        // Resetting returns the midground to its pool. The desk inside it is an element too, but
        // must go along with its holder and neither be pooled by itself nor appear twice.
        _map.ResetWorld();
        _map.CreateLevelMap();

        var placed = _map.allElementList.OfType<NormalMidground>().Single();
        Assert.NotNull(placed.Transform.Find("desk")?.GetComponent<GrabTreasureDesk>());
        Assert.Single(Scenes.FindAll<GrabTreasureDesk>(includeInactive: true));
    }

    [Fact]
    public void Scenery_that_the_role_has_left_behind_is_given_back_unless_it_must_stay_in_sight()
    {
        _sketch.Grid(80).Road();
        _sketch.Put<NormalMidground>(2, 5);
        _sketch.Put<UnrecycleMidground>(3, 5);
        _sketch.Put<NormalMidground>(2, 40);
        Build();
        Assert.Equal(2, _map.allElementList.OfType<BaseMidground>().Count());

        RunTo(50);

        // The limit is row 30. Both pieces in row 5 are behind it, but UnrecycleMidground is
        // exempt; the one in row 40 came into view during the run.
        Assert.Equal(
            [(typeof(UnrecycleMidground), 5), (typeof(NormalMidground), 40)],
            _map.allElementList.OfType<BaseMidground>().Select(it => (it.GetType(), (int)it.Position.Z)));
    }

    [Fact]
    public void An_element_whose_update_throws_is_reported_once_and_the_others_go_on()
    {
        _sketch.Grid(20).Road();
        _sketch.Put<NormalSkateboardVehicle>(10, 2);
        _sketch.Put<NormalSkateboardVehicle>(10, 3);
        Build();
        var (broken, sound) = (Board(2), Board(3));
        broken.currentStatus = NormalSkateboardVehicle.Status.eMove;
        Role.InBoatStandRoll = () => throw new InvalidOperationException("no roll here");
        Role.Transform.Position = new(10.5f, 0, 5);

        // Three updates but one report: the broken board is not reported again on later frames,
        // and its exception doesn't stop the sound board from changing state.
        for (var frame = 0; frame < 3; frame++)
            _map.UpdateElement();

        Assert.Equal(NormalSkateboardVehicle.Status.eMoveToRole, sound.currentStatus);
        var report = Assert.Single(Logged, entry => entry.IsError);
        Assert.Contains("no roll here", report.StackTrace);
        ExpectLogged($"NormalSkateboardVehicle {broken.m_id} of row 2 failed in its update", LogKind.Exception);

        NormalSkateboardVehicle Board(int row) =>
            _map.allElementList.OfType<NormalSkateboardVehicle>().Single(board => board.point.m_y == row);
    }

    [Fact]
    public void A_pool_that_runs_dry_grows_by_an_element_that_can_be_touched()
    {
        _sketch.Grid(RowsAhead).Road();

        // The layout has sized the pool for the window; cutting it to 1 forces the other tiles to
        // be made on demand. They appear after Build has registered the existing elements, so the
        // collider lookup proves that late ones are registered too.
        Build(table => table.m_brushBufferDataList[0] = table.m_brushBufferDataList[0] with { m_size = 1 });

        Assert.Equal(RowsAhead, LiveRows.Count());
        Assert.All(_map.allElementList, tile => Assert.Same(tile, tile.colider!.GetGameComponent<BaseElement>()));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_snapshot_brings_back_the_elements_and_streaming_goes_on_from_it(bool asBytes)
    {
        _sketch.Grid(80).Road();
        _sketch.Put<NormalEnemy>(10, 35);
        _sketch.Put<StartToolTrigger>(10, 36);
        Build();
        RunTo(30);
        _map.allElementList.OfType<StartToolTrigger>().Single().commonState = BaseElement.CommonState.End;
        IOriginRebirth[] owners = [_map, new BrushController(_map)];
        var saved = owners.Select(it => asBytes ? it.GetOriginRebirthBsonData() : it.GetOriginRebirthData()).ToArray();
        // The first live element loses its pointer in the table below, so the restore has to skip
        // it. That is why the expected list leaves out one element.
        var unknown = _map.allElementList[0].m_uuId;
        var expected = _map.allElementList.Skip(1).Select(it => (it.m_uuId, it.Position)).ToArray();

        _sketch.Table.m_uuidData.m_pointers.RemoveAll(pointer => pointer.m_uuid == unknown);
        _map.ResetWorld();
        // Only the grids are created here. CreateLevelMap would also fill the window from the
        // table, while these elements must come from the snapshot.
        _map.CreateGrids();
        foreach (var (owner, piece) in owners.Zip(saved))
        {
            if (asBytes)
                owner.SetOriginRebirthBsonData((byte[]?)piece);
            else
                owner.SetOriginRebirthData(piece);
        }

        Assert.Equal(expected, _map.allElementList.Select(it => (it.m_uuId, it.Position)));
        Assert.Equal(BaseElement.CommonState.End, _map.allElementList.OfType<StartToolTrigger>().Single().commonState);
        Assert.NotNull(_map.allElementList.OfType<NormalEnemy>().Single().Transform.Parent!.GetComponent<NormalTile>());
        // Goes on from row 31 to 33, so the window becomes rows 13 to 44. Restored elements have
        // to be given back and new rows added just as in an unbroken run.
        RunTo(33, from: 31);
        Assert.Equal(Enumerable.Range(13, 20 + RowsAhead), LiveRows);
    }

    [Fact]
    public void A_checkpoint_opens_its_grid_five_rows_back()
    {
        _sketch.Grid(80).Road();
        Build();
        _map.ResetWorld();

        _map.CreateLevelMap(new RebirthBoxData { m_point = new(10, 40) });

        // Rows 35 to 51: five before the checkpoint at 40, then the usual 12 from it onwards.
        Assert.Equal(Enumerable.Range(35, 5 + RowsAhead), LiveRows);
    }

    [Fact]
    public void A_level_under_development_is_read_from_its_scene_which_is_then_put_away()
    {
        var scene = new SceneObject("Editing").AddComponent<GridGroup>();
        var grid = scene.CreateNode(isFrist: true);
        Add<NormalEnemy>(new(3.5f, 0, 4.5f));
        Add<NormalTile>(new(3.5f, 0, 4.5f));
        Add<NormalTile>(new(3.5f, 0, 1.5f));
        Add<NormalTile>(new(3.5f, 0, grid.m_x));

        _map.LoadDevMapTable(scene);

        // The elements were added out of order but come out by row, with the tile before the enemy
        // of the same cell, which is linked to a parent. The tile placed at row m_x is left out,
        // both here and in the pool sizes of 2 tiles and 1 enemy.
        Assert.Equal(
            [(1, TileObjectType.Tile, false), (4, TileObjectType.Tile, false), (4, TileObjectType.Enemy, true)],
            _map.tileMapScripTable!.Placements.Select(
                at => (at.Point.m_y, at.Record.Kind, at.Record.m_parentData.m_key > 0)));
        Assert.Equal([2, 1], _map.tileMapScripTable.m_brushBufferDataList.Select(pool => pool.m_size));
        Assert.False(scene.SceneObject.IsActive);

        void Add<T>(Vector3 position) where T : BaseElement, new()
        {
            var element = new SceneObject("Element", grid.Transform).AddComponent<T>();
            (element.m_id, element.Transform.Position) = (TableSketch.BrushOf<T>().m_id, position);
        }
    }

    /// <summary>
    /// Brings a sketched table to a playable first window. The layout comes first, because spoil
    /// may change the pool sizes it worked out, and before loading, so that the map sees the
    /// change. The templates, with whatever dress adds to them, must be in the resources before
    /// InstantiationBrush needs them.
    /// </summary>
    private void Build(Action<TileMapScripTable>? spoil = null, Action<string, SceneObject>? dress = null)
    {
        var resources = new SceneObject("Level").AddComponent<LevelResources>(it => it.SetLevelResourceTable(new()));
        _sketch.Table.m_gridDatas.ForEach(grid => grid.SortCells());
        resources.TileMap = _sketch.Table.DealLayout(RowsAhead).DealUUID();
        spoil?.Invoke(_sketch.Table);
        _map.LoadMapTable(isStart: false);
        foreach (var path in _map.GetLevelBrushPathList())
        {
            var template = SceneObject.CreateTemplate("Brush");
            // Each template gets a child with the collider's name, so that elements have something
            // to be touched by.
            SceneObject.CreateTemplate(BaseElement.ColliderName).Transform.SetParent(template.Transform);
            dress?.Invoke(path, template);
            resources.AddResource(path, template);
        }

        _map.InstantiationBrush();
        GameElementCollector.RegisterAllElement();
        _map.CreateLevelMap();
    }

    /// <summary>
    /// Stops a quarter of the way into each row and updates the map there, so the window slides row
    /// by row. Pass from to continue a run without jumping back to row 0.
    /// </summary>
    private void RunTo(int lastRow, int from = 0)
    {
        for (var row = from; row <= lastRow; row++)
        {
            Role.Transform.Position = new(10.5f, 0, row + 0.25f);
            _map.MapUpdate();
        }
    }
}
