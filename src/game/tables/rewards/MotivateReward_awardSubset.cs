namespace VL2;

/// <summary>A link in a chain of motivation subsets.</summary>
public sealed class MotivateReward_awardSubset : TableRow
{
    public const string DataTableName = nameof(MotivateReward_awardSubset);

    public int SupersetId { get; private set; }

    /// <summary>0 ends the chain.</summary>
    [RowId(nameof(MotivateReward_awardSubset))] public int NextId { get; private set; }

    /// <summary>The fewest uses before the chain moves on.</summary>
    public int NextMin { get; private set; }

    public int NextMax { get; private set; }

    /// <summary>2: only on rare steps.</summary>
    public int Quality { get; private set; }
}
