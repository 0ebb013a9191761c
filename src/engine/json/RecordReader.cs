/*
 * Walks the stored fields of a record rather than the keys of the JSON, so a key without a field
 * is never looked at. ReadRecord passes a field's present value to ReadValue, which chooses by the
 * declared type and comes back through ReadRecord for nested records or ReadSequence for arrays
 * and lists. The stack of open types is shared by the whole descent, so a push needs its pop.
 */
using System.Globalization;
using System.Text.Json;

namespace Veloria.Engine;

/// <summary>Fills one record, and all that it holds, from JSON.</summary>
internal sealed class RecordReader
{
    // The records being read: an empty one is not made up inside another of its type, or there would be no end.
    private readonly Stack<Type> _open = new();

    public void ReadRecord(JsonElement json, object record)
    {
        _open.Push(record.GetType());
        foreach (var (key, field) in JsonField.Of(record.GetType()))
        {
            // An absent key leaves the kind Undefined, which ReadValue treats like a value of the
            // wrong kind. TryGetProperty throws on anything but an object, hence the check.
            JsonElement value = default;
            if (json.ValueKind == JsonValueKind.Object)
                json.TryGetProperty(key, out value);
            // A nested struct is filled inside its box, so it must be stored back to reach its
            // owner.
            field.SetValue(record, ReadValue(value, field.FieldType, field.GetValue(record)));
        }

        _open.Pop();
    }

    // Parsed from the digits themselves, so that no value is rounded on its way through another type.
    private static object? ReadNumber(string? text, Type type)
    {
        var culture = CultureInfo.InvariantCulture;
        if (type == typeof(float))
            return float.TryParse(text, NumberStyles.Float, culture, out float single) ? single : null;
        if (type == typeof(double))
            return double.TryParse(text, NumberStyles.Float, culture, out double precise) ? precise : null;
        if (!decimal.TryParse(text, NumberStyles.Float, culture, out decimal number))
            return null;
        try
        {
            var code = type == typeof(char) ? TypeCode.UInt16 : Type.GetTypeCode(type);
            // Truncating first makes 2.9 read as 2, where the conversion alone would round to 3. A
            // number out of range, such as 300 for a byte, overflows and the field keeps its
            // value.
            object whole = Convert.ChangeType(decimal.Truncate(number), code, culture);
            return type.IsEnum ? Enum.ToObject(type, whole) : Convert.ChangeType(whole, type, culture);
        }
        catch (OverflowException)
        {
            return null;
        }
    }

    private static string? TextOf(JsonElement json) => json.ValueKind switch
    {
        JsonValueKind.String => json.GetString(),
        JsonValueKind.Number => json.GetRawText(),
        _ => null,
    };

    private object? ReadValue(JsonElement json, Type type, object? current)
    {
        if (type == typeof(string))
            return TextOf(json) ?? current ?? "";
        if (type == typeof(bool) && json.ValueKind is JsonValueKind.True or JsonValueKind.False)
            return json.GetBoolean();
        if (type.IsPrimitive || type.IsEnum)
            return ReadNumber(TextOf(json), type) ?? current;
        if (FieldSchema.ElementOf(type) is { } element)
        {
            return json.ValueKind == JsonValueKind.Array
                ? ReadSequence(json, type, element)
                : current ?? FieldSchema.NewSequence(type, 0);
        }

        if (json.ValueKind != JsonValueKind.Object && _open.Contains(type))
            return current;
        // Even without an object in the JSON the record is walked, so that null texts and lists
        // inside it become empty ones.
        object record = current ?? FieldSchema.NewInstance(type);
        ReadRecord(json, record);
        return record;
    }

    private IList ReadSequence(JsonElement json, Type type, Type elementType)
    {
        var items = FieldSchema.NewSequence(type, json.GetArrayLength());
        int index = 0;
        foreach (var item in json.EnumerateArray())
        {
            // Elements start from those of the new sequence, not from the old sequence's, so an
            // array in the JSON replaces the former content whole.
            items[index] = ReadValue(item, elementType, items[index]);
            index++;
        }

        return items;
    }
}
