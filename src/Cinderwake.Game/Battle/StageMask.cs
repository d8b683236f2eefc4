using Cinderwake.Core;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Battle;

/// <summary>
/// The black fade between steps and on the way to the hall, timed on real time. The window layer draws the mask
/// itself from these events; the battle only waits for the fades.
/// </summary>
internal static class StageMask
{
    public static bool IsShown { get; private set; }

    public static event Action<bool, float>? Changed;

    public static void FadeIn(Action? done)
    {
        IsShown = true;
        Changed?.Invoke(true, Game.MaskFadeSeconds);
        After(done);
    }

    public static void FadeOut(Action? done)
    {
        IsShown = false;
        Changed?.Invoke(false, Game.MaskFadeSeconds);
        After(done);
    }

    public static void ShowImmediately()
    {
        IsShown = true;
        Changed?.Invoke(true, 0f);
    }

    private static void After(Action? done)
    {
        if (CoroutineUtil.StartDelayExec(new WaitForSecondsRealtime(Game.MaskFadeSeconds), done) is null)
            done?.Invoke();
    }
}
