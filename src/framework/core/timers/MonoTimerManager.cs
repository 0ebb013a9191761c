namespace Foundation;

/// <summary>Runs the started timers. It lives, and they end, with the scene in which it was first needed.</summary>
public sealed class MonoTimerManager : Component
{
    private static WorldLocal<MonoTimerManager> _instance;

    private readonly Dictionary<MonoTimer, Routine> coroutines = [];

    public static MonoTimerManager Instance => _instance.Value ??=
        Array.Find(Scenes.FindAll<MonoTimerManager>(), manager => manager.IsRunning)
        ?? new SceneObject("TimerManager") { IsHidden = true }.AddComponent<MonoTimerManager>();

    public void StartTimer(MonoTimer timer)
    {
        StopTimer(timer);
        coroutines[timer] = StartRoutine(Run(timer));
    }

    public void StopTimer(MonoTimer timer)
    {
        if (coroutines.Remove(timer, out var routine))
            routine.Stop();
    }

    protected override void OnDestroy()
    {
        // A timer that its handler starts again goes to a new manager.
        _instance.Value = null;
        foreach (var timer in coroutines.Keys.ToArray())
        {
            StopTimer(timer);
            EngineLog.Guard(() => timer.End(timer.Enabled && timer.FireElapsedOnStop), this);
        }
    }

    private IEnumerator Run(MonoTimer timer)
    {
        while (true)
        {
            yield return Wait.RealSeconds(timer.Interval);
            if (!timer.Repeat)
                break;
            timer.RaiseElapsed();
        }
        StopTimer(timer);
        timer.End(raiseElapsed: true);
    }
}
