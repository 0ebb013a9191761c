namespace VL2;

/// <summary>A checkpoint record in one of its two stored forms: JSON text or <see cref="Bson"/> bytes.</summary>
public readonly record struct StoredRecord(string? Text, byte[]? Bytes)
{
    public bool IsEmpty => string.IsNullOrEmpty(Text) && Bytes is null or [];

    public static StoredRecord OfText(object? text) => new(text as string, null);

    public static StoredRecord OfBytes(byte[]? bytes) => new(null, bytes);

    public static StoredRecord Of(object? record, bool asBytes) =>
        asBytes ? OfBytes(Bson.ToBson(record)) : OfText(RecordJson.Write(record));

    /// <summary>The record; the default if nothing is stored.</summary>
    public T? As<T>() => Bytes is [_, ..] ? Bson.ToObject<T>(Bytes) : RecordJson.Read<T>(Text);
}
