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

    public void StartRunByOriginRebirthData(object? dataInfo) =>
        PlayGameMusicOnRestart(CurrentPlayedLevelId, cachedGameTime);

    public byte[]? GetOriginRebirthBsonData(object? obj = null) => Bson.ToBson(Capture());

    public void SetOriginRebirthBsonData(byte[]? dataInfo) =>
        Restore(Bson.ToObject<RD_OpAudioPlayerMix_Data>(dataInfo));

    public void StartRunByOriginRebirthBsonData(byte[]? dataInfo) => StartRunByOriginRebirthData(null);

    // A snapshot is taken while a frame is under way: the tune has already played it, but the rail, the role and
    // the rest of the scene have yet to move through it. The place kept is the tune's as the scene stands.
    private RD_OpAudioPlayerMix_Data Capture() =>
        new() { m_musicTime = MathF.Max(0, GetTime() - Clock.UnscaledDelta) };

    private void Restore(RD_OpAudioPlayerMix_Data? saved) =>
        cachedGameTime = saved?.m_musicTime ?? throw new ArgumentException("The snapshot holds no music position.");
}
