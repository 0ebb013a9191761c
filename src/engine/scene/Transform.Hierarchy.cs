using System.Runtime.InteropServices;

namespace Veloria.Engine;

public partial class Transform
{
    private readonly List<Transform> _children = [];

    // Where this stood among its parent's children when it last took or was found in its place. Siblings that come
    // and go before it move it on, so it is checked before it is trusted.
    private int _place;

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
        get => Parent?.PlaceOf(this) ?? 0;
        set
        {
            if (Parent is null)
                return;
            Parent._children.RemoveAt(Parent.PlaceOf(this));
            _place = Scalar.Clamp(value, 0, Parent.ChildCount);
            Parent._children.Insert(_place, this);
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
        parent?.Append(this);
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
        Append(child);
    }

    internal void Detach()
    {
        if (Parent is not { } parent)
            return;
        parent._children.RemoveAt(parent.PlaceOf(this));
        Parent = null;
        parent.OnChildrenChanged();
    }

    private void Append(Transform child)
    {
        child._place = _children.Count;
        _children.Add(child);
    }

    /// <summary>
    /// Tries the child's kept place and the one before it, which it has after one earlier sibling has left. Else
    /// searches from both ends at once: a pool hands out its oldest child and takes back to the end, and a parent of
    /// few children loses its newest.
    /// </summary>
    private int PlaceOf(Transform child)
    {
        var children = CollectionsMarshal.AsSpan(_children);
        for (int place = Math.Min(child._place, children.Length - 1); place >= 0 && place >= child._place - 1; place--)
        {
            if (children[place] == child)
                return child._place = place;
        }

        for (int first = 0, last = children.Length - 1; first <= last; first++, last--)
        {
            if (children[last] == child)
                return child._place = last;
            if (children[first] == child)
                return child._place = first;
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
