namespace VL2;

/// <summary>What is to happen to the role's trail.</summary>
public enum TailEffectState { NONE = -1, COMMON_CLOSE = 1, IMMEDIATELY_CLOSE = 2, RESTART = 3 }
