namespace VL2;

/// <summary>Which of the player's ranks rose.</summary>
public enum PlayerPropertyType { NONE = -1, LEVEL = 0, STARLEVEL = 1 }
