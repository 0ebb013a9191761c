/*
 * Writes the record's clipFar to the main camera's far plane when the trigger acts, and does
 * nothing when there is no main camera.
 */
namespace VL2;

/// <summary>Changes how far the camera sees.</summary>
public sealed class CameraClipTrigger : OneShotTrigger
{
    public TriggerData data;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    protected override void Act(BaseRole? ball) => Camera.Main?.FarClip = data.clipFar;

    public struct TriggerData : IReadWriteBytes
    {
        public float clipFar;

        public void Transfer(ref RecordStream bytes) => bytes.Field(ref clipFar);
    }
}
