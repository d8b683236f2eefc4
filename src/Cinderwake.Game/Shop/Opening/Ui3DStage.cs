using System.Numerics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Shop;

/// <summary>
/// The stage for 3D models shown inside windows: far below the world on a layer of its own, lit by its own lights
/// and seen only by the camera "Ui3DCamera", which draws into a window's picture while a model is on show.
/// </summary>
public static class Ui3DStage
{
    public const string Path = "ui3d/Ui3DStage";
    public const string CameraName = "Ui3DCamera";

    /// <summary>The layer only the stage's camera and lights see.</summary>
    public const int Layer = 31;

    public static readonly Vector3 FarAway = new(0, -4000, 0);

    /// <summary>The stage's camera, set up on first use; none when the stage is not built.</summary>
    public static Camera? Camera()
    {
        if (GameObject.Find(CameraName)?.GetComponent<Camera>() is { } camera)
            return camera;
        if (Assets.Load<GameObject>(Path) is not { } template)
            return null;
        var stage = GameObject.Instantiate(template);
        stage.Transform.Position = FarAway;
        stage.SetActive(true);
        EngineObject.DontDestroyOnLoad(stage);
        return stage.GetComponentInChildren<Camera>(includeInactive: true);
    }
}
