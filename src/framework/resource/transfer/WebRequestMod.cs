using System.Text;

namespace Foundation;

/// <summary>
/// The module for small web requests whose answer is wanted in memory. The time-out bounds the whole call.
/// </summary>
public sealed partial class WebRequestMod() : TransferMod<WebRequestMod.WebRequestTask>(4, "WebRequestMod.OnTick")
{
    /// <param name="postData">Null for a GET; a text, its UTF-8 bytes or a <see cref="WebForm"/> for a POST.</param>
    /// <param name="limit">What the answer may hold, and the time-out of the whole request.</param>
    /// <returns>The task's id, or <see cref="Task.InvalidId"/> when nothing was queued.</returns>
    public int AddTask(string? uri, object? postData, bool isBytes, AnswerLimit limit, object? userData) =>
        string.IsNullOrEmpty(uri)
            ? Refuse("Web request uri is invalid.")
            : Queue(new WebRequestTask(uri, postData, isBytes, limit, userData));

    protected override void OnCreate() => Mod.WebRequest = this;

    private protected override ITaskAgent<WebRequestTask> CreateAgent() => new WebRequestAgent(this);

    private void OnWebRequestStart(WebRequestTask task) => Fire(StartEventArgs.Make(task.Id, task.Uri, task.UserData));

    private void OnWebRequestSuccess(WebRequestTask task, byte[]? bytes, string? text) =>
        Fire(SuccessEventArgs.Make(task.Id, task.Uri, bytes, text, task.UserData));

    private void OnWebRequestFailure(WebRequestTask task, string message) =>
        Fire(FailureEventArgs.Make(task.Id, task.Uri, message, task.UserData));

    /// <summary>One request, and the form in which its answer is wanted.</summary>
    public sealed class WebRequestTask(string uri, object? postData, bool isBytes, AnswerLimit limit, object? userData)
        : TransferTask(uri, (float)limit.Deadline.TotalSeconds, limit, userData)
    {
        public object? PostData => postData;
        public bool IsBytes => isBytes;
    }

    private sealed class WebRequestAgent(WebRequestMod owner)
        : TransferAgent<WebRequestTask>("WebRequestMod.WebRequestAgent.Tick", "Web request http error: ")
    {
        protected override WebCall? Begin(WebRequestTask task)
        {
            owner.OnWebRequestStart(task);
            var call = task.PostData switch
            {
                null => WebCall.Get(task.Uri, task.Limit),
                byte[] bytes => WebCall.Post(task.Uri, Encoding.UTF8.GetString(bytes), task.Limit),
                string text => WebCall.Post(task.Uri, text, task.Limit),
                WebForm form => WebCall.PostForm(task.Uri, form.Fields, task.Limit),
                _ => null,
            };
            if (call is null)
            {
                Fail(task, "The post data is invalid.");
                return null;
            }
            return call.SetHeader("Cache-Control", "max-age=0, no-cache, no-store").SetHeader("Pragma", "no-cache");
        }

        protected override void Follow(WebRequestTask task, WebCall call)
        {
            if (!call.IsDone)
                return;
            task.Status = TaskStatus.Done;
            owner.OnWebRequestSuccess(task, task.IsBytes ? call.Bytes : null, task.IsBytes ? null : call.Text);
        }

        protected override void ReportFailure(WebRequestTask task, string message) =>
            owner.OnWebRequestFailure(task, message);
    }
}
