/*
 * A contact copies four recorded numbers out to the camera mover, the current role and the input
 * controller, and keeps no hold on them afterwards.
 */
namespace VL2;

/// <summary>Retunes how a drag moves the role and the camera, for the rest of the run.</summary>
public sealed class InputResetTrigger : BaseTriggerBox
{
    public TriggerData data;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override bool IfRebirthRecord => false;

    public override void TriggerEnter(BaseRole? ball)
    {
        CameraMover.targetScaler = data.TargetScaler;
        // The speed goes to the current role, not to the one passed in; with no current role this
        // step is skipped and the others still apply.
        BaseRole.theBall?.SlideSpeed = data.SlideSpeed;
        InputController.NormalizeSpeed = data.NormalizeSpeed;
        InputController.Sensitivity = data.Sensitivity;
    }

    public struct TriggerData : IReadWriteBytes
    {
        public float TargetScaler, SlideSpeed, NormalizeSpeed, Sensitivity;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref TargetScaler);
            bytes.Field(ref SlideSpeed);
            bytes.Field(ref NormalizeSpeed);
            bytes.Field(ref Sensitivity);
        }
    }
}
