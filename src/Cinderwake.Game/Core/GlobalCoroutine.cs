using Cinderwake.Engine.Scene;

namespace Cinderwake.Core;

/// <summary>The always-present host of delayed calls and waiting routines.</summary>
public sealed class GlobalCoroutine : Component
{
    private static GlobalCoroutine? mInstance;

    static GlobalCoroutine() => FreshGame.OnReset(() => mInstance = null);

    public static GlobalCoroutine? Instance => mInstance is { IsDestroyed: false } ? mInstance : null;

    protected override void Awake()
    {
        mInstance = this;
        DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        if (mInstance == this)
            mInstance = null;
    }

    /// <summary>Makes the persistent object that carries the tick list and the routine host.</summary>
    public static GameObject CreateHosts()
    {
        var host = new GameObject("GlobalTicker");
        host.AddComponent<GlobalTicker>();
        host.AddComponent<GlobalCoroutine>();
        return host;
    }
}
