namespace VL2;

/// <summary>A crown that runs along its path when a crown send box of its group is touched.</summary>
public sealed class PathToMoveByCrownAwardListenTrigger : PathToMoveByDiamondAwardListenTrigger
{
    public override DropType GetDropType() => DropType.CROWN;

    public override void SubscribeEvent() =>
        Mod.Event.Subscribe(PathToMoveByCrownAwardEventArgs.EventId, OnListenTriggerEvent);

    public override void UnSubscribeEvent() =>
        Mod.Event.Unsubscribe(PathToMoveByCrownAwardEventArgs.EventId, OnListenTriggerEvent);

    private void OnListenTriggerEvent(object? sender, EventArgs e)
    {
        if (e is PathToMoveByCrownAwardEventArgs signal)
            Listen(signal.m_groupID);
    }
}
