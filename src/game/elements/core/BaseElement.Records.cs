namespace VL2;

public abstract partial class BaseElement : ReadOrWrite, IElementSerializable
{
    /// <summary>The field that holds what the level says of this placement: <c>LevelRecord.Of(ref data)</c>.</summary>
    public virtual LevelRecord Record => LevelRecord.None;

    /// <summary>An empty text changes nothing.</summary>
    public virtual void Read(string? info)
    {
        if (string.IsNullOrEmpty(info))
            return;
        Record.ReadText(info);
        OnRecordRead();
    }

    public virtual string Write()
    {
        OnRecordWriting();
        return Record.WriteText();
    }

    public virtual void ReadBytes(byte[]? bytes)
    {
        Record.ReadBytes(bytes);
        OnRecordRead();
    }

    public virtual byte[]? WriteBytes()
    {
        OnRecordWriting();
        return Record.WriteBytes();
    }

    /// <summary>Takes either one whole record or the values of its fields in order.</summary>
    /// <exception cref="InvalidCastException">A value is not of its field's type.</exception>
    public virtual void SetDefaultValue(object[]? objs) => Record.Assign(objs);

    /// <summary>Shapes the element after its record, in whichever form it came: markers, sizes of volumes.</summary>
    protected virtual void OnRecordRead() { }

    /// <summary>Brings the record up to date from the posed element before either form is written.</summary>
    protected virtual void OnRecordWriting() { }
}
