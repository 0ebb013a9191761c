namespace VL2;

/// <summary>A line that sends the running crowns of its group on their way, at every touch.</summary>
public sealed class PathToMoveByCrownAwardSendTrigger : PathToMoveByDiamondAwardSendTrigger
{
    protected override void Signal()
    {
        var signal = PathToMoveByCrownAwardEventArgs.Make(m_data.m_groupID);
        Mod.Event.FireNow(PathToMoveByCrownAwardEventArgs.EventId, signal);
    }
}
