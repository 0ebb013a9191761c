/*
 * Rebuilds one entry's objects in two passes over a single stream, so ReadStructure must run
 * before ReadFields, once each. BundleEntry keeps the created objects between the two, which lets
 * references that lead back here find them, though perhaps with fields still unread. Every read
 * mirrors a write in BundleWriter, and the two must change together.
 */
using System.IO;
using System.Runtime.CompilerServices;
using static Veloria.Engine.BundleFormat;

namespace Veloria.Engine;

/// <summary>Reads what <see cref="BundleWriter"/> wrote for one entry. Damaged bytes end in an exception.</summary>
internal sealed class EntryDecoder(BundleEntry entry, BinaryReader input)
{
    /// <summary>
    /// Reads a count of things that take at least some bytes each, so that it cannot ask for a huge array.
    /// </summary>
    public static int ReadCount(BinaryReader input, int bytesEach = 1)
    {
        int count = input.Read7BitEncodedInt();
        // With 12 bytes left and 4 bytes each, a count of 3 passes and 4 is refused. The long
        // product cannot overflow, and a negative count is refused too.
        return count >= 0 && (long)count * bytesEach <= input.BaseStream.Length - input.BaseStream.Position
            ? count
            : throw new InvalidDataException("A count is larger than the data.");
    }

    public EngineObject ReadStructure()
    {
        if (input.ReadBoolean())
            return ReadTree();
        // The class table may also name components; the cast then throws.
        var asset = (Asset)FieldSchema.NewInstance(ReadClass());
        asset.Name = input.ReadString();
        return asset;
    }

    public void ReadFields(List<EngineObject> objects)
    {
        foreach (var part in objects)
        {
            if (part is not SceneObject)
                ReadFieldsInto(part);
        }
    }

    private SceneObject ReadTree()
    {
        // Nesting depth comes from the data. This throws an exception that can be caught, whereas
        // a real stack overflow would end the process.
        RuntimeHelpers.EnsureSufficientExecutionStack();
        var node = SceneObject.CreateTemplate(input.ReadString(), ReadClass());
        node.Tag = input.ReadString();
        // The remainder keeps any stored byte within the range of layers.
        node.Layer = input.ReadByte() % Layers.Count;
        node.SetActive(input.ReadBoolean());
        for (int left = ReadCount(input); left > 0; left--)
            node.AddComponent(ReadClass());
        for (int left = ReadCount(input); left > 0; left--)
            node.Transform.AdoptUnbuilt(ReadTree().Transform);
        return node;
    }

    private Type ReadClass() => entry.Bundle.Classes[input.Read7BitEncodedInt()];

    private object ReadFieldsInto(object owner)
    {
        // Depth grows with nested records and also with chains of references, since ReadReference
        // may decode another entry from here.
        RuntimeHelpers.EnsureSufficientExecutionStack();
        foreach (var field in FieldSchema.Of(owner.GetType()))
            field.SetValue(owner, ReadValue(field.FieldType));
        return owner;
    }

    /// <summary>
    /// The tests must come in the order WriteValue uses, for the bytes do not say which form
    /// follows.
    /// </summary>
    private object? ReadValue(Type type)
    {
        if (IsPacked(type))
        {
            Span<byte> bytes = stackalloc byte[SizeOf(type)];
            input.BaseStream.ReadExactly(bytes);
            return RuntimeHelpers.Box(ref bytes[0], type.TypeHandle);
        }

        if (type.IsAssignableTo(typeof(EngineObject)))
            return ReadReference();
        if (!input.ReadBoolean())
            return null;
        if (type == typeof(string))
            return input.ReadString();
        return FieldSchema.ElementOf(type) is { } element
            ? ReadSequence(type, element)
            : ReadFieldsInto(FieldSchema.NewInstance(type));
    }

    private object ReadSequence(Type type, Type element)
    {
        if (IsPacked(element))
        {
            var packed = Array.CreateInstance(element, ReadCount(input, SizeOf(element)));
            input.BaseStream.ReadExactly(BytesOf(packed));
            return type.IsArray ? packed : Activator.CreateInstance(type, [packed])!;
        }

        // One byte each is the least an unpacked element takes: its kind or presence byte.
        var sequence = FieldSchema.NewSequence(type, ReadCount(input));
        for (int index = 0; index < sequence.Count; index++)
            sequence[index] = ReadValue(element);
        return sequence;
    }

    private EngineObject? ReadReference()
    {
        var target = (Reference)input.ReadByte() switch
        {
            Reference.None => null,
            Reference.SameBundle => entry.Bundle.Entries[input.Read7BitEncodedInt()],
            Reference.OtherBundle => FindElsewhere(input.ReadString()),
            _ => throw new InvalidDataException("Unknown kind of reference."),
        };
        // For None the place is not read, as the writer stored none. Passing this entry as user
        // makes it forget its objects when the target's are released.
        return target?.ObjectAt(input.Read7BitEncodedInt(), entry);
    }

    /// <summary>
    /// Throwing fails the whole entry instead of leaving one field silently null.
    /// </summary>
    private static BundleEntry FindElsewhere(string path) =>
        World.Current.Assets.Find(path) ?? throw new InvalidDataException($"No open bundle holds '{path}'.");
}
