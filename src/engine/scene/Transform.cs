namespace Veloria.Engine;

/// <summary>An object's pose, and its place in the tree. The world pose is worked out only when someone asks.</summary>
public partial class Transform : Component
{
    [Serialized] private Vector3 _localPosition;
    [Serialized] private Quaternion _localRotation = Quaternion.Identity;
    [Serialized] private Vector3 _localScale = Vector3.One;

    private Matrix4x4 _toWorld;
    private Quaternion _worldRotation;
    private bool _isUnscaled;
    private bool _isStale = true;

    /// <summary>Raised when the world pose changes, and then not again until somebody has read the new one.</summary>
    internal event Action? Moved;

    /// <summary>
    /// Goes up each time <see cref="Moved"/> would be raised: while it stays the same, the world pose is the one that
    /// was read last.
    /// </summary>
    internal int PoseChanges { get; private set; }

    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set => Change(ref _localPosition, value);
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set => Change(ref _localRotation, value.Normalized);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => Change(ref _localScale, value);
    }

    public Vector3 LocalAngles
    {
        get => LocalRotation.Angles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 Position
    {
        get => ToWorld.Translation;
        set => LocalPosition = Parent?.ToLocalPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return _worldRotation;
        }
        set => LocalRotation = Parent is null ? value : Parent.Rotation.Inverted * value.Normalized;
    }

    public Vector3 Angles
    {
        get => Rotation.Angles;
        set => Rotation = Quaternion.Euler(value);
    }

    /// <summary>
    /// The scale along this object's own axes; only approximate under a turned, unevenly scaled parent.
    /// </summary>
    public Vector3 WorldScale => new(
        Vector3.Dot(ToWorldVector(Vector3.UnitX), Right),
        Vector3.Dot(ToWorldVector(Vector3.UnitY), Up),
        Vector3.Dot(ToWorldVector(Vector3.UnitZ), Forward));

    /// <summary>Setting a zero direction changes nothing, here and for the other two axes.</summary>
    public Vector3 Forward
    {
        get => Rotation * Vector3.Forward;
        set => TurnUnlessZero(value, Quaternion.Looking(value));
    }

    public Vector3 Up
    {
        get => Rotation * Vector3.Up;
        set => TurnUnlessZero(value, Quaternion.FromTo(Vector3.Up, value));
    }

    public Vector3 Right
    {
        get => Rotation * Vector3.Right;
        set => TurnUnlessZero(value, Quaternion.FromTo(Vector3.Right, value));
    }

    /// <summary>The matrix from local to world space, for row vectors as System.Numerics has them.</summary>
    public ref readonly Matrix4x4 ToWorld
    {
        get
        {
            Refresh();
            return ref _toWorld;
        }
    }

    internal Matrix4x4 ToParent =>
        (Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation)) with
        {
            Translation = LocalPosition,
        };

    public Vector3 ToWorldPoint(Vector3 local) => Vector3.Transform(local, ToWorld);

    /// <summary>Turns and scales.</summary>
    public Vector3 ToWorldVector(Vector3 local) => Vector3.TransformNormal(local, ToWorld);

    /// <summary>Only turns.</summary>
    public Vector3 ToWorldDirection(Vector3 local) => Rotation * local;

    /// <summary>Along an axis of scale 0 the result is 0.</summary>
    public Vector3 ToLocalPoint(Vector3 world) =>
        FromParentSpace((Parent?.ToLocalPoint(world) ?? world) - LocalPosition);

    public Vector3 ToLocalVector(Vector3 world) => FromParentSpace(Parent?.ToLocalVector(world) ?? world);

    public Vector3 ToLocalDirection(Vector3 world) => Rotation.Inverted * world;

    public void LookAt(Vector3 point) => Forward = point - Position;

    public void LookAt(Vector3 point, Vector3 up) =>
        TurnUnlessZero(point - Position, Quaternion.Looking(point - Position, up));

    /// <summary>Turns by Euler angles about this object's own axes.</summary>
    public void Turn(Vector3 angles) => LocalRotation *= Quaternion.Euler(angles);

    /// <summary>Turns about an axis given in this object's own space.</summary>
    public void Turn(Vector3 localAxis, float degrees) => LocalRotation *= Quaternion.AroundAxis(localAxis, degrees);

    /// <summary>A transform goes only with its object.</summary>
    public sealed override void DestroyNow() => EngineLog.Error("Destroy the object, not its transform.", this);

    private void TurnUnlessZero(Vector3 direction, Quaternion rotation)
    {
        if (!direction.Near(Vector3.Zero))
            Rotation = rotation;
    }

    private Vector3 FromParentSpace(Vector3 vector)
    {
        var turned = Quaternion.Conjugate(_localRotation) * vector;
        return Vector3.ConditionalSelect(Vector3.Equals(_localScale, Vector3.Zero), Vector3.Zero, turned / _localScale);
    }

    private void Change<T>(ref T part, T value) where T : IEquatable<T>
    {
        if (part.Equals(value))
            return;
        part = value;
        MarkStale();
    }

    // A stale transform has only stale descendants, so a subtree that nobody looks at is walked once.
    private protected void MarkStale()
    {
        if (_isStale)
            return;
        _isStale = true;
        PoseChanges++;
        foreach (var child in Children)
            child.MarkStale();
        Moved?.Invoke();
    }

    private void Refresh()
    {
        if (!_isStale)
            return;
        _isStale = false;
        _toWorld = ToParent;
        _worldRotation = _localRotation;
        _isUnscaled = _localScale == Vector3.One;
        if (Parent is null)
            return;
        _toWorld *= Parent.ToWorld;
        _worldRotation = Parent._worldRotation * _localRotation;
        _isUnscaled &= Parent._isUnscaled;
    }
}
