namespace VL2;

/// <summary>How a player level-up went.</summary>
public enum ResultState { NONE = -1, SUCCESS = 0, GOOD_NOT_ENOUGH = 1, MESSION_NOT_FINISH = 2, IS_GOING_CD = 3 }

/// <summary>How a star level-up went.</summary>
public enum UpStarLevelResultState { NONE = -1, SUCCESS = 0, GOOD_NOT_ENOUGH = 1, LEVEL_NOT_ENOUGH = 2 }
