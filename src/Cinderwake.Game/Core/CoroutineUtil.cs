using System.Collections;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Core;

/// <summary>Delayed calls and waiting routines on the routine host; nothing runs when the host is gone.</summary>
public static class CoroutineUtil
{
    public static bool IsValid() => GlobalCoroutine.Instance != null;

    /// <summary>Runs the action after game seconds (standing still at time scale 0); at once for 0 or less, given the host.</summary>
    public static Routine? StartDelayExec(float seconds, Action? action)
    {
        // Without the host (only while the program quits) nothing is started, not even a call due at once.
        if (!IsValid())
            return null;
        if (seconds <= 0)
        {
            action?.Invoke();
            return null;
        }
        return StartCoroutine(Delay(new WaitForSeconds(seconds), action));
    }

    public static Routine? StartDelayExec(object waitCondition, Action? action) =>
        StartCoroutine(Delay(waitCondition, action));

    /// <summary>Calls notify once the operation is done.</summary>
    public static Routine? StartWWW<T>(T request, Action<T> notify)
        where T : IAsyncOperation => StartCoroutine(Delay(request, () => notify(request)));

    public static Routine? StartCoroutine(IEnumerator routine)
    {
        var host = GlobalCoroutine.Instance;
        return host == null ? null : host.StartRoutine(routine);
    }

    public static void StopCoroutine(Routine? routine) => routine?.Stop();

    public static void StopCoroutine(string methodName) => GlobalCoroutine.Instance?.StopRoutine(methodName);

    public static void StopAllCoroutines() => GlobalCoroutine.Instance?.StopAllRoutines();

    private static IEnumerator Delay(object wait, Action? action)
    {
        yield return wait;
        action?.Invoke();
    }
}
