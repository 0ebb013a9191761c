namespace VL2;

/// <summary>Carries a turn of the light, which nothing plays.</summary>
public sealed class LightRotationTrigger : BaseTriggerBox
{
    public Vector3 endRotation;
    public float time = 2;

    public override bool IfRebirthRecord => false;
}
