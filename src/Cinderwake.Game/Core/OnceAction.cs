namespace Cinderwake.Core;

/// <summary>
/// Wraps a callback that a request may report more than once (an answer and then a time-out, say) so that it runs
/// only the first time.
/// </summary>
public static class OnceAction
{
    public static Action Of(Action? action)
    {
        var done = false;
        return () =>
        {
            if (done)
                return;
            done = true;
            action?.Invoke();
        };
    }
}
