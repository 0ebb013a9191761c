namespace VL2;

/// <summary>Scenery that is placed beside the track and takes no part in the run.</summary>
public class BaseMidground : BaseElement
{
    public override TileObjectType GetTileObjectType => TileObjectType.Midground;

    public override bool IfRebirthRecord => false;
}

/// <summary>Scenery that is given back once the role has run past it, as the track is.</summary>
public sealed class NormalMidground : BaseMidground;

/// <summary>Scenery that must stay in sight however far the role has run past it.</summary>
public sealed class UnrecycleMidground : BaseMidground
{
    public override bool StaysPlaced => true;
}
