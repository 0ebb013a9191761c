/*
 * Gives every sky the same hooks and carries its saved state through two sets of revive calls,
 * each in a text and a byte form. The origin calls use the subclass's Checkpoint directly: setting
 * the data keeps the action that Read returns, and starting the run invokes it. The element calls
 * go through ElementCheckpoint, which falls back to an empty record. A subclass usually needs to
 * override only Checkpoint and, for the element calls, IfRebirthRecord.
 */
namespace VL2;

/// <summary>The sky behind a level: one object, outside the map, that the game controller drives.</summary>
public abstract class BaseBackgroundElement : Component, IOriginRebirth, IElementRebirth
{
    private Action? _resume;

    public virtual bool IsRecordOriginRebirth => true;

    public virtual bool IfRebirthRecord => false;

    /// <summary>What a revive keeps, in either form; null for nothing.</summary>
    protected virtual Checkpoint? Checkpoint => null;

    /// <summary>
    /// Both conditions must hold for real state to be written. HomelandBack has a checkpoint but
    /// leaves IfRebirthRecord false, so only the origin calls save it.
    /// </summary>
    private Checkpoint ElementCheckpoint => IfRebirthRecord && Checkpoint is { } own
        ? own
        : VL2.Checkpoint.Of(() => new RD_BaseBackgroundElement_DATA(), _ => { });

    public virtual void StartPlayAnim() { }

    public virtual void Initialize(Transform parent) { }

    public virtual void ResetElement() { }

    public virtual int GetBackgrondIndex() => 0;

    public virtual void ResetBySavePointInfo(RebirthBoxData savePoint) { }

    public virtual object GetOriginRebirthData(object? obj) => Checkpoint?.WriteText() ?? "";

    public virtual byte[] GetOriginRebirthBsonData(object? obj) => Checkpoint?.WriteBytes() ?? [];

    /// <summary>
    /// Replaces any action still waiting from an earlier load, with null if there is no checkpoint.
    /// </summary>
    public virtual void SetOriginRebirthData(object? dataInfo) =>
        _resume = Checkpoint?.Read(StoredRecord.OfText(dataInfo));

    public virtual void SetOriginRebirthBsonData(byte[]? dataInfo) =>
        _resume = Checkpoint?.Read(StoredRecord.OfBytes(dataInfo));

    /// <summary>
    /// The argument is ignored; what runs was prepared by the set call, which must come first.
    /// </summary>
    public virtual void StartRunByOriginRebirthData(object? dataInfo) => ResumeCheckpoint();

    public virtual void StartRunByOriginRebirthBsonData(byte[]? dataInfo) => ResumeCheckpoint();

    public virtual object RebirthWriteData() => ElementCheckpoint.WriteText();

    public virtual byte[] RebirthWriteByteData() => ElementCheckpoint.WriteBytes();

    /// <summary>
    /// The action that Read returns is dropped here, and the start methods of this set do nothing
    /// by default.
    /// </summary>
    public virtual void RebirthReadData(object? rd_data) => ElementCheckpoint.Read(StoredRecord.OfText(rd_data));

    public virtual void RebirthReadByteData(byte[]? rd_data) => ElementCheckpoint.Read(StoredRecord.OfBytes(rd_data));

    public virtual void RebirthStartGame(object? rd_data) { }

    public virtual void RebirthStartByteGame(byte[]? rd_data) { }

    private void ResumeCheckpoint()
    {
        _resume?.Invoke();
        // Cleared so that a second start doesn't resume twice.
        _resume = null;
    }
}

/// <summary>The empty record of a background that keeps nothing.</summary>
public sealed class RD_BaseBackgroundElement_DATA;
