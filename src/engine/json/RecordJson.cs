using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Veloria.Engine;

/// <summary>The JSON form of plain records: their stored fields (<see cref="FieldSchema"/>) by exact name.</summary>
/// <remarks>
/// The form has no null: a missing text, array, list or nested record is written, and read back, as an empty one.
/// Reading ignores unknown keys and values of the wrong kind, and leaves the fields of absent keys as they are.
/// </remarks>
public static class RecordJson
{
    private static readonly JsonWriterOptions s_compact =
        new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    [ThreadStatic] private static ArrayBufferWriter<byte>? s_scratch;

    [ThreadStatic] private static Utf8JsonWriter? s_compactWriter;

    /// <summary>The record as one compact JSON object; the empty text for null.</summary>
    public static string Write(object? record, bool indented = false) =>
        record is null ? "" : Encoding.UTF8.GetString(WriteUtf8(record, indented));

    /// <summary>The record's JSON as UTF-8, in a buffer that the next write on this thread reuses.</summary>
    /// <remarks>Stores save large records while the game runs, and need no text in between.</remarks>
    public static ReadOnlySpan<byte> WriteUtf8(object record, bool indented = false)
    {
        var bytes = s_scratch ??= new ArrayBufferWriter<byte>();
        bytes.ResetWrittenCount();
        if (indented)
        {
            using var json = new Utf8JsonWriter(bytes, s_compact with { Indented = true });
            new RecordWriter(json).WriteRecord(record);
        }
        else
        {
            var json = s_compactWriter ??= new Utf8JsonWriter(bytes, s_compact);
            json.Reset(bytes);
            new RecordWriter(json).WriteRecord(record);
            json.Flush();
        }

        return bytes.WrittenSpan;
    }

    /// <inheritdoc cref="Read(Type, string)"/>
    public static T? Read<T>(string? json) => Read(typeof(T), json) is T record ? record : default;

    /// <summary>A new record; none for a null or empty text.</summary>
    /// <exception cref="JsonException">The text is not a JSON object.</exception>
    public static object? Read(Type type, string? json)
    {
        if (string.IsNullOrEmpty(json))
            return null;
        object record = FieldSchema.NewInstance(type);
        ReadOver(json, record);
        return record;
    }

    /// <summary>Reads into an existing record. A null or empty text changes nothing.</summary>
    /// <exception cref="JsonException">The text is not a JSON object; the record is then untouched.</exception>
    public static void ReadOver<T>(string? json, T record) where T : class
    {
        if (string.IsNullOrEmpty(json))
            return;
        using var document = JsonDocument.Parse(json.AsMemory().TrimStart('\uFEFF'));
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException("The JSON text of a record must be an object.");
        new RecordReader().ReadRecord(document.RootElement, record);
    }
}
