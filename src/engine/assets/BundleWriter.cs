/*
 * Packs object graphs into one bundle file that BundleFile and EntryDecoder read back. Pack gives
 * each content an entry, then encodes the entries in turn; a reference met on the way may add an
 * entry, and a class met for the first time joins the class table. The tables are therefore
 * written only after the last entry is encoded, and the lead, which needs their length and CRC,
 * comes last. The write methods share _output and _current, so Capture calls must follow one
 * another and not nest.
 */
using System.IO;
using System.IO.Hashing;
using static Veloria.Engine.BundleFormat;

namespace Veloria.Engine;

/// <summary>A bundle file, and for each of its paths the paths in other bundles that must be loaded first.</summary>
public sealed record PackedBundle(byte[] Bytes, IReadOnlyDictionary<string, string[]> Dependencies)
{
    /// <summary>The CRC-32 of the whole file, as the content lists give it.</summary>
    public uint Crc => Crc32.HashToUInt32(Bytes);
}

/// <summary>Packs assets and templates into a bundle file. The same objects give the same bytes.</summary>
public sealed class BundleWriter
{
    private readonly Func<EngineObject, string?> _pathElsewhere;
    private readonly List<Entry> _entries = [];
    private readonly Dictionary<EngineObject, int> _entryOf = [];
    /// <summary>
    /// Each object's position in ObjectsOf of its root, filled for a whole tree when a part of it
    /// is first referred to. Trees must not change while packing.
    /// </summary>
    private readonly Dictionary<EngineObject, int> _placeOf = [];
    private readonly List<Type> _classes = [];
    private BinaryWriter _output = BinaryWriter.Null;
    /// <summary>
    /// Lets WriteReference, deep inside nested fields, note what the entry being encoded depends
    /// on.
    /// </summary>
    private Entry _current = null!;

    private BundleWriter(Func<EngineObject, string?> pathElsewhere) => _pathElsewhere = pathElsewhere;

    /// <param name="contents">Assets and roots of templates. One object may stand under several paths.</param>
    /// <param name="pathElsewhere">
    /// The path under which another bundle holds an asset or template root. What has none is packed in this one.
    /// </param>
    public static PackedBundle Pack(
        IEnumerable<(string Path, EngineObject Content)> contents, Func<EngineObject, string?>? pathElsewhere = null) =>
        new BundleWriter(pathElsewhere ?? (_ => null)).Pack(contents.ToArray());

    private PackedBundle Pack((string Path, EngineObject Content)[] contents)
    {
        // Contents get their entries before encoding starts, so references among them stay in this
        // bundle even if pathElsewhere knows them. Paths must differ by more than case, since the
        // reader's dictionary ignores it.
        foreach (var (path, content) in contents)
            _entries[EntryIndexOf(content)].Paths.Add(path);
        // Encoding an entry may append further ones.
        for (int index = 0; index < _entries.Count; index++)
            Encode(_entries[index]);

        byte[] data = Capture(WriteTables);
        byte[] file = Capture(() =>
        {
            // 8 signature bytes, 4 of length and 4 of CRC make up LeadLength, 16. Length and CRC
            // cover only what follows them.
            _output.Write(Signature);
            _output.Write(data.Length);
            _output.Write(Crc32.HashToUInt32(data));
            _output.Write(data);
        });
        // Sorting keeps the lists the same from run to run. ToDictionary throws when a path occurs
        // twice.
        return new PackedBundle(file, contents.ToDictionary(
            item => item.Path,
            item => NeedsOf(_entries[_entryOf[item.Content]], []).Distinct().Order(StringComparer.Ordinal).ToArray()));
    }

    /// <summary>
    /// Follows references through this bundle's entries; seen ends cycles. If A and B refer to each
    /// other and B needs foreign path x, A yields nothing itself, B yields x, and the way back to A
    /// yields nothing, so A needs x.
    /// </summary>
    private static IEnumerable<string> NeedsOf(Entry entry, HashSet<Entry> seen) =>
        seen.Add(entry) ? [.. entry.ForeignPaths, .. entry.Neighbours.SelectMany(other => NeedsOf(other, seen))] : [];

    private byte[] Capture(Action write)
    {
        var stream = new MemoryStream();
        _output = new BinaryWriter(stream);
        write();
        return stream.ToArray();
    }

    /// <summary>
    /// The order must match the BundleFile constructor, which reads classes before entries and
    /// skips each entry by its length.
    /// </summary>
    private void WriteTables()
    {
        WriteCount(_classes.Count);
        foreach (var type in _classes)
        {
            _output.Write(type.Assembly.GetName().Name!);
            _output.Write(type.FullName!);
            _output.Write(FingerprintOf(type));
        }

        WriteCount(_entries.Count);
        foreach (var entry in _entries)
        {
            WriteCount(entry.Paths.Count);
            entry.Paths.ForEach(_output.Write);
            WriteCount(entry.Bytes.Length);
            _output.Write(entry.Bytes);
        }
    }

    /// <summary>
    /// The count before adding is the new index, 0 for the first. Entries are only appended, so an
    /// index already written stays valid.
    /// </summary>
    private int EntryIndexOf(EngineObject root)
    {
        if (_entryOf.TryAdd(root, _entries.Count))
            _entries.Add(new Entry(root));
        return _entryOf[root];
    }

    private void Encode(Entry entry) => entry.Bytes = Capture(() =>
    {
        _current = entry;
        _output.Write(entry.Root is SceneObject);
        if (entry.Root is SceneObject tree)
        {
            WriteStructure(tree);
        }
        else
        {
            WriteClass(entry.Root);
            _output.Write(entry.Root.Name);
        }

        // Scene objects are left out because WriteStructure stored their state. The decoder walks
        // ObjectsOf in the same order, as no marker separates one object's fields from the next.
        foreach (var part in ObjectsOf(entry.Root).Where(part => part is not SceneObject))
            WriteFields(part.GetType(), part);
    });

    private void WriteStructure(SceneObject node)
    {
        _output.Write(node.Name);
        WriteClass(node.Transform);
        _output.Write(node.Tag);
        _output.Write((byte)node.Layer);
        _output.Write(node.IsActive);
        // The transform comes first among the components and its class is already written, so a
        // node with a transform and two more components stores 2.
        WriteCount(node.Components.Count - 1);
        foreach (var component in node.Components.Skip(1))
            WriteClass(component);
        WriteCount(node.Transform.ChildCount);
        foreach (var child in node.Transform.Children)
            WriteStructure(child.SceneObject);
    }

    private void WriteClass(EngineObject instance)
    {
        if (!_classes.Contains(instance.GetType()))
            _classes.Add(instance.GetType());
        WriteCount(_classes.IndexOf(instance.GetType()));
    }

    private void WriteCount(int count) => _output.Write7BitEncodedInt(count);

    /// <summary>
    /// Neither names nor a count are stored, so the reader depends on the same FieldSchema order.
    /// The fingerprint in the class table guards that.
    /// </summary>
    private void WriteFields(Type type, object owner)
    {
        foreach (var field in FieldSchema.Of(type))
            WriteValue(field.FieldType, field.GetValue(owner));
    }

    /// <summary>
    /// Packed values have no null marker, references start with a kind byte, and the rest start
    /// with a presence byte. A null string is the byte 0; an empty one is 1 and then length 0.
    /// </summary>
    private void WriteValue(Type type, object? value)
    {
        if (IsPacked(type))
        {
            WritePacked(type, new[] { value });
        }
        else if (type.IsAssignableTo(typeof(EngineObject)))
        {
            WriteReference((EngineObject?)value);
        }
        else
        {
            _output.Write(value is not null);
            if (value is string text)
                _output.Write(text);
            else if (value is IList sequence && FieldSchema.ElementOf(type) is { } element)
                WriteSequence(element, sequence);
            else if (value is not null)
                WriteFields(type, value);
        }
    }

    /// <summary>
    /// A list of three ints takes 14 bytes: the presence byte from WriteValue, a count byte of 3,
    /// and 12 bytes of values.
    /// </summary>
    private void WriteSequence(Type element, IList sequence)
    {
        WriteCount(sequence.Count);
        if (IsPacked(element))
        {
            WritePacked(element, sequence);
            return;
        }

        foreach (object? item in sequence)
            WriteValue(element, item);
    }

    private void WritePacked(Type element, IList values)
    {
        // Copying unboxes the items into one typed array, whose memory can then be written in one
        // go.
        var packed = Array.CreateInstance(element, values.Count);
        values.CopyTo(packed, 0);
        _output.Write(BytesOf(packed));
    }

    private void WriteReference(EngineObject? target)
    {
        if (target is null)
        {
            _output.Write((byte)Reference.None);
            return;
        }

        // A tree is stored whole, so a reference to any part of it names the entry of its topmost
        // object plus a place.
        var root = target switch
        {
            Component component => component.Transform.Root.SceneObject,
            SceneObject node => node.Transform.Root.SceneObject,
            _ => target,
        };
        if (!_entryOf.ContainsKey(root) && _pathElsewhere(root) is { } path)
        {
            _output.Write((byte)Reference.OtherBundle);
            _output.Write(path);
            _current.ForeignPaths.Add(path);
        }
        else
        {
            _output.Write((byte)Reference.SameBundle);
            // May append an entry without a path, which the loop in Pack reaches later. It must
            // run before the lookup below, which expects the root to be registered.
            WriteCount(EntryIndexOf(root));
            _current.Neighbours.Add(_entries[_entryOf[root]]);
        }

        if (!_placeOf.ContainsKey(target))
        {
            foreach (var (place, part) in ObjectsOf(root).Index())
                _placeOf[part] = place;
        }

        // Place 0 is the root, and in a tree 1 is the root's transform. For another bundle the
        // place is counted on the object at hand, so that bundle must hold the same layout.
        WriteCount(_placeOf[target]);
    }

    private sealed class Entry(EngineObject root)
    {
        public EngineObject Root => root;

        public List<string> Paths { get; } = [];

        public byte[] Bytes { get; set; } = [];

        public HashSet<string> ForeignPaths { get; } = [];

        public HashSet<Entry> Neighbours { get; } = [];
    }
}
