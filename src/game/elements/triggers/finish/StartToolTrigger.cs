namespace VL2;

/// <summary>Marks the row from which the level's progress is measured.</summary>
public sealed class StartToolTrigger : BaseTriggerBox;
