namespace VL2;

/// <summary>Chooses, for each attempt, the variant of the random enemies and awards in its area.</summary>
public sealed class RandomAnimTrigger : BaseRandomTrigger;
