/*
 * Runs once per placement, with commonState going from None to Active on contact and to InActive
 * at the end. While Active, each update puts the whole element at the camera's position, so the
 * child particles move with it, until it has covered ResetDistance. Recycling stops the particles
 * and returns the state to None.
 */
namespace VL2;

/// <summary>Carries its own particles along with the camera for a length of track, then lets them die away.</summary>
public sealed class FollowCameraEffectTrigger : BaseTriggerBox
{
    public TriggerData data;

    private Transform? cameraTrans;
    private Vector3 beginPos;
    private ParticleEmitter[] particles = [];

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override bool IfRebirthRecord => false;

    protected override void OnPlaced()
    {
        cameraTrans = CameraController.theCamera?.m_Camera;
        particles = GetComponentsInChildren<ParticleEmitter>();
        commonState = CommonState.None;
    }

    public override void TriggerEnter(BaseRole? ball)
    {
        if (commonState != CommonState.None)
            return;
        commonState = CommonState.Active;
        if (cameraTrans.Exists())
            Transform.Position = cameraTrans.Position;
        // Read after the jump to the camera, so the length counts from where the camera was on
        // contact and not from the trigger's place. From z 40 with ResetDistance 25, the first
        // update at z 65 or more ends the run.
        beginPos = Transform.Position;
        PlayParticle(particles, true);
    }

    public override void UpdateElement()
    {
        if (commonState != CommonState.Active)
            return;
        if (cameraTrans.Exists())
            Transform.Position = cameraTrans.Position;
        if (Transform.Position.Z - beginPos.Z < data.ResetDistance)
            return;
        commonState = CommonState.InActive;
        PlayParticle(particles, false);
    }

    protected override void OnRecycled()
    {
        (commonState, cameraTrans) = (CommonState.None, null);
        PlayParticle(particles, false);
    }

    public struct TriggerData : IReadWriteBytes
    {
        /// <summary>The length of track, in world z, over which the effect goes with the camera.</summary>
        public float ResetDistance;

        public void Transfer(ref RecordStream bytes) => bytes.Field(ref ResetDistance);
    }
}
