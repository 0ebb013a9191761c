namespace VL2;

/// <summary>A part of a run that writes one piece of a revive snapshot, as text or as bytes, and is restored from it.</summary>
public interface IOriginRebirth
{
    bool IsRecordOriginRebirth { get; }

    /// <param name="obj">Where the snapshot is being taken.</param>
    object? GetOriginRebirthData(object? obj = null);

    void SetOriginRebirthData(object? dataInfo);

    /// <summary>Resumes the restored part as the run starts again.</summary>
    void StartRunByOriginRebirthData(object? dataInfo);

    /// <param name="obj">Where the snapshot is being taken.</param>
    byte[]? GetOriginRebirthBsonData(object? obj = null);

    void SetOriginRebirthBsonData(byte[]? dataInfo);

    void StartRunByOriginRebirthBsonData(byte[]? dataInfo);
}
