using System.Numerics;
using Cinderwake.Content.Effects;
using Cinderwake.Core;
using Cinderwake.Engine.Maths;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;
using Cinderwake.Shop;
using static Cinderwake.Content.Effects.Fx;

namespace Cinderwake.Content.Models.Props;

/// <summary>The window stage the boxes stand on (camera and lights) and the glows that rise from an open box.</summary>
public static partial class SupplyBoxModels
{
    /// <summary>Height inside the box where the glows start, in stage units.</summary>
    private const float InsideY = 22f;

    /// <summary>
    /// The camera stands above and in front of the box and looks down on it, as a player looks at a crate at their
    /// feet; close enough that the box fills the window's picture.
    /// </summary>
    private static readonly Vector3 CameraAt = new(0, 72.5f, -15f);
    private static readonly Vector3 LookAt = new(0, 14, 150);

    private static GameObject BuildStage()
    {
        var root = new GameObject("Ui3DStage");
        var mask = 1 << Ui3DStage.Layer;
        var camera = GameObject.Create(Ui3DStage.CameraName, root.Transform).AddComponent<Camera>();
        camera.Transform.LocalPosition = CameraAt;
        camera.Transform.LocalRotation = Rotation.LookRotation(Vector3.Normalize(LookAt - CameraAt), Vector3.UnitY);
        camera.FieldOfView = 30;
        camera.NearClipPlane = 0.03f;
        camera.FarClipPlane = 400f;
        camera.ClearFlags = CameraClear.Color;
        camera.BackgroundColor = Vector4.Zero;
        camera.CullingMask = mask;
        camera.Fog = false;
        camera.Depth = 5;
        // It draws only into a window's picture, and only while a box is on show.
        camera.Enabled = false;

        var key = GameObject.Create("KeyLight", root.Transform).AddComponent<Light>();
        key.Transform.LocalRotation = Rotation.Euler(48, 35, 0);
        key.Color = new Vector3(1f, 0.9f, 0.74f);
        key.Intensity = 1.25f;
        key.Shadows = false;
        key.CullingMask = mask;
        var fill = GameObject.Create("FillLight", root.Transform).AddComponent<Light>();
        fill.Transform.LocalRotation = Rotation.Euler(20, -140, 0);
        fill.Color = new Vector3(0.55f, 0.7f, 1f);
        fill.Intensity = 0.55f;
        fill.Shadows = false;
        fill.CullingMask = mask;
        root.SetLayerRecursively(Ui3DStage.Layer);
        return root;
    }

    private static Vector4 QualityColour(int quality) =>
        quality >= 1 && quality <= AppConst.QualityColors.Length
            ? AppConst.QualityColors[quality - 1]
            : new Vector4(1f, 0.77f, 0.24f, 1f);

    /// <summary>
    /// The quality's light out of the open box: a lamp that floods the inside and the lid, and a narrow spray of
    /// motes in its colour. The box is drawn onto a clear picture, where added light shows only over the box, so the
    /// motes stay within its outline.
    /// </summary>
    private static GameObject QualityGlow(Transform box, int quality)
    {
        var colour = QualityColour(quality);
        var light = Vector4.Lerp(colour, Vector4.One, 0.45f);
        var glow = GameObject.Create("quality_" + quality, box);
        glow.Transform.LocalPosition = new Vector3(0, InsideY, 0);
        foreach (var (name, tint, size, rate) in new[] { ("motes", colour, 5f, 30f), ("sparks", light, 2.6f, 22f) })
        {
            var motes = Layer(
                glow.Transform,
                name,
                true,
                tint,
                Clear(tint),
                0,
                new(0.8f, 1.3f),
                new(30f, 52f),
                new(size * 0.6f, size),
                0.3f,
                ParticleShape.Cone,
                radius: 16f,
                rate: rate,
                loop: true,
                stretch: 0.05f,
                cone: 12
            );
            motes.Transform.LocalRotation = Rotation.Euler(-90, 0, 0);
        }
        Lamp(glow.Transform, new Vector3(colour.X, colour.Y, colour.Z), 5f);
        return glow;
    }

    /// <summary>The lid flies up: a flash and a spray of sparks, then a warm light that stays inside the box.</summary>
    private static GameObject OpenBurst(Transform box, Vector4 trim)
    {
        var warm = C(0xFFD27A);
        var burst = GameObject.Create("open", box);
        burst.Transform.LocalPosition = new Vector3(0, InsideY, 0);
        Layer(
            burst.Transform,
            "flash",
            true,
            C(0xFFF4C0, 0.7f),
            Clear(warm),
            1,
            new(0.3f, 0.3f),
            Vector2.Zero,
            new(60f, 60f),
            1.6f,
            ParticleShape.Point
        );
        var sparks = Layer(
            burst.Transform,
            "sparks",
            true,
            warm,
            Clear(trim),
            26,
            new(0.5f, 0.9f),
            new(40f, 80f),
            new(1.4f, 2.4f),
            0.3f,
            ParticleShape.Cone,
            radius: 10f,
            gravity: 6f,
            stretch: 0.03f,
            cone: 40
        );
        sparks.Transform.LocalRotation = Rotation.Euler(-90, 0, 0);
        Layer(
            burst.Transform,
            "shine",
            true,
            warm with
            {
                W = 0.22f,
            },
            Clear(warm),
            0,
            new(1.2f, 1.2f),
            Vector2.Zero,
            new(34f, 40f),
            1.2f,
            ParticleShape.Point,
            rate: 2,
            loop: true
        );
        Lamp(burst.Transform, new Vector3(1f, 0.82f, 0.55f), 1.4f);
        return burst;
    }

    private static void Lamp(Transform parent, Vector3 colour, float intensity)
    {
        var lamp = GameObject.Create("lamp", parent).AddComponent<Light>();
        // Over the open box, a little to the camera's side, so it lights the inside of the lid.
        lamp.Transform.LocalPosition = new Vector3(0, 14f, 6f);
        lamp.Kind = LightKind.Point;
        lamp.Range = 90f;
        lamp.Color = colour;
        lamp.Intensity = intensity;
        lamp.Shadows = false;
        lamp.CullingMask = 1 << Ui3DStage.Layer;
    }
}
