namespace VL2;

/// <summary>How an instrument upgrade went.</summary>
public enum UpInstrumentResultState { NONE = -1, SUCCESS = 0, GOOD_NOT_ENOUGH = 1, LEVEL_REACH_MAX = 2 }

/// <summary>How a tap on an instrument went.</summary>
public enum PlayInstrumentResultState { NONE = -1, SUCCESS = 0, IS_GOING_CD = 1 }
