/*
 * Converts objects to and from byte arrays by three separate routes, so bytes must be read by the
 * counterpart of the method that wrote them. Records with IReadWriteBytes encode and fill
 * themselves. The Common pair uses BSON, with a type name ahead of the object, and hands the same
 * surrogate table to writer and reader. The Marshall pair copies a type's native layout through a
 * Marshaller that lives for a single call and owns the unmanaged block it copies through.
 */
using System.IO;
using System.Runtime.InteropServices;

namespace Foundation;

/// <summary>Translates between a record and its byte block.</summary>
public static class StructTranslatorUtility
{
    private static readonly Dictionary<Type, ISerializationSurrogate> surrogateSelector = new()
    {
        [typeof(Vector3)] = new Vector3SerializationSurrogate(),
        [typeof(Color)] = new ColorSerializationSurrogate(),
    };

    public static byte[] ToByteArray<T>(T obj) where T : IReadWriteBytes =>
        obj is null ? throw new ArgumentNullException(nameof(obj)) : obj.WriteBytes();

    public static T ToStructure<T>(byte[]? buffer) where T : struct, IReadWriteBytes
    {
        T record = default;
        // The call acts on the local itself, not on a boxed copy, so the fields that ReadBytes
        // sets are in the value returned.
        record.ReadBytes(buffer);
        return record;
    }

    public static T ToClass<T>(byte[]? buffer) where T : class, IReadWriteBytes, new()
    {
        // A class needs a real instance before it can read, as its default would be null; hence
        // the new() constraint.
        var record = new T();
        record.ReadBytes(buffer);
        return record;
    }

    /// <summary>Encodes any object as its type's name followed by its public members.</summary>
    public static byte[] ToByteArrayCommon<T>(T obj)
    {
        using var writer = new Bson.Writer { Surrogates = surrogateSelector };
        // The runtime type is named, not T, so an object of a derived class is refused when read
        // back as its base. Null writes the empty name, on which ToStructureCommon returns the
        // default without reading further.
        writer.Write(obj?.GetType().ToString() ?? "");
        Bson.ToBson(obj, writer);
        return writer.Bytes!;
    }

    /// <summary>The stored type name is only compared: the bytes never choose what is created.</summary>
    public static T? ToStructureCommon<T>(byte[] buffer)
    {
        using var reader = new Bson.Reader(buffer) { Surrogates = surrogateSelector };
        // Reads must follow the order of the writes: the name first, then the object from the same
        // reader.
        var stored = Bson.ToObject<string>(reader) ?? throw new InvalidDataException("The bytes hold no object.");
        if (stored.Length == 0)
            return default;
        // An int? holding 5 was stored under "System.Int32", because GetType sees the value
        // inside; T is unwrapped here so that the names match.
        var expected = Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T);
        if (stored != expected.ToString())
            throw new InvalidCastException($"The bytes hold a {stored}, not a {expected}.");
        return Bson.ToObject<T>(reader);
    }

    public static byte[] ToByteArrayWithMarshall<T>(T obj) where T : notnull, new()
    {
        using var marshaller = new Marshaller<T>();
        marshaller.ToByteArray(obj, out var bytes);
        return bytes;
    }

    public static T ToStructureWithMarshall<T>(byte[] buffer) where T : class, new()
    {
        using var marshaller = new Marshaller<T>();
        marshaller.ToStructure(buffer, out var value);
        return value;
    }

    /// <summary>Copies a type's fixed native layout to and from bytes through one unmanaged buffer.</summary>
    public sealed class Marshaller<T> : IDisposable where T : notnull, new()
    {
        private readonly nint m_Handle;
        private readonly int m_BufferSize;
        private bool m_Disposed;

        public Marshaller()
        {
            m_BufferSize = Marshal.SizeOf<T>();
            m_Handle = Marshal.AllocHGlobal(m_BufferSize);
        }

        /// <summary>
        /// A backstop that frees the block when the owner never called Dispose.
        /// </summary>
        ~Marshaller() => Dispose();

        public void ToByteArray(T structure, out byte[] buffer)
        {
            ObjectDisposedException.ThrowIf(m_Disposed, this);
            // The array serves twice: its zeros clear the unmanaged block, then it receives the
            // finished layout.
            buffer = new byte[m_BufferSize];

            // Zeroed first, or the layout's padding would carry whatever the heap held.
            Marshal.Copy(buffer, 0, m_Handle, m_BufferSize);
            Marshal.StructureToPtr(structure, m_Handle, fDeleteOld: false);
            Marshal.Copy(m_Handle, buffer, 0, m_BufferSize);
            // Only the raw handle is in use during the copy, so without this the collector could
            // finalize the object and free the block too early.
            GC.KeepAlive(this);
        }

        public void ToStructure(byte[] buffer, out T structure)
        {
            ObjectDisposedException.ThrowIf(m_Disposed, this);
            // Exactly m_BufferSize bytes are taken from the start: a shorter array throws, and the
            // tail of a longer one is ignored.
            Marshal.Copy(buffer, 0, m_Handle, m_BufferSize);
            structure = Marshal.PtrToStructure<T>(m_Handle)!;
            GC.KeepAlive(this);
        }

        public void Dispose()
        {
            if (m_Disposed)
                return;
            // Set before the block is freed, so that a second call returns early instead of
            // freeing it twice.
            m_Disposed = true;
            Marshal.FreeHGlobal(m_Handle);
            GC.SuppressFinalize(this);
        }
    }
}
