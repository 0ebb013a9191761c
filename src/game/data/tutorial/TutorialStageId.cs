namespace VL2;

/// <summary>The stages of a new player's guidance. The numbers are stored.</summary>
public static class TutorialStageId
{
    public const int STAGE_NONE = -1;
    public const int STAGE_TUTORIAL_LEVEL = 1;
    public const int STAGE_HOME_MENU = 7;
    public const int STAGE_INSTRUMENT_CALL = 8;
    public const int STAGE_UPGRADE = 9;
    public const int STAGE_TAPTAP = 10;
    public const int STAGE_NEXT_LEVEL = 6;

    // Retired: always finished, and never current.
    public const int STAGE_FIRST_LEVEL = 3;
    public const int STAGE_FIRST_LEVEL_BUFF = 4;
    public const int STAGE_LEVEL_DIFFICULT = 5;
    public const int STAGE_BUFFER = 10001;
    public const int STAGE_SECOND_LEVEL_GUIDLINE = 10002;
}

/// <summary>The signals by which the home scene and the menus hand the guidance on to each other.</summary>
public static class TutorialStepId
{
    public const int STAGE_HOME_MENU_STEP_0 = 0;
    public const int STAGE_HOME_MENU_STEP_1 = 1;
    public const int STAGE_HOME_MENU_STEP_2 = 2;
}
