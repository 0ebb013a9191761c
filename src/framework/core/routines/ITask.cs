namespace Foundation;

public sealed record TaskFinishedEventArgs(ITask Task, bool IsCanceled);

public delegate void TaskFinishedHandler(TaskFinishedEventArgs args);

/// <summary>Work over several frames that can be paused, delayed and cancelled.</summary>
public interface ITask
{
    /// <summary>Raised once, when the work has ended or its cancellation has been noticed.</summary>
    event TaskFinishedHandler? Finished;

    /// <summary>Running or paused.</summary>
    bool Living { get; }

    bool Running { get; }
    bool Paused { get; }

    bool Start();
    bool Pause(bool pause);

    /// <summary>Pauses for some scaled seconds.</summary>
    bool Wait(float seconds);

    void Cancel();
}
