using Cinderwake.Engine.Scene;

namespace Cinderwake.Engine.UI;

/// <summary>
/// A widget's event. Handlers wired in a template (<see cref="AddPersistent{T}"/>) are kept apart from run-time
/// listeners: <see cref="RemoveAllListeners"/> drops only the latter, and a copy of the widget keeps the wired
/// handlers (pointed at the copy's components) but no run-time listeners. Wired handlers run first.
/// </summary>
public sealed class UiEvent
{
    private readonly List<(Component Target, Action<Component> Call)> _persistent = [];
    private readonly List<Action> _listeners = [];

    public int ListenerCount => _listeners.Count;

    public int PersistentCount => _persistent.Count;

    /// <summary>Adds a run-time listener; the same one may be added twice and then runs twice.</summary>
    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Wires a handler on a component of the template; use a static lambda so that copies call their own.</summary>
    public void AddPersistent<T>(T target, Action<T> call)
        where T : Component => _persistent.Add((target, c => call((T)c)));

    /// <summary>Wires a handler that gets a fixed integer (a tab's index).</summary>
    public void AddPersistent<T>(T target, Action<T, int> call, int argument)
        where T : Component => _persistent.Add((target, c => call((T)c, argument)));

    public void Invoke()
    {
        if (_persistent.Count > 0)
            foreach (var (target, call) in _persistent.ToArray())
                if (target.IsAlive())
                    Run(() => call(target));
        if (_listeners.Count > 0)
            foreach (var listener in _listeners.ToArray())
                Run(listener);
    }

    /// <summary>The event for a copied widget: wired handlers re-pointed, no run-time listeners.</summary>
    public UiEvent CopyFor(CloneMap map)
    {
        var copy = new UiEvent();
        foreach (var (target, call) in _persistent)
            copy._persistent.Add((map.Map(target), call));
        return copy;
    }

    internal static void Run(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, "UI event handler");
        }
    }
}
