namespace VL2;

/// <summary>The run starts moving.</summary>
public sealed class GameStartEventArgs : EventArgs<GameStartEventArgs>
{
    public enum GameStartType { Normal = 0, ForceRun = 1 }

    public GameStartType StartType { get; set; }

    public static GameStartEventArgs Make(GameStartType startType)
    {
        var args = Make();
        args.StartType = startType;
        return args;
    }
}

/// <summary>Asks for the level's start view.</summary>
public sealed class ShowGameStartEventArgs : EventArgs<ShowGameStartEventArgs>
{
    public bool CheckFreeBuff { get; set; }
    public bool ShowRebirth { get; set; }

    public static ShowGameStartEventArgs Make(bool checkFreeBuff, bool showRebirth)
    {
        var args = Make();
        (args.CheckFreeBuff, args.ShowRebirth) = (checkFreeBuff, showRebirth);
        return args;
    }
}

/// <summary>Enables or disables the start button.</summary>
public sealed class GameStartButtonActiveEventArgs : EventArgs<GameStartButtonActiveEventArgs>
{
    public bool mActive;

    public static GameStartButtonActiveEventArgs Make(bool active)
    {
        var args = Make();
        args.mActive = active;
        return args;
    }
}

/// <summary>The player started the run with the start button.</summary>
public sealed class ClickGameStartButtonEventArgs : EventArgs<ClickGameStartButtonEventArgs>;

/// <summary>Asks for the start button to be pressed on the player's behalf.</summary>
public sealed class ToClickGameStartEventArgs : EventArgs<ToClickGameStartEventArgs>;

/// <summary>Asks for the replay button to be pressed on the player's behalf.</summary>
public sealed class ToClickGameReplayEventArgs : EventArgs<ToClickGameReplayEventArgs>;

/// <summary>The props chosen before the run are to be applied now.</summary>
public sealed class InstantPropsEventArgs : EventArgs<InstantPropsEventArgs>;

/// <summary>Progress of the level's entry animation.</summary>
public sealed class GameCutScenePercentEventArgs : EventArgs<GameCutScenePercentEventArgs>
{
    /// <summary>Elapsed time over the animation's length.</summary>
    public float Percent { get; set; }

    public static GameCutScenePercentEventArgs Make(float percent)
    {
        var args = Make();
        args.Percent = percent;
        return args;
    }
}

/// <summary>The entry animation has ended and the cutscene begins.</summary>
public sealed class GameCutSceneEventArgs : EventArgs<GameCutSceneEventArgs>;

/// <summary>The level procedure was entered.</summary>
public sealed class EnterLevelProcedureEventArgs : EventArgs<EnterLevelProcedureEventArgs>;

/// <summary>The menu procedure was entered.</summary>
public sealed class EnterMenuProcedureEventArgs : EventArgs<EnterMenuProcedureEventArgs>;
