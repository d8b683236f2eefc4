namespace Cinderwake.Engine.Scene;

/// <summary>Scene contents are code: a builder fills a fresh scene with its objects.</summary>
public static class SceneLibrary
{
    private static readonly Dictionary<string, Action<Scene>> Builders = new(StringComparer.Ordinal);

    public static void Register(string name, Action<Scene> build) => Builders[name] = build;

    public static bool Contains(string name) => Builders.ContainsKey(name);

    internal static Action<Scene>? Get(string name) => Builders.GetValueOrDefault(name);
}

public sealed partial class World
{
    private readonly List<PendingLoad> _pendingLoads = [];

    /// <summary>
    /// Loads a scene on a later frame. A single load destroys every root not marked persistent and makes the new
    /// scene active; an additive one sits beside the others. An unknown name loads an empty scene and logs an error.
    /// </summary>
    public AsyncOperation LoadScene(string name, bool additive = false, Action? onLoaded = null)
    {
        var operation = new AsyncOperation();
        if (onLoaded is not null)
            operation.OnCompleted(onLoaded);
        _pendingLoads.Add(new PendingLoad(name, additive, false, operation, Time.FrameCount));
        return operation;
    }

    public AsyncOperation UnloadScene(string name, Action? onUnloaded = null)
    {
        var operation = new AsyncOperation();
        if (onUnloaded is not null)
            operation.OnCompleted(onUnloaded);
        _pendingLoads.Add(new PendingLoad(name, true, true, operation, Time.FrameCount));
        return operation;
    }

    public Scene? GetScene(string name)
    {
        foreach (var scene in _scenes)
            if (scene.Name == name)
                return scene;
        return null;
    }

    public void SetActiveScene(Scene scene)
    {
        if (_scenes.Contains(scene))
            ActiveScene = scene;
    }

    private void AdvanceSceneLoads()
    {
        if (_pendingLoads.Count == 0)
            return;
        foreach (var load in _pendingLoads.ToArray())
        {
            if (load.RequestedFrame >= Time.FrameCount)
                continue;
            _pendingLoads.Remove(load);
            if (load.Unload)
                Unload(load.Name);
            else
                Load(load.Name, load.Additive);
            load.Operation.Complete();
        }
    }

    private void Load(string name, bool additive)
    {
        if (!additive)
        {
            foreach (var scene in _scenes.ToArray())
                Unload(scene);
            _scenes.Clear();
            Time.LevelLoadTime = Time.Time;
            if (_collectOnSceneChange)
                CollectDroppedScenes();
        }
        var loaded = new Scene(name);
        _scenes.Add(loaded);
        var previous = additive ? ActiveScene : loaded;
        ActiveScene = loaded;
        var build = SceneLibrary.Get(name);
        if (build is null)
            EngineLog.Error($"Unknown scene '{name}'.");
        else
        {
            try
            {
                build(loaded);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception, $"Building scene '{name}'");
            }
        }
        ActiveScene = previous;
    }

    /// <summary>
    /// Called when a level has finished loading and its cover is still up: whatever the loading made and kept is
    /// moved to the oldest generation now, so that the first collections of play need not carry it over in a frame
    /// the player sees. Only where the world collects on scene changes too.
    /// </summary>
    public void SettleLoadedLevel()
    {
        if (!_collectOnSceneChange)
            return;
        // A collection lifts its survivors one generation: the youngest need two to reach the oldest.
        for (var i = 0; i < GC.MaxGeneration; i++)
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true);
    }

    private static void CollectDroppedScenes()
    {
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System
            .Runtime
            .GCLargeObjectHeapCompactionMode
            .CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
    }

    private void Unload(string name)
    {
        var scene = GetScene(name);
        if (scene is not null)
            Unload(scene);
    }

    private void Unload(Scene scene)
    {
        foreach (var root in scene.RootList.ToArray())
            EngineObject.DestroyImmediate(root);
        scene.IsLoaded = false;
        _scenes.Remove(scene);
        if (ActiveScene == scene)
            ActiveScene = _scenes.Count > 0 ? _scenes[0] : CreateFallbackScene();
    }

    private Scene CreateFallbackScene()
    {
        var scene = new Scene("Empty");
        _scenes.Add(scene);
        return scene;
    }

    private sealed record PendingLoad(
        string Name,
        bool Additive,
        bool Unload,
        AsyncOperation Operation,
        int RequestedFrame
    );
}
