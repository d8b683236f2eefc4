using System.Collections;
using Cinderwake.Core;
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

    /// <summary>
    /// Draws the battle into the picture for one frame while the tab is hidden: the first opening of the tab then
    /// finds the picture's target made and the device ready for its drawing, instead of paying for both in the
    /// frame that shows it.
    /// </summary>
    public void Warm()
    {
        if (GameObject.ActiveInHierarchy || MiniSceneManager.instance?.Camera is not { IsDestroyed: false } camera)
            return;
        Picture.Camera = camera;
        Picture.Refresh();
        camera.Enabled = true;
        CoroutineUtil.StartCoroutine(RestAfterOneFrame(camera));
    }

    private IEnumerator RestAfterOneFrame(Engine.Rendering.Camera camera)
    {
        yield return null;
        if (!camera.IsDestroyed && !GameObject.ActiveInHierarchy)
            camera.Enabled = false;
    }
}
