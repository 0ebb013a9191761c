namespace Foundation;

public enum TaskStatus { Init = 0, Todo = 1, Doing = 2, Done = 3, Error = 4 }

/// <summary>A piece of work that waits in a task pool until an agent is free.</summary>
public abstract class Task
{
    public const int InvalidId = -1;

    private static int _nextId;

    public int Id { get; } = _nextId++;

    public TaskStatus Status { get; set; }

    public bool IsDone => Status is TaskStatus.Done or TaskStatus.Error;
}
