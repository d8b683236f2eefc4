/*
 * Swaps additively loaded scenes through coroutines: LoadLevel starts Replace, which unloads the
 * recorded scene if the world still holds it and then loads the new one. The static mIsLoading
 * flag admits one replacement at a time. UnloadLevel works from the recorded name alone.
 */
using System.Collections;
using Cinderwake.Core;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Idle;

/// <summary>Loads the mini-battle's scene beside the hall, replacing the one loaded before.</summary>
public static class MiniSceneLoader
{
    public static bool mIsLoading;
    public static string? LoadedSceneName;

    static MiniSceneLoader() =>
        FreshGame.OnReset(() =>
        {
            mIsLoading = false;
            LoadedSceneName = null;
        });

    public static void LoadLevel(string sceneName, Action? callback)
    {
        // A request made during a load is dropped, and its callback is not invoked.
        if (mIsLoading)
        {
            Log.Error("[MiniLevelLoader] LoadLevel(). it is loading");
            return;
        }
        mIsLoading = true;
        var routine = CoroutineUtil.StartCoroutine(Replace(sceneName, callback));
        if (routine is null)
        {
            // Without a host Replace never runs to lower the flag, so it is lowered here;
            // otherwise later loads would be refused.
            mIsLoading = false;
            Log.Error("[MiniLevelLoader] no routine host");
        }
    }

    public static void UnloadLevel(Action? callback)
    {
        if (LoadedSceneName is null || !World.HasCurrent || World.Current.GetScene(LoadedSceneName) is null)
        {
            callback?.Invoke();
            return;
        }
        CoroutineUtil.StartCoroutine(Unload(LoadedSceneName, callback));
    }

    private static IEnumerator Replace(string sceneName, Action? callback)
    {
        if (LoadedSceneName is { } old && World.Current.GetScene(old) is not null)
            yield return World.Current.UnloadScene(old);
        yield return World.Current.LoadScene(sceneName, additive: true);
        // Flag and name are settled before the callback, so the callback may itself call
        // LoadLevel.
        mIsLoading = false;
        LoadedSceneName = sceneName;
        callback?.Invoke();
        MiniGame.OnLoadEnded();
    }

    private static IEnumerator Unload(string sceneName, Action? callback)
    {
        yield return World.Current.UnloadScene(sceneName);
        callback?.Invoke();
    }
}
