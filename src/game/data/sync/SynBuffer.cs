using System.Threading;

namespace VL2;

/// <summary>Changes that wait, on the device, until the game server has accepted them.</summary>
public abstract class SynBuffer
{
    /// <summary>A send is in flight.</summary>
    public bool IsSyning { get; protected set; }

    /// <summary>Reads back what an earlier run could not deliver.</summary>
    public abstract void InitFromLocal();

    public abstract void Clear();

    /// <summary>Sends what is queued if it is due, or forced, unless a send is in flight.</summary>
    public abstract void Send(bool force);
}

/// <summary>A queue of one kind of change. Items leave it in order, and only when a reply accepts them.</summary>
public abstract class SynBuffer<TItem>(string key, int messageId) : SynBuffer where TItem : class
{
    private static readonly Lock synLock = new();

    /// <summary>The queued changes, oldest first.</summary>
    public List<TItem> synDataList = [];

    /// <summary>Whether enough has gathered for an unforced send.</summary>
    protected abstract bool IsDue { get; }

    /// <summary>The most items in one message.</summary>
    protected virtual int BatchSize => int.MaxValue;

    /// <summary>The start of the debug lines for a message and for its reply; null for none.</summary>
    protected virtual (string Message, string Reply)? LogLabels => null;

    public override void InitFromLocal()
    {
        lock (synLock)
            PlayerStore.Load(key, this);
    }

    public override void Clear()
    {
        lock (synLock)
        {
            synDataList.Clear();
            EncodeConfig.setConfig(key, "");
        }
    }

    public override void Send(bool force)
    {
        if (IsSyning || synDataList.Count == 0 || !(force || IsDue) || !NetWorkManager.Instacne.IsSynNetwork)
            return;
        IsSyning = true;
        List<TItem> batch;
        lock (synLock)
            batch = [.. synDataList.Take(BatchSize)];

        var content = Wrap(string.Join(',', batch.Select(item => RecordJson.Write(item))));
        if (LogLabels is { } labels)
            Log.Debug(labels.Message + content);
        OnSending();
        NetWorkManager.Instacne.Send(messageId, content, reply => OnReply(reply, batch), _ => IsSyning = false);
    }

    public override string ToString() => string.Concat(synDataList.Select(item => $"{item}\n"));

    /// <summary>Whether a change of this kind is to be queued at all.</summary>
    protected static bool Accepts(NetWorkSynType synType) =>
        synType != NetWorkSynType.NONE && NetWorkManager.Instacne.IsSynNetwork;

    protected void Send(NetWorkSynType synType) => Send(force: synType == NetWorkSynType.IMEDIATELY);

    protected void Enqueue(params IEnumerable<TItem> items)
    {
        lock (synLock)
        {
            synDataList.AddRange(items);
            PlayerStore.Save(key, this);
        }
    }

    /// <summary>Makes the message from the items' JSON texts, which are separated by commas.</summary>
    protected virtual string Wrap(string items) => $$"""{"{{nameof(synDataList)}}":[{{items}}]}""";

    protected virtual void OnSending() { }

    private void OnReply(NetMessageResultData reply, List<TItem> batch)
    {
        IsSyning = false;
        if (LogLabels is { } labels)
            Log.Debug(labels.Reply + reply);
        if (reply.code != NetMessageResultData.Success)
            return;
        lock (synLock)
        {
            // By identity, not by count: the queue may have been emptied and filled again meanwhile.
            synDataList.RemoveAll(batch.ToHashSet().Contains);
            PlayerStore.Save(key, this);
        }
        Send(force: false);
    }
}
