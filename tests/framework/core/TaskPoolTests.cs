namespace Veloria.Tests.Framework;

public sealed class TaskPoolTests : WorldTest
{
    private readonly TaskPool<Job> _pool = new();
    private readonly Agent _first = new(), _second = new();

    private sealed class Job : Task
    {
        public bool IsInstant { get; init; }
        public Action? Ticked { get; init; }
    }

    private sealed class Agent : ITaskAgent<Job>
    {
        public Job? Task { get; private set; }

        public void Init() { }

        public void Boot(Job task)
        {
            Task = task;
            if (task.IsInstant)
                task.Status = TaskStatus.Done;
        }

        public void Tick(float elapseSeconds, float realElapseSeconds) => Task!.Ticked?.Invoke();

        public void Recycle() => Task = null;

        public void Exit() { }
    }

    public TaskPoolTests()
    {
        _pool.AddAgent(_first);
        _pool.AddAgent(_second);
    }

    [Fact]
    public void Tasks_start_oldest_first_as_agents_come_free()
    {
        Job[] jobs = [new() { IsInstant = true }, new(), new(), new()];
        Assert.All(jobs, job => Assert.True(_pool.AddTask(job)));
        _pool.Tick(0, 0);
        Assert.Equal((jobs[1], jobs[2]), (_second.Task, _first.Task));

        Assert.False(_pool.AddTask(jobs[1]));
        ExpectLogged("Task is executing.");
        Assert.False(_pool.AddTask(jobs[3]));
        ExpectLogged("Task was contain.");

        jobs[2].Status = TaskStatus.Error;
        _pool.Tick(0, 0);
        Assert.Same(jobs[3], _first.Task);
    }

    [Fact]
    public void A_callback_may_remove_the_running_tasks()
    {
        _pool.AddTask(new Job { Ticked = _pool.RemoveTasks });
        _pool.AddTask(new Job());
        _pool.Tick(0, 0);
        _pool.Tick(0, 0);
        Assert.Equal((2, 0), (_pool.FreeAgentCount, _pool.WorkingAgentCount));
    }
}
