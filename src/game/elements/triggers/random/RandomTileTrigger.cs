namespace VL2;

/// <summary>Chooses, for each attempt, the variant of the random tiles in its area.</summary>
public sealed class RandomTileTrigger : BaseRandomTrigger;
