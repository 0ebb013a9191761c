namespace Foundation;

/// <summary>The newest version list lies in the read-write folder.</summary>
public sealed class VersionListUpdateSuccessEventArgs : EventArgs<VersionListUpdateSuccessEventArgs>
{
    public string Path { get; set; } = "";
    public string Uri { get; set; } = "";

    public static VersionListUpdateSuccessEventArgs Make(string path, string uri)
    {
        var args = Make();
        (args.Path, args.Uri) = (path, uri);
        return args;
    }
}

/// <summary>The newest version list did not arrive, or was refused.</summary>
public sealed class VersionListUpdateFailureEventArgs : EventArgs<VersionListUpdateFailureEventArgs>
{
    public string Uri { get; set; } = "";
    public string Message { get; set; } = "";

    public static VersionListUpdateFailureEventArgs Make(string uri, string message)
    {
        var args = Make();
        (args.Uri, args.Message) = (uri, message);
        return args;
    }
}

/// <summary>Every bundle is either usable or queued for download. The length is in bytes.</summary>
public sealed class BundleCheckCompleteEventArgs : EventArgs<BundleCheckCompleteEventArgs>
{
    public int RemovedCount { get; set; }
    public int UpdateCount { get; set; }
    public int UpdateTotalLength { get; set; }

    public static BundleCheckCompleteEventArgs Make(int removedCount, int updateCount, int updateTotalLength)
    {
        var args = Make();
        (args.RemovedCount, args.UpdateCount, args.UpdateTotalLength) = (removedCount, updateCount, updateTotalLength);
        return args;
    }
}

/// <summary>The shipped version list is missing or broken, so the check cannot complete.</summary>
public sealed class BundleCheckFailureEventArgs : EventArgs<BundleCheckFailureEventArgs>
{
    public string Message { get; set; } = "";

    public static BundleCheckFailureEventArgs Make(string message)
    {
        var args = Make();
        args.Message = message;
        return args;
    }
}

/// <summary>What a level still has to download. The length is in bytes.</summary>
public sealed class LevelBundleCheckCompleteEventArgs : EventArgs<LevelBundleCheckCompleteEventArgs>
{
    public int Level { get; set; }
    public bool NeedUpdate { get; set; }
    public int UpdateCount { get; set; }
    public int UpdateTotalLength { get; set; }

    public static LevelBundleCheckCompleteEventArgs Make(
        int level, bool needUpdate, int updateCount, int updateTotalLength)
    {
        var args = Make();
        (args.Level, args.NeedUpdate, args.UpdateCount) = (level, needUpdate, updateCount);
        args.UpdateTotalLength = updateTotalLength;
        return args;
    }
}
