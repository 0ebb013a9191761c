namespace Veloria.Engine;

/// <summary>A spatial hash of volumes over the ground plane, so that a search costs only what lies near it.</summary>
internal sealed class VolumeGrid
{
    private const float CellSize = 3;

    // Anything wider is looked at by every search instead of being written into every cell.
    private const int MaxCellsPerVolume = 64;

    // Room for the cells that the densest stretch of a level fills at once, so that streaming in new ground does not
    // grow the table over and again during a run.
    private const int ExpectedCells = 4096;

    private readonly Dictionary<(int X, int Z), List<BoxVolume>> _cells = new(ExpectedCells);
    private readonly Stack<List<BoxVolume>> _spareCells = [];
    private readonly List<BoxVolume> _oversized = [];
    private readonly List<BoxVolume> _found = [];
    private long _search;

    /// <summary>Files a volume under the cells of its present box.</summary>
    public void Place(BoxVolume volume)
    {
        var range = CellRange.Around(volume.Box.Center, volume.Box.Reach);
        if (volume.Cells == range)
            return;

        Remove(volume);
        volume.Cells = range;
        if (range.Count > MaxCellsPerVolume)
        {
            _oversized.Add(volume);
            return;
        }

        for (int i = 0; i < range.Count; i++)
        {
            if (!_cells.TryGetValue(range[i], out List<BoxVolume>? cell))
                _cells[range[i]] = cell = _spareCells.TryPop(out List<BoxVolume>? spare) ? spare : [];
            cell.Add(volume);
        }
    }

    public void Remove(BoxVolume volume)
    {
        if (volume.Cells is not { } range)
            return;

        volume.Cells = null;
        if (range.Count > MaxCellsPerVolume)
        {
            _oversized.Remove(volume);
            return;
        }

        for (int i = 0; i < range.Count; i++)
        {
            List<BoxVolume> cell = _cells[range[i]];
            cell.Remove(volume);
            if (cell.Count == 0 && _cells.Remove(range[i]))
                _spareCells.Push(cell);
        }
    }

    /// <summary>Every volume that may reach into an upright box, once each. The next search reuses the list.</summary>
    public List<BoxVolume> Near(Vector3 center, Vector3 reach)
    {
        _search++;
        _found.Clear();
        Gather(_oversized);
        var range = CellRange.Around(center, reach);
        if (range.Count > _cells.Count)
        {
            foreach (List<BoxVolume> cell in _cells.Values)
                Gather(cell);
            return _found;
        }

        for (int i = 0; i < range.Count; i++)
        {
            if (_cells.TryGetValue(range[i], out List<BoxVolume>? cell))
                Gather(cell);
        }

        return _found;
    }

    private void Gather(List<BoxVolume> cell)
    {
        foreach (BoxVolume volume in cell)
        {
            if (volume.LastSearch != _search)
                _found.Add(volume);
            volume.LastSearch = _search;
        }
    }

    internal readonly record struct CellRange(int X, int Z, int Width, int Depth)
    {
        // Keeps the arithmetic on cells in range for boxes and rays without end.
        private const float Horizon = 1e8f;

        public long Count => (long)Width * Depth;

        public (int X, int Z) this[int index] => (X + index % Width, Z + index / Width);

        public static CellRange Around(Vector3 center, Vector3 reach)
        {
            int x = Cell(center.X - reach.X), z = Cell(center.Z - reach.Z);
            return new(x, z, Cell(center.X + reach.X) - x + 1, Cell(center.Z + reach.Z) - z + 1);
        }

        private static int Cell(float position) => (int)MathF.Floor(Math.Clamp(position / CellSize, -Horizon, Horizon));
    }
}
