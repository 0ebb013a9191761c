/*
 * Plays its effect between the two distances of its record, and also from placement when
 * IfAutoPlay is set. Both ways go through OnTriggerPlay, where low-end quality blocks the effect
 * unless its name matches a short list.
 */
namespace VL2;

/// <summary>A decorative effect, which low-end devices go without.</summary>
public sealed class EffectEnemy : DistanceEffectEnemy
{
    // These warn of a hazard, so they play at any quality.
    private static readonly string[] EssentialEffects = ["Effect_luoshi_liusha", "Fate_Enemy_xiaqi_KingB_shadow"];

    public struct EnemyData : IReadWriteBytes
    {
        public float BeginDistance, ResetDistance;
        public bool IfAutoPlay;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref BeginDistance);
            bytes.Field(ref ResetDistance);
            bytes.Field(ref IfAutoPlay);
        }
    }

    public EnemyData data;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    protected override void OnPlaced()
    {
        base.OnPlaced();
        if (data.IfAutoPlay)
            OnTriggerPlay();
    }

    public override void UpdateElement() => PlayBetween(data.BeginDistance, data.ResetDistance);

    public override void OnTriggerPlay()
    {
        // Contains looks for a listed text anywhere in the name, case included, so a prefix or
        // suffix does not stop a match.
        if (!IsLowEndQuality || EssentialEffects.Any(Name.Contains))
            base.OnTriggerPlay();
    }
}
