namespace VL2;

/// <summary>Pauses the run.</summary>
public sealed class GamePauseEventArgs : EventArgs<GamePauseEventArgs>
{
    public bool IsShowPauseForm { get; set; } = true;

    public static GamePauseEventArgs Make(bool isShowPauseFomr)
    {
        var args = Make();
        args.IsShowPauseForm = isShowPauseFomr;
        return args;
    }
}

/// <summary>Resumes the run.</summary>
public sealed class GameResumeEventArgs : EventArgs<GameResumeEventArgs>;

/// <summary>The run's progress changed.</summary>
public sealed class ProgressEventArgs : EventArgs<ProgressEventArgs>
{
    /// <summary>Percent of the level.</summary>
    public int m_progress;

    public static ProgressEventArgs Make(int progress)
    {
        var args = Make();
        args.m_progress = progress;
        return args;
    }
}

/// <summary>The number of diamonds gained in the run changed.</summary>
public sealed class DiamondsChangeEventArgs : EventArgs<DiamondsChangeEventArgs>
{
    public int DiamondsNum { get; set; }

    public static DiamondsChangeEventArgs Make(int diamondsNum)
    {
        var args = Make();
        args.DiamondsNum = diamondsNum;
        return args;
    }
}

/// <summary>The number of crowns gained in the run changed.</summary>
public sealed class CrownsChangeEventArgs : EventArgs<CrownsChangeEventArgs>
{
    public int CrownsNum { get; set; }

    public static CrownsChangeEventArgs Make(int crownsNum)
    {
        var args = Make();
        args.CrownsNum = crownsNum;
        return args;
    }
}
