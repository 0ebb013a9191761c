namespace VL2;

/// <summary>Sets the rail down where it stands, and the camera idling, whenever it is placed.</summary>
public sealed class RailBornTrigger : BaseTriggerBox
{
    public const string CameraIdleAnim = "Idle";

    protected override void OnPlaced()
    {
        if (Railway.theRailway is { } rail)
            rail.Transform.Position = StartPos;
        CameraController.theCamera.OrNull()?.PlayAnim(CameraIdleAnim);
    }
}
