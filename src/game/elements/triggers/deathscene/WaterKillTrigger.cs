/*
 * Shows a splash at the point of a special death. Placement finds the emitters and silences them
 * before the base class starts listening; OnDeath then filters each failure by type and distance,
 * and a reset silences the emitters again.
 */
namespace VL2;

/// <summary>A splash where the role met a special death within the zone's reach.</summary>
public sealed class WaterKillTrigger : DeathSceneTrigger<GameFailEventArgs>
{
    public struct TriggerData : IReadWriteBytes
    {
        /// <summary>The farthest past the zone that a death is staged here.</summary>
        public float ValidDistance;

        public void Transfer(ref RecordStream bytes) => bytes.Field(ref ValidDistance);
    }

    public TriggerData data;
    public Transform? effect;
    public ParticleEmitter[]? particles;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    protected override void OnPlaced()
    {
        effect = Transform.Find("effect");
        particles = effect?.GetComponentsInChildren<ParticleEmitter>();
        PlayParticle(particles, false);
        base.OnPlaced();
    }

    protected override void OnRecycled()
    {
        PlayParticle(particles, false);
        base.OnRecycled();
    }

    public override void OnDrawGizmos()
    {
        base.OnDrawGizmos();
        DebugDraw.Color = Color.White;
        DebugDraw.Sphere(Position, 0.5f);
    }

    protected override void OnDeath(GameFailEventArgs fail)
    {
        if (fail is not { FailType: GameFailEventArgs.GameFailType.Special })
            return;
        var distance = RoleDistance;
        // The near end is excluded and the far end included: with a ValidDistance of 10, deaths at
        // 0 and 10.5 are ignored, while one at 10 splashes.
        if (distance <= 0 || distance > data.ValidDistance)
            return;
        // The effect is a child, so moving the trigger carries the splash along.
        Transform.Position = fail.DiePosition;
        PlayParticle(particles, true);
    }
}
