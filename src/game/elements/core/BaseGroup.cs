namespace VL2;

/// <summary>A platform that carries the elements within its bounds; it stays placed for the whole run.</summary>
public abstract class BaseGroup : BaseElement, IGroupElement
{
    public override TileObjectType GetTileObjectType => TileObjectType.Group;

    public override bool StaysPlaced => true;

    public abstract Bounds GetGroupBounds(byte[] data);
}

/// <summary>Tells the level's table passes what belongs to a group.</summary>
public interface IGroupElement
{
    /// <summary>The world bounds that a level record of this class spans.</summary>
    Bounds GetGroupBounds(byte[] data);
}
