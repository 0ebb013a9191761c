namespace Veloria.Engine;

/// <summary>A ribbon along the way that its object has lately come.</summary>
public sealed class Trail : EffectRenderer
{
    // Further than this in one frame is a teleport, which starts a new ribbon.
    private const float LongestStride = 5;

    /// <summary>Seconds that each stretch lasts. A change shows on the ribbon that is already there.</summary>
    public float Lifetime = 0.5f;

    public float StartWidth = 0.2f;
    public float EndWidth;
    public Color StartColor = Color.White;
    public Color EndColor = Color.White.WithAlpha(0);

    /// <summary>Spreads along the object's right axis, like a wake, instead of facing the camera.</summary>
    public bool Flat;

    /// <summary>The least distance between two points of the ribbon.</summary>
    public float Spacing = 0.1f;

    /// <summary>Oldest first. The last one is the head, which moves along until it is far enough to be left.</summary>
    private readonly List<Point> _points = [];

    // The object's pose count when the head was last laid.
    private int _poseChangesSeen = -1;

    public int PointCount => _points.Count;

    public void Clear() => _points.Clear();

    internal void Extend()
    {
        // An object at rest, as the trails of scenery that the role has passed are, only moves its head's time on: the
        // step below would lay the head where it lies and expire nothing.
        if (_points is [var laid, var head] && Transform.PoseChanges == _poseChangesSeen && Lifetime > 0
            && Vector3.Distance(laid.Position, head.Position) < Spacing)
        {
            _points[^1] = head with { Time = Clock.Time };
            return;
        }

        ExtendToObject();
        _poseChangesSeen = Transform.PoseChanges;
    }

    private void ExtendToObject()
    {
        var head = new Point(Transform.Position, Transform.Right, Clock.Time);
        if (_points is [.., var last] && Vector3.Distance(last.Position, head.Position) > LongestStride)
            Clear();
        if (_points is [.., var laid, var former] && Vector3.Distance(laid.Position, former.Position) < Spacing)
            _points[^1] = head;
        else
            _points.Add(head);
        _points.RemoveRange(0, CountExpired());
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        World.Current.Trails.Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        World.Current.Trails.Remove(this);
        Clear();
    }

    private protected override void Build(DynamicBatch batch, DrawView view, bool isTextured)
    {
        if (_points.Count < 2 || Lifetime <= 0)
            return;

        batch.Texture = isTextured ? null : Texture.SoftDot;
        for (int i = CountExpired(); i < _points.Count; i++)
        {
            Point point = _points[i], next = _points[Math.Min(i + 1, _points.Count - 1)];
            float cutOff = Scalar.Unmix(point.Time, next.Time, Clock.Time - Lifetime);
            Vector3 position = Vector3.Mix(point.Position, next.Position, cutOff);
            Vector3 line = next.Position - _points[Math.Max(i - 1, 0)].Position;
            float age = Scalar.Clamp01((Clock.Time - point.Time) / Lifetime);

            Vector3 side = Flat ? point.Right : Across(line, SightOf(position, view));
            side *= Scalar.Mix(StartWidth, EndWidth, age) / 2;
            Color color = Color.Mix(StartColor, EndColor, age);

            // The dot's middle column gives soft edges all along.
            float u = isTextured ? age : 0.5f;
            int left = batch.AddVertex(new(position - side, new(u, 0), color));
            int right = batch.AddVertex(new(position + side, new(u, 1), color));
            if (left == 0)
                continue;
            batch.AddTriangle(left - 2, left, right);
            batch.AddTriangle(left - 2, right, right - 2);
        }
    }

    // One point beyond the lifetime is spared, so that the end can be cut between it and the next.
    private int CountExpired()
    {
        int expired = 0;
        while (expired + 1 < _points.Count && Clock.Time - _points[expired + 1].Time >= Lifetime)
            expired++;
        return expired;
    }

    private readonly record struct Point(Vector3 Position, Vector3 Right, float Time);
}
