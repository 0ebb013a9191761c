namespace Foundation;

/// <summary>A module that works through a queue of web transfers with a fixed number of agents.</summary>
public abstract class TransferMod<TTask>(int defaultAgentCount, string tickSample) : ModBase where TTask : TransferTask
{
    private readonly TaskPool<TTask> _taskPool = new();
    private readonly string _tickSample = tickSample;

    [Serialized] private float _timeout = 30;
    [Serialized] private int _agentCount = defaultAgentCount;

    /// <summary>In real seconds.</summary>
    public float Timeout => _timeout;

    public int TotalAgentCount => _taskPool.TotalAgentCount;
    public int FreeAgentCount => _taskPool.FreeAgentCount;
    public int WorkingAgentCount => _taskPool.WorkingAgentCount;
    public int WaitingTaskCount => _taskPool.WaitingTaskCount;

    /// <summary>Drops a waiting task or aborts a running one. It raises no further event.</summary>
    public bool RemoveTask(int taskId) => _taskPool.RemoveTask(taskId);

    public void RemoveAllTasks() => _taskPool.RemoveTasks();

    internal override void OnInit()
    {
        for (int made = 0; made < _agentCount; made++)
            _taskPool.AddAgent(CreateAgent());
    }

    internal override void OnTick(float elapseSeconds, float realElapseSeconds)
    {
        Profiler.BeginSample(_tickSample);
        _taskPool.Tick(elapseSeconds, realElapseSeconds);
        Profiler.EndSample();
    }

    internal override void OnExit() => _taskPool.Destroy();

    private protected static int Refuse(string warning)
    {
        Log.Warning(warning);
        return Task.InvalidId;
    }

    private protected abstract ITaskAgent<TTask> CreateAgent();

    private protected int Queue(TTask task) =>
        TotalAgentCount == 0 ? Refuse("Must add task agent first.")
        : _taskPool.AddTask(task) ? task.Id
        : Task.InvalidId;

    private protected void Fire(EventArgs args) => Mod.Event.Fire(this, args);
}

/// <summary>
/// A transfer from an address, with its time-out in real seconds, the limit on its answer, and what its caller wants
/// back.
/// </summary>
public abstract class TransferTask(string uri, float timeout, AnswerLimit limit, object? userData) : Task
{
    public string Uri => uri;
    public float Timeout => timeout;
    public AnswerLimit Limit => limit;
    public object? UserData => userData;
}
