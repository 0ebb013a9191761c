namespace VL2;

/// <summary>Makes later fatal falls go straight down.</summary>
public sealed class DropDieStaticTrigger : BaseTriggerBox
{
    public override void TriggerEnter(BaseRole? ball) =>
        Mod.Event.FireNow(this, Mod.Reference.Acquire<RoleDropDieMoveEventArgs>().Initialize(ifDropDieStatic: true));

    public override byte[]? RebirthWriteByteData() => null;
}
