/*
 * Adds a called flag to the base guide, whose UpdateElement does nothing while IsCalled is false.
 * A send event that names this guide's groupId raises the flag, placing clears it, and the
 * checkpoint carries it through a revive.
 */
namespace VL2;

/// <summary>
/// A path guide for one branch of the road: it waits until a <see cref="PathGuideSendTrigger"/> calls it.
/// </summary>
public sealed class PathGuideListenTrigger : BasePathGuideTrigger
{
    public Data mData = new();

    private bool mIsListenGroup;

    public override LevelRecord Record => LevelRecord.OfBson(ref mData);

    public override bool StaysPlaced => true;

    protected override PathGuideData Guide => mData;

    protected override bool IsCalled => mIsListenGroup;

    protected override Checkpoint Checkpoint => Checkpoint.Of(CaptureCalled, RestoreCalled, Resume);

    protected override void OnPlaced()
    {
        mIsListenGroup = false;
        base.OnPlaced();
    }

    protected override void ListenWhilePlaced()
    {
        base.ListenWhilePlaced();
        Listen<PathGuideSendEventArgs>(OnListenEvent);
    }

    /// <summary>
    /// The flag is only ever raised here: with groupId 1, events for groups 2, 1 and 3 leave it
    /// false, true and true. An event without groups changes nothing.
    /// </summary>
    private void OnListenEvent(PathGuideSendEventArgs e) =>
        mIsListenGroup |= e is { Data.groupIDs: { } groups } && groups.Contains(mData.groupId);

    private RebirthData CaptureCalled()
    {
        var saved = Capture<RebirthData>();
        saved.isListenGroup = mIsListenGroup;
        return saved;
    }

    /// <summary>
    /// The base Restore does not know the flag, so it is set here; Resume runs that Restore again
    /// and leaves the flag alone.
    /// </summary>
    private void RestoreCalled(RebirthData saved)
    {
        Restore(saved);
        mIsListenGroup = saved.isListenGroup;
    }

    public sealed class Data : PathGuideData
    {
        public int groupId = 1;

        public static Data DefaultValue => new();
    }

    public sealed class RebirthData : PathGuideRebirthData
    {
        public bool isListenGroup;
    }
}
