namespace Foundation;

/// <summary>
/// Polls one web call in every frame, until it ends. The call keeps the deadline of its limit itself; an agent adds a
/// time of its own only where it watches for something else.
/// </summary>
internal abstract class TransferAgent<TTask>(string tickSample, string statusErrorPrefix) : ITaskAgent<TTask>
    where TTask : TransferTask
{
    private WebCall? _webRequest;

    public TTask? Task { get; private set; }

    public void Init() { }

    public void Boot(TTask task)
    {
        Task = task;
        _webRequest = Begin(task)?.Send();
    }

    public void Tick(float elapseSeconds, float realElapseSeconds)
    {
        if (Task is not { Status: TaskStatus.Doing } task)
            return;
        Profiler.BeginSample(tickSample);
        if (Overdue(task, realElapseSeconds) is { } late)
            Fail(task, late);
        else if (_webRequest is { Error: { } error })
            Fail(task, _webRequest.IsStatusError ? $"{statusErrorPrefix}{_webRequest.Status}" : error);
        else if (_webRequest is not null)
            Follow(task, _webRequest);
        Profiler.EndSample();
    }

    public void Recycle()
    {
        _webRequest?.Dispose();
        (Task, _webRequest) = (null, null);
    }

    public void Exit() { }

    /// <summary>Announces the task and makes its call with the task's limit, if it can.</summary>
    protected abstract WebCall? Begin(TTask task);

    /// <summary>Looks at a call that is running or has ended well.</summary>
    protected abstract void Follow(TTask task, WebCall call);

    protected abstract void ReportFailure(TTask task, string message);

    /// <summary>Why the task has run out of time, after a frame of this many real seconds; null while it has not.</summary>
    protected virtual string? Overdue(TTask task, float realElapseSeconds) => null;

    protected void Fail(TTask task, string message)
    {
        task.Status = TaskStatus.Error;
        // At once, so that no file can still appear after its failure has been told.
        _webRequest?.Abort();
        ReportFailure(task, message);
    }
}
