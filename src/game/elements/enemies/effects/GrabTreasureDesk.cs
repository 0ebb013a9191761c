namespace VL2;

/// <summary>A desk whose treasure box goes when the companion's thief grabs the treasure.</summary>
public sealed class GrabTreasureDesk : BaseEnemy
{
    public const string NodeTreasureBox = "treasureBox";

    public SceneObject? TreasureBox;

    // A revive past the grab must not put the chest back on the desk.
    protected override Checkpoint Checkpoint => base.Checkpoint.With(Capture, Restore);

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

    private RD_GrabTreasureDesk_DATA Capture() => new() { boxShown = TreasureBox?.IsActive ?? true };

    private void Restore(RD_GrabTreasureDesk_DATA saved) => TreasureBox?.SetActive(saved.boxShown);

    protected override void OnEnable() => Mod.Event?.Subscribe(ThiefGrabTreasureEventArgs.EventId, OnCallGrabTreasure);

    protected override void OnDisable() =>
        Mod.Event?.Unsubscribe(ThiefGrabTreasureEventArgs.EventId, OnCallGrabTreasure);
}

/// <summary>What a revive keeps of a <see cref="GrabTreasureDesk"/>, on top of the enemy's own record.</summary>
public sealed class RD_GrabTreasureDesk_DATA : ChainedRecord
{
    public bool boxShown;
}
