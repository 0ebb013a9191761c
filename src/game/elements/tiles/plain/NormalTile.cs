namespace VL2;

/// <summary>One cell of plain track.</summary>
public sealed class NormalTile : BaseTile
{
    public override bool IfRebirthRecord => false;
}
