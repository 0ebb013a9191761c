namespace VL2;

/// <summary>An element that keeps an entry of its own in a <see cref="RebirthBoxData"/>.</summary>
public interface IRebirth
{
    bool IsRecordRebirth { get; }

    /// <summary>The entry for a checkpoint with this pose. It comes back unchanged to the other two calls.</summary>
    object? GetRebirthData(Vector3 position, Quaternion rotation, Vector3 scale);

    void ResetBySavePointData(object? obj);

    void StartRunningForRebirthData(object? obj);
}
