namespace VL2;

/// <summary>A piece of a diamond.</summary>
public sealed class DiamondFragment : CrownFragment
{
    public override DropType GetDropType() => DropType.DIAMONDFRAGMENT;

    public override DropType GetCompleteDropType() => DropType.DIAMOND;
}
