using VL2;

namespace Veloria.Tool;

/// <summary>A level as far as it can be made without playing it.</summary>
/// <param name="Revives">Empty at first. The level's scene refers to it already.</param>
/// <param name="Source">Its whole definition, expanded.</param>
internal sealed record BakedLevel(LevelEntry Entry, TileMapScripTable Table, OriginRebirthData Revives, MapNode Source)
{
    /// <summary>Where the role stands at the start, along the first grid.</summary>
    public float StartZ { get; init; }

    /// <summary>The rows that the game counts past the end of the grids, to the finish.</summary>
    public int DeltaLength { get; init; }

    /// <summary>The line of the source that lays each row of the level.</summary>
    public Func<int, Place>? PlaceOfRow { get; init; }

    /// <summary>Where a row of one of the level's grids is laid; the level's own place if that is not known.</summary>
    public Place PlaceOf(OriginRebirthForRowKey key) =>
        Table.m_gridDatas.Find(grid => grid.m_id == key.m_gridID) is { } grid && PlaceOfRow is { } rows
            ? rows(grid.m_beforeTheLength + key.m_row)
            : Source.Place;

    /// <summary>Gives each checkpoint the percentage of its snapshot, once those are recorded.</summary>
    public void FillCheckpointProgress(Bake bake)
    {
        // A checkpoint on a turned stretch is found on its own grid, which stands turned away as in the level.
        using var stage = new LevelStage(bake, Table, Source.Place);
        try
        {
            Table.DealBuyOutPercentByRebirth(Revives);
        }
        catch (InvalidOperationException fault)
        {
            throw Source.Error(fault.Message);
        }
    }

    /// <summary>
    /// Gives each checkpoint the percentage that the game shows on reaching its row, for a bake that has no snapshots
    /// of the level: a checkpoint must never read the template's 0 %.
    /// </summary>
    public void MeasureCheckpointProgress(Bake bake)
    {
        using var stage = new LevelStage(bake, Table, Source.Place);
        Table.DealBuyOutPercentByRows(Scenes.FindAll<Grid>(), StartZ, DeltaLength);
    }
}

/// <summary>Turns each definition of `levels/` into a scene with its tables and its list of assets.</summary>
internal sealed class LevelBaker(Bake bake)
{
    public const string Folder = "levels";

    private static readonly string[] Keys =
    [
        "id", "tempo", "wait", "ordinary", "start", "themes", "scene", "assets",
        "records", "legend", "scenery", "bars", "play",
    ];

    public void Run()
    {
        foreach (Definition definition in bake.Library.All.Where(it => it is { Folder: Folder, IsAbstract: false }))
        {
            bake.Problems.Subject = definition.Id;
            bake.Problems.Guard(
                () => Build(definition.Name, bake.Expander.Expand(definition).Map.Allow(Keys)), definition.Place);
        }

        bake.Problems.Subject = null;
    }

    private static IEnumerable<string> CastOf(WorldStartInfo start, Node where)
    {
        foreach (int id in (start.m_preloadRoleIndexList ?? []).Prepend(start.m_roleIndex))
        {
            RoleData role = RoleManager.RoleDataDic.GetValueOrDefault(id)
                ?? throw where.Error($"there is no role {id}");
            yield return AssetUtility.GetRolePrefabAsset(role.RolePrefabPath);
            yield return AssetUtility.GetRoleConfigAsset(role.RoleDataPath);
        }

        if (BackgroundManager.BackDataDic.TryGetValue(start.m_BackgroundIndex, out BackgroundData? background))
            yield return background.BackPrefabPath;
    }

    private static T Need<T>(SceneAsset scene, Node where) where T : Component =>
        scene.Contents.GetComponentInChildren<T>(includeInactive: true)
        ?? throw where.Error($"a level's scene needs a {typeof(T).Name}");

    private static void LayRail(Railway rail, LevelPlan plan)
    {
        rail.SpeedForward = plan.Speed;
        rail.StartWorldOrigin = Vector3.UnitX * LevelPlan.CentreX;
        rail.Transform.LocalPosition = plan.Start + Vector3.UnitZ * LevelPlan.WalkInRows;
        if (rail.Transform.Find(Railway.NodeRoleStart) is { } start)
            start.LocalPosition = start.LocalPosition with { Z = -LevelPlan.WalkInRows };
    }

    private void Build(string name, MapNode source)
    {
        Node id = source.Need("id");
        bake.Rows.Check(nameof(Levels_levelTable), id);
        var plan = new LevelPlan(source, bake.Scope.LapsOf(id.Int));
        Node sceneSource = source.Need("scene");
        var scene = (SceneAsset)bake.Assets.Read(sceneSource.Map, typeof(SceneAsset), name);
        var effectRoot = scene.Contents.GetComponentInChildren<CameraController>(includeInactive: true)?.Transform
            .FindDeep(CameraController.EffectRootNode);
        WorldConfigureScriptTable world = WorldOf(source, plan);
        TileMapScripTable table = TableOf(source, plan, effectRoot, ref world.m_worldStartInfo, out var changes);
        var revives = new OriginRebirthData();

        LayRail(Need<Railway>(scene, sceneSource), plan);
        LevelResources resources = Need<LevelResources>(scene, sceneSource);
        resources.SetTileMapTable(table);
        resources.SetWorldConfigTable(world);
        resources.SetOriginRebirthData(revives);
        resources.SetLevelResourceTable(PathListOf(source, world, table));

        bake.Package.Add(ContentFolder.Named("scenes"), name, scene, source.Place);
        LevelRoute route = plan.Route with { Changes = changes };
        string[] classes =
        [
            .. table.Placements.Select(at => at.Record.ElementClass?.Name).OfType<string>().Distinct().Order(),
        ];
        var entry = new LevelEntry(
            id.Int, name, AssetUtility.GetSceneAsset(name), route, plan.PiecesPerSecond, classes);
        bake.Levels.Add(new BakedLevel(entry, table, revives, source)
        {
            PlaceOfRow = plan.PlaceOf,
            StartZ = plan.Start.Z,
            DeltaLength = world.m_worldStartInfo.m_levelDeltaLength,
        });
    }

    private WorldConfigureScriptTable WorldOf(MapNode source, LevelPlan plan)
    {
        var world = new WorldConfigureScriptTable();
        Node start = source.Need("start");
        bake.Binder.Fill(world, MapNode.Of(nameof(world.m_worldStartInfo), start), owner: null);

        // Rows beyond the level's own are never built.
        start.Map.Need("showRow").IntWithin(
            LevelPlan.LeastRowsAhead, plan.GridRows, "the rows built ahead of the role, 'showRow',");
        world.m_worldStartInfo.m_StartAnimTime = plan.StartRow / plan.Speed;
        foreach (Entry look in source.Need("themes").Map.Entries)
        {
            var theme = new VL2.Theme { m_index = world.m_themes.Count };
            bake.Binder.Fill(theme, look.Value.Map, owner: null);
            world.m_themes.Add(theme);
        }

        return world.m_themes.Count > 0 ? world : throw source.Need("themes").Error("a level needs a theme");
    }

    /// <summary>
    /// The speeds that the rail is given on its way forward, for the tools to know when each place is due. They are
    /// read before the export, while every stretch of track still lies in line.
    /// </summary>
    private static SpeedChange[] SpeedChangesOf(LevelStage stage) =>
    [
        .. from element in stage.Placed.Select(it => it.Element).OfType<ChangeRailwaySpeedTrigger>()
           let data = element.data
           where data is { ActiveDir: Railway.RailwayMoveDir.Forward, MoveDir: RailwayMover.MoveDir.Forward }
           orderby element.Position.Z
           select new SpeedChange(element.Position.Z, data.BeginSpeed, data.TargetSpeed, data.MoveDistance),
    ];

    private TileMapScripTable TableOf(
        MapNode source, LevelPlan plan, Transform? effectRoot, ref WorldStartInfo start, out SpeedChange[] changes)
    {
        using var stage = new LevelStage(bake, plan.GridRows, source.Place, plan.Stretches);
        MapNode defaults = source["records"]?.Map ?? new MapNode(source.Place, []);
        foreach (Piece piece in plan.Pieces)
            bake.Problems.Guard(() => stage.Place(piece, defaults));

        if (plan.Laps == 1 && (source["ordinary"]?.Bool ?? true))
            LevelRules.CheckAwards(stage, source.Place, bake.Problems);
        int finishRow = LevelRules.FinishRow(stage, source.Place);
        LevelRules.CheckGaps(stage, plan, finishRow, bake.Problems);
        LevelRules.CheckCameraEffects(stage, effectRoot, bake.Problems);

        // The game measures progress to the grid's end plus this, counting rows from 1.
        start.m_levelDeltaLength = finishRow + 1 - plan.GridRows;
        changes = SpeedChangesOf(stage);
        return stage.Export(start.m_showRow);
    }

    private TextAsset PathListOf(MapNode source, WorldConfigureScriptTable world, TileMapScripTable table)
    {
        Node start = source.Need("start");
        string[] cast = [.. CastOf(world.m_worldStartInfo, start)];
        foreach (string path in cast.Concat(table.m_relatedAsset.Select(asset => asset.Path)))
            bake.Package.Mention(path, start.Place);
        IEnumerable<Node> listed = source["assets"]?.Map.Entries.SelectMany(group => group.Value.Items) ?? [];
        return new TextAsset(string.Join('\n', cast.Concat(listed.Select(bake.Binder.ReadText)).Distinct()));
    }
}
