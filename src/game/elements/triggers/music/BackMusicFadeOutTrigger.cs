/*
 * Passes the four stored values on as an event at each TriggerEnter; it does no fading itself,
 * keeps no state between touches and ignores the role, so a null one works too.
 */
namespace VL2;

/// <summary>Fades the level's tune from one volume to another.</summary>
public sealed class BackMusicFadeOutTrigger : BaseTriggerBox
{
    public TriggerData data;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override void TriggerEnter(BaseRole? ball) => Mod.Event.Fire(
        this,
        BackMusicFadeOutEventArgs.Make(data.DelayTime, data.FadeOutTime, data.BeginVolume, data.EndVolume));

    public struct TriggerData : IReadWriteBytes
    {
        /// <summary>Seconds.</summary>
        public float DelayTime, FadeOutTime;

        public float BeginVolume, EndVolume;

        /// <summary>
        /// Fields go through in this order, which stored records depend on.
        /// </summary>
        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref DelayTime);
            bytes.Field(ref FadeOutTime);
            bytes.Field(ref BeginVolume);
            bytes.Field(ref EndVolume);
        }
    }
}
