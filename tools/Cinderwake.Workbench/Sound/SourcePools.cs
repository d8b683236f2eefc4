using Cinderwake.Engine.Audio;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Workbench.Sound;

/// <summary>
/// Sources copied from the pooled sound templates, a few per template, handed out as the game's reuse pool does:
/// the next free one in turn, else the next in turn is stopped and reused.
/// </summary>
internal sealed class SourcePools
{
    private sealed class Pool
    {
        public readonly List<(AudioSource Source, int BusyUntil)> Sources = [];
        public int Next;
    }

    private readonly Dictionary<string, Pool> _pools = new(StringComparer.Ordinal);

    public AudioSource Take(string template, int max, int now, int frames)
    {
        if (!_pools.TryGetValue(template, out var pool))
            _pools[template] = pool = new Pool();
        var sources = pool.Sources;
        for (var visited = 0; visited < sources.Count; visited++)
        {
            var index = pool.Next;
            pool.Next = (index + 1) % sources.Count;
            if (sources[index].BusyUntil <= now)
                return Use(pool, index, now, frames);
        }
        if (sources.Count >= max)
        {
            var index = (pool.Next + sources.Count - 1) % sources.Count;
            sources[index].Source.Stop();
            return Use(pool, index, now, frames);
        }
        var copy = GameObject.Instantiate(Assets.Load<GameObject>(template)!);
        sources.Add((copy.GetComponent<AudioSource>()!, 0));
        pool.Next = 0;
        return Use(pool, sources.Count - 1, now, frames);
    }

    private static AudioSource Use(Pool pool, int index, int now, int frames)
    {
        var source = pool.Sources[index].Source;
        pool.Sources[index] = (source, now + frames);
        return source;
    }
}
