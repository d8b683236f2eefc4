namespace Cinderwake.Engine.Audio;

/// <summary>
/// A fixed-size queue of samples, written and read a block at a time; a write past its size drops the oldest
/// samples. Not locked: its owner locks around each call.
/// </summary>
internal sealed class SampleRing(int capacity)
{
    private readonly float[] _samples = new float[Math.Max(1, capacity)];
    private int _start;

    public int Count { get; private set; }

    public int Capacity => _samples.Length;

    public void Write(ReadOnlySpan<float> block)
    {
        if (block.Length >= _samples.Length)
        {
            block[^_samples.Length..].CopyTo(_samples);
            (_start, Count) = (0, _samples.Length);
            return;
        }
        var end = (_start + Count) % _samples.Length;
        var first = Math.Min(block.Length, _samples.Length - end);
        block[..first].CopyTo(_samples.AsSpan(end));
        block[first..].CopyTo(_samples);
        Count += block.Length;
        if (Count <= _samples.Length)
            return;
        _start = (_start + Count - _samples.Length) % _samples.Length;
        Count = _samples.Length;
    }

    /// <summary>Moves up to <paramref name="into"/>.Length of the oldest samples into it; returns how many.</summary>
    public int Read(Span<float> into)
    {
        var taken = Math.Min(into.Length, Count);
        var first = Math.Min(taken, _samples.Length - _start);
        _samples.AsSpan(_start, first).CopyTo(into);
        _samples.AsSpan(0, taken - first).CopyTo(into[first..]);
        _start = (_start + taken) % _samples.Length;
        Count -= taken;
        return taken;
    }
}
