namespace VL2;

/// <summary>A crown that runs along its path when a crown send box of its group is touched.</summary>
public sealed class PathToMoveByCrownAwardListenTrigger : PathToMoveByDiamondAwardListenTrigger
{
    public override DropType GetDropType() => DropType.CROWN;

    public override void SubscribeEvent() =>
        Listen<PathToMoveByCrownAwardEventArgs>(signal => HearGroup(signal.m_groupID));
}
