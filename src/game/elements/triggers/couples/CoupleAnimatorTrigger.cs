namespace VL2;

/// <summary>A mark on the track where a passing companion changes its animation; the role passes it unnoticed.</summary>
public sealed class CoupleAnimatorTrigger : OneShotTrigger
{
    public TriggerData data;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override void TriggerEnter(BaseRole? ball) { }

    public override void CoupleTriggerEnter(BaseCouple couple, BoxVolume collider) => SendCue();

    /// <summary>Sends the cue once until the next reset, to whichever companion comes first.</summary>
    public void SendCue() => base.TriggerEnter(null);

    protected override void Act(BaseRole? ball) => Mod.Event.Fire(
        this, CoupleThiefAnimEventArgs.Make((int)data.animType, data.receiver));

    public struct TriggerData : IReadWriteBytes
    {
        public CoupleThiefAnim animType;
        public CoupleAnimReceiverType receiver;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref animType);
            bytes.Field(ref receiver);
        }
    }
}
