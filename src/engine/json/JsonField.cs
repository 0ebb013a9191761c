using System.Collections.Concurrent;
using System.Reflection;

namespace Veloria.Engine;

/// <summary>A field of a record, with the key that it has in JSON.</summary>
internal readonly record struct JsonField(string Key, FieldInfo Info)
{
    private static readonly ConcurrentDictionary<Type, JsonField[]> s_fields = new();

    /// <summary>The stored fields, but for references to engine objects, which mean nothing in a text.</summary>
    public static JsonField[] Of(Type type) => s_fields.GetOrAdd(type, static type =>
    [
        .. from field in FieldSchema.Of(type) where IsData(field.FieldType) select new JsonField(KeyOf(field), field),
    ]);

    private static bool IsData(Type type) =>
        FieldSchema.ElementOf(type) is { } element ? IsData(element) : !type.IsAssignableTo(typeof(EngineObject));

    private static string KeyOf(FieldInfo field)
    {
        var (owner, name) = (field.DeclaringType!, field.Name);

        // Stored matrices multiply column vectors and count from 0; ours multiply rows and count from 1.
        if (owner == typeof(Matrix4x4))
            return $"m{name[2] - '1'}{name[1] - '1'}";
        bool isMath = owner.Namespace == typeof(Vector3).Namespace
            || owner == typeof(Color) || owner == typeof(ByteColor) || owner == typeof(Bounds) || owner == typeof(Rect);
        return isMath ? name.ToLowerInvariant() : name;
    }
}
