namespace VL2;

/// <summary>Keeps nothing in a revive snapshot, yet reacts when one is restored and resumed.</summary>
public abstract class RevivedController : Component, IOriginRebirth
{
    public bool IsRecordOriginRebirth => true;

    public object GetOriginRebirthData(object? obj = null) => "";

    public byte[]? GetOriginRebirthBsonData(object? obj = null) => [];

    public void SetOriginRebirthData(object? dataInfo) => OnRestored();

    public void SetOriginRebirthBsonData(byte[]? dataInfo) => OnRestored();

    public void StartRunByOriginRebirthData(object? dataInfo) => OnResumed();

    public void StartRunByOriginRebirthBsonData(byte[]? dataInfo) => OnResumed();

    protected abstract void OnRestored();

    protected abstract void OnResumed();
}
