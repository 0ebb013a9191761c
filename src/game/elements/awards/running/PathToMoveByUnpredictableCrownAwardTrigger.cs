namespace VL2;

/// <summary>A crown that flees the role in hops, and is armed at its last stop.</summary>
public sealed class PathToMoveByUnpredictableCrownAwardTrigger : PathToMoveByUnpredictableDiamondAwardTrigger
{
    public override DropType GetDropType() => DropType.CROWN;
}
