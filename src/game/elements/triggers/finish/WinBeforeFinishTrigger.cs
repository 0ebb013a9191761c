namespace VL2;

/// <summary>Stands shortly before the finish, and lets the camera fall behind as the role runs in.</summary>
public sealed class WinBeforeFinishTrigger : BaseTriggerBox
{
    public override bool IfRebirthRecord => false;

    public override void TriggerEnter(BaseRole? ball)
    {
        CameraController.theCamera?.ChangeStateToWinStop();
        ball?.IfWinBeforeFinish = true;
    }
}
