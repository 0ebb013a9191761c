namespace VL2;

/// <summary>Keeps the poses of the map's grids in a revive snapshot, since some triggers turn whole grids.</summary>
public sealed class GridController(MapController map) : IOriginRebirth<GridController.RebirthData>
{
    public RebirthData Capture() =>
        new() { m_transforms = [.. map.GetGrids().Select(grid => grid.Transform.GetTransData()!)] };

    public void Restore(RebirthData saved)
    {
        var grids = map.GetGrids();
        if (saved.m_transforms?.Length != grids.Count)
            return;

        for (int i = 0; i < grids.Count; i++)
            grids[i].Transform.SetTransData(saved.m_transforms[i]);
    }

    public void Shutdown() { }

    /// <summary>One pose for each grid, in the map's order.</summary>
    public sealed class RebirthData
    {
        public RD_ElementTransform_DATA[]? m_transforms;
    }
}
