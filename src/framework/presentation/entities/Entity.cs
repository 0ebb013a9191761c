/*
 * Holds the identity of one shown instance and the hooks through which the module drives it. A
 * show runs OnInit and then OnShow; a hide runs OnHide, and OnRecycle follows from the module's
 * tick. The same instance can then come back through OnInit with a new id and isNew false.
 */
namespace Foundation;

/// <summary>The base of the things that the entity module shows, ticks, links into trees and recycles.</summary>
public abstract class Entity : Component, IHearable
{
    public int Id { get; private set; }
    public string AssetName { get; private set; } = "";
    public EntityGroup Group { get; private set; } = null!;

    public virtual Vector3 Position => Transform.Position;

    public virtual bool ActiveAndEnabled => IsRunning;

    /// <summary>
    /// The group is set only for a new instance. A later show with another group logs an error and
    /// keeps the first.
    /// </summary>
    protected internal virtual void OnInit(int id, string assetName, EntityGroup group, bool isNew)
    {
        (Id, AssetName) = (id, assetName);
        if (isNew)
            Group = group;
        else if (Group != group)
            Log.Error("Entity group is inconsistent for non-new-instance entity.");
    }

    /// <summary>
    /// The id outlasts OnHide and is dropped only here, so that a pooled instance matches no shown
    /// entity.
    /// </summary>
    protected internal virtual void OnRecycle() => Id = EntityMod.InvalidEntityId;

    protected internal virtual void OnShow(object? userData) => Enabled = true;

    /// <summary>Disables the component only; its object stays switched on.</summary>
    protected internal virtual void OnHide(object? userData) => Enabled = false;

    protected internal abstract void OnAttached(Entity child, object? userData);

    protected internal abstract void OnAttachTo(Entity parent, object? userData);

    protected internal abstract void OnDetached(Entity child, object? userData);

    protected internal abstract void OnDetachFrom(Entity parent, object? userData);

    protected internal abstract void OnTick(float elapseSeconds, float realElapseSeconds);
}
