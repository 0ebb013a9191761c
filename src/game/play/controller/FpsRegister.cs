/*
 * Counts frames and real seconds and, once an interval has run out, stores their quotient together
 * with the level's progress. BeginSample clears the old samples and starts the run, Update must
 * then be called once a frame, and EndSample stops the run and logs the list twice, in order and
 * slowest first. All three do nothing unless Enable is set.
 */
namespace VL2;

/// <summary>
/// A development aid, off unless enabled: samples the frame rate along a level, and logs the samples.
/// </summary>
public sealed class FpsRegister
{
    private readonly List<Progress> m_progress = [];
    private float m_UpdateInterval;
    private int m_Frames;
    private float m_Accumulator, m_TimeLeft;

    public FpsRegister(float updateInterval) => UpdateInterval = updateInterval;

    public bool Enable { get; set; }

    /// <summary>Also logs each sample as it is taken, and headings.</summary>
    public bool EnableDebug { get; set; }

    public bool Pause { get; set; }

    public bool IsSample { get; private set; }

    public float CurrentFps { get; private set; }

    public IReadOnlyList<Progress> Samples => m_progress;

    /// <summary>Seconds between samples.</summary>
    public float UpdateInterval
    {
        get => m_UpdateInterval;
        set
        {
            // A rejected value leaves the old interval and its samples alone; an accepted one
            // discards the samples, so set it before BeginSample.
            if (value <= 0)
            {
                Log.Error("Update interval is invalid.");
                return;
            }

            m_UpdateInterval = value;
            Reset();
        }
    }

    public void Reset()
    {
        (CurrentFps, m_Frames, m_Accumulator, m_TimeLeft) = (0, 0, 0, 0);
        m_progress.Clear();
    }

    public void BeginSample()
    {
        if (!Enable)
            return;

        Trace("BeginSample ");
        // Leaves m_TimeLeft at 0, so the first Update takes a sample at once, from a single frame.
        Reset();
        (IsSample, Pause) = (true, false);
    }

    public void Update(float elapseSeconds, float realElapseSeconds)
    {
        if (!Enable || !IsSample)
            return;

        m_Frames++;
        m_Accumulator += realElapseSeconds;
        m_TimeLeft -= realElapseSeconds;
        if (m_TimeLeft > 0)
            return;

        // 30 frames in 0.5 seconds give 60. The check avoids a division by zero when no time has
        // passed.
        CurrentFps = m_Accumulator > 0 ? m_Frames / m_Accumulator : 0;
        if (Pause)
            return;

        m_progress.Add(new(CurrentFps, InsideGameDataModule.Current.ProgressPercentage));
        Trace(Describe(m_progress.Count - 1));
        (m_Frames, m_Accumulator) = (0, 0);
        // Adding, rather than assigning, carries the overshoot on: with an interval of 0.5 and a
        // frame that ends 0.01 late, the next sample is due in 0.49 seconds.
        m_TimeLeft += m_UpdateInterval;
    }

    public void EndSample()
    {
        if (!Enable)
            return;

        IsSample = false;
        LogSamples("Samples in order:");
        // Sorts the list itself, so from here on Samples is ordered by frame rate and no longer by
        // progress.
        m_progress.Sort(new ProgressComparer());
        LogSamples("Samples, slowest first:");
    }

    private void LogSamples(string heading)
    {
        Trace(heading);
        // These lines are logged even without EnableDebug, which governs only the heading.
        for (int i = 0; i < m_progress.Count; i++)
            Log.Info(Describe(i));
    }

    private string Describe(int index) => $"{index}: {m_progress[index]}";

    private void Trace(string line)
    {
        if (EnableDebug)
            Log.Info(line);
    }

    /// <summary>The frame rate at a percentage of the level.</summary>
    public readonly record struct Progress(float m_fps, float m_progress)
    {
        public override string ToString() => $"fps = {m_fps}, m_progress= {m_progress}";
    }

    /// <summary>Puts the slowest sample first.</summary>
    public sealed class ProgressComparer : IComparer<Progress>
    {
        public int Compare(Progress x, Progress y) => x.m_fps.CompareTo(y.m_fps);
    }
}
