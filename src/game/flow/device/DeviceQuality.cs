namespace VL2;

/// <summary>The five quality tiers, from <see cref="FAST"/> to <see cref="HIGTH"/>.</summary>
public enum DeviceQuality { NONE = -1, FAST = 0, LOW = 1, NORMAL = 2, MID = 3, HIGTH = 4, MAX = 5 }
