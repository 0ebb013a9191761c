namespace VL2;

/// <summary>Makes the camera follow the role's height too, easing toward it, from where it stands now.</summary>
public sealed class OpenFollowTrigger : BaseTriggerBox
{
    public TriggerData m_data;

    public override LevelRecord Record => LevelRecord.Of(ref m_data);

    public override bool IfRebirthRecord => false;

    public override void TriggerEnter(BaseRole? ball)
    {
        var follow = new FollowData { m_followSpeed = m_data.m_followSpeed };
        var camera = CameraController.theCamera;
        if (camera?.GetFollowData is { } following)
            follow.m_cameraPoint = following.m_cameraPoint;
        else if (camera is not null && ball is not null)
            follow.m_cameraPoint = ball.Transform.ToLocalPoint(camera.Transform.Position);
        Mod.Event?.FireNow(this, FollowOpenEventArgs.Make(follow));
    }

    public struct TriggerData : IReadWriteBytes
    {
        /// <summary>How fast the camera's height eases toward the role's, per second.</summary>
        public float m_followSpeed;

        public void Transfer(ref RecordStream bytes) => bytes.Field(ref m_followSpeed);
    }
}
