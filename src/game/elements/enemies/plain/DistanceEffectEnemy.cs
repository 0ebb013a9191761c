namespace VL2;

/// <summary>An effect that plays while the role is between two distances from it.</summary>
public abstract class DistanceEffectEnemy : BaseEnemy
{
    protected override void OnPlaced()
    {
        base.OnPlaced();
        commonState = CommonState.None;
    }

    public override void OnTriggerPlay() => PlayParticle();

    public override void OnTriggerStop() => StopParticle();
}
