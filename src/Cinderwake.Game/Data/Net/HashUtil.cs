/*
 * Computes digests of files, strings and byte arrays. The file methods each hand a new algorithm
 * object to HashFile, which disposes it, while the MD5 and SHA-1 string methods encode to UTF-8
 * and go on to the byte methods. The nested Crc32 extends HashAlgorithm to fit the same file path,
 * and shares one cached table for the default polynomial.
 */
using System.Security.Cryptography;
using System.Text;

namespace Cinderwake.Data;

/// <summary>Digests of files, texts and bytes as lower-case hex: MD5, SHA-1 and the standard CRC-32.</summary>
public static class HashUtil
{
    /// <summary>The largest file hashed: far above any package, far below what would read for long.</summary>
    public const long MaxFileBytes = 4L << 30;

    public static string ComputeMD5(string fileName) => HashFile(fileName, MD5.Create());

    public static string ComputeSHA1(string fileName) => HashFile(fileName, SHA1.Create());

    public static string ComputeCRC32(string fileName) => HashFile(fileName, new Crc32());

    public static string ComputeMD5ByString(string data) => ComputeMD5ByBytes(Encoding.UTF8.GetBytes(data));

    public static string ComputeMD5ByBytes(byte[] data) => Convert.ToHexStringLower(MD5.HashData(data));

    public static string ComputeSHA1ByString(string data) => ComputeSHA1ByBytes(Encoding.UTF8.GetBytes(data));

    public static string ComputeSHA1ByBytes(byte[] data) => Convert.ToHexStringLower(SHA1.HashData(data));

    /// <summary>
    /// A 32-bit hash of the text's characters (FNV-1a), the same in every run; the runtime's own string hash is
    /// seeded afresh by each process.
    /// </summary>
    public static string ComputeHashCode32(string text)
    {
        // Mixes in whole 16-bit characters, not UTF-8 bytes, so text outside ASCII can hash
        // differently from a byte-wise FNV-1a. The product wraps at 32 bits, and an empty text
        // gives the start value, "811c9dc5".
        var hash = 2166136261u;
        foreach (var c in text)
            hash = unchecked((hash ^ c) * 16777619u);
        return hash.ToString("x8", System.Globalization.CultureInfo.InvariantCulture);
    }

    private static string HashFile(string fileName, HashAlgorithm algorithm)
    {
        using (algorithm)
        {
            // A missing file gives an empty text instead of an exception, which no real digest can
            // equal.
            if (!File.Exists(fileName))
                return "";
            using var stream = PrivateFile.OpenRead(fileName, MaxFileBytes);
            return Convert.ToHexStringLower(algorithm.ComputeHash(stream));
        }
    }

    /// <summary>The reflected CRC-32 of zlib and PNG, as a streaming hash.</summary>
    public sealed class Crc32 : HashAlgorithm
    {
        public const uint DefaultPolynomial = 0xEDB88320;
        public const uint DefaultSeed = 0xFFFFFFFF;

        private static uint[]? defaultTable;

        private readonly uint[] table;
        private readonly uint seed;
        /// <summary>
        /// The running register, kept uninverted between blocks; only HashFinal inverts it.
        /// </summary>
        private uint hash;

        public Crc32()
            : this(DefaultPolynomial, DefaultSeed) { }

        public Crc32(uint polynomial, uint seed)
        {
            table = InitializeTable(polynomial);
            this.seed = hash = seed;
            HashSizeValue = 32;
        }

        /// <summary>
        /// Puts the register back to the seed, so that the same instance can hash another input.
        /// </summary>
        public override void Initialize() => hash = seed;

        protected override void HashCore(byte[] array, int ibStart, int cbSize) =>
            hash = CalculateHash(table, hash, array, ibStart, cbSize);

        protected override byte[] HashFinal()
        {
            // The inverted register is written high byte first, so the hex reads as the usual CRC
            // number: with the defaults, the ASCII text "123456789" gives "cbf43926".
            var value = ~hash;
            var bytes = new[] { (byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value };
            HashValue = bytes;
            return bytes;
        }

        public static uint Compute(byte[] buffer) => Compute(DefaultSeed, buffer);

        public static uint Compute(uint seed, byte[] buffer) => Compute(DefaultPolynomial, seed, buffer);

        public static uint Compute(uint polynomial, uint seed, byte[] buffer) =>
            ~CalculateHash(InitializeTable(polynomial), seed, buffer, 0, buffer.Length);

        public static uint[] InitializeTable(uint polynomial)
        {
            // The cached array itself is returned, so a caller must not write to it. Threads that
            // arrive together may each build a table, but with equal contents.
            if (polynomial == DefaultPolynomial && defaultTable != null)
                return defaultTable;
            var created = new uint[256];
            for (uint i = 0; i < 256; i++)
            {
                var r = i;
                // Eight shifts, one per bit of the index: 128 shifts down to 1 in seven steps, and
                // the eighth drops that bit and leaves the polynomial itself as entry 128.
                for (var j = 0; j < 8; j++)
                    r = (r & 1) == 1 ? (r >> 1) ^ polynomial : r >> 1;
                created[i] = r;
            }
            if (polynomial == DefaultPolynomial)
                defaultTable = created;
            return created;
        }

        public static uint CalculateHash(uint[] table, uint seed, IList<byte> buffer, int start, int size)
        {
            var r = seed;
            // The register's low byte, mixed with the next input byte, picks the table entry. The
            // result is not inverted, so it can be passed back as the seed for a following block.
            for (var i = start; i < start + size; i++)
                r = table[(r & 0xFF) ^ buffer[i]] ^ (r >> 8);
            return r;
        }
    }
}
