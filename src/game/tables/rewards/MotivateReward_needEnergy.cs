namespace VL2;

/// <summary>A step of the motivation reward, keyed by rewards taken plus one.</summary>
public sealed class MotivateReward_needEnergy : TableRow
{
    public const string DataTableName = nameof(MotivateReward_needEnergy);

    public int Energy { get; private set; }

    /// <summary>1 lets subsets of quality 2 into the draw.</summary>
    public int Rare { get; private set; }
}
