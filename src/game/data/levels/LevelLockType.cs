namespace VL2;

/// <summary>What opens a locked level: paying goods, an achievement, or waiting.</summary>
public enum LevelLockType { NONE = 0, GOODS = 1, CHENGJIU = 2, TIME = 3 }

/// <summary>What an achievement that opens a level counts.</summary>
public enum ChengJiuType { NONE = 0, DIAMOND = 1, CROWN = 2, PROGRESS = 3 }
