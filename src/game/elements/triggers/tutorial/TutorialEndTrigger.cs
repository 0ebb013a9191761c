/*
 * Entering the box fires an event through Mod.Event, whose arguments carry the one flag read from
 * the level data; the reaction is left to listeners.
 */
namespace VL2;

/// <summary>Announces the end of a section of the tutorial.</summary>
public sealed class TutorialEndTrigger : BaseTriggerBox
{
    public TriggerData data;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    /// <summary>
    /// Neither tests the ball nor remembers earlier entries, so a null ball or a repeated entry
    /// fires too.
    /// </summary>
    public override void TriggerEnter(BaseRole? ball) =>
        Mod.Event.Fire(this, TutorialEndTirggerEventArgs.Make(data.IfFreezing));

    public struct TriggerData : IReadWriteBytes
    {
        public bool IfFreezing;

        public void Transfer(ref RecordStream bytes) => bytes.Field(ref IfFreezing);
    }
}

/// <summary>The role has passed a <see cref="TutorialEndTrigger"/>.</summary>
public sealed class TutorialEndTirggerEventArgs : EventArgs<TutorialEndTirggerEventArgs>
{
    public bool IfFreezing { get; private set; }

    public static TutorialEndTirggerEventArgs Make(bool freeze)
    {
        var args = Make();
        // Assigned on every call, true or false, before the arguments are handed out.
        args.IfFreezing = freeze;
        return args;
    }
}
