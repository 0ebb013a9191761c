namespace Foundation;

/// <summary>What every report about a data module's load carries.</summary>
public abstract class DataLoadEventArgs<T> : EventArgs<T> where T : DataLoadEventArgs<T>, new()
{
    public string AssetName { get; private set; } = "";

    /// <summary>What the caller handed to <c>Load</c>.</summary>
    public object? UserData { get; private set; }

    private protected static T Acquire(string assetName, object? userData)
    {
        var args = Make();
        (args.AssetName, args.UserData) = (assetName, userData);
        return args;
    }
}
