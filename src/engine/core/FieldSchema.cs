using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Veloria.Engine;

/// <summary>
/// Which fields make up an object's stored state. Copying, bundles, JSON and the baker all agree on this.
/// </summary>
public static class FieldSchema
{
    private const BindingFlags DeclaredFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> s_fields = new();
    private static readonly ConcurrentDictionary<Type, bool> s_flat = new();

    /// <summary>The writable public fields and the marked ones, base class first, in declaration order.</summary>
    public static FieldInfo[] Of(Type type) => s_fields.GetOrAdd(type, static type =>
    [
        .. type.BaseType is { } parent ? Of(parent) : [],
        .. type.GetFields(DeclaredFields).Where(IsStored).OrderBy(field => field.MetadataToken),
    ]);

    /// <summary>The element type of a one-dimensional array or a list; otherwise null.</summary>
    public static Type? ElementOf(Type type) =>
        type.IsSZArray ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GenericTypeArguments[0]
        : null;

    /// <summary>Whether a type is a struct or class that is stored field by field inside its owner.</summary>
    public static bool IsRecord(Type type) =>
        !type.IsEnum && !type.IsAbstract && !type.IsArray && !type.IsPointer
        && !type.IsAssignableTo(typeof(EngineObject)) && !type.IsAssignableTo(typeof(Delegate))
        && (type.Namespace == "System.Numerics"
            || type.Namespace?.StartsWith("System", StringComparison.Ordinal) != true);

    /// <summary>
    /// Whether a type is a value with no reference in it, so that copying its bytes copies all of it.
    /// </summary>
    public static bool IsFlat(Type type) => type.IsPrimitive || type.IsEnum || (type.IsValueType
        && s_flat.GetOrAdd(type, static type => type.GetFields(DeclaredFields).All(field => IsFlat(field.FieldType))));

    /// <summary>A new object, by its parameterless constructor where it has one, and otherwise all zero.</summary>
    public static object NewInstance(Type type) =>
        type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, []) is null
            ? RuntimeHelpers.GetUninitializedObject(type)
            : Activator.CreateInstance(type, nonPublic: true)!;

    /// <summary>An array or list of the given length, every element at its default.</summary>
    public static IList NewSequence(Type type, int length)
    {
        var array = Array.CreateInstance(ElementOf(type)!, length);
        return type.IsArray ? array : (IList)Activator.CreateInstance(type, [array])!;
    }

    private static bool IsStored(FieldInfo field) =>
        (field.IsDefined(typeof(SerializedAttribute))
            || (field is { IsPublic: true, IsInitOnly: false } && !field.IsDefined(typeof(NonSerializedAttribute))))
        && CanStore(field.FieldType);

    private static bool CanStore(Type type) =>
        type.IsPrimitive || type.IsEnum || type == typeof(string) || type.IsAssignableTo(typeof(EngineObject))
        || (ElementOf(type) is { } element ? CanStore(element) : IsRecord(type));
}
