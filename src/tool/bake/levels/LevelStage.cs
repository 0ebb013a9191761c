using VL2;

namespace Veloria.Tool;

/// <summary>An editable level in a scene of its own, from which the game's export writes the table.</summary>
internal sealed class LevelStage : IDisposable
{
    /// <summary>High enough for everything, since the export drops what lies outside the grid's band.</summary>
    private const float BandHeight = 400;

    private readonly Bake _bake;
    private readonly World? _ownWorld = World.CurrentOrNull == null ? new World() : null;
    private readonly Scene _formerScene = Scenes.Active, _scene = Scenes.Create(nameof(LevelStage));
    private readonly Place _place;
    private readonly GridGroup _group;
    private readonly List<(Grid Grid, Stretch Stretch)> _grids = [];
    private readonly HashSet<Point> _floored = [];
    private readonly List<IAwardFragement> _looseFragments = [];
    private readonly float _reach = float.PositiveInfinity;
    private readonly Binder _binder;

    /// <param name="place">Where an error that the game logs is reported.</param>
    /// <param name="stretches">The grids, in running order; one grid of all the rows if none are given.</param>
    public LevelStage(Bake bake, int rows, Place place, IReadOnlyList<Stretch>? stretches = null)
        : this(bake, place)
    {
        // Every grid is laid in line first, so that pieces stand where the rows put them. The export turns them away.
        (_reach, _binder) = (Reach.Of(rows), bake.Binder.Within(Reach.Of(rows)));
        stretches ??= [new(0, null, place)];
        foreach (var (index, stretch) in stretches.Index())
        {
            Grid grid = _group.CreateNode(isFrist: index == 0);
            int last = index + 1 < stretches.Count ? stretches[index + 1].FirstRow : rows;
            (grid.m_x, grid.m_y, grid.m_samplingInterval) = (last - stretch.FirstRow, LevelPlan.Columns, BandHeight);
            grid.Transform.Position = Vector3.UnitZ * stretch.FirstRow;
            if (_grids.Count > 0)
                grid.m_parentGrids = [_grids[^1].Grid];
            _grids.Add((grid, stretch));
        }
    }

    /// <summary>The grids of an exported table, each standing where the export left it, as a level's scene has them.</summary>
    /// <param name="place">Where an error that the game logs is reported.</param>
    public LevelStage(Bake bake, TileMapScripTable table, Place place)
        : this(bake, place)
    {
        List<Grid> grids = [];
        foreach (GridData data in table.m_gridDatas)
        {
            Grid grid = _group.CreateNode(isFrist: grids.Count == 0);
            grid.LayOut(data);
            grids.Add(grid);
        }

        foreach (var (grid, data) in grids.Zip(table.m_gridDatas))
            grid.m_parentGrids = data.m_parentIds.ConvertAll(id => grids[id]);
    }

    private LevelStage(Bake bake, Place place)
    {
        (_bake, _place, _binder) = (bake, place, bake.Binder);
        Scenes.Active = _scene;
        World.Current.Log.Received += OnLog;
        _group = new SceneObject(nameof(GridGroup)).AddComponent<GridGroup>();
    }

    public List<(BaseElement Element, Piece Piece)> Placed { get; } = [];

    public int Diamonds { get; private set; }

    public int Crowns { get; private set; }

    /// <param name="defaults">The fields of level records, by element class.</param>
    public void Place(Piece piece, MapNode defaults)
    {
        if (Reach.Beyond(piece.Position, _reach) is { } far)
            throw piece.Place.Error(Reach.Beyond("a place at ", far, _reach));
        if (Reach.Beyond(piece.Scale, _reach) is { } large)
            throw piece.Place.Error(Reach.Beyond("a scale of ", large, _reach));
        Brush brush = _bake.Brushes.Need(piece.Source.Need("brush"));
        bool isTile = brush.Data.m_typeClass.IsAssignableTo(typeof(BaseTile));
        if (isTile && !_floored.Add(new((int)MathF.Floor(piece.Position.X), (int)MathF.Floor(piece.Position.Z))))
            throw piece.Place.Error("a cell holds one tile");
        Grid grid = GridAt(piece.Position.Z);
        BaseElement element = brush.Data.Instantiate((SceneObject)_bake.Assets.Get(brush.Definition), grid.Transform);
        element.groupTransform = grid.Transform;
        element.m_uuId = Placed.Count;
        Placed.Add((element, piece));

        Transform node = element.Transform;
        (node.Position, node.Rotation, node.LocalScale) = (piece.Position, piece.Rotation, piece.Scale);
        if (element is BaseMidground)
        {
            float first = grid.Transform.Position.Z;
            node.Position = Vector3.Clamp(
                piece.Position, new(0, -1, first), new(grid.m_y - 1, 1, first + grid.m_x - 1));
        }

        if (!grid.IsOnGrid(node.Position) || node.Position.X >= grid.m_y)
            throw piece.Place.Error("only scenery may stand outside the grid's 21 columns and its rows");

        foreach (Entry marker in piece.Source.Entries.Where(IsMarker))
            Pose(node, marker);
        FillRecord(element, piece, brush, defaults);
        NumberAward(element);
    }

    /// <summary>The table with every pass done but the one that needs the revive snapshots.</summary>
    public TileMapScripTable Export(int rowsAhead)
    {
        TurnAway();
        TileMapScripTable table = _group.EntryTileMapScripTable(isCreateLightingMapData: false);
        KeepOnOwnGrids(table);

        // Far scenery was filed under the nearest cell, and now goes to where it belongs, turned with its grid.
        foreach (Placement placement in table.Placements.Where(it => it.Record.Kind == TileObjectType.Midground))
        {
            (BaseElement element, Piece piece) = Placed[placement.Record.m_uuID];
            Transform grid = element.groupTransform!;
            placement.Record.m_position = grid.ToWorldPoint(piece.Position - InLine(grid));
        }

        table.m_relatedAsset = [.. table.m_relatedAsset.DistinctBy(asset => asset.Path)];
        return table.DealLayout(rowsAhead).DealUUID().DealRandomAnimRelation();
    }

    public void Dispose()
    {
        World.Current.Log.Received -= OnLog;
        if (_ownWorld != null)
        {
            _ownWorld.Dispose();
            return;
        }

        Scenes.UnloadNow(_scene);
        Scenes.Active = _formerScene;
    }

    private static bool IsMarker(Entry entry) => entry.Key.StartsWith('/');

    /// <summary>Where a grid stands once every turn before it is done.</summary>
    private Vector3 InLine(Transform grid) =>
        Vector3.UnitZ * _grids.Single(it => it.Grid.Transform == grid).Stretch.FirstRow;

    private Grid GridAt(float z) => _grids.Last(it => it.Stretch.FirstRow <= MathF.Floor(z) || it == _grids[0]).Grid;

    /// <summary>
    /// Gives each turning stretch to the last pivot before it, and stands it, with every stretch after it, turned
    /// away by as much as that pivot will turn it back. The last turn is undone first, since each pivot carries
    /// those beyond it.
    /// </summary>
    private void TurnAway()
    {
        for (int index = _grids.Count - 1; index > 0; index--)
        {
            (Grid grid, Stretch stretch) = _grids[index];
            Grid before = _grids[index - 1].Grid;
            LeftRightRotateListenTrigger pivot = Placed.Select(it => it.Element).OfType<LeftRightRotateListenTrigger>()
                .LastOrDefault(it => it.groupTransform == before.Transform)
                ?? throw stretch.Place.Error("a turn needs a turning pivot on the stretch of track before it");
            pivot.m_targetGrids = [.. _grids.Skip(index).Select(it => it.Grid)];

            Transform model = pivot.RotateObjectTarget ?? throw stretch.Place.Error(
                $"the turning pivot has no child '{LeftRightRotateListenTrigger.ModelName}'");
            float angle = stretch.Turn == TrackTurn.Left ? pivot.m_data.m_leftAngle : pivot.m_data.m_rightAngle;
            Quaternion axis = model.Rotation;
            Quaternion away = axis * Quaternion.Euler(0, 0, -angle) * Quaternion.Inverse(axis);
            foreach (Transform carried in pivot.m_targetGrids.Select(it => it!.Transform))
            {
                carried.Position = model.Position + away * (carried.Position - model.Position);
                carried.Rotation = away * carried.Rotation;
            }
        }
    }

    /// <summary>A stretch turned away may reach over another; what stands on it stays filed under it.</summary>
    private void KeepOnOwnGrids(TileMapScripTable table)
    {
        foreach (Placement placement in table.Placements.ToList())
        {
            BaseElement element = Placed[placement.Record.m_uuID].Element;
            Grid own = element.groupTransform!.SceneObject.GetComponent<Grid>()!;
            if (own.m_id == placement.Grid.m_id)
                continue;
            placement.Cell.m_substanceDatas.Remove(placement.Record);
            GridData data = table.m_gridDatas[own.m_id];
            data.GetOrAddCell(own.GetPointByPosition(element.Position)).m_substanceDatas.Add(placement.Record);
        }

        foreach (GridData data in table.m_gridDatas)
        {
            data.m_gridCellDatas.RemoveAll(cell => cell.m_substanceDatas.Count == 0);
            data.SortCells();
            data.IndexCells();
        }
    }

    private static MapNode WithoutMarkers(MapNode map) => map with { All = [.. map.All.Where(it => !IsMarker(it))] };

    /// <summary>Moves a child that the element measures as it writes its record.</summary>
    private static void Pose(Transform parent, Entry marker)
    {
        Transform child = parent.Find(marker.Key.AsSpan(1))
            ?? throw marker.Place.Error($"'{parent.Name}' has no child '{marker.Key[1..]}'");
        MapNode pose = marker.Value as MapNode ?? MapNode.Of("at", marker.Value);
        WithoutMarkers(pose).Allow("at", "turn", "scale", "size", "center");
        child.LocalPosition = pose["at"]?.Vector3 ?? child.LocalPosition;
        child.LocalScale = pose["scale"]?.Vector3 ?? child.LocalScale;
        child.LocalRotation = pose["turn"] is { } turn ? Poses.Turn(turn) : child.LocalRotation;
        if ((pose["size"] ?? pose["center"]) is { } shape)
        {
            BoxVolume box = child.GetComponent<BoxVolume>() ?? throw shape.Error($"'{child.Name}' has no volume");
            (box.Size, box.Center) = (pose["size"]?.Vector3 ?? box.Size, pose["center"]?.Vector3 ?? box.Center);
        }

        foreach (Entry inner in pose.Entries.Where(IsMarker))
            Pose(child, inner);
    }

    /// <summary>Adds an origin to every list of three numbers.</summary>
    private static Node Shifted(Node node, Vector3 origin) => node switch
    {
        ListNode { Values: [TextNode, TextNode, TextNode] } list =>
            list with { Values = [.. list.Values.Select((it, i) => TextNode.Of(it.Place, it.Double + origin[i]))] },
        ListNode list => list with { Values = [.. list.Values.Select(item => Shifted(item, origin))] },
        MapNode map => map with { All = [.. map.All.Select(it => it with { Value = Shifted(it.Value, origin) })] },
        _ => node,
    };

    private static IEnumerable<Node?> DefaultsOf(Type? type, MapNode defaults) =>
        type == null ? [] : DefaultsOf(type.BaseType, defaults).Append(defaults[type.Name]);

    /// <summary>No read hook runs, since that would move the markers to the record's empty positions.</summary>
    private void FillRecord(BaseElement element, Piece piece, Brush brush, MapNode defaults)
    {
        Node?[] layers =
        [
            .. DefaultsOf(element.GetType(), defaults),
            brush.Record,
            piece.Source["record"],
            WithoutMarkers(piece.Source.Without(Piece.Keys)),
            piece.Source["world"] is { } offsets ? Shifted(offsets, piece.Position) : null,
        ];
        MapNode[] given = [.. layers.OfType<Node>().Select(layer => layer.Map).Where(map => map.Entries.Any())];
        LevelRecord field = element.Record;
        if (field.Value is not { } record)
        {
            if (given is [var fields, ..])
                throw fields.Error($"{element.GetType().Name} has no level record for these fields");
            return;
        }

        foreach (MapNode fields in given)
            _binder.Fill(record, fields, owner: null);
        field.Value = record;
    }

    /// <summary>Awards take slots in running order. Fragments belong to the next award that needs some.</summary>
    private void NumberAward(BaseElement element)
    {
        if (element is IAwardFragement fragment)
            _looseFragments.Add(fragment);
        if (element is not IAwardComplete award)
            return;

        int slot = award.GetDropType() == DropType.CROWN ? Crowns++ : Diamonds++;
        award.SetAwardSortID(slot);
        if (!award.IsHaveFragment())
            return;
        foreach (IAwardFragement own in _looseFragments.FindAll(it => it.GetCompleteDropType() == award.GetDropType()))
        {
            own.SetCompleteSortID(slot);
            _looseFragments.Remove(own);
        }
    }

    private void OnLog(LogEntry entry)
    {
        if (entry.IsError)
            _bake.Problems.Add(_place, $"the game reports: {entry}");
    }
}
