namespace Foundation;

/// <summary>A spatial index that doubles toward objects added outside it and shrinks as they are removed.</summary>
public abstract partial class Octree<T>
{
    /// <summary>An object that needs more doublings than this is taken to be at no finite place.</summary>
    public const int MaxGlowCount = 20;

    public const int TotalChildNode = 8;

    // A child's slot is the sum of these for the halves in which it lies.
    private const int PositiveX = 1, PositiveZ = 2, NegativeY = 4;

    private readonly float _initialSize;
    private readonly float _minSize;
    private readonly float _looseness;

    private protected Octree(float initialSize, Vector3 initialPosition, float minSize, float looseness)
    {
        if (initialSize < minSize)
        {
            Log.Warning("Minimum node size must be at least as big as the initial world size. "
                + $"Was: {minSize} Adjusted to: {initialSize}{(HoldsPoints ? "." : "")}");
            minSize = initialSize;
        }

        _initialSize = initialSize;
        _minSize = minSize;
        _looseness = Scalar.Clamp(looseness, 1, 2);
        Root = new Node(this, initialSize, minSize, _looseness, initialPosition);
    }

    public int Count { get; private set; }

    internal Node Root { get; private set; }

    /// <summary>Points always fit a child, whatever rounding says; boxes can straddle and stay above.</summary>
    private protected abstract bool HoldsPoints { get; }

    /// <summary>The slot of the octant whose signs are those of the three directions.</summary>
    public static int GetRootPosIndex(float xDir, float yDir, float zDir) =>
        (xDir > 0 ? PositiveX : 0) + (zDir > 0 ? PositiveZ : 0) + (yDir < 0 ? NegativeY : 0);

    /// <summary>Removes the first stored object that equals the given one.</summary>
    public bool Remove(T obj)
    {
        if (!Root.Remove(obj))
            return false;

        Count--;
        Root = Root.ShrinkIfPossible(_initialSize);
        return true;
    }

    /// <summary>Doubles the tree toward a direction; the old root becomes the child on the far side.</summary>
    public void Grow(Vector3 direction)
    {
        var sign = new Vector3(Scalar.Sign(direction.X), Scalar.Sign(direction.Y), Scalar.Sign(direction.Z));
        var old = Root;
        Root = new Node(this, old.Size * 2, _minSize, _looseness, old.Center + sign * (old.Size / 2));
        if (!HoldsPoints && !old.HasAnyObjects())
            return;

        int oldSlot = GetRootPosIndex(-sign.X, -sign.Y, -sign.Z);
        Root.SetChildren([.. Enumerable.Range(0, TotalChildNode).Select(slot => slot == oldSlot ? old
            : new Node(this, old.Size, _minSize, _looseness, Root.ChildCenter(slot)))]);
    }

    /// <summary>Draws every node's box, from blue at the root to red seven levels down.</summary>
    public void DrawAllBounds() => Draw(() => Root.DrawAllBounds(0));

    /// <summary>Draws every object, from green in small nodes to blue in large ones.</summary>
    public void DrawAllObjects() => Draw(Root.DrawAllObjects);

    private protected abstract void DrawObject(Bounds bounds);

    private protected void Insert(T obj, Bounds bounds)
    {
        for (int growths = 0; growths <= MaxGlowCount; growths++)
        {
            if (Root.Add(obj, bounds))
            {
                Count++;
                return;
            }

            Grow(bounds.Center - Root.Center);
        }

        Log.Error("Aborted Add operation as it seemed to be going on forever "
            + $"({MaxGlowCount}) attempts at growing the octree.");
    }

    private static void Draw(Action draw)
    {
        var previous = DebugDraw.Color;
        draw();
        DebugDraw.Color = previous;
    }
}
