namespace VL2;

/// <summary>How a run ended.</summary>
public enum LevelFinishedType { Fall = 1, Killed = 2, Win = 3 }
