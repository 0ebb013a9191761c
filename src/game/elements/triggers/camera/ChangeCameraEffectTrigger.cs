namespace VL2;

/// <summary>Asks the camera to play one of its numbered particle sets, or to stop all of its effects.</summary>
public sealed class ChangeCameraEffectTrigger : OneShotTrigger
{
    public TriggerData data;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    protected override void Act(BaseRole? ball) => Mod.Event.Fire(
        this, CameraParticlePlayEventArgs.Make(data.IfShowEffect, data.ParticleIndex));

    public struct TriggerData : IReadWriteBytes
    {
        /// <summary>True plays the set <see cref="ParticleIndex"/>; false stops every effect of the camera.</summary>
        public bool IfShowEffect;

        public int ParticleIndex;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref IfShowEffect);
            bytes.Field(ref ParticleIndex);
        }
    }
}
