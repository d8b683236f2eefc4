using System.Collections;

namespace Cinderwake.Engine.Scene;

/// <summary>
/// A part of a <see cref="GameObject"/>. Callbacks are virtual methods: <see cref="Awake"/> and <see cref="OnEnable"/>
/// run inside the add, copy or activation call; <see cref="Start"/> once before the first frame; then
/// <see cref="FixedUpdate"/> per physics step, <see cref="Update"/> and <see cref="LateUpdate"/> per frame while the
/// component is enabled and its object active in the hierarchy. An exception in one callback is logged and the frame goes on.
/// </summary>
public abstract class Component : EngineObject
{
    private bool _enabled = true;
    private GameObject? _gameObject;
    internal bool Awoken;
    internal bool Started;
    internal bool EnabledCalled;
    internal List<Routine>? Routines;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("Component is not attached.");

    public Transform Transform => GameObject.Transform;

    public override string Name
    {
        get => _gameObject?.Name ?? GetType().Name;
        set => GameObject.Name = value;
    }

    /// <summary>The component's own switch; a disabled component gets no frame, physics or late callbacks.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            _gameObject?.RefreshComponent(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && _gameObject is { ActiveInHierarchy: true } && !IsDestroyed;

    public string Tag => GameObject.Tag;

    internal void Attach(GameObject owner) => _gameObject = owner;

    /// <summary>Copies this component's fields for <see cref="GameObject.Instantiate(GameObject)"/>.</summary>
    internal Component CloneShallow()
    {
        var copy = (Component)MemberwiseClone();
        copy._gameObject = null;
        copy.Awoken = false;
        copy.Started = false;
        copy.EnabledCalled = false;
        copy.Routines = null;
        copy.IsDestroyed = false;
        return copy;
    }

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void Start() { }

    protected internal virtual void Update() { }

    protected internal virtual void FixedUpdate() { }

    protected internal virtual void LateUpdate() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    protected internal virtual void OnApplicationFocus(bool focused) { }

    protected internal virtual void OnApplicationPause(bool paused) { }

    protected internal virtual void OnApplicationQuit() { }

    /// <summary>
    /// Called on a copy after its fields were copied and its references into the copied tree remapped; before
    /// its Awake. Override to give the copy fresh run-time state (listener lists, caches).
    /// </summary>
    protected internal virtual void OnCloned(CloneMap map) { }

    public T? GetComponent<T>()
        where T : class => GameObject.GetComponent<T>();

    public T AddComponent<T>()
        where T : Component, new() => GameObject.AddComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>()
        where T : class => GameObject.GetComponentInParent<T>();

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>Starts a routine; it runs at once up to its first wait. Ends when this object is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerator body) => Routine.Start(this, body);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops every routine of this component started from the iterator method of that name.</summary>
    public void StopRoutine(string methodName)
    {
        if (Routines is null)
            return;
        foreach (var routine in Routines.ToArray())
            if (routine.MethodName == methodName)
                routine.Stop();
    }

    public void StopAllRoutines()
    {
        if (Routines is null)
            return;
        using var routines = new Snapshot<Routine>(Routines);
        foreach (var routine in routines.Items)
            routine.Stop();
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;
        if (this is Transform)
            throw new InvalidOperationException("A transform is destroyed with its object.");
        _gameObject?.RemoveComponent(this);
    }

    internal void SafeCall(Action<Component> callback, string what)
    {
        try
        {
            callback(this);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, $"{GetType().Name}.{what} on '{_gameObject?.Name}'");
        }
    }
}
