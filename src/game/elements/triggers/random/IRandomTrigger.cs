namespace VL2;

/// <summary>Offers variants, of which each attempt at the level gets the next.</summary>
public interface IRandomTrigger
{
    /// <summary>Whether the variants come as listed, rather than shuffled.</summary>
    bool IfOrder { get; }

    int[] OrderArray { get; }
}
