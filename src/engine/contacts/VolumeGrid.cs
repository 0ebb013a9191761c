using System.Runtime.InteropServices;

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

    // A cell is a chain of links in one shared store, in the order its volumes came. Links that a cell lets go of are
    // kept for the next, so that filing volumes in new ground makes no garbage once the store has grown to the most
    // that is filed at one time.
    private readonly Dictionary<(int X, int Z), Chain> _cells = new(ExpectedCells);
    private Link[] _links = new Link[ExpectedCells];
    private int _linksUsed;
    private int _freeLink = None;
    private readonly List<BoxVolume> _oversized = [];
    private readonly List<BoxVolume> _found = [];
    private long _search;

    private const int None = -1;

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
            int link = NewLink(volume);
            ref Chain cell = ref CollectionsMarshal.GetValueRefOrAddDefault(_cells, range[i], out bool existed);
            if (existed)
                _links[cell.Last].Next = link;
            else
                cell.First = link;
            cell.Last = link;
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
            ref Chain cell = ref CollectionsMarshal.GetValueRefOrNullRef(_cells, range[i]);
            int before = None, link = cell.First;
            while (_links[link].Volume != volume)
                (before, link) = (link, _links[link].Next);

            int after = _links[link].Next;
            if (before == None)
                cell.First = after;
            else
                _links[before].Next = after;
            if (cell.Last == link)
                cell.Last = before;
            FreeLink(link);
            if (cell.First == None)
                _cells.Remove(range[i]);
        }
    }

    /// <summary>Every volume that may reach into an upright box, once each. The next search reuses the list.</summary>
    public List<BoxVolume> Near(Vector3 center, Vector3 reach)
    {
        _search++;
        _found.Clear();
        foreach (BoxVolume volume in _oversized)
            Gather(volume);
        var range = CellRange.Around(center, reach);
        if (range.Count > _cells.Count)
        {
            foreach (Chain cell in _cells.Values)
                Gather(cell);
            return _found;
        }

        for (int i = 0; i < range.Count; i++)
        {
            if (_cells.TryGetValue(range[i], out Chain cell))
                Gather(cell);
        }

        return _found;
    }

    /// <summary>How many volumes are filed in the cell that holds a point, for tests.</summary>
    internal int CountAt(Vector3 point)
    {
        var at = CellRange.Around(point, Vector3.Zero)[0];
        int count = 0;
        if (_cells.TryGetValue(at, out Chain cell))
        {
            for (int link = cell.First; link != None; link = _links[link].Next)
                count++;
        }

        return count;
    }

    private void Gather(Chain cell)
    {
        for (int link = cell.First; link != None; link = _links[link].Next)
            Gather(_links[link].Volume!);
    }

    private void Gather(BoxVolume volume)
    {
        if (volume.LastSearch != _search)
            _found.Add(volume);
        volume.LastSearch = _search;
    }

    private int NewLink(BoxVolume volume)
    {
        int link = _freeLink;
        if (link != None)
            _freeLink = _links[link].Next;
        else
        {
            if (_linksUsed == _links.Length)
                Array.Resize(ref _links, _links.Length * 2);
            link = _linksUsed++;
        }

        _links[link] = new Link { Volume = volume, Next = None };
        return link;
    }

    private void FreeLink(int link)
    {
        // The volume is let go of, so that a switched-off element is not kept alive by the grid.
        _links[link] = new Link { Volume = null, Next = _freeLink };
        _freeLink = link;
    }

    private struct Chain
    {
        public int First, Last;
    }

    private struct Link
    {
        public BoxVolume? Volume;
        public int Next;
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
