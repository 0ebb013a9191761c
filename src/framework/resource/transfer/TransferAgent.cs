namespace Foundation;

/// <summary>Polls one web call in every frame, until it ends or its time runs out.</summary>
internal abstract class TransferAgent<TTask>(string tickSample, string statusErrorPrefix) : ITaskAgent<TTask>
    where TTask : TransferTask
{
    private WebCall? _webRequest;
    private float _waitTime;

    public TTask? Task { get; private set; }

    public void Init() { }

    public void Boot(TTask task)
    {
        (Task, _waitTime) = (task, 0);
        _webRequest = Begin(task)?.Send();
    }

    public void Tick(float elapseSeconds, float realElapseSeconds)
    {
        if (Task is not { Status: TaskStatus.Doing } task)
            return;
        Profiler.BeginSample(tickSample);
        _waitTime += realElapseSeconds;
        if (_waitTime >= task.Timeout)
            Fail(task, TimedOut(task));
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

    /// <summary>Why the task's time ran out, with its length.</summary>
    protected virtual string TimedOut(TTask task) => $"Timeout after {task.Timeout:0.##} s";

    protected void RestartTimeout() => _waitTime = 0;

    protected void Fail(TTask task, string message)
    {
        task.Status = TaskStatus.Error;
        // At once, so that no file can still appear after its failure has been told.
        _webRequest?.Abort();
        ReportFailure(task, message);
    }
}
