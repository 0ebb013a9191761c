namespace VL2;

/// <summary>Something whose pose follows how far the role has run past it.</summary>
public interface IDistancePlayer
{
    float GetPercent(float distance);

    void PlayByPercent(float percent);

    void DebugPlay(float distance);
}

/// <summary>Something with an effect that is set off once.</summary>
public interface ITriggerPlayer
{
    void AddTriggerListener();

    void RemoveTriggerListener();

    void OnTriggerPlay();
}

/// <summary>The level record of an element as JSON text.</summary>
public interface ReadOrWrite
{
    void Read(string? info);

    string Write();
}

/// <summary>The level record of an element as the bytes that the level's table stores.</summary>
public interface IElementSerializable
{
    void ReadBytes(byte[]? bytes);

    byte[]? WriteBytes();
}

/// <summary>Saves its state at a revive point, takes it back paused, and resumes when the run starts again.</summary>
public interface IElementRebirth
{
    bool IfRebirthRecord { get; }

    object RebirthWriteData();

    void RebirthReadData(object? rd_data);

    void RebirthStartGame(object? rd_data);

    byte[]? RebirthWriteByteData();

    void RebirthReadByteData(byte[]? rd_data);

    void RebirthStartByteGame(byte[]? rd_data);
}

/// <summary>An element that must know which of its volumes the role touched; it gets this call and no other.</summary>
public interface IBrushTrigger
{
    void TriggerEnter(BaseRole ball, BoxVolume collider);
}
