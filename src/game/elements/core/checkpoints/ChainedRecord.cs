namespace VL2;

/// <summary>
/// A checkpoint record that carries its base class's record, in the form that it is stored in itself.
/// </summary>
public abstract class ChainedRecord
{
    public string? baseData;
    public byte[]? baseBytesData;
}
