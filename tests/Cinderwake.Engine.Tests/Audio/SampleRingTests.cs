using Cinderwake.Engine.Audio;

namespace Cinderwake.Tests.Audio;

public sealed class SampleRingTests
{
    private static float[] Run(int from, int count) => [.. Enumerable.Range(from, count).Select(i => (float)i)];

    /// <summary>
    /// Blocks written and read in pieces of any size come out in order across the wrap; a write past the size keeps
    /// the newest samples, also a single block larger than the whole ring.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 4 }, 5, 7)]
    [InlineData(new[] { 6, 6, 6 }, 4, 10)]
    [InlineData(new[] { 25 }, 3, 10)]
    [InlineData(new[] { 9, 1, 9 }, 7, 10)]
    public void SamplesComeOutOldestFirstAndAnOverflowDropsTheOldest(int[] writes, int readSize, int capacity)
    {
        var ring = new SampleRing(capacity);
        var read = new List<float>();
        var next = 0;
        foreach (var size in writes)
        {
            var block = Run(next, size);
            next += size;
            ring.Write(block);
            // Half way, a read takes a few off the front.
            var piece = new float[2];
            var got = ring.Read(piece);
            read.AddRange(piece[..got]);
        }
        var buffer = new float[readSize];
        int count;
        while ((count = ring.Read(buffer)) > 0)
            read.AddRange(buffer[..count]);
        Assert.Equal(0, ring.Count);
        Assert.Equal(Expected(writes, capacity), read);
    }

    // What a plain queue that drops its oldest samples past the size would hand out, read the same way.
    private static List<float> Expected(int[] writes, int capacity)
    {
        var queue = new Queue<float>();
        var read = new List<float>();
        var next = 0;
        foreach (var size in writes)
        {
            foreach (var sample in Run(next, size))
                queue.Enqueue(sample);
            next += size;
            while (queue.Count > capacity)
                queue.Dequeue();
            for (var i = 0; i < 2 && queue.Count > 0; i++)
                read.Add(queue.Dequeue());
        }
        read.AddRange(queue);
        return read;
    }
}
