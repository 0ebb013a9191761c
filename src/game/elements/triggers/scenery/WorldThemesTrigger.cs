/*
 * Raises a theme change event with the recorded index on every contact, as no state guards against
 * a repeat, and leaves the change itself to whatever handles the event.
 */
namespace VL2;

/// <summary>Starts the blend to another of the level's themes.</summary>
public sealed class WorldThemesTrigger : BaseTriggerBox
{
    public TriggerData data;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override bool IfRebirthRecord => false;

    public override void TriggerEnter(BaseRole? ball) =>
        Mod.Event.Fire(this, GameWorldThemeChangeEventArgs.Make(data.m_themeIndex));

    public struct TriggerData : IReadWriteBytes
    {
        public int m_themeIndex;

        public void Transfer(ref RecordStream bytes) => bytes.Field(ref m_themeIndex);
    }
}
