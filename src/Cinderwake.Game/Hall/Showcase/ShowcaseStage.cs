using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Engine.Maths;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Hall;

/// <summary>
/// A small lit stage far below the hall, seen by its own camera on its own layer: the camera renders into a picture
/// of the UI, so the character stands in the window without touching the rest of the scene. A soft shadow lies
/// at the character's feet.
/// </summary>
public sealed class ShowcaseStage
{
    public const string ShadowPath = "r:Effects/other/shadow_01";

    private bool mShadowShown = true;

    public ShowcaseStage(Transform parent, string name, Vector3 origin, string layer)
    {
        Layer = Layers.NameToLayer(layer);
        Root = GameObject.Create(name, parent);
        Root.Transform.Position = origin;
        Turntable = GameObject.Create("Turntable", Root.Transform);
        Holder = GameObject.Create("Offset", Turntable.Transform);
        var eye = GameObject.Create("Camera", Root.Transform);
        eye.Transform.LocalPosition = new Vector3(0, 1.05f, -4.1f);
        eye.Transform.LookAt(origin + new Vector3(0, 0.92f, 0));
        Camera = eye.AddComponent<Camera>();
        Camera.FieldOfView = 32;
        Camera.NearClipPlane = 0.1f;
        Camera.FarClipPlane = 30;
        Camera.CullingMask = 1 << Layer;
        Camera.ClearFlags = CameraClear.Color;
        Camera.BackgroundColor = new Vector4(0.07f, 0.1f, 0.15f, 0f);
        Camera.Fog = false;
        Camera.Depth = -5;
        CameraHome = eye.Transform.LocalPosition;
        Key(Root.Transform, Rotation.Euler(32, 28, 0), new Vector3(1f, 0.9f, 0.78f), 1.0f);
        Key(Root.Transform, Rotation.Euler(18, 210, 0), new Vector3(0.45f, 0.7f, 1f), 0.45f);
        Root.SetActive(false);
        ObjCache.StartLoad([ShadowPath], PlaceShadow, null, ObjCache.CacheType.Hall);
    }

    /// <summary>The shadow at the character's feet, once loaded; it turns with the character.</summary>
    public GameObject? m_Shadow { get; private set; }

    public int Layer { get; }

    public GameObject Root { get; }

    /// <summary>Turned by drags; the character and the single model stand on it.</summary>
    public GameObject Turntable { get; }

    /// <summary>The holder of a single equipment model.</summary>
    public GameObject Holder { get; }

    public Camera Camera { get; }

    public Vector3 CameraHome { get; }

    private void Key(Transform parent, Quaternion rotation, Vector3 colour, float intensity)
    {
        var go = GameObject.Create("Light", parent);
        go.Transform.LocalRotation = rotation;
        var light = go.AddComponent<Light>();
        light.Color = colour;
        light.Intensity = intensity;
        light.CullingMask = 1 << Layer;
        light.Shadows = false;
    }

    /// <summary>Shows the shadow under the character, or hides it while a single model stands alone.</summary>
    public void ShowShadow(bool shown)
    {
        mShadowShown = shown;
        m_Shadow?.SetActive(shown);
    }

    private void PlaceShadow()
    {
        if (!Root.IsAlive() || ObjCache.GetObj(ShadowPath) is not GameObject template)
            return;
        var shadow = GameObject.Instantiate(template);
        shadow.Transform.SetParent(Turntable.Transform, false);
        shadow.Transform.LocalPosition = new Vector3(0, 0.005f, 0);
        shadow.SetLayerRecursively(Layer);
        shadow.SetActive(mShadowShown);
        m_Shadow = shadow;
    }

    /// <summary>Turns the stage's character about the vertical axis, one degree against each unit of horizontal drag.</summary>
    public void Drag(Vector2 delta) => Turntable.Transform.LocalRotation *= Rotation.Euler(0, -delta.X, 0);
}
