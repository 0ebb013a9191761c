/*
 * Holds the record that trap tiles share and exposes its side flags as virtual properties; the
 * gizmo draws from these, so a subclass that overrides one changes the drawing too.
 */
namespace VL2;

/// <summary>A tile of a group that springs out of place.</summary>
public class BaseTrapTile : BaseTile
{
    public TrapTileData data;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override bool IfRebirthRecord => false;

    public virtual bool IfBlockLeft => data.LeftBlock;

    public virtual bool IfBlockRight => data.RightBlock;

    public virtual bool IfBlockUp => data.UpBlock;

    public virtual bool IfBlockDown => data.DownBlock;

    public override void OnDrawGizmos() =>
        new BlockedSides(IfBlockLeft, IfBlockRight, IfBlockUp, IfBlockDown).Draw(Position);
}
