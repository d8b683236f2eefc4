using System.Numerics;
using Cinderwake.Engine.Input;

namespace Cinderwake.Desktop.Host;

/// <summary>
/// Presses and releases of the left button in the order the window system reported them, oldest first, until the
/// next frame takes them. A burst beyond <see cref="MaxPending"/> drops its oldest events.
/// </summary>
public sealed class ButtonQueue
{
    public const int MaxPending = 64;

    private readonly Queue<bool> _pending = new();

    public int Count => _pending.Count;

    /// <summary>One press (true) or release (false), as the window system reports it.</summary>
    public void Add(bool down)
    {
        if (_pending.Count == MaxPending)
            _pending.Dequeue();
        _pending.Enqueue(down);
    }

    /// <summary>The oldest press (true) or release (false) not yet taken.</summary>
    public bool TryTake(out bool down) => _pending.TryDequeue(out down);

    /// <summary>
    /// Hands the game every press and release since the last frame in order, then the button as it is now, so that a
    /// tap whose press and release both fell between two frames still reaches it.
    /// </summary>
    public void FeedInto(InputSystem input, Vector2 pixel, bool downNow)
    {
        while (TryTake(out var down))
            input.SetPointer(pixel, down);
        input.SetPointer(pixel, downNow);
    }
}
