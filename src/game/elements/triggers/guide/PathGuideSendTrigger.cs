namespace VL2;

/// <summary>Calls the path guides of the branch that the role has taken.</summary>
public sealed class PathGuideSendTrigger : BaseTriggerBox
{
    public Data mData;

    public override LevelRecord Record => LevelRecord.OfBson(ref mData);

    public override void TriggerEnter(BaseRole? ball) =>
        Mod.Event.FireNow(this, PathGuideSendEventArgs.Make(mData.groupsSendData));

    public struct Data
    {
        public GroupsSendData groupsSendData;

        public static Data DefaultValue => new() { groupsSendData = GroupsSendData.DefaultValue };
    }
}
