namespace VL2;

/// <summary>Takes the steering from the player.</summary>
public sealed class DisableInputTrigger : BaseTriggerBox
{
    public override bool IfRebirthRecord => false;

    public override void TriggerEnter(BaseRole? ball) => InputController.instance?.EnableInput(false);
}
