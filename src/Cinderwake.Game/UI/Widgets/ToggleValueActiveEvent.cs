/*
 * Keeps handlers in a list and calls them in the order they were added.
 */
namespace Cinderwake.UI;

/// <summary>An event without arguments whose handlers are wired in templates.</summary>
public sealed class ToggleValueActiveEvent
{
    private readonly List<Action> _handlers = [];

    public void AddListener(Action handler) => _handlers.Add(handler);

    public void RemoveListener(Action handler) => _handlers.Remove(handler);

    public void Invoke()
    {
        // Loops over a snapshot, so a handler may add or remove listeners meanwhile; the change
        // counts from the next Invoke.
        foreach (var handler in _handlers.ToArray())
            handler();
    }

    public ToggleValueActiveEvent Copy()
    {
        var copy = new ToggleValueActiveEvent();
        copy._handlers.AddRange(_handlers);
        return copy;
    }
}
