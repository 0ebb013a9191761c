namespace VL2;

/// <summary>A trap that fires when another tile runs into it, and then moves by the clock.</summary>
public sealed class TrapTriggerTile : DrivingTrapTile
{
    private float timeCounter;

    protected override void OnPlaced()
    {
        base.OnPlaced();
        timeCounter = 0;
    }

    public override void UpdateElement()
    {
        if (commonState == CommonState.Active)
            OnTriggerPlay();
    }

    public override void OnTriggerPlay()
    {
        timeCounter += Clock.Delta;
        PlayByPercent(timeCounter * data.SpeedScaler);
    }

    protected override void OnContactEnter(BoxVolume other)
    {
        if (commonState == CommonState.None
            && other.SceneObject.GetGameComponent<BaseTile>() is { } tile && tile != this)
            Fire();
    }
}
