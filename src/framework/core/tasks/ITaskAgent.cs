namespace Foundation;

/// <summary>A worker of a task pool. It works on one task at a time and marks it done or failed.</summary>
public interface ITaskAgent<T> where T : Task
{
    T? Task { get; }

    void Init();
    void Boot(T task);
    void Tick(float elapseSeconds, float realElapseSeconds);

    /// <summary>Drops the task, finished or not, and gets ready for the next.</summary>
    void Recycle();

    void Exit();
}
