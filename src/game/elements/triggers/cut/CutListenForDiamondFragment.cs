namespace VL2;

/// <summary>A diamond fragment hidden in the scenery until the sword cut of its group lays it bare.</summary>
public sealed class CutListenForDiamondFragment : CutListenForCrownFragment
{
    public override DropType GetDropType() => DropType.DIAMONDFRAGMENT;

    public override DropType GetCompleteDropType() => DropType.DIAMOND;
}
