using System.Runtime.InteropServices;

namespace Veloria.Engine;

public partial class Transform
{
    private readonly List<Transform> _children = [];

    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    /// <summary>
    /// A view, not a copy: take <c>ToArray()</c> before re-parenting or destroying children in a loop.
    /// </summary>
    public ReadOnlySpan<Transform> Children => CollectionsMarshal.AsSpan(_children);

    public int ChildCount => _children.Count;

    /// <summary>The place among the parent's children. A value beyond either end is taken as that end.</summary>
    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
                return;
            Parent._children.Remove(this);
            Parent._children.Insert(Scalar.Clamp(value, 0, Parent.ChildCount), this);
            Parent.OnChildrenChanged();
        }
    }

    /// <summary>The names from the top object down to this one, for messages.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public Transform GetChild(int index) => _children[index];

    /// <summary>Finds a child by name, or a descendant by a path "a/b", active or not. "" is this transform.</summary>
    public Transform? Find(ReadOnlySpan<char> path)
    {
        if (path.IsEmpty)
            return this;
        int slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in Children)
        {
            if (name.SequenceEqual(child.Name) && (slash < 0 ? child : child.Find(path[(slash + 1)..])) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>Finds a descendant that must be there, and names it if it is not.</summary>
    public Transform Require(string path) =>
        Find(path) ?? throw new InvalidOperationException($"'{Path}' has no '{path}'.");

    /// <summary>Finds the first descendant of a name at any depth, active or not.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var child in Children)
        {
            if ((child.Name == name ? child : child.FindDeep(name)) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>Whether this is the given transform or lies below it.</summary>
    public bool IsWithin(Transform ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>Moves this under another parent, as its last child, or to the top of its scene.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        // A dead parent counts as none: holders of old references must not bury live objects under it.
        parent = parent.OrNull();
        if (parent == Parent || IsDestroyed)
            return;
        if (parent?.IsWithin(this) == true)
            throw new InvalidOperationException($"Cannot put {Path} under its own descendant {parent.Path}.");

        var scene = SceneObject.Scene;
        if (keepWorldPose)
            ExpressIn(parent);
        Detach();
        Parent = parent;
        parent?._children.Add(this);
        SceneObject.SetHomeScene(parent is null ? scene : null);
        MarkStale();
        OnParentChanged(keepWorldPose);
        parent?.OnChildrenChanged();
        SceneObject.RefreshActivity();
    }

    /// <summary>Links a child into a template under construction, whose fields are yet to be filled.</summary>
    internal void AdoptUnbuilt(Transform child)
    {
        child.Parent = this;
        _children.Add(child);
    }

    internal void Detach()
    {
        if (Parent is not { } parent)
            return;
        parent._children.RemoveAt(parent.PlaceOf(this));
        Parent = null;
        parent.OnChildrenChanged();
    }

    /// <summary>
    /// Searches from both ends at once: a pool hands out its oldest child and takes back to the end, and a parent
    /// of few children loses its newest.
    /// </summary>
    private int PlaceOf(Transform child)
    {
        var children = CollectionsMarshal.AsSpan(_children);
        for (int first = 0, last = children.Length - 1; first <= last; first++, last--)
        {
            if (children[last] == child)
                return last;
            if (children[first] == child)
                return first;
        }

        throw new InvalidOperationException($"{child.Path} is not among the children of {Path}.");
    }

    private protected virtual void OnParentChanged(bool keptWorldPose) { }

    private protected virtual void OnChildrenChanged() { }

    /// <summary>Rewrites the local pose so that it gives the present world pose under another parent.</summary>
    private void ExpressIn(Transform? parent)
    {
        var position = parent?.ToLocalPoint(Position) ?? Position;
        var rotation = (parent is null ? Rotation : parent.Rotation.Inverted * Rotation).Normalized;
        // Pooled objects change parents thousands of times: where no scale is involved, no rounding may creep in.
        if (Parent?._isUnscaled == false || parent?._isUnscaled == false)
            _localScale = new Vector3(ScaleAlong(Vector3.UnitX), ScaleAlong(Vector3.UnitY), ScaleAlong(Vector3.UnitZ));
        (_localPosition, _localRotation) = (position, rotation);

        float ScaleAlong(Vector3 axis) =>
            Vector3.Dot(parent?.ToLocalVector(ToWorldVector(axis)) ?? ToWorldVector(axis), rotation * axis);
    }
}
