namespace VL2;

public abstract partial class BaseElement : IElementRebirth
{
    private Action? _resume;

    /// <summary>False for an element that a revive merely places afresh.</summary>
    public virtual bool IfRebirthRecord => true;

    /// <summary>
    /// What a revive keeps: <c>Checkpoint.Of(Capture, Restore)</c>, or <c>base.Checkpoint.With(Capture, Restore)</c>
    /// to keep the base class's state too.
    /// </summary>
    protected virtual Checkpoint Checkpoint => Checkpoint.Of(Capture, Restore);

    /// <summary>True from the reading of a checkpoint until the run starts again.</summary>
    protected bool AwaitsResume => _resume is not null;

    public virtual object RebirthWriteData() => IfRebirthRecord ? Checkpoint.WriteText() : "";

    public virtual byte[]? RebirthWriteByteData() => IfRebirthRecord ? Checkpoint.WriteBytes() : null;

    public virtual void RebirthReadData(object? rd_data) => ReadCheckpoint(StoredRecord.OfText(rd_data));

    public virtual void RebirthReadByteData(byte[]? rd_data) => ReadCheckpoint(StoredRecord.OfBytes(rd_data));

    public virtual void RebirthStartGame(object? rd_data) => ResumeCheckpoint();

    public virtual void RebirthStartByteGame(byte[]? rd_data) => ResumeCheckpoint();

    public virtual void RebirthReadDataForDrop(object? rd_data) => RestoreCollected(StoredRecord.OfText(rd_data));

    public virtual void RebirthReadByteDataForDrop(byte[]? rd_data) => RestoreCollected(StoredRecord.OfBytes(rd_data));

    public virtual void RebirthStartGameForDrop(object? rd_data) => ResumeCollected(StoredRecord.OfText(rd_data));

    public virtual void RebirthStartGameByteDataForDrop(byte[]? rd_data) =>
        ResumeCollected(StoredRecord.OfBytes(rd_data));

    /// <summary>Overrules what the recorded run saved but this attempt has otherwise.</summary>
    protected virtual void OnCheckpointRead() { }

    /// <summary>Follows the restore if the player has already taken this element's award in this run.</summary>
    protected virtual void RestoreCollected(StoredRecord saved) { }

    /// <summary>Follows the resumption if the player has already taken this element's award in this run.</summary>
    protected virtual void ResumeCollected(StoredRecord saved) { }

    private void ReadCheckpoint(StoredRecord saved)
    {
        if (!IfRebirthRecord)
            return;
        _resume = Checkpoint.Read(saved);
        OnCheckpointRead();
    }

    private void ResumeCheckpoint()
    {
        var resume = _resume;
        _resume = null;
        resume?.Invoke();
    }

    private RD_BaseElement_DATA Capture() => new() { commonState = commonState, transData = Transform.GetTransData() };

    private void Restore(RD_BaseElement_DATA saved)
    {
        commonState = saved.commonState;
        Transform.SetTransData(saved.transData);
    }
}

/// <summary>What a revive keeps of an element that says nothing else.</summary>
public sealed class RD_BaseElement_DATA
{
    public BaseElement.CommonState commonState;
    public RD_ElementTransform_DATA? transData;
}
