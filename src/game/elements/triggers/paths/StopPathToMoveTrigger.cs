namespace VL2;

/// <summary>A line past which the role leaves whatever path it is on and runs on the tiles again.</summary>
public sealed class StopPathToMoveTrigger : BaseTriggerBox
{
    public override void TriggerEnter(BaseRole? ball) => ball?.ChangeToMove();
}
