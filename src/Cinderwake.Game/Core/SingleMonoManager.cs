using Cinderwake.Engine.Scene;

namespace Cinderwake.Core;

/// <summary>
/// A lazily created process-wide manager that needs engine callbacks: it lives as a component on a persistent scene
/// object named after its type. Once its component has been destroyed (the app quitting), this manager's
/// <see cref="Instance"/> answers none for the rest of the run; each manager type keeps its own flag.
/// </summary>
public abstract class SingleMonoManager<T> : Component
    where T : SingleMonoManager<T>, new()
{
    private static T? _instance;

    static SingleMonoManager() =>
        FreshGame.OnReset(() =>
        {
            _instance = null;
            IsApplicationQuit = false;
        });

    protected Action<bool>? mCallBack;

    public static bool IsApplicationQuit;

    public static T? Instance
    {
        get
        {
            if (IsApplicationQuit)
                return null;
            if (_instance == null || _instance.IsDestroyed)
            {
                var holder = new GameObject(typeof(T).FullName ?? typeof(T).Name);
                DontDestroyOnLoad(holder);
                _instance = holder.AddComponent<T>();
            }
            return _instance;
        }
    }

    /// <summary>The live manager, which outside app quit always exists.</summary>
    public static T Live =>
        Instance ?? throw new InvalidOperationException(typeof(T).Name + " is gone: the app is quitting");

    public static bool Exists => _instance != null && !_instance.IsDestroyed;

    public abstract void Init();

    public virtual void Init(Action<bool>? callback) => mCallBack = callback;

    public abstract void Uninit();

    protected override void OnDestroy() => IsApplicationQuit = true;
}
