/*
 * Wraps an enumerator in a state machine that a driver routine checks before each step. The public
 * methods only change the state and the pause times; Drive, run by TaskManager, reads them when it
 * next resumes and then steps, waits or ends. A task begins once, from Initialized, and is never
 * begun again. TaskManager lists it from construction until Finished is raised.
 */
namespace Foundation;

public enum CoTaskState { Initialized = 0, Running = 1, Paused = 2, Finished = 3, Canceled = 4, Exception = 5 }

/// <summary>A routine that can be paused, delayed and cancelled between its steps.</summary>
public sealed class CoTask : ITask
{
    private readonly IEnumerator? routine;

    // The length of a timed pause, 0 for an open one, and how much of it has passed; in scaled seconds.
    private float keepTime, durationTime;

    public CoTask(IEnumerator? routine, bool start)
    {
        this.routine = routine;
        TaskManager.AddTask(this);
        if (start)
            Start();
    }

    public event TaskFinishedHandler? Finished;

    public CoTaskState State { get; internal set; }
    public bool Living => Running || Paused;
    public bool Running => State == CoTaskState.Running;
    public bool Paused => State == CoTaskState.Paused;

    public bool Start() => Begin(CoTaskState.Running, pauseSeconds: 0);

    /// <summary>Starts the task paused: its first step comes only after the time.</summary>
    public bool StartAndWait(float seconds) => Begin(CoTaskState.Paused, seconds) || Wait(seconds);

    /// <summary>
    /// Calling this during a pause starts the time afresh. A time of 0 makes an open pause, which
    /// only Pause(false) or a later Wait with a positive time can end.
    /// </summary>
    public bool Wait(float seconds)
    {
        if (!Living)
            return false;
        Enter(CoTaskState.Paused, seconds);
        return true;
    }

    public bool Pause(bool pause)
    {
        // Refuses a call that would change nothing, so Pause(true) during a timed pause returns
        // false and leaves its timer running.
        if (pause ? !Running : !Paused)
            return false;
        Enter(pause ? CoTaskState.Paused : CoTaskState.Running, pauseSeconds: 0);
        return true;
    }

    public void Cancel()
    {
        // Only marks the task; Drive leaves its loop when it next resumes, then disposes the
        // routine and raises Finished.
        if (Living)
            State = CoTaskState.Canceled;
    }

    private bool Begin(CoTaskState state, float pauseSeconds)
    {
        if (State != CoTaskState.Initialized)
            return false;
        Enter(state, pauseSeconds);
        TaskManager.Instance.StartRoutine(Drive());
        return true;
    }

    private void Enter(CoTaskState state, float pauseSeconds) =>
        (State, keepTime, durationTime) = (state, pauseSeconds, 0);

    private IEnumerator Drive()
    {
        if (routine is null)
        {
            EngineLog.Error("The routine must be not null ... ");
            State = CoTaskState.Exception;
            yield break;
        }
        while (Living)
        {
            // With Wait(0.5) and frames of 0.2 seconds the sum goes 0.2, 0.4, 0.6, so the third
            // check resumes the task, and the routine steps in that same pass.
            if (Paused && keepTime > 0 && (durationTime += Clock.Delta) >= keepTime)
                Pause(false);
            if (Paused)
                yield return null;
            else if (routine.MoveNext())
                yield return routine.Current;
            else if (Living)
                State = CoTaskState.Finished;
        }
        (routine as IDisposable)?.Dispose();
        Finished?.Invoke(new TaskFinishedEventArgs(this, State == CoTaskState.Canceled));
    }
}
