namespace VL2;

/// <summary>The helpers that a run can attach to the role.</summary>
public enum PropsName { NULL = -1, SHIELD = 0, REBIRTH = 1, PATHGUIDE = 2 }
