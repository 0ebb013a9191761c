namespace VL2;

/// <summary>Scenery that is placed beside the track and takes no part in the run.</summary>
public class BaseMidground : BaseElement
{
    public override TileObjectType GetTileObjectType => TileObjectType.Midground;

    public override bool IfRebirthRecord => false;
}

/// <summary>Scenery that stays until the whole world is reset.</summary>
public sealed class NormalMidground : BaseMidground
{
    public override bool StaysPlaced => true;
}

/// <summary>Scenery that must stay in sight however far the role has run past it.</summary>
public sealed class UnrecycleMidground : BaseMidground
{
    public override bool StaysPlaced => true;
}
