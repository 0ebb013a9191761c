namespace VL2;

/// <summary>A mark on the track where a passing companion changes its animation; the role passes it unnoticed.</summary>
public sealed class CoupleAnimatorTrigger : BaseTriggerBox
{
    public TriggerData data;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override bool IfRebirthRecord => false;

    public override void Initialize()
    {
        base.Initialize();
        commonState = CommonState.None;
    }

    public override void ResetElement()
    {
        base.ResetElement();
        commonState = CommonState.None;
    }

    public override void CoupleTriggerEnter(BaseCouple couple, BoxVolume collider) => SendCue();

    /// <summary>Sends the cue once until the next reset, to whichever companion comes first.</summary>
    public void SendCue()
    {
        if (commonState != CommonState.None)
            return;
        Mod.Event.Fire(this, Mod.Reference.Acquire<CoupleThiefAnimEventArgs>().Initialize((int)data.animType, data.receiver));
        commonState = CommonState.Active;
    }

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
