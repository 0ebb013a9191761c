/*
 * Turns tagged bytes back into objects, guided by the type the caller asks for. Decode takes a tag
 * byte and ReadPayload picks the read for it; arrays and objects open a Content, which holds where
 * their bytes end, and call Decode again for what lies inside. The public Read methods start after
 * the tag, so the caller must have consumed it. They move one shared stream position, and _depth
 * counts the open containers. Members are matched by name, so their order in the bytes does not
 * matter.
 */
using System.IO;
using System.Runtime.InteropServices;
using System.Text;

namespace Foundation;

public static partial class Bson
{
    /// <summary>Decodes tagged values from a stream that it owns.</summary>
    /// <remarks>
    /// Bytes that end early raise <see cref="EndOfStreamException"/>; a negative length or endless nesting raises
    /// <see cref="InvalidDataException"/>.
    /// </remarks>
    public sealed class Reader : IDisposable
    {
        // In tag order.
        private static readonly Kind[] Kinds =
        [
            new("bool", typeof(bool), 1),
            new("sbyte", typeof(sbyte), 1),
            new("byte", typeof(byte), 1),
            new("char", typeof(char), 0),
            new("short", typeof(short), 2),
            new("ushort", typeof(ushort), 2),
            new("int", typeof(int), 4),
            new("uint", typeof(uint), 4),
            new("long", typeof(long), 8),
            new("ulong", typeof(ulong), 8),
            new("decimal", typeof(decimal), 16),
            new("float", typeof(float), 4),
            new("double", typeof(double), 8),
            new("DateTime", typeof(DateTime), 8),
            new("Enum", typeof(Enum), 4),
            new("string", typeof(string), 0),
            new("Array", typeof(IList), 0),
            new("vector2", typeof(Vector2), 8),
            new("vector3", typeof(Vector3), 12),
            new("vector4", typeof(Vector4), 16),
            new("color", typeof(Color), 16),
            new("color32", typeof(ByteColor), 4),
            new("quaternion", typeof(Quaternion), 16),
            new("bounds", typeof(Bounds), 24),
            new("rect", typeof(Rect), 16),
            new("matrix4x4", typeof(Matrix4x4), 64),
            new("Object", typeof(object), 0),
        ];

        /// <summary>
        /// Read both directly and through _reader. The two can be mixed because BinaryReader takes
        /// no more bytes than each call needs.
        /// </summary>
        private readonly MemoryStream _stream;
        private readonly BinaryReader _reader;
        private int _depth;

        public Reader(byte[] bytes) : this(new MemoryStream(bytes, writable: false))
        {
        }

        public Reader(MemoryStream? stream = null)
        {
            _stream = stream ?? new MemoryStream();
            _reader = new BinaryReader(_stream);
        }

        /// <summary>
        /// Looked up by exact type. It must cover the same types as the writer's, because an object
        /// with a surrogate is stored as named floats instead of its own members.
        /// </summary>
        internal IReadOnlyDictionary<Type, ISerializationSurrogate>? Surrogates { get; init; }

        /// <summary>Reads one value; null for an unknown tag. A tag of another type is logged, then read.</summary>
        public object? Decode(Type type)
        {
            // A nullable value is boxed as its underlying type when written, so the bytes carry
            // that type's tag.
            if (type.IsGenericType)
                type = Nullable.GetUnderlyingType(type) ?? type;
            if (ReadTag(out var tag) is not { } kind)
                return null;

            // A field that became an enumeration still reads the whole number that older records hold for it.
            if (tag == ValueType.Int && type.IsEnum && Enum.GetUnderlyingType(type) == typeof(int))
                return ReadEnum(type);
            // Enumerations and lists pass, being assignable to Enum and IList. A mismatch is still
            // read by its tag, which keeps the stream in step: an int stored for a long member is
            // logged, and reflection then widens it.
            if (tag != ValueType.Object && type != kind.Type && !type.IsAssignableTo(kind.Type))
                Log.Error($"Bson type is {kind.Name}, but expect {type.Name}");
            return ReadPayload(tag, type);
        }

        /// <summary>
        /// The result is in UTC: a payload of 5000 gives the epoch plus five seconds.
        /// </summary>
        public DateTime ReadDateTime() => DateTime.UnixEpoch.AddMilliseconds(_reader.ReadInt64());

        public object ReadEnum(Type type) => Enum.ToObject(type, _reader.ReadInt32());

        public Vector2 ReadVector2() => ReadPlain<Vector2>();

        public Vector3 ReadVector3() => ReadPlain<Vector3>();

        public Vector4 ReadVector4() => ReadPlain<Vector4>();

        public Color ReadColor() => ReadPlain<Color>();

        public ByteColor ReadColor32() => ReadPlain<ByteColor>();

        public Quaternion ReadQuaternion() => ReadPlain<Quaternion>();

        /// <summary>
        /// Initializers run in the order written, so the centre is read first, as the writer stores
        /// it.
        /// </summary>
        public Bounds ReadBounds() => new() { Center = ReadVector3(), Extents = ReadVector3() };

        public Rect ReadRect() => ReadPlain<Rect>();

        public Matrix4x4 ReadMatrix() => ReadPlain<Matrix4x4>();

        public object ReadArray(Type type)
        {
            var meta = AddArrayMeta(type);
            if (!meta.IsList)
                throw new InvalidCastException($"{type.Name} is not a list.");
            // The prefix counts bytes, not elements, so an array's size is unknown until its items
            // have been gathered in a list. Other list types need a parameterless constructor.
            var items = meta.IsArray ? new List<object?>() : (IList)Activator.CreateInstance(type)!;
            var itemType = type.GetElementType() ?? meta.ItemType ?? typeof(object);

            using var content = new Content(this);
            // The quick paths apply when each element has the expected tag; otherwise they rewind
            // and return null, and the loop below reads the same bytes.
            if (type == typeof(byte[]) && TryReadBytes(content.Length) is { } bytes)
                return bytes;
            if (type == typeof(Vector3[]) && TryReadPoints(content.Length) is { } points)
                return points;
            while (content.HasMore)
                items.Add(Decode(itemType));
            if (!meta.IsArray)
                return items;
            var array = Array.CreateInstanceFromArrayType(type, items.Count);
            for (var i = 0; i < items.Count; i++)
                array.SetValue(items[i], i);
            return array;
        }

        public object ReadObject(Type type)
        {
            // Members missing from the bytes, such as those that were null when written, keep what
            // the constructor gave them. A struct stays boxed here, so Set can change it.
            var obj = Activator.CreateInstance(type)!;
            if (Surrogates?.GetValueOrDefault(type) is { } surrogate)
            {
                // The tag is already consumed, so the same payload can be read as a dictionary.
                // The result is whatever the surrogate returns.
                var floats = (Dictionary<string, float>)ReadObject(typeof(Dictionary<string, float>));
                return surrogate.SetObjectData(obj, floats, default, Surrogates);
            }

            var meta = AddObjectMeta(type);
            var members = meta.Properties.GetAlternateLookup<ReadOnlySpan<char>>();
            // Allocated once outside the loop, since stack memory is freed when the method
            // returns, not at each pass.
            Span<char> scratch = stackalloc char[128];
            using var content = new Content(this);
            while (content.HasMore)
            {
                var name = ReadName(scratch);
                if (members.TryGetValue(name, out var member))
                    member.Set(obj, Decode(member.Type));
                else
                    ReadOtherMember(obj, meta, name.ToString());
            }

            return obj;
        }

        public void Dispose() => _reader.Dispose();

        private object ReadPayload(ValueType tag, Type type) => tag switch
        {
            ValueType.Bool => _reader.ReadBoolean(),
            ValueType.SByte => _reader.ReadSByte(),
            ValueType.Byte => _reader.ReadByte(),
            ValueType.Char => _reader.ReadChar(),
            ValueType.Short => _reader.ReadInt16(),
            ValueType.UShort => _reader.ReadUInt16(),
            ValueType.Int => _reader.ReadInt32(),
            ValueType.UInt => _reader.ReadUInt32(),
            ValueType.Int64 => _reader.ReadInt64(),
            ValueType.UInt64 => _reader.ReadUInt64(),
            ValueType.Decimal => _reader.ReadDecimal(),
            ValueType.Float => _reader.ReadSingle(),
            ValueType.Double => _reader.ReadDouble(),
            ValueType.DateTime => ReadDateTime(),
            ValueType.Enum => ReadEnum(type),
            ValueType.String => _reader.ReadString(),
            ValueType.Array => ReadArray(type),
            ValueType.Vector2 => ReadVector2(),
            ValueType.Vector3 => ReadVector3(),
            ValueType.Vector4 => ReadVector4(),
            ValueType.Color => ReadColor(),
            ValueType.Color32 => ReadColor32(),
            ValueType.Quaternion => ReadQuaternion(),
            ValueType.Bounds => ReadBounds(),
            ValueType.Rect => ReadRect(),
            ValueType.Matrix => ReadMatrix(),
            _ => ReadObject(type),
        };

        private void ReadOtherMember(object obj, ObjectMeta meta, string name)
        {
            object? value = null;
            // Without an indexer there is no type to decode to, so the value is jumped over. With
            // one it is decoded, which also moves the stream past it. Add below throws if the
            // dictionary already has that key.
            if (meta.ElemType is null)
                SkipValue();
            else
                value = Decode(meta.ElemType);

            if (meta.IsDict)
                ((IDictionary)obj).Add(name, value);
            else
                Log.Error($"The type {obj.GetType().Name} doesn't have the property '{name}'");
        }

        private void SkipValue()
        {
            if (ReadTag(out var tag) is not { } kind)
                return;
            // Works out how many payload bytes remain after any prefix. The char lead byte 0xE2
            // inverts to 0x1D, which has three leading zeros, so two bytes follow; 0x41 gives
            // none. An array or object is jumped whole by its byte length, without looking inside.
            var length = Available(tag switch
            {
                // The leading ones of a UTF-8 lead byte count the whole sequence.
                ValueType.Char => Math.Max(0, byte.LeadingZeroCount((byte)~_reader.ReadByte()) - 1),
                ValueType.String => _reader.Read7BitEncodedInt(),
                ValueType.Array or ValueType.Object => _reader.ReadInt32(),
                _ => kind.Width,
            });
            _stream.Position += length;
        }

        // Snapshots nest whole records as byte arrays, so these are worth reading without a box for each element.
        private byte[]? TryReadBytes(int length)
        {
            var start = _stream.Position;
            // Each element is a tag and a value, two bytes: 03 0A 03 0B has length 4 and gives 10
            // and 11. Length 0 gives an empty array.
            var bytes = new byte[length / 2];
            var count = 0;
            while (count < bytes.Length && _stream.ReadByte() == (int)ValueType.Byte)
                bytes[count++] = (byte)_stream.ReadByte();
            // A foreign tag stops the loop early and an odd length leaves a byte over; both fail
            // this test.
            if (count * 2 == length)
                return bytes;
            _stream.Position = start;
            return null;
        }

        // Likewise a guide's curve, which has thousands of points and is read while the role runs.
        private Vector3[]? TryReadPoints(int length)
        {
            // A tag and three floats make 13 bytes, so a length of 39 means three points.
            const int TaggedWidth = 1 + 3 * sizeof(float);
            var start = _stream.Position;
            var points = new Vector3[length / TaggedWidth];
            var count = 0;
            while (count < points.Length && _stream.ReadByte() == (int)ValueType.Vector3)
                points[count++] = ReadVector3();
            if (count * TaggedWidth == length)
                return points;
            _stream.Position = start;
            return null;
        }

        // Names are most of a snapshot's bytes; looking them up as spans makes no garbage.
        private ReadOnlySpan<char> ReadName(Span<char> scratch)
        {
            var length = Available(_reader.Read7BitEncodedInt());
            // UTF-8 never yields more chars than it has bytes, so a name of up to 128 bytes fits
            // in scratch, and the stack buffer below stays as small.
            if (length > scratch.Length)
                return Encoding.UTF8.GetString(_reader.ReadBytes(length));
            Span<byte> utf8 = stackalloc byte[length];
            _stream.ReadExactly(utf8);
            var count = Encoding.UTF8.GetChars(utf8, scratch);
            return scratch[..count];
        }

        /// <summary>
        /// Tags start at 1 and Kinds at 0: Int is 7 and finds entry 6. A tag outside 1 to 27 gives
        /// null, with its byte consumed.
        /// </summary>
        private Kind? ReadTag(out ValueType tag)
        {
            tag = (ValueType)_reader.ReadByte();
            return tag is >= ValueType.Bool and <= ValueType.Object ? Kinds[tag - ValueType.Bool] : null;
        }

        /// <summary>
        /// Copies stream bytes straight over the struct, so the order and size of its fields are
        /// part of the format and must match WritePlain.
        /// </summary>
        private T ReadPlain<T>() where T : unmanaged
        {
            T value = default;
            _stream.ReadExactly(MemoryMarshal.AsBytes(new Span<T>(ref value)));
            return value;
        }

        /// <summary>
        /// Checks a length before anything is allocated or jumped. The jump in SkipValue needs
        /// this, because MemoryStream lets its position pass the end without complaint.
        /// </summary>
        private int Available(int length)
        {
            if (length < 0)
                throw new InvalidDataException("A length is negative.");
            return length <= _stream.Length - _stream.Position ? length : throw new EndOfStreamException();
        }

        /// <summary>A tag's name in messages, the type it decodes to and its payload's width (0: it varies).</summary>
        private sealed record Kind(string Name, Type Type, int Width);

        /// <summary>The length-prefixed inside of an array or object, for as long as it is being read.</summary>
        private readonly ref struct Content
        {
            private readonly Reader _owner;
            private readonly long _end;

            public Content(Reader owner)
            {
                // Up to 64 containers may be open at once and the next is refused, the same limit
                // as the writer's.
                if (owner._depth == MaxDepth)
                    throw new InvalidDataException("The values are nested too deeply.");
                _owner = owner;
                Length = owner.Available(owner._reader.ReadInt32());
                _end = owner._stream.Position + Length;
                // Raised last: if the length is bad, the constructor throws and no Dispose will
                // run to lower it.
                owner._depth++;
            }

            public int Length { get; }

            public bool HasMore => _owner._stream.Position < _end;

            public void Dispose() => _owner._depth--;
        }
    }
}
