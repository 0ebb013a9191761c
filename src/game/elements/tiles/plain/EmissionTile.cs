namespace VL2;

/// <summary>A cell of shining road, whose glow its triggers drive.</summary>
public sealed class EmissionTile : BaseTile
{
    public override bool IfRebirthRecord => false;
}
