using System.IO;

namespace Foundation;

/// <summary>
/// The module that fetches addresses into files. A download fails when no bytes arrive for its time-out, and when the
/// whole of it has not come by its limit's deadline.
/// </summary>
public sealed partial class DownloadMod() : TransferMod<DownloadMod.DownloadTask>(8, "DownloadMod.OnTick")
{
    /// <param name="limit">What the file may hold, and by when. A longer or later one fails and leaves nothing.</param>
    /// <returns>The task's id, or <see cref="Task.InvalidId"/> when nothing was queued.</returns>
    public int AddTask(string? path, string? uri, AnswerLimit limit, object? userData = null) =>
        string.IsNullOrEmpty(path) ? Refuse("path is invalid.")
        : string.IsNullOrEmpty(uri) ? Refuse("uri is invalid.")
        : Queue(new DownloadTask(path, uri, Timeout, limit, userData));

    protected override void OnCreate() => Mod.Download = this;

    private protected override ITaskAgent<DownloadTask> CreateAgent() => new DownloadAgent(this);

    private void OnDownloadStart(DownloadTask task) =>
        Fire(StartEventArgs.Make(task.Id, task.Path, task.Uri, task.UserData));

    private void OnDownloadUpdate(DownloadTask task, int size, float progress) =>
        Fire(UpdateEventArgs.Make(task.Id, task.Path, task.Uri, size, progress, task.UserData));

    private void OnDownloadSuccess(DownloadTask task, int size) =>
        Fire(SuccessEventArgs.Make(task.Id, task.Path, task.Uri, size, task.UserData));

    private void OnDownloadFailure(DownloadTask task, string message) =>
        Fire(FailureEventArgs.Make(task.Id, task.Path, task.Uri, message, task.UserData));

    /// <summary>The download of one address into one file.</summary>
    public sealed class DownloadTask(string path, string uri, float timeout, AnswerLimit limit, object? userData)
        : TransferTask(uri, timeout, limit, userData)
    {
        public string Path => path;
    }

    private sealed class DownloadAgent(DownloadMod owner)
        : TransferAgent<DownloadTask>("DownloadMod.TaskAgent.Tick", "http error: ")
    {
        private int _downloadedSize;
        private float _waitTime;

        protected override WebCall? Begin(DownloadTask task)
        {
            (_downloadedSize, _waitTime) = (0, 0);
            owner.OnDownloadStart(task);
            try
            {
                Directory.CreateDirectory(
                    Path.GetDirectoryName(task.Path) ?? throw new IOException("Create directory failed."));
                return WebCall.Download(task.Uri, task.Path, task.Limit);
            }
            catch (Exception error) when (FileFault.Is(error) || error is ArgumentException)
            {
                Fail(task, error.Message);
                return null;
            }
        }

        protected override void Follow(DownloadTask task, WebCall call)
        {
            int size = int.CreateSaturating(call.BytesReceived);
            if (call.IsDone && size == 0)
            {
                Fail(task, $"When the {task.Uri} download has been completed, "
                    + "the data is empty or the length is invalid.");
            }
            else if (call.IsDone)
            {
                task.Status = TaskStatus.Done;
                owner.OnDownloadSuccess(task, size);
            }
            else if (size > _downloadedSize)
            {
                (_downloadedSize, _waitTime) = (size, 0);
                owner.OnDownloadUpdate(task, size, call.Progress);
            }
        }

        protected override void ReportFailure(DownloadTask task, string message) =>
            owner.OnDownloadFailure(task, message);

        // Counted in frame time, which a stall of the game does not add to beyond 1/30 s a frame: a download that a
        // paused game kept waiting is not failed for it.
        protected override string? Overdue(DownloadTask task, float realElapseSeconds) =>
            (_waitTime += realElapseSeconds) >= task.Timeout
                ? $"Timeout: no byte came for {task.Timeout:0.##} s"
                : null;
    }
}
