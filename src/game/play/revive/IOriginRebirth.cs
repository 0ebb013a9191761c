namespace VL2;

/// <summary>Owns one piece of a revive snapshot: writes it, takes it back paused, and resumes from it.</summary>
/// <remarks>Each step has a text and a byte form. The writers are given the revive point's location.</remarks>
public interface IOriginRebirth
{
    bool IsRecordOriginRebirth => true;

    object GetOriginRebirthData(object? obj = null);

    void SetOriginRebirthData(object? dataInfo);

    void StartRunByOriginRebirthData(object? dataInfo);

    byte[]? GetOriginRebirthBsonData(object? obj = null);

    void SetOriginRebirthBsonData(byte[]? dataInfo);

    void StartRunByOriginRebirthBsonData(byte[]? dataInfo);

    /// <summary>
    /// Decodes a piece in the byte form and lets it go, changing nothing, so that the first revive finds the types of
    /// its records already inspected.
    /// </summary>
    void ReadAhead(byte[]? dataInfo) { }
}

/// <summary>An owner whose piece is one record, which serves both forms. An empty piece changes nothing.</summary>
public interface IOriginRebirth<TRecord> : IOriginRebirth
{
    TRecord Capture();

    void Restore(TRecord saved);

    void Resume(TRecord saved) { }

    object IOriginRebirth.GetOriginRebirthData(object? obj) => RecordJson.Write(Capture());

    void IOriginRebirth.SetOriginRebirthData(object? dataInfo) => Hand(StoredRecord.OfText(dataInfo), Restore);

    void IOriginRebirth.StartRunByOriginRebirthData(object? dataInfo) => Hand(StoredRecord.OfText(dataInfo), Resume);

    byte[]? IOriginRebirth.GetOriginRebirthBsonData(object? obj) => Bson.ToBson(Capture());

    void IOriginRebirth.SetOriginRebirthBsonData(byte[]? dataInfo) => Hand(StoredRecord.OfBytes(dataInfo), Restore);

    void IOriginRebirth.StartRunByOriginRebirthBsonData(byte[]? dataInfo) =>
        Hand(StoredRecord.OfBytes(dataInfo), Resume);

    void IOriginRebirth.ReadAhead(byte[]? dataInfo) => _ = StoredRecord.OfBytes(dataInfo).As<TRecord>();

    private static void Hand(StoredRecord stored, Action<TRecord> step)
    {
        if (!stored.IsEmpty && stored.As<TRecord>() is { } record)
            step(record);
    }
}
