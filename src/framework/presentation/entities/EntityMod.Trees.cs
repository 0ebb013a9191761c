/*
 * Links shown entities into trees, with the parent kept in the child's node and the children in
 * the parent's. The overloads that take entities check for null and pass the id on, so links are
 * made in one AttachEntity and undone in one Detach. Both change the two nodes first and then call
 * the hooks, parent before child, so a hook sees the tree in its new state. Hiding an entity goes
 * through the same Detach.
 */
using System.Diagnostics.CodeAnalysis;

namespace Foundation;

public sealed partial class EntityMod
{
    public Entity? GetParentEntity(int entityId) => NodeOf(entityId)?.Parent;

    public Entity? GetParentEntity(Entity? entity) => IsGiven(entity, "Child") ? GetParentEntity(entity.Id) : null;

    /// <summary>
    /// Null for an unknown id, which NodeOf also logs, but an empty array for an entity without
    /// children.
    /// </summary>
    public Entity[]? GetChildEntities(int entityId) => NodeOf(entityId)?.Children;

    public Entity[]? GetChildEntities(Entity? entity) => IsGiven(entity, "Parent") ? GetChildEntities(entity.Id) : null;

    /// <summary>Makes the first entity a child of the target, taking it from the parent that it has.</summary>
    public void AttachEntity(int entityId, int targetEntityId, object? userData = null)
    {
        if (NodeOf(entityId, "child entity") is not { } child || !CanAttach(child, "entity"))
            return;
        if (NodeOf(targetEntityId, "target entity") is not { } target || !CanAttach(target, "target entity"))
            return;
        // Refuses a loop, in which IsWithin would climb without end. With A over B over C,
        // attaching A to C climbs from C to B to A and is refused; attaching A to itself is caught
        // at the first step.
        if (IsWithin(target.Entity, child.Entity))
        {
            Log.Error($"Can not attach entity '{entityId}' to itself or to its descendant '{targetEntityId}'.");
            return;
        }

        // An entity has one parent at most, so the old link goes first, with its own hooks.
        // Without a parent this does nothing.
        Detach(child, userData);
        child.Parent = target.Entity;
        target.AddChild(child.Entity);
        target.Entity.OnAttached(child.Entity, userData);
        child.Entity.OnAttachTo(target.Entity, userData);
    }

    public void AttachEntity(int entityId, Entity? target, object? userData = null)
    {
        if (IsGiven(target, "Parent"))
            AttachEntity(entityId, target.Id, userData);
    }

    public void AttachEntity(Entity? child, int targetEntityId, object? userData = null)
    {
        if (IsGiven(child, "Child"))
            AttachEntity(child.Id, targetEntityId, userData);
    }

    public void AttachEntity(Entity? child, Entity? target, object? userData = null)
    {
        if (IsGiven(child, "Child"))
            AttachEntity(child.Id, target, userData);
    }

    public void DetachEntity(int entityId, object? userData = null)
    {
        if (NodeOf(entityId) is { } node)
            Detach(node, userData);
    }

    public void DetachEntity(Entity? child, object? userData = null)
    {
        if (IsGiven(child, "Child"))
            DetachEntity(child.Id, userData);
    }

    public void DetachChildEntities(int entityId, object? userData = null)
    {
        // The array is a copy, so each detach can take its child out of the parent's list during
        // the loop.
        foreach (var child in GetChildEntities(entityId) ?? [])
            DetachEntity(child, userData);
    }

    public void DetachChildEntities(Entity? parent, object? userData = null)
    {
        if (IsGiven(parent, "Parent"))
            DetachChildEntities(parent.Id, userData);
    }

    private void Detach(EntityNode child, object? userData)
    {
        if (child.Parent is null || NodeOf(child.Parent.Id, "parent entity") is not { } parent)
            return;
        child.Parent = null;
        parent.RemoveChild(child.Entity);
        parent.Entity.OnDetached(child.Entity, userData);
        child.Entity.OnDetachFrom(parent.Entity, userData);
    }

    private bool IsWithin(Entity? entity, Entity ancestor) =>
        entity is not null && (entity == ancestor || IsWithin(GetParentEntity(entity), ancestor));

    private static bool CanAttach(EntityNode node, string role)
    {
        // Leaving means WillHide or later, so an entity still inside its OnInit or OnShow can
        // already be attached.
        if (node.IsLeaving)
            Log.Error($"Can not attach entity when {role} status is '{node.Status}'.");
        return !node.IsLeaving;
    }

    /// <summary>
    /// The attribute tells the compiler that the entity is not null after a true result, so callers
    /// can read its Id at once.
    /// </summary>
    private static bool IsGiven([NotNullWhen(true)] Entity? entity, string role)
    {
        if (entity is null)
            Log.Error($"{role} entity is invalid.");
        return entity is not null;
    }
}
