namespace VL2;

/// <summary>A desk whose treasure box goes when the companion's thief grabs the treasure.</summary>
public sealed class GrabTreasureDesk : BaseEnemy
{
    public const string NodeTreasureBox = "treasureBox";

    public SceneObject? TreasureBox;

    public override void Initialize()
    {
        base.Initialize();
        TreasureBox = Transform.Find(NodeTreasureBox)?.SceneObject;
        TreasureBox?.SetActive(true);
    }

    public override void ResetElement()
    {
        base.ResetElement();
        TreasureBox?.SetActive(true);
    }

    public void OnCallGrabTreasure(object? sender, EventArgs e)
    {
        if (e is ThiefGrabTreasureEventArgs grab)
            TreasureBox?.SetActive(!grab.IfGrab);
    }

    protected override void OnEnable() => Mod.Event?.Subscribe(ThiefGrabTreasureEventArgs.EventId, OnCallGrabTreasure);

    protected override void OnDisable() =>
        Mod.Event?.Unsubscribe(ThiefGrabTreasureEventArgs.EventId, OnCallGrabTreasure);
}
