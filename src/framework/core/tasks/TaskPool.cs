/*
 * Moves each task from a waiting list to an agent and each agent between a free and a working
 * list. Tick first frees agents whose task has ended and ticks the others, then gives waiting
 * tasks to free agents, so an agent freed in a tick can take new work in the same one. Free is the
 * only way back from working to free. Because callbacks may change the lists at any point, the
 * loops use a snapshot or read the lists afresh.
 */
namespace Foundation;

/// <summary>Runs tasks on a fixed set of agents, oldest first.</summary>
/// <remarks>Agents report to their callers from Boot and Tick, and those may add or remove any task.</remarks>
public sealed class TaskPool<T> where T : Task
{
    private readonly List<ITaskAgent<T>> _freeAgents = [];
    private readonly LinkedList<ITaskAgent<T>> _workingAgents = [];
    private readonly LinkedList<T> _waitingTasks = [];
    /// <summary>
    /// A reused snapshot of the working agents, filled anew at each tick.
    /// </summary>
    private readonly List<ITaskAgent<T>> _ticking = [];

    public int FreeAgentCount => _freeAgents.Count;
    public int WorkingAgentCount => _workingAgents.Count;
    public int TotalAgentCount => FreeAgentCount + WorkingAgentCount;
    public int WaitingTaskCount => _waitingTasks.Count;

    public bool AddAgent(ITaskAgent<T>? agent)
    {
        if (agent is null)
            return Refuse("Task agent is invalid.");
        if (_freeAgents.Contains(agent) || _workingAgents.Contains(agent))
            return Refuse("Agent was contain.");
        agent.Init();
        _freeAgents.Add(agent);
        return true;
    }

    public bool AddTask(T? task)
    {
        if (task is null)
            return Refuse("Task is invalid.");
        if (_waitingTasks.Contains(task))
            return Refuse("Task was contain.");
        // A task that has ended still counts as executing until its agent is freed, so adding it
        // again before then is refused.
        if (AgentOf(task.Id) is not null)
            return Refuse("Task is executing.");
        task.Status = TaskStatus.Todo;
        _waitingTasks.AddLast(task);
        return true;
    }

    /// <summary>Drops a waiting task or stops a running one, leaving its status as it is.</summary>
    public bool RemoveTask(int taskId)
    {
        if (_waitingTasks.FirstOrDefault(task => task.Id == taskId) is { } waiting)
            return _waitingTasks.Remove(waiting);
        return AgentOf(taskId) is { } agent && Free(agent);
    }

    public void RemoveTasks()
    {
        _waitingTasks.Clear();
        // Reads the head again each time, since Free removes it and a callback may change the
        // rest.
        while (_workingAgents.First is { } first)
            Free(first.Value);
    }

    public void Tick(float elapseSeconds, float realElapseSeconds)
    {
        Profiler.BeginSample("TaskPool.Tick");
        TickWorkingAgents(elapseSeconds, realElapseSeconds);
        StartWaitingTasks();
        Profiler.EndSample();
    }

    public void Destroy()
    {
        // Must come first: it moves the working agents to the free list, so that the loop below
        // reaches them too.
        RemoveTasks();
        foreach (var agent in _freeAgents)
            agent.Exit();
        _freeAgents.Clear();
    }

    private void TickWorkingAgents(float elapseSeconds, float realElapseSeconds)
    {
        _ticking.Clear();
        // Callbacks from an agent's Tick may add or remove working agents, and changing a linked
        // list while enumerating it throws.
        _ticking.AddRange(_workingAgents);
        foreach (var agent in _ticking)
        {
            // Checked before ticking, so a task that ends inside agent.Tick keeps its agent until
            // the next pool tick. An agent already freed by an earlier callback is not ticked, and
            // Free ignores it.
            if (IsFinished(agent))
                Free(agent);
            else if (_workingAgents.Contains(agent))
                agent.Tick(elapseSeconds, realElapseSeconds);
        }
    }

    private void StartWaitingTasks()
    {
        // With 2 free agents and 3 waiting tasks, two start and one waits; if the first is done
        // within Boot, its agent comes back and all three start in this tick.
        while (_freeAgents.Count > 0 && _waitingTasks.First is { Value: var task })
        {
            _waitingTasks.RemoveFirst();
            var agent = _freeAgents.RemoveLast();
            // Listed before it boots, so that the pool does not lose the agent to a callback that throws.
            _workingAgents.AddLast(agent);
            // Set before Boot, so that an agent finishing at once can still mark the task Done or
            // Error.
            task.Status = TaskStatus.Doing;
            agent.Boot(task);
            if (task.IsDone)
                Free(agent);
        }
    }

    private bool Free(ITaskAgent<T> agent)
    {
        // Removal comes first and acts as the guard: a callback from Recycle that tries to free
        // the same agent finds it gone, so it is neither recycled nor listed twice.
        if (!_workingAgents.Remove(agent))
            return false;
        agent.Recycle();
        _freeAgents.Add(agent);
        return true;
    }

    private ITaskAgent<T>? AgentOf(int taskId) => _workingAgents.FirstOrDefault(agent => agent.Task?.Id == taskId);

    private static bool IsFinished(ITaskAgent<T> agent) => agent.Task is null or { IsDone: true };

    private static bool Refuse(string warning)
    {
        Log.Warning(warning);
        return false;
    }
}
