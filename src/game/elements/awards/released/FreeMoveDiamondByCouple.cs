namespace VL2;

/// <summary>A diamond that the companion's touch releases onto its path.</summary>
public sealed class FreeMoveDiamondByCouple : FreeMoveCrownByCouple
{
    public override DropType GetDropType() => DropType.DIAMOND;
}
