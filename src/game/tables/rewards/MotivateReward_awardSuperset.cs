namespace VL2;

/// <summary>The set of motivation subsets for a level award count.</summary>
public sealed class MotivateReward_awardSuperset : TableRow
{
    public const string DataTableName = nameof(MotivateReward_awardSuperset);

    public int LevelCount { get; private set; }
    public int SetId { get; private set; }
}
