namespace Foundation;

/// <summary>What every report about a request for a screen, an entity or a sound carries.</summary>
public abstract class RequestEventArgs<T> : EventArgs<T> where T : RequestEventArgs<T>, new()
{
    public string? AssetName { get; set; }

    /// <summary>What the caller handed in with the request.</summary>
    public object? UserData { get; set; }

    private protected static T Acquire(string? assetName, object? userData)
    {
        var args = Make();
        (args.AssetName, args.UserData) = (assetName, userData);
        return args;
    }
}
