namespace Veloria.Engine;

/// <summary>The volumes that are switched on, and the search for what the movers among them touch.</summary>
internal sealed class ContactSpace
{
    // Units in one physics step. The fastest run or fall covers under half of it in the longest frame.
    private const float LongestSweep = 1.5f;

    private readonly VolumeGrid _grid = new();
    private readonly Roster<BoxVolume> _movers = new();
    private readonly List<BoxVolume> _unfiled = [];
    private readonly List<Overlap> _overlaps = [];
    private readonly List<Overlap> _left = [];
    private readonly List<Overlap> _entered = [];
    private long _spells;

    public void Add(BoxVolume volume)
    {
        volume.Spell = ++_spells;
        Enlist(volume);
        Refile(volume);
    }

    public void Remove(BoxVolume volume)
    {
        volume.Spell = 0;
        _movers.Remove(volume);
        _grid.Remove(volume);
    }

    public void Enlist(BoxVolume volume)
    {
        volume.LastCenter = null;
        if (volume.IsMover)
            _movers.Add(volume);
        else
            _movers.Remove(volume);
    }

    /// <summary>Notes that a volume has changed; it is measured when next needed.</summary>
    public void Refile(BoxVolume volume)
    {
        if (!volume.AwaitsFiling)
            _unfiled.Add(volume);
        volume.AwaitsFiling = true;
    }

    /// <summary>Every volume that may reach into an upright box. The next search reuses the list.</summary>
    public List<BoxVolume> Near(Vector3 center, Vector3 reach)
    {
        FileChanged();
        return _grid.Near(center, reach);
    }

    /// <summary>Finds all changes first and only then tells of them, since handlers move and switch volumes.</summary>
    public void Step()
    {
        FileChanged();
        foreach (BoxVolume mover in _movers)
            FindEntered(mover);
        FindLeft();
        _entered.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        _overlaps.AddRange(_entered);

        // The next tile is entered before the last is left, so that the runner is never without ground between them.
        Announce(_entered, entered: true);
        Announce(_left, entered: false);
    }

    private static void Announce(List<Overlap> changes, bool entered)
    {
        foreach (Overlap overlap in changes)
        {
            if (!overlap.IsCurrent)
                continue;

            // Both hear of it even if the first to hear switches a volume off.
            Tell(overlap.Mover, overlap.Other, entered);
            Tell(overlap.Other, overlap.Mover, entered);
        }

        changes.Clear();
    }

    private static void Tell(BoxVolume own, BoxVolume other, bool entered)
    {
        using var _ = ScratchList<Component>.Borrow(out var listeners);
        listeners.AddRange(own.SceneObject.Components);
        foreach (Component listener in listeners)
        {
            var call = (listener, other, entered);
            if (listener.Exists())
                EngineLog.Guard(call, static call => call.listener.NotifyContact(call.other, call.entered), listener);
        }
    }

    private void FileChanged()
    {
        foreach (BoxVolume volume in _unfiled)
        {
            volume.AwaitsFiling = false;
            if (volume.Spell == 0)
                continue;
            volume.Measure();
            _grid.Place(volume);
        }

        _unfiled.Clear();
    }

    private void FindEntered(BoxVolume mover)
    {
        OrientedBox box = mover.Box;
        Vector3 travel = box.Center - (mover.LastCenter ?? box.Center);
        mover.LastCenter = box.Center;
        if (travel.Length() > LongestSweep * MathF.Max(Clock.Scale, 1))
            travel = Vector3.Zero;

        foreach (BoxVolume other in _grid.Near(box.Center - travel / 2, box.Reach + Vector3.Abs(travel) / 2))
        {
            if (other.SceneObject == mover.SceneObject
                || !box.Sweep(travel, other.Box, out float enter, out float leave))
            {
                continue;
            }

            // What was only touched at the start of the way has been left, or was not there at the time.
            bool touches = leave >= 1 || enter > 0;
            if (touches && !Holds(_overlaps, mover, other) && !Holds(_entered, mover, other))
                _entered.Add(new(mover, mover.Spell, other, other.Spell, MathF.Max(enter, 0)));
        }
    }

    private void FindLeft()
    {
        int kept = 0;
        for (int i = 0; i < _overlaps.Count; i++)
        {
            Overlap overlap = _overlaps[i];
            if (overlap.IsCurrent && overlap.Mover.Box.Sweep(Vector3.Zero, overlap.Other.Box, out _, out _))
                _overlaps[kept++] = overlap;
            else
                _left.Add(overlap);
        }

        _overlaps.RemoveRange(kept, _overlaps.Count - kept);
    }

    private static bool Holds(List<Overlap> overlaps, BoxVolume a, BoxVolume b)
    {
        foreach (Overlap overlap in overlaps)
        {
            (long, long) spells = (overlap.MoverSpell, overlap.OtherSpell);
            if (spells == (a.Spell, b.Spell) || spells == (b.Spell, a.Spell))
                return true;
        }

        return false;
    }

    /// <param name="When">How far along its last move the mover touched the other.</param>
    private readonly record struct Overlap(
        BoxVolume Mover, long MoverSpell, BoxVolume Other, long OtherSpell, float When)
    {
        public (float, long, long) Order => (When, MoverSpell, OtherSpell);
        public bool IsCurrent => Mover.Spell == MoverSpell && Other.Spell == OtherSpell;
    }
}
