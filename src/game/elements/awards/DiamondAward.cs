namespace VL2;

/// <summary>A diamond on the track.</summary>
public sealed class DiamondAward : CrownAward
{
    public override DropType GetDropType() => DropType.DIAMOND;
}
