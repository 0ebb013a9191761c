/*
 * Turns an object graph into tagged bytes in a memory stream. Encode picks an overload by the
 * value's runtime type; lists and other objects go to WriteContainer, which reserves a length, has
 * WriteContent pass the items, entries or members through Encode again, and then goes back to fill
 * the length in. The overloads can also be called directly, and each starts its value with a tag.
 * They share the stream's position, and an exception part-way leaves what was already written.
 */
using System.IO;
using System.Runtime.InteropServices;
using System.Text;

namespace Foundation;

public static partial class Bson
{
    /// <summary>Appends tagged values to a stream that it owns.</summary>
    public sealed class Writer : IDisposable
    {
        /// <summary>
        /// No byte order mark, and text with an unpaired surrogate raises an exception instead of
        /// being changed silently.
        /// </summary>
        private static readonly UTF8Encoding StrictUtf8 = new(false, throwOnInvalidBytes: true);

        private readonly MemoryStream _stream;
        private readonly BinaryWriter _writer;
        private bool _isDisposed;

        public Writer(MemoryStream? stream = null)
        {
            _stream = stream ?? new MemoryStream();
            _writer = new BinaryWriter(_stream, StrictUtf8);
        }

        /// <summary>A copy of everything written; null once disposed.</summary>
        public byte[]? Bytes => _isDisposed ? null : _stream.ToArray();

        internal IReadOnlyDictionary<Type, ISerializationSurrogate>? Surrogates { get; init; }

        public void Encode(object? obj)
        {
            if (obj is null)
                Log.Error("Obj is null, encode return.");
            else
                Encode(obj, depth: 0);
        }

        public void Write(bool value) => Tag(ValueType.Bool).Write(value);

        public void Write(sbyte value) => Tag(ValueType.SByte).Write(value);

        public void Write(byte value) => Tag(ValueType.Byte).Write(value);

        /// <summary>
        /// Takes one to three UTF-8 bytes after the tag, so the reader cannot assume a width.
        /// </summary>
        public void Write(char value) => Tag(ValueType.Char).Write(value);

        public void Write(short value) => Tag(ValueType.Short).Write(value);

        public void Write(ushort value) => Tag(ValueType.UShort).Write(value);

        public void Write(int value) => Tag(ValueType.Int).Write(value);

        public void Write(uint value) => Tag(ValueType.UInt).Write(value);

        public void Write(long value) => Tag(ValueType.Int64).Write(value);

        public void Write(ulong value) => Tag(ValueType.UInt64).Write(value);

        public void Write(decimal value) => Tag(ValueType.Decimal).Write(value);

        public void Write(float value) => Tag(ValueType.Float).Write(value);

        public void Write(double value) => Tag(ValueType.Double).Write(value);

        /// <summary>
        /// The value must not be null. Its length in bytes precedes the text.
        /// </summary>
        public void Write(string value) => Tag(ValueType.String).Write(value);

        /// <summary>Whole seconds only, though the payload counts milliseconds.</summary>
        public void Write(DateTime value)
        {
            // Subtraction ignores Kind, so a local time is measured from the epoch in local time;
            // an unspecified one is treated like UTC.
            var epoch = value.Kind == DateTimeKind.Local ? DateTime.UnixEpoch.ToLocalTime() : DateTime.UnixEpoch;
            // The cast drops the fraction before multiplying: 5.7 seconds become 5, then 5000.
            Tag(ValueType.DateTime).Write((long)(value - epoch).TotalSeconds * TimeSpan.MillisecondsPerSecond);
        }

        /// <summary>Fails with an invalid cast unless the enumeration is based on <see cref="int"/>.</summary>
        public void WriteEnum(object value)
        {
            // Unboxed before the tag is written, so a failed cast leaves no tag without a payload.
            var number = (int)value;
            Tag(ValueType.Enum).Write(number);
        }

        public void Write(Vector2 value) => WritePlain(ValueType.Vector2, value);

        public void Write(Vector3 value) => WritePlain(ValueType.Vector3, value);

        public void Write(Vector4 value) => WritePlain(ValueType.Vector4, value);

        public void Write(Color value) => WritePlain(ValueType.Color, value);

        public void Write(ByteColor value) => WritePlain(ValueType.Color32, value);

        public void Write(Quaternion value) => WritePlain(ValueType.Quaternion, value);

        public void Write(Bounds value) => WritePlain(ValueType.Bounds, value.Center, value.Extents);

        public void Write(Rect value) => WritePlain(ValueType.Rect, value);

        public void Write(Matrix4x4 value) => WritePlain(ValueType.Matrix, value);

        public void Dispose()
        {
            _isDisposed = true;
            _writer.Dispose();
        }

        private void Encode(object obj, int depth)
        {
            // The surrogate's floats replace the object, so it is written below as a dictionary,
            // with the Object tag that leads the reader to ReadObject.
            if (Surrogates?.GetValueOrDefault(obj.GetType()) is { } surrogate)
            {
                var members = new Dictionary<string, float>();
                surrogate.GetObjectData(obj, members, default);
                obj = members;
            }

            // A new case also needs a tag, an entry at the same place in Kinds and an arm in
            // ReadPayload. A boxed enumeration does not match int, so it has its own case.
            switch (obj)
            {
                case bool value: Write(value); break;
                case sbyte value: Write(value); break;
                case byte value: Write(value); break;
                case char value: Write(value); break;
                case short value: Write(value); break;
                case ushort value: Write(value); break;
                case int value: Write(value); break;
                case uint value: Write(value); break;
                case long value: Write(value); break;
                case ulong value: Write(value); break;
                case decimal value: Write(value); break;
                case float value: Write(value); break;
                case double value: Write(value); break;
                case DateTime value: Write(value); break;
                case string value: Write(value); break;
                case Vector2 value: Write(value); break;
                case Vector3 value: Write(value); break;
                case Vector4 value: Write(value); break;
                case Color value: Write(value); break;
                case ByteColor value: Write(value); break;
                case Quaternion value: Write(value); break;
                case Bounds value: Write(value); break;
                case Rect value: Write(value); break;
                case Matrix4x4 value: Write(value); break;
                case Enum: WriteEnum(obj); break;
                default: WriteContainer(obj, depth + 1); break;
            }
        }

        private void WriteContainer(object obj, int depth)
        {
            // The outermost container has depth 1, so 64 levels pass and the 65th fails; a graph
            // that contains itself stops here rather than overflowing the stack.
            if (depth > MaxDepth)
                throw new InvalidOperationException($"{obj.GetType().Name} is nested too deeply, or contains itself.");

            // The byte length is filled in once the content stands, which saves a buffer for each level.
            Tag(obj is IList ? ValueType.Array : ValueType.Object).Write(0);
            // This lies just past the four-byte placeholder. For a list of the bytes 10 and 11
            // written at position 0, start is 5 and end is 9, so 4 goes in at position 1.
            var start = _stream.Position;
            WriteContent(obj, depth);
            var end = _stream.Position;
            _stream.Position = start - sizeof(int);
            _writer.Write((int)(end - start));
            // Without this the next value would overwrite the content.
            _stream.Position = end;
        }

        private void WriteContent(object obj, int depth)
        {
            switch (obj)
            {
                case IList list:
                    foreach (var item in list)
                    {
                        // Later elements move up: a list of 1, null and 3 reads back as two
                        // elements.
                        if (item is not null)
                            Encode(item, depth);
                    }

                    break;
                case IDictionary map:
                    foreach (DictionaryEntry entry in map)
                        WriteMember(entry.Key.ToString()!, entry.Value, depth);
                    break;
                default:
                    foreach (var member in AddPropertyMetas(obj.GetType()))
                        WriteMember(member.Info.Name, member.Get(obj), depth);
                    break;
            }
        }

        private void WriteMember(string name, object? value, int depth)
        {
            // Checked before the name goes out, because a name without a value would make the
            // reader take the next bytes for one.
            if (value is null)
                return;
            // Names carry no tag: Hp with the int 5 is 02 48 70 07 05 00 00 00.
            _writer.Write(name);
            Encode(value, depth);
        }

        private void WritePlain<T>(ValueType tag, params ReadOnlySpan<T> values) where T : unmanaged =>
            Tag(tag).Write(MemoryMarshal.AsBytes(values));

        /// <summary>
        /// Returns the BinaryWriter so that the payload follows through its own Write, not through
        /// an overload here that would add another tag.
        /// </summary>
        private BinaryWriter Tag(ValueType tag)
        {
            _writer.Write((byte)tag);
            return _writer;
        }
    }
}
