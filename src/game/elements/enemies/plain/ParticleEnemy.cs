namespace VL2;

/// <summary>An effect that starts as the role comes near, at any quality.</summary>
public sealed class ParticleEnemy : DistanceEffectEnemy
{
    public struct EnemyData : IReadWriteBytes
    {
        public float BeginDistance, ResetDistance;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref BeginDistance);
            bytes.Field(ref ResetDistance);
        }
    }

    public EnemyData data;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override void UpdateElement() => PlayBetween(data.BeginDistance, data.ResetDistance);
}
