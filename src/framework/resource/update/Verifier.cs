/*
 * Computes CRC-32 checksums of byte arrays and files, and MD5 of byte arrays as lowercase hex.
 * Both GetCrc32 overloads pass a stream to Hash, which runs a new Crc32 over it and disposes both;
 * GetCheckValue reads the same four bytes in the opposite order. Within Crc32, HashCore carries
 * the running value from block to block in _hash, and HashFinal complements it into the result.
 */
using System.Buffers.Binary;
using System.IO;
using System.Security.Cryptography;

namespace Foundation;

/// <summary>Checksums of content files. A CRC-32 comes as four bytes, the most significant first.</summary>
public static class Verifier
{
    private static readonly byte[] _zero = new byte[sizeof(uint)];

    public static byte[] GetCrc32(byte[]? bytes) => bytes is null ? _zero : Hash(new MemoryStream(bytes));

    /// <summary>
    /// A null name or a missing file gives four zero bytes rather than an exception.
    /// </summary>
    public static byte[] GetCrc32(string? fileName) => File.Exists(fileName) ? Hash(File.OpenRead(fileName)) : _zero;

    /// <summary>What a version list is announced and named by: its CRC-32 with the bytes reversed.</summary>
    public static uint GetCheckValue(byte[]? bytes) => BinaryPrimitives.ReadUInt32LittleEndian(GetCrc32(bytes));

    public static string GetMd5(byte[] bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));

    private static byte[] Hash(Stream input)
    {
        using (input)
        {
            using var crc = new Crc32();
            return crc.ComputeHash(input);
        }
    }

    /// <summary>A reflected CRC-32 of any polynomial, by default the standard one.</summary>
    public sealed class Crc32(uint polynomial = Crc32.DefaultPolynomial, uint seed = Crc32.DefaultSeed) : HashAlgorithm
    {
        public const uint DefaultPolynomial = 0xEDB88320;
        public const uint DefaultSeed = 0xFFFFFFFF;

        private static readonly uint[] _defaultTable = MakeTable(DefaultPolynomial);

        private readonly uint _seed = seed;
        private readonly uint[] _table = InitializeTable(polynomial);
        private uint _hash = seed;

        public static uint[] InitializeTable(uint polynomial) =>
            polynomial == DefaultPolynomial ? _defaultTable : MakeTable(polynomial);

        /// <summary>
        /// The result is not yet complemented, so it can be passed as the seed for the next block;
        /// HashCore relies on this.
        /// </summary>
        public static uint CalculateHash(uint[] table, uint seed, byte[] bytes, int start, int size)
        {
            foreach (byte next in bytes.AsSpan(start, size))
                seed = table[(byte)(next ^ seed)] ^ (seed >> 8);
            return seed;
        }

        /// <summary>
        /// 0x12345678 becomes 12 34 56 78, which GetCheckValue would read as 0x78563412.
        /// </summary>
        public static byte[] UInt32ToBigEndianBytes(uint x) =>
            [(byte)(x >> 24), (byte)(x >> 16), (byte)(x >> 8), (byte)x];

        public override void Initialize() => _hash = _seed;

        protected override void HashCore(byte[] array, int ibStart, int cbSize) =>
            _hash = CalculateHash(_table, _hash, array, ibStart, cbSize);

        protected override byte[] HashFinal() => HashValue = UInt32ToBigEndianBytes(~_hash);

        private static uint[] MakeTable(uint polynomial)
        {
            var table = new uint[byte.MaxValue + 1];
            for (uint index = 0; index < table.Length; index++)
            {
                // One step per bit: with the default polynomial, index 128 shifts down to 1 in
                // seven steps, and the eighth yields 0xEDB88320 itself.
                uint entry = index;
                for (int bit = 0; bit < 8; bit++)
                    entry = (entry & 1) == 1 ? polynomial ^ (entry >> 1) : entry >> 1;
                table[index] = entry;
            }
            return table;
        }
    }
}
