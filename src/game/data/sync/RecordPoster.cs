namespace VL2;

/// <summary>Posts a whole record, one post at a time and without retries: the next carries everything anyway.</summary>
public sealed class RecordPoster(int messageId)
{
    private bool isSyning;

    public void Post(object record)
    {
        if (isSyning || !NetWorkManager.Instacne.IsSynNetwork)
            return;
        isSyning = true;
        NetWorkManager.Instacne.Send(messageId, RecordJson.Write(record), _ => isSyning = false, _ => isSyning = false);
    }
}
