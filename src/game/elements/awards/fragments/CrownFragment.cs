/*
 * Feeds a fragment's record to the spinning base class, which gets the motion through Motion and
 * the award to look up through Slot. The piece has two identities: its own kind with sortID, and
 * the kind of the whole award with completeSortID. A subclass changes the two kinds by overriding
 * the drop type methods, and Slot follows because it calls the virtual method.
 */
namespace VL2;

/// <summary>A piece of a crown, which looks taken once that crown has been won.</summary>
public class CrownFragment : SpinningAward, IAwardFragement
{
    public struct AwardData : IReadWriteBytes
    {
        public bool IfAutoPlay, IfLoop;
        public float BeginDistance, ResetDistance, RotateSpeed;
        public int sortID, needCount;

        /// <summary>The slot of the whole award.</summary>
        public int completeSortID;

        /// <summary>
        /// The calls carry no field names, so their order alone ties each value to its place in the
        /// record.
        /// </summary>
        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref IfAutoPlay);
            bytes.Field(ref IfLoop);
            bytes.Field(ref BeginDistance);
            bytes.Field(ref ResetDistance);
            bytes.Field(ref RotateSpeed);
            bytes.Field(ref sortID);
            bytes.Field(ref needCount);
            bytes.Field(ref completeSortID);
        }
    }

    public AwardData data;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    protected override Spin Motion =>
        new(data.IfAutoPlay, data.IfLoop, data.BeginDistance, data.ResetDistance, data.RotateSpeed);

    /// <summary>
    /// Pairs the whole award's kind with the whole award's id, not with sortID: a DiamondFragment
    /// whose completeSortID is 3 gives (DIAMOND, 3).
    /// </summary>
    protected override (DropType Kind, int SortId) Slot => (GetCompleteDropType(), data.completeSortID);

    public virtual DropType GetDropType() => DropType.CROWNFRAGMENT;

    public virtual DropType GetCompleteDropType() => DropType.CROWN;

    public int GetAwardSortID() => data.sortID;

    public void SetAwardSortID(int id) => data.sortID = id;

    public int GetNeedFragementCount() => data.needCount;

    public void SetNeedFragementCount(int count) => data.needCount = count;

    public int GetCompleteSortID() => data.completeSortID;

    public void SetCompleteSortID(int sortID) => data.completeSortID = sortID;

    protected override void Report(BaseRole ball) => this.ReportGain(ball, m_uuId);
}
