namespace Foundation;

/// <summary>Keeps the tasks that have not finished, and runs their drivers.</summary>
public sealed class TaskManager : My.Core.MonoSingleton<TaskManager>
{
    private static readonly List<ITask> tasks = [];

    internal static void AddTask(ITask task)
    {
        tasks.Add(task);
        task.Finished += static args => tasks.Remove(args.Task);
    }
}
