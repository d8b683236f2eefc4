using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.Idle;

/// <summary>Shows the mini-battle's camera in the idle tab while the tab is up; the camera rests while it is not.</summary>
public sealed class MiniBattleView : Component
{
    public CameraPicture Picture = null!;

    protected override void LateUpdate()
    {
        var camera = MiniSceneManager.instance?.Camera;
        if (camera is null || camera.IsDestroyed)
            return;
        if (Picture.Camera != camera)
            Picture.Camera = camera;
        if (!camera.Enabled)
            camera.Enabled = true;
    }

    protected override void OnDisable()
    {
        if (MiniSceneManager.instance?.Camera is { IsDestroyed: false } camera)
            camera.Enabled = false;
    }
}
