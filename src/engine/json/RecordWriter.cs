using System.Globalization;
using System.Text.Json;

namespace Veloria.Engine;

/// <summary>Writes one record, and all that it holds, as JSON.</summary>
internal sealed class RecordWriter(Utf8JsonWriter json)
{
    // The records being written: an empty one is not made up inside another of its type, or there would be no end.
    private readonly Stack<Type> _open = new();

    public void WriteRecord(object record)
    {
        _open.Push(record.GetType());
        json.WriteStartObject();
        foreach (var (key, field) in JsonField.Of(record.GetType()))
        {
            json.WritePropertyName(key);
            WriteValue(field.FieldType, field.GetValue(record));
        }

        json.WriteEndObject();
        _open.Pop();
    }

    private void WriteValue(Type type, object? value)
    {
        switch (value)
        {
            case null when type == typeof(string): json.WriteStringValue(""); break;
            case string text: json.WriteStringValue(text); break;
            case bool flag: json.WriteBooleanValue(flag); break;
            case char letter: json.WriteNumberValue(letter); break;
            case float number when float.IsFinite(number): json.WriteNumberValue(number); break;
            case double number when double.IsFinite(number): json.WriteNumberValue(number); break;
            case float or double: json.WriteStringValue(Convert.ToString(value, CultureInfo.InvariantCulture)); break;
            case not null when type.IsPrimitive || type.IsEnum: json.WriteNumberValue(Convert.ToDecimal(value)); break;
            case var _ when FieldSchema.ElementOf(type) is { } element: WriteSequence(element, (IList?)value); break;
            case null when _open.Contains(type): json.WriteNullValue(); break;
            default: WriteRecord(value ?? FieldSchema.NewInstance(type)); break;
        }
    }

    private void WriteSequence(Type elementType, IList? items)
    {
        json.WriteStartArray();
        // By index: the enumerator of a list seen as an IList is one more object for every list of every save.
        for (int i = 0; i < (items?.Count ?? 0); i++)
            WriteValue(elementType, items![i]);
        json.WriteEndArray();
    }
}
