using Cinderwake.Engine.Scene;

namespace Cinderwake.Core;

/// <summary>Builds the start scene's own objects: the tick list's driver, the routine host and the start-up.</summary>
public static class StartScene
{
    public static Main Build(IStartScreen? screen = null, IStartupServices? services = null)
    {
        if (screen != null)
            Main.Screen = screen;
        if (services != null)
            Main.Services = services;
        if (GlobalCoroutine.Instance == null)
            GlobalCoroutine.CreateHosts();
        return new GameObject(nameof(Main)).AddComponent<Main>();
    }
}
