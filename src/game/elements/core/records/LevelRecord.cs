using System.Runtime.CompilerServices;
using System.Reflection;

namespace VL2;

/// <summary>A reference to the field that holds an element's level record, whatever the record's type.</summary>
/// <remarks>It lets one base class read every record in place, so placing an element boxes nothing.</remarks>
public readonly ref struct LevelRecord
{
    private readonly ref byte _field;
    private readonly Codec? _codec;

    private LevelRecord(ref byte field, Codec codec)
    {
        _field = ref field;
        _codec = codec;
    }

    /// <summary>Reads nothing, and writes the empty text and no bytes.</summary>
    public static LevelRecord None => default;

    /// <summary>The record's type; null for an element without one.</summary>
    public Type? Type => _codec?.Type;

    /// <summary>The record, boxed, for tools.</summary>
    public object? Value
    {
        get => _codec?.Get(ref _field);
        set => _codec?.Set(ref _field, value);
    }

    /// <summary>A record whose bytes are what its <see cref="IReadWriteBytes.Transfer"/> lists.</summary>
    public static LevelRecord Of<T>(ref T field) where T : IReadWriteBytes, new() =>
        new(ref Unsafe.As<T, byte>(ref field), FieldCodec<T>.Instance);

    /// <summary>A record whose bytes are its <see cref="Bson"/>.</summary>
    public static LevelRecord OfBson<T>(ref T field) where T : new() =>
        new(ref Unsafe.As<T, byte>(ref field), BsonCodec<T>.Instance);

    public void ReadText(string text)
    {
        if (Type is { } type)
            Value = RecordJson.Read(type, text);
    }

    public string WriteText() => RecordJson.Write(Value);

    public void ReadBytes(byte[]? bytes) => _codec?.Read(ref _field, bytes);

    public byte[]? WriteBytes() => _codec?.Write(ref _field);

    /// <summary>Decodes a copy of the record once per type, so that the first element placed in a run is not the one
    /// that inspects its type and builds the calls that set its members. The record itself is left as it is.</summary>
    public void Prepare() => _codec?.Prepare(ref _field);

    /// <summary>Takes either one whole record or the values of its fields in order.</summary>
    /// <exception cref="InvalidCastException">A value is not of its field's type.</exception>
    public void Assign(object[]? values) => Assign(values, fieldNames: []);

    /// <summary>The same for a class whose preset values fill only the named fields, in that order.</summary>
    /// <exception cref="InvalidCastException">A value is not of its field's type.</exception>
    /// <exception cref="ArgumentException">There are fewer values than named fields.</exception>
    public void Assign(object[]? values, params ReadOnlySpan<string> fieldNames)
    {
        if (Type is not { } type || values is null)
            return;
        if (values is [var first, ..] && type.IsInstanceOfType(first))
        {
            Value = first;
            return;
        }

        // A preset that is cut short would otherwise leave the last fields as they were, unnoticed.
        if (values.Length < fieldNames.Length)
            throw new ArgumentException($"{type.Name} takes {fieldNames.Length} preset values, not {values.Length}.");

        var record = Value;
        IEnumerable<FieldInfo> all = FieldSchema.Of(type), fields = all;
        if (!fieldNames.IsEmpty)
            fields = [.. fieldNames.ToArray().Select(name => all.First(field => field.Name == name))];

        foreach (var (field, value) in fields.Zip(values))
        {
            if (value is not null && !field.FieldType.IsInstanceOfType(value))
                throw new InvalidCastException($"{type.Name}.{field.Name} cannot hold a {value?.GetType().Name}.");
            field.SetValue(record, value);
            Value = record;
        }
    }

    private abstract class Codec(Type type)
    {
        public Type Type => type;

        public abstract object Get(ref byte field);

        public abstract void Set(ref byte field, object? value);

        public abstract void Read(ref byte field, byte[]? bytes);

        public abstract byte[]? Write(ref byte field);

        public virtual void Prepare(ref byte field)
        {
        }
    }

    private abstract class Codec<T>() : Codec(typeof(T)) where T : new()
    {
        public override object Get(ref byte field) => (Typed(ref field) ??= new T())!;

        public override void Set(ref byte field, object? value) => Typed(ref field) = (T)(value ?? new T())!;

        // Sound because the two factories above are the only way to pair a field with a codec.
        protected static ref T Typed(ref byte field) => ref Unsafe.As<byte, T>(ref field);
    }

    private sealed class FieldCodec<T> : Codec<T> where T : IReadWriteBytes, new()
    {
        public static readonly FieldCodec<T> Instance = new();

        public override void Read(ref byte field, byte[]? bytes)
        {
            var stream = RecordStream.Reading(bytes);
            stream.Field(ref Typed(ref field)!);
        }

        public override byte[] Write(ref byte field) => ((T)Get(ref field)).WriteBytes();
    }

    private sealed class BsonCodec<T> : Codec<T> where T : new()
    {
        public static readonly BsonCodec<T> Instance = new();

        public override void Read(ref byte field, byte[]? bytes) =>
            Typed(ref field) = Bson.ToObject<T>(bytes) ?? new T();

        public override byte[]? Write(ref byte field) => Bson.ToBson(Get(ref field));

        private bool _prepared;

        public override void Prepare(ref byte field)
        {
            if (_prepared)
                return;
            _prepared = true;
            Bson.ToObject<T>(Bson.ToBson(Typed(ref field) ?? new T()));
        }
    }
}
