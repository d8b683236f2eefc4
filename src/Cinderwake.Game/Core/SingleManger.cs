namespace Cinderwake.Core;

/// <summary>
/// A lazily created process-wide manager of the plain kind. Creation never starts it: its owner calls
/// <see cref="Init()"/> (or <see cref="Init(Action{bool})"/>) when the service is needed.
/// </summary>
public abstract class SingleManger<T>
    where T : SingleManger<T>, new()
{
    private static T? _instance;

    static SingleManger() => FreshGame.OnReset(() => _instance = null);

    protected Action<bool>? mCallBack;

    public static T Instance => _instance ??= new T();

    /// <summary>True once <see cref="Instance"/> has created the manager.</summary>
    public static bool Exists => _instance != null;

    public abstract void Init();

    public virtual void Init(Action<bool>? callback) => mCallBack = callback;

    public abstract void Uninit();
}
