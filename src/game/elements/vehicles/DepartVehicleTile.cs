namespace VL2;

/// <summary>A piece of track on which the role steps off what it rides and runs on foot.</summary>
public sealed class DepartVehicleTile : BaseTile
{
    public override void OnCollideBall(BaseRole ball)
    {
        base.OnCollideBall(ball);
        ball.DepartVehicle(false);
    }
}
