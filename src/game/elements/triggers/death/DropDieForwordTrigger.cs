namespace VL2;

/// <summary>Makes later fatal falls carry the role forward.</summary>
public sealed class DropDieForwordTrigger : BaseTriggerBox
{
    public override void TriggerEnter(BaseRole? ball) =>
        Mod.Event.FireNow(this, RoleDropDieMoveEventArgs.Make(ifDropDieStatic: false));
}
