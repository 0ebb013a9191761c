using System.Reflection;
using System.Text.Json;

namespace Veloria.Tool;

/// <summary>The stored fields of a class under the names that content uses.</summary>
internal static class StoredFields
{
    /// <summary>`_fooBar`, `m_fooBar` and `FooBar` are all written `fooBar`.</summary>
    public static string KeyOf(FieldInfo field) => JsonNamingPolicy.CamelCase.ConvertName(field.Name switch
    {
        ['m', '_', .. var rest] => rest,
        ['<', .. var property] => property[..property.IndexOf('>')],
        var name => name.TrimStart('_'),
    });

    /// <summary>The field's own name also serves, and settles a clash; otherwise case does not matter.</summary>
    public static FieldInfo? Find(Type type, string key) =>
        FieldSchema.Of(type).LastOrDefault(field => field.Name == key)
        ?? FieldSchema.Of(type).LastOrDefault(field => KeyOf(field).Equals(key, StringComparison.OrdinalIgnoreCase));

    public static FieldInfo Need(Type type, string key, Place place) => Find(type, key)
        ?? throw place.Error(Spelling.Unknown($"field of {type.Name}", key, FieldSchema.Of(type).Select(KeyOf)));
}
