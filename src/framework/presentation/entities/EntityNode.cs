namespace Foundation;

public enum EntityStatus { WillInit, Inited, WillShow, Showed, WillHide, Hidden, WillRecycle, Recycled }

/// <summary>What the module knows of one shown entity: how far it has got, and its place in a tree.</summary>
internal sealed class EntityNode(Entity entity)
{
    private readonly List<Entity> _children = [];

    public Entity Entity { get; } = entity;
    public EntityStatus Status { get; set; }
    public Entity? Parent { get; set; }
    public Entity[] Children => [.. _children];

    public bool IsLeaving => Status >= EntityStatus.WillHide;

    public void AddChild(Entity child)
    {
        if (_children.Contains(child))
            Log.Warning("Can not add child entity which is already exist.");
        else
            _children.Add(child);
    }

    public void RemoveChild(Entity child)
    {
        if (!_children.Remove(child))
            Log.Warning("Can not remove child entity which is not exist.");
    }
}
