namespace VL2;

/// <summary>Pauses the run.</summary>
public sealed class GamePauseEventArgs : EventArgs<GamePauseEventArgs>
{
    public bool IsShowPauseForm { get; set; } = true;

    public GamePauseEventArgs Initialize(bool isShowPauseFomr)
    {
        IsShowPauseForm = isShowPauseFomr;
        return this;
    }

    protected override void OnRecycle() => IsShowPauseForm = true;
}

/// <summary>Resumes the run.</summary>
public sealed class GameResumeEventArgs : EventArgs<GameResumeEventArgs>;

/// <summary>The run's progress changed.</summary>
public sealed class ProgressEventArgs : EventArgs<ProgressEventArgs>
{
    /// <summary>Percent of the level.</summary>
    public int m_progress;

    public ProgressEventArgs Initialize(int progress)
    {
        m_progress = progress;
        return this;
    }

    protected override void OnRecycle() => m_progress = 0;
}

/// <summary>The number of diamonds gained in the run changed.</summary>
public sealed class DiamondsChangeEventArgs : EventArgs<DiamondsChangeEventArgs>
{
    public int DiamondsNum { get; set; }

    public DiamondsChangeEventArgs Initialize(int diamondsNum)
    {
        DiamondsNum = diamondsNum;
        return this;
    }

    protected override void OnRecycle() => DiamondsNum = 0;
}

/// <summary>The number of crowns gained in the run changed.</summary>
public sealed class CrownsChangeEventArgs : EventArgs<CrownsChangeEventArgs>
{
    public int CrownsNum { get; set; }

    public CrownsChangeEventArgs Initialize(int crownsNum)
    {
        CrownsNum = crownsNum;
        return this;
    }

    protected override void OnRecycle() => CrownsNum = 0;
}
