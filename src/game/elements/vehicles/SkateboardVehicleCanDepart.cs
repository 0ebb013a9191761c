namespace VL2;

/// <summary>A skateboard that a jump throws the role off.</summary>
public sealed class SkateboardVehicleCanDepart : NormalSkateboardVehicle
{
    public override bool CanJump => false;
}
