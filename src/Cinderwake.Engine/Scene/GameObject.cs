using System.Numerics;

namespace Cinderwake.Engine.Scene;

/// <summary>
/// A node of the scene tree: a name, a tag, a layer, an own active flag and its components, the first of which is
/// always its <see cref="Transform"/>. A new root object joins the active scene (or the template store while a
/// template is being built).
/// </summary>
public sealed partial class GameObject : EngineObject
{
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;
    private string _name;
    internal Scene? RootScene;

    public GameObject(string name = "GameObject")
        : this(name, new Transform()) { }

    private GameObject(string name, Transform transform, bool join = true)
    {
        _name = name;
        Transform = transform;
        transform.Attach(this);
        _components.Add(transform);
        if (join)
            JoinRootList(null);
    }

    /// <summary>Creates an object whose transform is of a derived kind (the UI's rectangles).</summary>
    public static GameObject New<TTransform>(string name, Transform? parent = null)
        where TTransform : Transform, new()
    {
        var go = new GameObject(name, new TTransform());
        if (parent is not null)
            go.Transform.SetParent(parent, false);
        return go;
    }

    /// <summary>Creates an object under <paramref name="parent"/>, keeping a zero local pose.</summary>
    public static GameObject Create(string name, Transform? parent)
    {
        var go = new GameObject(name);
        if (parent is not null)
            go.Transform.SetParent(parent, false);
        return go;
    }

    public Transform Transform { get; }

    public override string Name
    {
        get => _name;
        set => _name = value;
    }

    public string Tag { get; set; } = "Untagged";

    public int Layer { get; set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            if (IsDestroyed || !_activeSelf)
                return false;
            var parent = Transform.Parent;
            return parent is null ? RootScene is { IsLoaded: true } : parent.GameObject.ActiveInHierarchy;
        }
    }

    /// <summary>The scene of this object's root; null for templates.</summary>
    public Scene? Scene => Transform.Root.GameObject.RootScene;

    public IReadOnlyList<Component> Components => _components;

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    /// <summary>Sets the layer on this object and its whole subtree.</summary>
    public void SetLayerRecursively(int layer)
    {
        Layer = layer;
        foreach (var child in Transform.Children)
            child.GameObject.SetLayerRecursively(layer);
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed)
            return;
        var was = ActiveInHierarchy;
        _activeSelf = active;
        HierarchyActivityChanged(was);
    }

    public T AddComponent<T>()
        where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Adds a constructed component; its Awake and OnEnable run inside this call when the object is active.</summary>
    public Component AddComponent(Component component)
    {
        if (component is Transform)
            throw new InvalidOperationException("An object has exactly one transform.");
        component.Attach(this);
        _components.Add(component);
        if (ActiveInHierarchy)
        {
            AwakeComponent(component);
            RefreshComponent(component);
        }
        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in _components)
            if (component is T match && !component.IsDestroyed)
                return match;
        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>()
        where T : class
    {
        var list = new List<T>();
        foreach (var component in _components)
            if (component is T match && !component.IsDestroyed)
                list.Add(match);
        return list;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>Refills <paramref name="into"/> with what the list-returning overload finds, without allocating.</summary>
    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false)
        where T : class
    {
        into.Clear();
        CollectInChildren(into, includeInactive);
    }

    internal void CollectInChildren<T>(List<T> list, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        foreach (var component in _components)
            if (component is T match && !component.IsDestroyed)
                list.Add(match);
        foreach (var child in Transform.Children)
            child.GameObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>Calls the method of that name (no argument, or one) on every component; silent when none has it.</summary>
    public void SendMessage(string method, object? argument = null) => MessageDispatch.Send(this, method, argument);

    /// <summary>Like <see cref="SendMessage"/>, on this object and every active descendant.</summary>
    public void BroadcastMessage(string method, object? argument = null)
    {
        if (!ActiveInHierarchy)
            return;
        SendMessage(method, argument);
        foreach (var child in Transform.Children.ToArray())
            child.GameObject.BroadcastMessage(method, argument);
    }

    /// <summary>The first active object of that name in the loaded scenes; a "a/b" path walks from a root.</summary>
    public static GameObject? Find(string nameOrPath) => World.Current.Find(nameOrPath);

    public static GameObject? FindWithTag(string tag) => World.Current.FindWithTag(tag);

    public static List<GameObject> FindGameObjectsWithTag(string tag) => World.Current.FindAllWithTag(tag);

    public static GameObject Instantiate(GameObject template) => Cloner.Instantiate(template, null, false);

    public static GameObject Instantiate(GameObject template, Transform? parent, bool worldPositionStays = false) =>
        Cloner.Instantiate(template, parent, worldPositionStays);

    public static GameObject Instantiate(
        GameObject template,
        Vector3 position,
        Quaternion rotation,
        Transform? parent = null
    )
    {
        var copy = Cloner.Instantiate(template, parent, false, activate: false);
        copy.Transform.SetPositionAndRotation(position, rotation);
        Cloner.Activate(copy);
        return copy;
    }

    internal static GameObject CreateDetached(string name, Transform transformKind) =>
        new(name, transformKind, join: false);

    internal void SetActiveSelfSilently(bool active) => _activeSelf = active;
}
