namespace VL2;

public static partial class TileMapTableParentFilter
{
    /// <summary>A development load leaves the checkpoints' percentages as they were exported.</summary>
    public static TileMapScripTable DealBuyOutPercent(this TileMapScripTable tileMap) => tileMap;

    /// <summary>Measures each checkpoint's percentage in the open scene, if that has all it takes.</summary>
    /// <exception cref="InvalidOperationException">The scene and the table do not match.</exception>
    public static TileMapScripTable DealBuyOutRealPercent(this TileMapScripTable tileMap)
    {
        var grids = Scenes.FindAll<Grid>();
        var boxes = Scenes.FindAll<BuyOutRebirthBoxTrigger>();
        if (Scenes.FindFirst<LevelResources>() is not { } resources || Scenes.FindFirst<Railway>() is not { } rail
            || rail.Transform.Find(Railway.NodeRoleStart) is not { } start || grids.Length == 0 || boxes.Length == 0)
        {
            return tileMap;
        }

        var startGrid = grids.First(grid => grid.m_id == 0);
        var world = resources.WorldConfigureTable
            ?? throw new InvalidOperationException("The level has no world table.");
        var startRow = startGrid.RowNumberAt(start.Position);
        var shift = startGrid.RowNumberAt(rail.Transform.ToWorldPoint(start.Position));
        var total = Math.Max(1, GetBuyOutLevelLength(tileMap) + world.m_worldStartInfo.m_levelDeltaLength - shift);

        foreach (var (data, cell, record) in tileMap.Placements.Of<BuyOutRebirthBoxTrigger>())
        {
            var box = boxes.First(
                box => box.point == cell.m_point && box.GetComponentInParents<Grid>()?.m_id == data.m_id);
            var rows = GetCurrentItemLength(tileMap, box.GetComponentInParents<Grid>()!, data.m_id, box) - startRow;
            var percent = (int)MathF.Floor(rows * 100f / total);
            SetBuyOutProgress(record, percent);
            Log.Info($"BuyOut Percent =>> {percent}:{rows} / {total}");
        }

        return tileMap;
    }

    /// <summary>Gives each checkpoint the percentage of the revive snapshot at or behind it.</summary>
    /// <exception cref="InvalidOperationException">A checkpoint has no snapshot on the open scene's grids.</exception>
    public static TileMapScripTable? DealBuyOutPercentByRebirth(
        this TileMapScripTable? tileMap, OriginRebirthData? rebirthData)
    {
        if (tileMap is null || rebirthData is null)
            return tileMap;

        var grids = Scenes.FindAll<Grid>().ToList();
        foreach (var (_, cell, record) in tileMap.Placements.Of<BuyOutRebirthBoxTrigger>())
        {
            var row = GameController.GetOriginRebirthForRowValueByPosition(
                grids, tileMap, rebirthData, record.m_position)
                ?? throw new InvalidOperationException($"No revive point lies at or behind {cell.m_point}.");
            var scene = row.m_rowValue.m_sceneData;
            var saved = RecordOriginRebirthManager.m_isBson
                ? ProgressController.LoadData(scene.ProgressData)
                : ProgressController.LoadData(scene.m_progressData);
            Log.Info($"BuyOut Percent =>> {saved.m_levelProgress}");
            SetBuyOutProgress(record, saved.m_levelProgress);
        }

        return tileMap;
    }

    /// <summary>
    /// Gives each checkpoint the progress that a run shows on reaching the checkpoint's row, measured on the grids as
    /// the table lays them out, for a level that has no revive snapshots yet.
    /// </summary>
    /// <param name="startZ">Where the role starts, along the first grid.</param>
    /// <param name="deltaLength">The rows counted past the end of the grids, to the finish.</param>
    public static TileMapScripTable DealBuyOutPercentByRows(
        this TileMapScripTable tileMap, IReadOnlyList<Grid> grids, float startZ, int deltaLength)
    {
        var startRow = grids.First(grid => grid.m_id == 0).RowNumberAt(Vector3.UnitZ * startZ);
        var total = Math.Max(1, GetBuyOutLevelLength(tileMap) + deltaLength - startRow);
        foreach (var (data, _, record) in tileMap.Placements.Of<BuyOutRebirthBoxTrigger>())
        {
            var row = data.m_beforeTheLength + grids.First(grid => grid.m_id == data.m_id).RowNumberAt(record.m_position);
            var share = Scalar.Clamp01((float)(row - startRow) / total);
            SetBuyOutProgress(record, (int)MathF.Floor(share * PlayerLocalLevelData.FullProgress));
        }

        return tileMap;
    }

    public static int GetBuyOutLevelLength(TileMapScripTable tileMap) =>
        TileMapScripTableExtended.GetLevelLength(tileMap.m_gridDatas);

    public static int GetCurrentItemLength(TileMapScripTable tileMap, Grid gridItem, int gridId, BaseElement element) =>
        tileMap.m_gridDatas.First(data => data.m_id == gridItem.m_id).m_beforeTheLength
        + gridItem.RowNumberAt(element.Position);

    private static void SetBuyOutProgress(SubstanceData record, int percent)
    {
        var data = record.Read<BuyOutRebirthBoxTrigger.TileData>();
        data.progress = percent;
        record.m_saveAttrs = data.WriteBytes();
    }
}
