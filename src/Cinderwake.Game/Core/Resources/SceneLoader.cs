/*
 * Runs scene switches one at a time as two chained coroutines: LoadLevel loads EmptyScene, and its
 * finish action starts the load of the wanted scene. mIsLoading is set for the whole chain, and a
 * call made meanwhile is logged and dropped without its callback being run.
 */
using System.Collections;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Core;

public static class SceneName
{
    public const string InitScene = "InitScene";
    public const string LoadingScene = "LoadingScene";
    public const string HallScene = "HallScene";
    public const string EmptyScene = "EmptyScene";
}

/// <summary>Switches scene through an empty one and empties the resource cache at the end of every switch.</summary>
public static class SceneLoader
{
    private static bool mIsLoading;

    /// <summary>
    /// Keeps the previous name during a switch and after one to an unknown scene.
    /// </summary>
    public static string LoadedSceneName { get; private set; } = "";

    public static bool IsLoading => mIsLoading;

    static SceneLoader() =>
        FreshGame.OnReset(() =>
        {
            mIsLoading = false;
            LoadedSceneName = "";
        });

    public static void LoadLevel(string sceneName, Action? callback)
    {
        if (mIsLoading)
        {
            Log.Error("[LevelLoader] LoadLevel(). it is loading");
            return;
        }
        // Registered on demand with a builder that adds nothing, and only if the library has no
        // such scene yet.
        if (!SceneLibrary.Contains(SceneName.EmptyScene))
            SceneLibrary.Register(SceneName.EmptyScene, _ => { });
        mIsLoading = true;
        CoroutineUtil.StartCoroutine(
            Load(
                SceneName.EmptyScene,
                null,
                () =>
                    CoroutineUtil.StartCoroutine(
                        Load(
                            sceneName,
                            null,
                            () =>
                            {
                                // Cleared before the callback, so the callback may itself start
                                // the next LoadLevel.
                                mIsLoading = false;
                                if (SceneLibrary.Contains(sceneName))
                                    LoadedSceneName = sceneName;
                                else
                                    Log.Error("[LevelLoader] scene '" + sceneName + "' cannot be loaded");
                                // Emptied before the callback, so that assets the callback loads
                                // for the new scene stay cached. Instance is null once the app is
                                // quitting.
                                ResourceManager.Instance?.Uninit();
                                // Runs even when the scene could not be loaded; a caller that
                                // cares must check LoadedSceneName.
                                callback?.Invoke();
                            }
                        )
                    )
            )
        );
    }

    /// <summary>
    /// An iterator, so nothing loads until a coroutine advances it. Progress is reported only while
    /// the operation is unfinished, so onFinish, not a value of 1, marks the end.
    /// </summary>
    public static IEnumerator Load(string sceneName, Action<float>? onProgress, Action? onFinish)
    {
        var operation = World.Current.LoadScene(sceneName);
        while (!operation.IsDone)
        {
            onProgress?.Invoke(operation.Progress);
            yield return operation;
        }
        onFinish?.Invoke();
    }
}
