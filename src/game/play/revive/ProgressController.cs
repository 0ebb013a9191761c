namespace VL2;

/// <summary>Keeps the run's percentage in a revive snapshot.</summary>
public sealed class ProgressController : IOriginRebirth<OriginRebirthProgressData>
{
    public static OriginRebirthProgressData LoadData(string? text) =>
        StoredRecord.OfText(text).As<OriginRebirthProgressData>();

    public static OriginRebirthProgressData LoadData(byte[]? bytes) =>
        StoredRecord.OfBytes(bytes).As<OriginRebirthProgressData>();

    public OriginRebirthProgressData Capture() =>
        new() { m_levelProgress = InsideGameDataModule.Current.ProgressPercentage };

    public void Restore(OriginRebirthProgressData saved) =>
        InsideGameDataModule.Current.ProgressPercentage = saved.m_levelProgress;

    public void Shutdown() { }
}

/// <summary>The percentage of the level at a revive point.</summary>
public struct OriginRebirthProgressData
{
    public int m_levelProgress;
}
