namespace VL2;

/// <summary>Brings parents and their children of one kind together, whichever is placed first.</summary>
/// <param name="kind">That of the children: tiles or enemies.</param>
internal sealed class ChildLinks(TileObjectType kind)
{
    /// <summary>The parents that still wait for children, by their keys.</summary>
    public Dictionary<int, BaseElement> Roots { get; } = [];

    /// <summary>The children that wait for a parent, by its key.</summary>
    public Dictionary<int, List<BaseElement>> Waiting { get; } = [];

    /// <summary>A second parent with the same key takes the first one's place.</summary>
    public void AddParent(int key, BaseElement parent)
    {
        if (!Waiting.Remove(key, out var children))
        {
            Roots[key] = parent;
            return;
        }

        foreach (var child in children)
            Attach(child, parent);
        if (Awaited(parent) > 0)
            Roots[key] = parent;
    }

    public void AddChild(BaseElement child)
    {
        if (!Roots.TryGetValue(child.ParentKey, out var parent))
        {
            Waiting.GetOrAdd(child.ParentKey).Add(child);
            return;
        }

        Attach(child, parent);
        if (kind == TileObjectType.Enemy)
            child.Name += "Child";
        if (Awaited(parent) == 0)
            Roots.Remove(child.ParentKey);
    }

    public void Clear()
    {
        Roots.Clear();
        Waiting.Clear();
    }

    private ref int Awaited(BaseElement parent) =>
        ref kind == TileObjectType.Enemy ? ref parent.EnemyChildCount : ref parent.TileChildCount;

    private void Attach(BaseElement child, BaseElement parent)
    {
        child.Transform.SetParent(parent.Transform);
        Awaited(parent)--;
    }
}
