namespace Foundation;

public sealed partial class WebRequestMod
{
    /// <summary>A request has begun.</summary>
    public sealed class StartEventArgs : EventArgs<StartEventArgs>
    {
        public int TaskId { get; set; }
        public string Uri { get; set; } = "";
        public object? UserData { get; set; }

        public static StartEventArgs Make(int taskId, string uri, object? userData)
        {
            var args = Make();
            (args.TaskId, args.Uri, args.UserData) = (taskId, uri, userData);
            return args;
        }
    }

    /// <summary>The answer has arrived, as bytes or as text, whichever was asked for.</summary>
    public sealed class SuccessEventArgs : EventArgs<SuccessEventArgs>
    {
        public int TaskId { get; set; }
        public string Uri { get; set; } = "";
        public object? UserData { get; set; }
        public byte[]? Bytes { get; set; }
        public string? Text { get; set; }

        public static SuccessEventArgs Make(int taskId, string uri, byte[]? bytes, string? text, object? userData)
        {
            var args = Make();
            (args.TaskId, args.Uri, args.Bytes) = (taskId, uri, bytes);
            (args.Text, args.UserData) = (text, userData);
            return args;
        }
    }

    /// <summary>A request has failed.</summary>
    public sealed class FailureEventArgs : EventArgs<FailureEventArgs>
    {
        public int TaskId { get; set; }
        public string Uri { get; set; } = "";
        public string Message { get; set; } = "";
        public object? UserData { get; set; }

        public static FailureEventArgs Make(int taskId, string uri, string message, object? userData)
        {
            var args = Make();
            (args.TaskId, args.Uri, args.Message) = (taskId, uri, message);
            args.UserData = userData;
            return args;
        }
    }
}
