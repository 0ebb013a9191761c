namespace VL2;

/// <summary>Makes later fatal falls go straight down.</summary>
public sealed class DropDieStaticTrigger : BaseTriggerBox
{
    public override void TriggerEnter(BaseRole? ball) =>
        Mod.Event.FireNow(this, RoleDropDieMoveEventArgs.Make(ifDropDieStatic: true));

    public override byte[]? RebirthWriteByteData() => null;
}
