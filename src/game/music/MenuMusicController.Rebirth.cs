namespace VL2;

/// <summary>The music's entry in a revive snapshot.</summary>
public sealed class RD_OpAudioPlayerMix_Data
{
    public float m_musicTime;
}

public sealed partial class MenuMusicController : IOriginRebirth
{
    private float cachedGameTime;

    public bool IsRecordOriginRebirth => true;

    public object GetOriginRebirthData(object? obj = null) => RecordJson.Write(Capture());

    public void SetOriginRebirthData(object? dataInfo) =>
        Restore(RecordJson.Read<RD_OpAudioPlayerMix_Data>(dataInfo as string));

    public void StartRunByOriginRebirthData(object? dataInfo) => PlayGameMusic(CurrentPlayedLevelId, cachedGameTime);

    public byte[]? GetOriginRebirthBsonData(object? obj = null) => Bson.ToBson(Capture());

    public void SetOriginRebirthBsonData(byte[]? dataInfo) =>
        Restore(Bson.ToObject<RD_OpAudioPlayerMix_Data>(dataInfo));

    public void StartRunByOriginRebirthBsonData(byte[]? dataInfo) => StartRunByOriginRebirthData(null);

    private RD_OpAudioPlayerMix_Data Capture() => new() { m_musicTime = GetTime() };

    private void Restore(RD_OpAudioPlayerMix_Data? saved) =>
        cachedGameTime = saved?.m_musicTime ?? throw new ArgumentException("The snapshot holds no music position.");
}
