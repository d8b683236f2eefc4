using Cinderwake.Core;
using Cinderwake.Engine.Scene;
using Cinderwake.UI;

namespace Cinderwake.Battle;

/// <summary>
/// The black fade between steps and on the way to the hall, timed on real time. The screen's black mask follows
/// every change; the battle only waits for the fades.
/// </summary>
internal static class StageMask
{
    public static bool IsShown { get; private set; }

    public static event Action<bool, float>? Changed;

    public static void FadeIn(Action? done)
    {
        IsShown = true;
        Changed?.Invoke(true, Game.MaskFadeSeconds);
        if (LoadingMask.Instance.CanFade)
            LoadingMask.Instance.Show(null);
        After(done);
    }

    public static void FadeOut(Action? done)
    {
        IsShown = false;
        Changed?.Invoke(false, Game.MaskFadeSeconds);
        if (LoadingMask.Instance.CanFade)
            LoadingMask.Instance.Hide(null);
        After(done);
    }

    public static void ShowImmediately()
    {
        IsShown = true;
        Changed?.Invoke(true, 0f);
        LoadingMask.Instance.ShowImmediately();
    }

    private static void After(Action? done)
    {
        if (CoroutineUtil.StartDelayExec(new WaitForSecondsRealtime(Game.MaskFadeSeconds), done) is null)
            done?.Invoke();
    }
}
