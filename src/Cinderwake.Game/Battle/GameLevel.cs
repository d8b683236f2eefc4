using Cinderwake.Core;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Battle;

/// <summary>
/// The registry of a battle's live actors. Removal is two-phase: <see cref="RemoveActor"/> only marks, and the
/// entry leaves at the end of the next <see cref="Tick"/>, so nothing walking the registry sees it change.
/// </summary>
public sealed class GameLevel
{
    private static readonly List<int> tempToDelList = [];

    private readonly OrderedDictionary<int, Actor> mActors = new();
    private Actor[]? _snapshot;

    public IReadOnlyDictionary<int, Actor> Actors => mActors;

    public bool IsResetting { get; private set; }

    public GamePlay? GamePlay { get; set; }

    public Actor? CreateActor(Type type, Actor? owner, bool mapActor, GameObject? obj)
    {
        obj ??= new GameObject();
        if (!typeof(Actor).IsAssignableFrom(type) || Activator.CreateInstance(type) is not Actor actor)
            return null;
        actor.IsMapActor = mapActor;
        actor.Owner = owner;
        actor.GameLevel = this;
        obj.Name = "Actor_" + actor.ActorId + "<" + type.FullName + ">";
        obj.AddComponent(actor);
        EngineObject.DontDestroyOnLoad(obj);
        if (!mActors.TryAdd(actor.ActorId, actor))
            Log.Error("object is already in dictionary");
        _snapshot = null;
        actor.Initialize();
        return actor;
    }

    public T? CreateActor<T>(Actor? owner = null, bool mapActor = false, GameObject? obj = null)
        where T : Actor => CreateActor(typeof(T), owner, mapActor, obj) as T;

    public Actor? GetActor(int id) => mActors.TryGetValue(id, out var actor) && !actor.IsDestroyed ? actor : null;

    public List<T> GetActors<T>()
        where T : class
    {
        var list = new List<T>();
        foreach (var actor in mActors.Values)
            if (actor is T match && !actor.IsDestroyed)
                list.Add(match);
        return list;
    }

    /// <summary>The live actors of a type, walked without building a list: for every frame's counting and searching.</summary>
    public ActorView<T> ActorsOf<T>()
        where T : class => new(_snapshot ??= [.. mActors.Values]);

    public void RemoveActor(int id)
    {
        if (mActors.TryGetValue(id, out var actor))
            actor.MarkRemoved();
        else
            Log.Error("actor is not in dictionary " + id);
    }

    public void DestroyAllActors()
    {
        foreach (var actor in mActors.Values.ToArray())
            if (!actor.IsDestroyed)
                actor.Destroy();
    }

    public void Tick(float dt)
    {
        if (GamePlay is null)
            return;
        GamePlay.Tick(dt);
        foreach (var (id, actor) in mActors)
            if (actor.IsDestroyed)
                tempToDelList.Add(id);
        if (tempToDelList.Count == 0)
            return;
        foreach (var id in tempToDelList)
            mActors.Remove(id);
        tempToDelList.Clear();
        _snapshot = null;
    }

    /// <summary>Between two steps: everything but the player's controller, what it owns, and the camera.</summary>
    public void ClearNPA()
    {
        IsResetting = true;
        KeepAllObjects();
        PlayerController.Instance?.Target?.OnExitCurStage();
        GamePlay = null;
        var removed = new List<int>();
        foreach (var actor in mActors.Values.ToArray())
        {
            if (actor.IsDestroyed || IsKeptBetweenSteps(actor))
                continue;
            removed.Add(actor.ActorId);
            actor.Destroy();
        }
        foreach (var id in removed)
            mActors.Remove(id);
        _snapshot = null;
        IsResetting = false;
    }

    public void ClearAll()
    {
        KeepAllObjects();
        GamePlay = null;
        IsResetting = true;
        DestroyAllActors();
        mActors.Clear();
        _snapshot = null;
        IsResetting = false;
    }

    private static bool IsKeptBetweenSteps(Actor actor)
    {
        var controller = PlayerController.Instance;
        if (controller is not null && (actor == controller || actor.GetTopOwner() == controller))
            return true;
        return actor == CameraManager.Instance;
    }

    // Every object leaves its parent first, so no actor's object dies with another's before its own Destroy.
    private void KeepAllObjects()
    {
        foreach (var actor in mActors.Values)
        {
            if (actor.IsDestroyed)
                continue;
            actor.Transform.SetParent(null, true);
            EngineObject.DontDestroyOnLoad(actor.GameObject);
        }
    }
}
