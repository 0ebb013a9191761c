namespace Foundation;

/// <summary>An attempt to download a bundle has begun. The zip length is the listed one.</summary>
public sealed class BundleUpdateStartEventArgs : EventArgs<BundleUpdateStartEventArgs>
{
    public string Name { get; set; } = "";
    public string Path { get; set; } = "";
    public string Uri { get; set; } = "";
    public int ZipLength { get; set; }
    public int RetryCount { get; set; }

    public static BundleUpdateStartEventArgs Make(string name, string path, string uri, int zipLength, int retryCount)
    {
        var args = Make();
        (args.Name, args.Path, args.Uri) = (name, path, uri);
        (args.ZipLength, args.RetryCount) = (zipLength, retryCount);
        return args;
    }
}

/// <summary>More of a bundle has arrived: the length so far, of the listed zip length.</summary>
public sealed class BundleUpdateChangedEventArgs : EventArgs<BundleUpdateChangedEventArgs>
{
    public string Name { get; set; } = "";
    public string Path { get; set; } = "";
    public string Uri { get; set; } = "";
    public int Length { get; set; }
    public int ZipLength { get; set; }

    public static BundleUpdateChangedEventArgs Make(string name, string path, string uri, int length, int zipLength)
    {
        var args = Make();
        (args.Name, args.Path, args.Uri) = (name, path, uri);
        (args.Length, args.ZipLength) = (length, zipLength);
        return args;
    }
}

/// <summary>
/// A bundle has been downloaded and verified; it is recorded as in use unless only newer content uses it, which waits.
/// </summary>
public sealed class BundleUpdateSuccessEventArgs : EventArgs<BundleUpdateSuccessEventArgs>
{
    public string Name { get; set; } = "";
    public string Path { get; set; } = "";
    public string Uri { get; set; } = "";
    public int Length { get; set; }
    public int ZipLength { get; set; }

    public static BundleUpdateSuccessEventArgs Make(string name, string path, string uri, int length, int zipLength)
    {
        var args = Make();
        (args.Name, args.Path, args.Uri) = (name, path, uri);
        (args.Length, args.ZipLength) = (length, zipLength);
        return args;
    }
}

/// <summary>The last allowed attempt to download a bundle has failed.</summary>
public sealed class BundleUpdateFailureEventArgs : EventArgs<BundleUpdateFailureEventArgs>
{
    public string Name { get; set; } = "";
    public string Uri { get; set; } = "";
    public int RetryCount { get; set; }
    public int TotalRetryCount { get; set; }
    public string Message { get; set; } = "";

    /// <summary>
    /// The bundle belongs to content that can wait: newer content, or a downloaded list in force that then gives way
    /// to the shipped content. What is installed stays playable, and the update is taken up at a later start.
    /// </summary>
    public bool OfPendingContent { get; set; }

    public static BundleUpdateFailureEventArgs Make(
        string name, string uri, int retryCount, int totalRetryCount, string message, bool ofPendingContent = false)
    {
        var args = Make();
        (args.Name, args.Uri, args.RetryCount) = (name, uri, retryCount);
        (args.TotalRetryCount, args.Message, args.OfPendingContent) = (totalRetryCount, message, ofPendingContent);
        return args;
    }
}

/// <summary>Every queued bundle has either arrived or failed for good.</summary>
public sealed class BunldeUpdateAllCompleteEventArgs : EventArgs<BunldeUpdateAllCompleteEventArgs>;
