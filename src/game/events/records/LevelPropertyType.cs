namespace VL2;

/// <summary>Which stored property of a level changed.</summary>
public enum LevelPropertyType
{
    NONE = 0,
    FINISH_LEVEL_COUNT = 1,
    PLAY_LEVEL_COUNT = 2,
    LEVEL_DIAMOND_COUNT = 3,
    LEVEL_PROGRESS = 4,
    LEVEL_CROWN_COUNT = 5,
}
