namespace Foundation;

public sealed partial class DownloadMod
{
    /// <summary>A download has begun.</summary>
    public sealed class StartEventArgs : EventArgs<StartEventArgs>
    {
        public int TaskId { get; set; }
        public string Path { get; set; } = "";
        public string Uri { get; set; } = "";
        public object? UserData { get; set; }

        public static StartEventArgs Make(int taskId, string path, string uri, object? userData)
        {
            var args = Make();
            (args.TaskId, args.Path, args.Uri) = (taskId, path, uri);
            args.UserData = userData;
            return args;
        }
    }

    /// <summary>More bytes have arrived; the length counts all so far.</summary>
    public sealed class UpdateEventArgs : EventArgs<UpdateEventArgs>
    {
        public int TaskId { get; set; }
        public string Path { get; set; } = "";
        public string Uri { get; set; } = "";
        public int Length { get; set; }
        public float Progress { get; set; }
        public object? UserData { get; set; }

        public static UpdateEventArgs Make(
            int taskId, string path, string uri, int length, float progress, object? userData)
        {
            var args = Make();
            (args.TaskId, args.Path, args.Uri) = (taskId, path, uri);
            (args.Length, args.Progress, args.UserData) = (length, progress, userData);
            return args;
        }
    }

    /// <summary>The file is complete.</summary>
    public sealed class SuccessEventArgs : EventArgs<SuccessEventArgs>
    {
        public int TaskId { get; set; }
        public string Path { get; set; } = "";
        public string Uri { get; set; } = "";
        public int Length { get; set; }
        public object? UserData { get; set; }

        public static SuccessEventArgs Make(int taskId, string path, string uri, int length, object? userData)
        {
            var args = Make();
            (args.TaskId, args.Path, args.Uri) = (taskId, path, uri);
            (args.Length, args.UserData) = (length, userData);
            return args;
        }
    }

    /// <summary>A download has failed.</summary>
    public sealed class FailureEventArgs : EventArgs<FailureEventArgs>
    {
        public int TaskId { get; set; }
        public string Path { get; set; } = "";
        public string Uri { get; set; } = "";
        public string Message { get; set; } = "";
        public object? UserData { get; set; }

        public static FailureEventArgs Make(int taskId, string path, string uri, string message, object? userData)
        {
            var args = Make();
            (args.TaskId, args.Path, args.Uri) = (taskId, path, uri);
            (args.Message, args.UserData) = (message, userData);
            return args;
        }
    }
}
