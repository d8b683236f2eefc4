/*
 * Passes one value to wired handlers, then to run-time listeners. Each call goes through
 * UiEvent.Run, which logs an exception so the remaining handlers still run. CopyFor carries the
 * wired handlers over to a cloned widget, as Toggle.OnCloned does.
 */
using Cinderwake.Engine.Scene;

namespace Cinderwake.Engine.UI;

/// <summary>A widget's event with a value (a toggle's state, a slider's value); see <see cref="UiEvent"/>.</summary>
public sealed class UiEvent<TValue>
{
    private readonly List<(Component Target, Action<Component, TValue> Call)> _persistent = [];
    private readonly List<Action<TValue>> _listeners = [];

    public int ListenerCount => _listeners.Count;

    public int PersistentCount => _persistent.Count;

    public void AddListener(Action<TValue> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<TValue> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>
    /// The target is stored beside the call and handed in by Invoke, so CopyFor can swap it; a
    /// lambda that captures its component would still reach the old one.
    /// </summary>
    public void AddPersistent<T>(T target, Action<T, TValue> call)
        where T : Component => _persistent.Add((target, (c, v) => call((T)c, v)));

    /// <summary>Wires a handler that gets a fixed integer besides the value (a tab's index).</summary>
    public void AddPersistent<T>(T target, Action<T, TValue, int> call, int argument)
        where T : Component => _persistent.Add((target, (c, v) => call((T)c, v, argument)));

    public void Invoke(TValue value)
    {
        // Each list is copied just before its loop: a listener added by a wired handler runs in
        // this call, one added by a listener waits for the next.
        if (_persistent.Count > 0)
            foreach (var (target, call) in _persistent.ToArray())
                if (target.IsAlive())
                    UiEvent.Run(() => call(target, value));
        if (_listeners.Count > 0)
            foreach (var listener in _listeners.ToArray())
                UiEvent.Run(() => listener(value));
    }

    public UiEvent<TValue> CopyFor(CloneMap map)
    {
        var copy = new UiEvent<TValue>();
        foreach (var (target, call) in _persistent)
            copy._persistent.Add((map.Map(target), call));
        return copy;
    }
}
