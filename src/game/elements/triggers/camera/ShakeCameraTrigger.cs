/*
 * Each contact asks the static CameraShake for one shake, at 0.5 unless the record's IfReset is
 * true.
 */
namespace VL2;

/// <summary>Shakes the camera.</summary>
public sealed class ShakeCameraTrigger : BaseTriggerBox
{
    private const float DefaultForce = 0.5f;

    public TriggerData data;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override bool IfRebirthRecord => false;

    /// <summary>
    /// With IfReset true, shakeForce is passed as it stands, so a 0 there is not replaced by the
    /// default.
    /// </summary>
    public override void TriggerEnter(BaseRole? ball) =>
        CameraShake.ShakeCamera(data.IfReset ? data.shakeForce : DefaultForce);

    public struct TriggerData : IReadWriteBytes
    {
        /// <summary>Whether the strength below replaces the usual one.</summary>
        public bool IfReset;

        public float shakeForce;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref IfReset);
            bytes.Field(ref shakeForce);
        }
    }
}
