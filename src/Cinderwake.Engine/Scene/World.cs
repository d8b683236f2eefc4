using Cinderwake.Engine.Timing;

namespace Cinderwake.Engine.Scene;

/// <summary>Everything a world is started with; the host swaps these between window, headless runs and tests.</summary>
public sealed record WorldOptions
{
    public IWallClock Clock { get; init; } = new ManualClock();

    public long Seed { get; init; } = 1;

    /// <summary>
    /// A full, compacting collection each time a single scene load has dropped the old scenes: the game is behind its
    /// loading screen then, and what the old scenes held goes back to the system instead of piling up in the oldest
    /// generation fight after fight. Off for tests, which load scenes by the thousand.
    /// </summary>
    public bool CollectOnSceneChange { get; init; }
}

/// <summary>
/// One running game world: scenes, the frame loop, clocks and random source. There is one current world; starting
/// a new one (tests do, once each) drops the old.
/// </summary>
public sealed partial class World
{
    private const int MaxPhysicsStepsPerFrame = 8;
    private static World? _current;

    private readonly List<Scene> _scenes = [];
    private readonly List<IFrameSystem> _systems = [];
    private readonly List<Component> _updates = [];
    private readonly List<Component> _fixedUpdates = [];
    private readonly List<Component> _lateUpdates = [];
    private readonly List<Component> _pendingStarts = [];
    private readonly List<Routine> _routines = [];
    private readonly List<(EngineObject Target, float At)> _destroyQueue = [];
    private Component[] _buffer = new Component[64];
    private Routine[] _routineBuffer = new Routine[32];
    private float _physicsAccumulator;
    private int _templateDepth;
    private readonly bool _collectOnSceneChange;

    private World(WorldOptions options)
    {
        Clock = options.Clock;
        Seed = options.Seed;
        _collectOnSceneChange = options.CollectOnSceneChange;
        Random = new GameRandom(options.Seed);
        PersistentScene = new Scene("DontDestroyOnLoad", persistent: true);
        ActiveScene = new Scene("Boot");
        _scenes.Add(ActiveScene);
    }

    public static World Current => _current ?? throw new InvalidOperationException("No world has been started.");

    public static bool HasCurrent => _current is not null;

    /// <summary>Starts a fresh world and makes it current.</summary>
    public static World Start(WorldOptions? options = null)
    {
        _current = new World(options ?? new WorldOptions());
        return _current;
    }

    public GameTime Time { get; } = new();

    public IWallClock Clock { get; set; }

    public GameRandom Random { get; }

    /// <summary>The seed this world was started with; every random source of the game derives from it.</summary>
    public long Seed { get; }

    public Scene ActiveScene { get; private set; }

    public Scene PersistentScene { get; }

    public IReadOnlyList<Scene> Scenes => _scenes;

    /// <summary>True while a template is built: new root objects then go to the template store, not a scene.</summary>
    public bool BuildingTemplate => _templateDepth > 0;

    public IDisposable BeginTemplate()
    {
        _templateDepth++;
        return new TemplateScope(this);
    }

    public void AddSystem(IFrameSystem system)
    {
        if (!_systems.Contains(system))
            _systems.Add(system);
    }

    public T GetOrAddSystem<T>()
        where T : class, IFrameSystem, new()
    {
        var system = GetSystem<T>();
        if (system is not null)
            return system;
        system = new T();
        _systems.Add(system);
        return system;
    }

    public T? GetSystem<T>()
        where T : class, IFrameSystem
    {
        foreach (var system in _systems)
            if (system is T match)
                return match;
        return null;
    }

    internal void MarkPersistent(GameObject root)
    {
        if (root.Transform.Parent is not null || root.RootScene == PersistentScene)
            return;
        root.LeaveRootList();
        root.RootScene = PersistentScene;
        PersistentScene.RootList.Add(root);
    }

    internal void QueueDestroy(EngineObject target, float delay) =>
        _destroyQueue.Add((target, Time.Time + MathF.Max(0f, delay)));

    internal void AddRoutine(Routine routine) => _routines.Add(routine);

    internal void Register(Component component)
    {
        var info = ComponentInfo.Of(component.GetType());
        if (info.HasUpdate)
            _updates.Add(component);
        if (info.HasFixedUpdate)
            _fixedUpdates.Add(component);
        if (info.HasLateUpdate)
            _lateUpdates.Add(component);
        if (!component.Started)
            _pendingStarts.Add(component);
    }

    internal void Unregister(Component component)
    {
        var info = ComponentInfo.Of(component.GetType());
        if (info.HasUpdate)
            _updates.Remove(component);
        if (info.HasFixedUpdate)
            _fixedUpdates.Remove(component);
        if (info.HasLateUpdate)
            _lateUpdates.Remove(component);
    }

    private sealed class TemplateScope(World world) : IDisposable
    {
        private bool _disposed;

        public void Dispose()
        {
            if (_disposed)
                return;
            _disposed = true;
            world._templateDepth--;
        }
    }
}
