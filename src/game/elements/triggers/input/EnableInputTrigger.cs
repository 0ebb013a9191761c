namespace VL2;

/// <summary>Gives the steering back to the player, with the drag begun afresh.</summary>
public sealed class EnableInputTrigger : BaseTriggerBox
{
    public override bool IfRebirthRecord => false;

    public override void TriggerEnter(BaseRole? ball) => InputController.instance?.EnableInput(true);
}
