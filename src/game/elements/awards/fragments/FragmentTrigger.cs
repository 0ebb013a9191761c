/*
 * Reports a fragment when the role enters the box. The subclass fixes the fragment's kind and the
 * whole award's kind through the primary constructor, while the ids and the needed count sit in
 * mData, filled from the level record or by SetDefaultValue.
 */
namespace VL2;

/// <summary>An unseen fragment. The run counts it once, but every entry shows the marker again.</summary>
public abstract class FragmentTrigger(DropType kind, DropType wholeKind) : BaseTriggerBox, IAwardFragement
{
    public struct Data
    {
        public int sortID, needCount, completeSortID;

        public static Data DefaultValue => default;
    }

    public Data mData;

    public override LevelRecord Record => LevelRecord.OfBson(ref mData);

    public override void TriggerEnter(BaseRole? ball)
    {
        // No flag is kept here, so a second entry reports again with the same m_uuId.
        if (ball is not null)
            this.ReportGain(ball, m_uuId);
    }

    /// <summary>
    /// Looks at the first element only; null, an empty array or a first element of another type
    /// gives the default instead of an exception.
    /// </summary>
    public override void SetDefaultValue(object[]? objs) =>
        mData = objs is [Data given, ..] ? given : Data.DefaultValue;

    public DropType GetDropType() => kind;

    public DropType GetCompleteDropType() => wholeKind;

    public int GetAwardSortID() => mData.sortID;

    public void SetAwardSortID(int id) => mData.sortID = id;

    public int GetNeedFragementCount() => mData.needCount;

    public void SetNeedFragementCount(int count) => mData.needCount = count;

    public int GetCompleteSortID() => mData.completeSortID;

    public void SetCompleteSortID(int sortID) => mData.completeSortID = sortID;
}

/// <summary>An unseen piece of a crown.</summary>
public sealed class CrownFragmentTrigger() : FragmentTrigger(DropType.CROWNFRAGMENT, DropType.CROWN);

/// <summary>An unseen piece of a diamond.</summary>
public sealed class DiamondFragmentTrigger() : FragmentTrigger(DropType.DIAMONDFRAGMENT, DropType.DIAMOND);
