namespace VL2;

/// <summary>A ring to run through, which is only for show.</summary>
public sealed class FlowerRingTrigger : BaseTriggerBox;
