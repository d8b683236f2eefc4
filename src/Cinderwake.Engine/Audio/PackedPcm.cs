namespace Cinderwake.Engine.Audio;

/// <summary>
/// 16-bit samples packed without loss, for the long loops: each block of <see cref="BlockSamples"/> samples keeps
/// its first two frames as they are and every later sample as its miss from a straight line through the two frames
/// before it, Rice-coded with the block's best parameter. Music comes to about two thirds of its plain size, and
/// any block can be unpacked on its own, so a voice reads its clip a block at a time from anywhere in it.
/// </summary>
internal sealed class PackedPcm
{
    public const int BlockSamples = 4096;

    /// <summary>Rice parameters tried: a miss is at most 18 bits once folded to a positive number.</summary>
    private const int MaxParameter = 18;

    private readonly byte[] _bits;
    private readonly int[] _blockStarts;
    private readonly byte[] _parameters;
    private readonly int _channels;

    private PackedPcm(byte[] bits, int[] blockStarts, byte[] parameters, int channels, int length)
    {
        (_bits, _blockStarts, _parameters, _channels, Length) = (bits, blockStarts, parameters, channels, length);
    }

    /// <summary>Samples over all channels, interleaved.</summary>
    public int Length { get; }

    public int Blocks => _blockStarts.Length;

    /// <summary>Bytes held.</summary>
    public long Bytes => _bits.Length + _blockStarts.Length * 4L + _parameters.Length;

    public static PackedPcm Pack(ReadOnlySpan<short> samples, int channels)
    {
        var blocks = (samples.Length + BlockSamples - 1) / BlockSamples;
        var starts = new int[blocks];
        var parameters = new byte[blocks];
        var writer = new BitWriter(samples.Length * 2 / 3 + 64);
        var misses = new uint[BlockSamples];
        for (var b = 0; b < blocks; b++)
        {
            var block = samples.Slice(b * BlockSamples, Math.Min(BlockSamples, samples.Length - b * BlockSamples));
            for (var i = 0; i < block.Length; i++)
                misses[i] = Fold(block[i] - Predict(block, i, channels));
            var k = BestParameter(misses.AsSpan(0, block.Length));
            starts[b] = writer.BytePosition;
            parameters[b] = (byte)k;
            foreach (var miss in misses.AsSpan(0, block.Length))
                writer.Rice(miss, k);
            writer.Align();
        }
        return new PackedPcm(writer.ToArray(), starts, parameters, channels, samples.Length);
    }

    /// <summary>Unpacks block <paramref name="block"/> into <paramref name="target"/>; returns its sample count.</summary>
    public int Unpack(int block, Span<short> target)
    {
        var count = Math.Min(BlockSamples, Length - block * BlockSamples);
        var reader = new BitReader(_bits, _blockStarts[block]);
        var k = _parameters[block];
        var samples = target[..count];
        for (var i = 0; i < count; i++)
            samples[i] = (short)(Predict(samples, i, _channels) + Unfold(reader.Rice(k)));
        return count;
    }

    /// <summary>Twice the frame before minus the one before that, per channel; plain zero at the block's start.</summary>
    private static int Predict(ReadOnlySpan<short> block, int i, int channels)
    {
        if (i >= 2 * channels)
            return 2 * block[i - channels] - block[i - 2 * channels];
        return 0;
    }

    private static uint Fold(int miss) => (uint)((miss << 1) ^ (miss >> 31));

    private static int Unfold(uint folded) => (int)(folded >> 1) ^ -(int)(folded & 1);

    private static int BestParameter(ReadOnlySpan<uint> misses)
    {
        var (best, bestBits) = (0, long.MaxValue);
        for (var k = 0; k <= MaxParameter; k++)
        {
            long bits = 0;
            foreach (var miss in misses)
                bits += (miss >> k) + 1 + k;
            if (bits < bestBits)
                (best, bestBits) = (k, bits);
        }
        return best;
    }

    private sealed class BitWriter(int capacity)
    {
        private byte[] _bytes = new byte[Math.Max(16, capacity)];
        private long _bit;

        public int BytePosition => (int)(_bit >> 3);

        public void Rice(uint value, int k)
        {
            for (var q = value >> k; q > 0; q--)
                Bit(1);
            Bit(0);
            for (var i = k - 1; i >= 0; i--)
                Bit((int)(value >> i) & 1);
        }

        public void Align() => _bit = (_bit + 7) & ~7L;

        public byte[] ToArray() => _bytes.AsSpan(0, BytePosition).ToArray();

        private void Bit(int bit)
        {
            var at = (int)(_bit >> 3);
            if (at >= _bytes.Length)
                Array.Resize(ref _bytes, _bytes.Length * 2);
            if (bit != 0)
                _bytes[at] |= (byte)(0x80 >> (int)(_bit & 7));
            _bit++;
        }
    }

    private ref struct BitReader(byte[] bytes, int start)
    {
        private long _bit = (long)start << 3;

        public uint Rice(int k)
        {
            uint q = 0;
            while (Bit() != 0)
                q++;
            var value = q;
            for (var i = 0; i < k; i++)
                value = (value << 1) | (uint)Bit();
            return value;
        }

        private int Bit()
        {
            var bit = (bytes[(int)(_bit >> 3)] >> (7 - (int)(_bit & 7))) & 1;
            _bit++;
            return bit;
        }
    }
}
