using System.Collections.Concurrent;
using System.IO;
using System.IO.Hashing;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Veloria.Engine;

/// <summary>What the writer and the reader of bundles must agree on.</summary>
/// <remarks>
/// A file is 16 lead bytes (the signature, the data's length and its CRC-32), the table of classes, and the entries.
/// An entry is one asset or one template: its structure first, then the stored fields of all its objects in order.
/// Entries without a path hold what the others refer to but nobody loads by name.
/// </remarks>
internal static class BundleFormat
{
    public const int LeadLength = 16;
    private const string OurAssemblies = "Veloria.";

    private static readonly ConcurrentDictionary<Type, uint> s_fingerprints = new();
    private static readonly ConcurrentDictionary<Type, bool> s_packed = new();

    public enum Reference : byte
    {
        None,
        SameBundle,
        OtherBundle,
    }

    public static ReadOnlySpan<byte> Signature => "VELORIA\u0001"u8;

    /// <summary>Everything in an entry that a reference can point at, in the order in which references count.</summary>
    public static List<EngineObject> ObjectsOf(EngineObject root)
    {
        if (root is not SceneObject tree)
            return [root];
        return
        [
            .. tree.GetComponentsInChildren<Transform>(includeInactive: true)
                .SelectMany(node => node.SceneObject.Components.Prepend<EngineObject>(node.SceneObject)),
        ];
    }

    /// <summary>A bundle may come from the network, so it can name nothing but our own components and assets.</summary>
    public static Type FindClass(string assembly, string name)
    {
        bool isOurs = assembly.StartsWith(OurAssemblies, StringComparison.Ordinal)
            && $"{assembly}{name}".All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '.' or '_' or '+');
        var type = isOurs ? Assembly.Load(assembly).GetType(name) : null;
        return type is { IsAbstract: false }
            && (type.IsSubclassOf(typeof(Component)) || type.IsSubclassOf(typeof(Asset)))
            ? type
            : throw new InvalidDataException($"{name} is no component or asset class.");
    }

    /// <summary>
    /// Changes whenever the stored form of a class does, so that stale content is refused, not misread.
    /// </summary>
    public static uint FingerprintOf(Type type) => s_fingerprints.GetOrAdd(type, static type =>
        Crc32.HashToUInt32(Encoding.UTF8.GetBytes(DescribeFields(type, []))));

    /// <summary>
    /// Whether a value is stored as its bytes in memory: it has no padding and nothing that is not stored.
    /// </summary>
    public static bool IsPacked(Type type) => type.IsPrimitive || type.IsEnum || s_packed.GetOrAdd(type, static type =>
        type.IsValueType && FieldSchema.Of(type) is var fields
        && fields.All(field => IsPacked(field.FieldType))
        && fields.Sum(field => SizeOf(field.FieldType)) == SizeOf(type));

    public static int SizeOf(Type type) => RuntimeHelpers.SizeOf(type.TypeHandle);

    public static Span<byte> BytesOf(Array packed) => MemoryMarshal.CreateSpan(
        ref MemoryMarshal.GetArrayDataReference(packed), packed.Length * SizeOf(packed.GetType().GetElementType()!));

    private static string DescribeFields(Type type, HashSet<Type> seen) => !seen.Add(type) ? "" : string.Join(
        ',', FieldSchema.Of(type).Select(field => $"{field.Name}:{Describe(field.FieldType, seen)}"));

    private static string Describe(Type type, HashSet<Type> seen) =>
        FieldSchema.ElementOf(type) is { } element ? $"[{Describe(element, seen)}]"
        : FieldSchema.IsRecord(type) ? $"{type.Name}{{{DescribeFields(type, seen)}}}"
        : type.Name;
}
