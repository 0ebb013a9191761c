namespace Foundation;

/// <summary>A data module that parses texts. Each <typeparamref name="TMod"/> gets event classes of its own.</summary>
public abstract class TextMod<TMod> : DataMod where TMod : TextMod<TMod>
{
    public void Load(string assetName, object? userData = null) => Request(assetName, userData);

    /// <summary>Adds the entries of a text. Those added before a fault stay.</summary>
    public abstract bool Parse(string? text);

    private protected abstract string DescribeFailure(string assetName, string? text);

    private protected override void OnLoadSuccess(string assetName, byte[]? bytes, float duration, object? userData)
    {
        var text = bytes is null ? null : new TextAsset(bytes).Text;
        if (text is not null && Parse(text))
            Fire(LoadSuccessEventArgs.Make(assetName, duration, userData));
        else
            OnLoadFailure(assetName, DescribeFailure(assetName, text), userData);
    }

    private protected override void OnLoadFailure(string assetName, string message, object? userData) =>
        Fire(LoadFailureEventArgs.Make(assetName, message, userData));

    private protected override void OnLoadUpdate(string assetName, float progress, object? userData) =>
        Fire(LoadUpdateEventArgs.Make(assetName, progress, userData));

    private protected override void OnLoadDependencyAsset(
        string assetName, string dependencyAssetName, int loadedCount, int totalCount, object? userData) =>
        Fire(LoadDependencyEventArgs.Make(assetName, dependencyAssetName, loadedCount, totalCount, userData));

    /// <summary>The asset loaded and its content was taken in.</summary>
    public sealed class LoadSuccessEventArgs : DataLoadEventArgs<LoadSuccessEventArgs>
    {
        public float Duration { get; private set; }

        public static LoadSuccessEventArgs Make(string assetName, float duration, object? userData)
        {
            var args = Acquire(assetName, userData);
            args.Duration = duration;
            return args;
        }
    }

    /// <summary>The asset did not load, or its content was refused.</summary>
    public sealed class LoadFailureEventArgs : DataLoadEventArgs<LoadFailureEventArgs>
    {
        public string Message { get; private set; } = "";

        public static LoadFailureEventArgs Make(string assetName, string message, object? userData)
        {
            var args = Acquire(assetName, userData);
            args.Message = message;
            return args;
        }
    }

    /// <summary>The load has made progress, from 0 to 1.</summary>
    public sealed class LoadUpdateEventArgs : DataLoadEventArgs<LoadUpdateEventArgs>
    {
        public float Progress { get; private set; }

        public static LoadUpdateEventArgs Make(string assetName, float progress, object? userData)
        {
            var args = Acquire(assetName, userData);
            args.Progress = progress;
            return args;
        }
    }

    /// <summary>An asset that the requested one depends on has loaded.</summary>
    public sealed class LoadDependencyEventArgs : DataLoadEventArgs<LoadDependencyEventArgs>
    {
        public string DependencyAssetName { get; private set; } = "";

        public int LoadedCount { get; private set; }

        public int TotalCount { get; private set; }

        public static LoadDependencyEventArgs Make(
            string assetName, string dependencyAssetName, int loadedCount, int totalCount, object? userData)
        {
            var args = Acquire(assetName, userData);
            (args.DependencyAssetName, args.LoadedCount, args.TotalCount) =
                (dependencyAssetName, loadedCount, totalCount);
            return args;
        }
    }
}
