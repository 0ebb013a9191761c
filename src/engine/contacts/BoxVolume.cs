namespace Veloria.Engine;

/// <summary>A box that turns and scales with its object, for contacts and rays. It stops nothing.</summary>
public sealed class BoxVolume : Component
{
    [Serialized] private Vector3 _center;
    [Serialized] private Vector3 _size = Vector3.One;
    [Serialized] private bool _isMover;

    private Action? _markMoved;

    public Vector3 Center
    {
        get => _center;
        set => Reshape(ref _center, value);
    }

    public Vector3 Size
    {
        get => _size;
        set => Reshape(ref _size, value);
    }

    /// <summary>Only a mover raises contacts, with placed volumes and with other movers.</summary>
    public bool IsMover
    {
        get => _isMover;
        set
        {
            _isMover = value;
            if (IsRunning)
                World.Current.Contacts.Enlist(this);
        }
    }

    /// <summary>The upright box around this one, in world space.</summary>
    public Bounds Bounds => new Bounds(_center, Vector3.Abs(_size)).Transformed(Transform.ToWorld);

    /// <summary>The box as it was last filed in the grid.</summary>
    internal OrientedBox Box { get; private set; }

    internal VolumeGrid.CellRange? Cells { get; set; }
    internal long LastSearch { get; set; }
    internal bool AwaitsFiling { get; set; }

    /// <summary>Where a mover's centre was at the last physics step, if it has come from there by moving.</summary>
    internal Vector3? LastCenter { get; set; }

    /// <summary>Tells one spell of being switched on from the next, since overlaps do not outlast one.</summary>
    internal long Spell { get; set; }

    /// <summary>Marks the latest move as a jump, however short: nothing on the way is touched.</summary>
    public void Teleported() => LastCenter = null;

    internal void Measure() => Box = new(
        Transform.ToWorldPoint(_center), Transform.Rotation, Vector3.Abs(_size * Transform.WorldScale) / 2);

    protected override void OnEnable()
    {
        Transform.Moved += _markMoved ??= MarkMoved;
        World.Current.Contacts.Add(this);
    }

    protected override void OnDisable()
    {
        Transform.Moved -= _markMoved;
        World.Current.Contacts.Remove(this);
    }

    private void Reshape(ref Vector3 part, Vector3 value)
    {
        part = value;
        MarkMoved();
    }

    private void MarkMoved()
    {
        if (IsRunning)
            World.Current.Contacts.Refile(this);
    }
}
