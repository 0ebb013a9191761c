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
    private readonly Grid _grid;
    private readonly HashSet<Point> _floored = [];
    private readonly List<IAwardFragement> _looseFragments = [];

    /// <param name="place">Where an error that the game logs is reported.</param>
    public LevelStage(Bake bake, int rows, Place place)
    {
        (_bake, _place) = (bake, place);
        Scenes.Active = _scene;
        World.Current.Log.Received += OnLog;
        _group = new SceneObject(nameof(GridGroup)).AddComponent<GridGroup>();
        _grid = _group.CreateNode(isFrist: true);
        (_grid.m_x, _grid.m_y, _grid.m_samplingInterval) = (rows, LevelPlan.Columns, BandHeight);
    }

    public List<(BaseElement Element, Piece Piece)> Placed { get; } = [];

    public int Diamonds { get; private set; }

    public int Crowns { get; private set; }

    /// <param name="defaults">The fields of level records, by element class.</param>
    public void Place(Piece piece, MapNode defaults)
    {
        Brush brush = _bake.Brushes.Need(piece.Source.Need("brush"));
        bool isTile = brush.Data.m_typeClass.IsAssignableTo(typeof(BaseTile));
        if (isTile && !_floored.Add(_grid.GetPointByPosition(piece.Position)))
            throw piece.Place.Error("a cell holds one tile");
        BaseElement element = brush.Data.Instantiate((SceneObject)_bake.Assets.Get(brush.Definition), _grid.Transform);
        element.groupTransform = _grid.Transform;
        element.m_uuId = Placed.Count;
        Placed.Add((element, piece));

        Transform node = element.Transform;
        (node.Position, node.Rotation, node.LocalScale) = (piece.Position, piece.Rotation, piece.Scale);
        if (element is BaseMidground)
            node.Position = Vector3.Clamp(piece.Position, new(0, -1, 0), new(_grid.m_y - 1, 1, _grid.m_x - 1));
        if (!_grid.IsOnGrid(node.Position) || node.Position.X >= _grid.m_y)
            throw piece.Place.Error("only scenery may stand outside the grid's 21 columns and its rows");

        foreach (Entry marker in piece.Source.Entries.Where(IsMarker))
            Pose(node, marker);
        FillRecord(element, piece, brush, defaults);
        NumberAward(element);
    }

    /// <summary>The table with every pass done but the one that needs the revive snapshots.</summary>
    public TileMapScripTable Export(int rowsAhead)
    {
        TileMapScripTable table = _group.EntryTileMapScripTable(isCreateLightingMapData: false);

        // Far scenery was filed under the nearest cell, and now goes to where it belongs.
        foreach (Placement placement in table.Placements.Where(it => it.Record.Kind == TileObjectType.Midground))
            placement.Record.m_position = Placed[placement.Record.m_uuID].Piece.Position;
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
            list with { Values = [.. list.Values.Select((it, i) => TextNode.Of(it.Place, it.Float + origin[i]))] },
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
            _bake.Binder.Fill(record, fields, owner: null);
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
