namespace VL2;

/// <summary>A path guide that sets off as the role comes near.</summary>
public sealed class PathGuideTrigger : BasePathGuideTrigger
{
    public Data mData = new();

    public override LevelRecord Record => LevelRecord.OfBson(ref mData);

    protected override PathGuideData Guide => mData;

    protected override Checkpoint Checkpoint => Checkpoint.Of(Capture<RebirthData>, Restore, Resume);

    public sealed class Data : PathGuideData
    {
        public static Data DefaultValue => new();
    }

    public sealed class RebirthData : PathGuideRebirthData;
}
