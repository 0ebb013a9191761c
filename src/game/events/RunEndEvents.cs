namespace VL2;

/// <summary>The role died.</summary>
public sealed class GameFailEventArgs : EventArgs<GameFailEventArgs>
{
    public enum GameFailType { Drop = 0, Crash = 1, Special = 2, TryLevel = 3 }

    public GameFailType FailType { get; set; }
    public Vector3 DiePosition { get; set; }

    public static GameFailEventArgs Make(GameFailType failType, Vector3 diePos)
    {
        var args = Make();
        (args.FailType, args.DiePosition) = (failType, diePos);
        return args;
    }
}

/// <summary>The role reached the end of the level.</summary>
public sealed class GameSucessEventArgs : EventArgs<GameSucessEventArgs>;

/// <summary>A trial level has ended and its result is about to open.</summary>
public sealed class TryLevelEndEventArgs : EventArgs<TryLevelEndEventArgs>;

/// <summary>The player gave up reviving.</summary>
public sealed class GameOverEventArgs : EventArgs<GameOverEventArgs>;

/// <summary>Leaves the level for the menu.</summary>
public sealed class GameExitEventArgs : EventArgs<GameExitEventArgs>;

/// <summary>Replays the level from its start.</summary>
public sealed class GameResetEventArgs : EventArgs<GameResetEventArgs>;

/// <summary>Revives at the last checkpoint.</summary>
public sealed class GameRebirthResetEventArgs : EventArgs<GameRebirthResetEventArgs>;

/// <summary>Restarts from the stored snapshot of the scene.</summary>
public sealed class GameOriginRebirthResetEventArgs : EventArgs<GameOriginRebirthResetEventArgs>
{
    /// <summary>Whether the start view looks for a free booster.</summary>
    public bool CheckFreeBuff { get; set; }

    public static GameOriginRebirthResetEventArgs Make(bool checkFreeBuff)
    {
        var args = Make();
        args.CheckFreeBuff = checkFreeBuff;
        return args;
    }
}
