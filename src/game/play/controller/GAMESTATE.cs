namespace VL2;

/// <summary>Where a level stands; it decides what the <see cref="GameController"/> moves each frame.</summary>
public enum GAMESTATE
{
    /// <summary>Set up, and waiting for the start button.</summary>
    Initialize = 0,

    StartAnim = 1,

    /// <summary>The role walks in.</summary>
    Cutscene = 2,

    Runing = 3,
    Pause = 4,

    /// <summary>The role has failed, and no screen has opened yet.</summary>
    End = 5,

    /// <summary>Put back to the level's start.</summary>
    Reset = 6,

    /// <summary>Put back to a <see cref="RebirthBoxData"/>.</summary>
    RebirthReset = 7,

    /// <summary>Put back to a revive point.</summary>
    OriginRebirthReset = 8,

    /// <summary>Nothing runs: the level is won, or a result or revive screen is open.</summary>
    Null = 9,

    /// <summary>Not set up yet.</summary>
    Load = 10,

    Exit = 11,
}
