namespace VL2;

/// <summary>An effect that plays from its placement, whatever its record says, until the role is past.</summary>
public sealed class ParticleAutoEnemy : DistanceEffectEnemy
{
    public EffectEnemy.EnemyData data;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override bool IfRebirthRecord => false;

    protected override void OnPlaced()
    {
        base.OnPlaced();
        PlayParticle();
    }

    public override void UpdateElement() => PlayBetween(data.BeginDistance, data.ResetDistance);
}
