using Cinderwake.Engine.Scene;

namespace Cinderwake.Engine.Resources;

/// <summary>
/// Everything loadable by path. Content registers a builder per path; the first load builds and caches it, so
/// repeated loads give the same object (pools are keyed by it). Templates are object trees built outside any
/// scene. A missing path gives null and logs an error, never an exception. Paths are exact (blanks and case count).
/// </summary>
public static class Assets
{
    private static readonly Dictionary<string, Func<object>> Builders = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, object> Cache = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Lazy<object>> Detached = new(StringComparer.Ordinal);
    private static Thread? s_ahead;

    /// <summary>Registers an object-tree template; the builder runs inside a template scope.</summary>
    public static void RegisterTemplate(string path, Func<GameObject> build)
    {
        Detached.Remove(path);
        Builders[path] = () =>
        {
            using var scope = World.Current.BeginTemplate();
            return build();
        };
    }

    /// <summary>Registers any other asset: a material, a clip, a sound list, a text, a table.</summary>
    public static void Register<T>(string path, Func<T> build)
        where T : class
    {
        Detached.Remove(path);
        Builders[path] = build;
    }

    /// <summary>
    /// Registers an asset whose builder reads nothing but its own arguments and makes plain data (a sound, a
    /// sound bank): it may be built ahead on a worker thread, and it outlives <see cref="ClearCache"/>.
    /// </summary>
    public static void RegisterDetached<T>(string path, Func<T> build)
        where T : class
    {
        Builders.Remove(path);
        Detached[path] = new Lazy<object>(build, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>Forgets a path and whatever was built from it, as if it had never been registered.</summary>
    public static void Unregister(string path)
    {
        Builders.Remove(path);
        Cache.Remove(path);
        Detached.Remove(path);
    }

    /// <summary>
    /// Lets go of what was built from a path (a text already read into tables): the next load builds it anew. A
    /// detached asset is kept.
    /// </summary>
    public static void Release(string path) => Cache.Remove(path);

    public static bool Exists(string path) =>
        Builders.ContainsKey(path) || Cache.ContainsKey(path) || Detached.ContainsKey(path);

    public static bool IsCached(string path) =>
        Cache.ContainsKey(path) || Detached.TryGetValue(path, out var built) && built.IsValueCreated;

    public static IEnumerable<string> Paths => Builders.Keys.Concat(Detached.Keys);

    /// <summary>
    /// Builds every detached asset not built yet on a background thread, <paramref name="first"/> first, so that
    /// its first use finds it ready; a load that comes sooner builds it itself, or waits while the worker is at it.
    /// </summary>
    public static void BuildAhead(params string[] first)
    {
        if (s_ahead is { IsAlive: true })
            return;
        var pending = first
            .Where(Detached.ContainsKey)
            .Concat(Detached.Keys.Except(first, StringComparer.Ordinal))
            .Select(path => Detached[path])
            .Where(lazy => !lazy.IsValueCreated)
            .ToArray();
        if (pending.Length == 0)
            return;
        s_ahead = new Thread(() =>
        {
            foreach (var lazy in pending)
            {
                try
                {
                    _ = lazy.Value;
                }
                catch (Exception)
                {
                    // Kept by the lazy value: the load that needs it reports it.
                }
            }
        })
        {
            IsBackground = true,
            Name = "build ahead",
            Priority = ThreadPriority.BelowNormal,
        };
        s_ahead.Start();
    }

    public static T? Load<T>(string path)
        where T : class
    {
        var asset = Load(path);
        if (asset is null || asset is T)
            return asset as T;
        EngineLog.Error($"Asset '{path}' is a {asset.GetType().Name}, not a {typeof(T).Name}.");
        return null;
    }

    public static object? Load(string path)
    {
        if (Cache.TryGetValue(path, out var cached))
            return cached;
        if (Detached.TryGetValue(path, out var detached))
            return LoadDetached(path, detached);
        if (!Builders.TryGetValue(path, out var build))
        {
            EngineLog.Error($"Missing asset '{path}'.");
            return null;
        }
        object built;
        try
        {
            built = build();
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, $"Building asset '{path}'");
            return null;
        }
        Cache[path] = built;
        return built;
    }

    /// <summary>Builds here and now every detached asset not built yet, sharing the work with the worker.</summary>
    public static void FinishAhead()
    {
        foreach (var (path, detached) in Detached)
            if (!detached.IsValueCreated)
                LoadDetached(path, detached);
    }

    private static object? LoadDetached(string path, Lazy<object> detached)
    {
        try
        {
            return detached.Value;
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, $"Building asset '{path}'");
            return null;
        }
    }

    /// <summary>
    /// Loads on a later frame, or calls back before returning when the asset is already built; callers must work
    /// both ways. A missing path is logged as an error unless <paramref name="quietWhenMissing"/> is set; either way
    /// the callback receives nothing.
    /// </summary>
    public static AsyncOperation LoadAsync<T>(string path, Action<T?> done, bool quietWhenMissing = false)
        where T : class
    {
        var operation = new AsyncOperation();
        if (IsCached(path))
        {
            done(Load<T>(path));
            operation.Complete();
            return operation;
        }
        World
            .Current.GetOrAddSystem<AsyncLoads>()
            .Enqueue(() =>
            {
                done(quietWhenMissing && !Exists(path) ? null : Load<T>(path));
                operation.Complete();
            });
        return operation;
    }

    /// <summary>Drops every built asset but the detached ones (a fresh game in tests keeps the registrations).</summary>
    public static void ClearCache() => Cache.Clear();

    /// <summary>Runs queued loads one frame after they were asked for.</summary>
    private sealed class AsyncLoads : IFrameSystem
    {
        private readonly List<(Action Run, int Frame)> _queue = [];

        public void Enqueue(Action run) => _queue.Add((run, World.Current.Time.FrameCount));

        public void Run(FramePhase phase, World world)
        {
            if (phase != FramePhase.AfterUpdate || _queue.Count == 0)
                return;
            RunDue(world.Time.FrameCount);
        }

        // Apart from Run, whose early return must not pay for the closure over the frame.
        private void RunDue(int frame)
        {
            var due = _queue.FindAll(item => item.Frame < frame);
            _queue.RemoveAll(item => item.Frame < frame);
            foreach (var item in due)
                item.Run();
        }
    }
}
