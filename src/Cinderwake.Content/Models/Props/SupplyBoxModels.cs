using System.Numerics;
using Cinderwake.Content.Models.Kit;
using Cinderwake.Engine.Maths;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;
using Cinderwake.Shop;
using static Cinderwake.Content.Models.Kit.Colors;

namespace Cinderwake.Content.Models.Props;

/// <summary>
/// The supply boxes of the box opening: an armoured field chest with a hinged lid, metal bands and a coloured trim
/// by kind, under a warm key light and a cool fill, with a light inside that flashes as rewards come out.
/// </summary>
public static class SupplyBoxModels
{
    private static readonly (int Number, uint Trim, uint Body)[] Kinds =
    [
        (1, 0x58D36B, 0x6E7F48),
        (2, 0x35C8F0, 0x4F6A82),
        (3, 0xB05CF0, 0x3A3F5C),
        (4, 0xFFC53D, 0x5C2A24),
        (12, 0xFF7A1A, 0x4C5932),
    ];

    private static Matrix4x4 T(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);

    public static void Register()
    {
        foreach (var (number, trim, body) in Kinds)
            Assets.RegisterTemplate(SupplyBoxStage.PathOf(number), () => Build(number, Hex(trim), Hex(body)));
    }

    private static GameObject Build(int number, Vector4 trim, Vector4 body)
    {
        var root = new GameObject("SupplyBoxStage" + number);
        var stage = root.AddComponent<SupplyBoxStage>();
        var mask = 1 << SupplyBoxStage.StageLayer;

        var box = GameObject.Create("Box", root.Transform);
        stage.Box = box.Transform;
        AddMesh(box, BodyMesh(trim, body), "box body " + number);
        var hinge = GameObject.Create("Lid", box.Transform);
        hinge.Transform.LocalPosition = new Vector3(0, 0.62f, 0.36f);
        stage.Lid = hinge.Transform;
        AddMesh(hinge, LidMesh(trim, body), "box lid " + number);

        var flash = GameObject.Create("Flash", box.Transform).AddComponent<Light>();
        flash.Transform.LocalPosition = new Vector3(0, 0.75f, 0);
        flash.Kind = LightKind.Point;
        flash.Range = 2.4f;
        flash.Intensity = 0f;
        flash.Shadows = false;
        flash.CullingMask = mask;
        stage.Flash = flash;

        var key = GameObject.Create("KeyLight", root.Transform).AddComponent<Light>();
        key.Transform.LocalRotation = Rotation.Euler(48, -35, 0);
        key.Color = new Vector3(1f, 0.9f, 0.74f);
        key.Intensity = 1.25f;
        key.Shadows = false;
        key.CullingMask = mask;
        var fill = GameObject.Create("FillLight", root.Transform).AddComponent<Light>();
        fill.Transform.LocalRotation = Rotation.Euler(20, 140, 0);
        fill.Color = new Vector3(0.55f, 0.7f, 1f);
        fill.Intensity = 0.55f;
        fill.Shadows = false;
        fill.CullingMask = mask;

        var camera = GameObject.Create("Camera", root.Transform).AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector3(0, 1.55f, -3.1f);
        camera.Transform.LookAt(root.Transform.Position + new Vector3(0, 0.45f, 0));
        camera.FieldOfView = 34;
        camera.NearClipPlane = 0.1f;
        camera.FarClipPlane = 20f;
        camera.ClearFlags = CameraClear.Color;
        camera.BackgroundColor = Vector4.Zero;
        camera.CullingMask = mask;
        camera.Fog = false;
        camera.Depth = 5;
        stage.Camera = camera;
        root.SetLayerRecursively(SupplyBoxStage.StageLayer);
        return root;
    }

    private static MeshKit BodyMesh(Vector4 trim, Vector4 body)
    {
        var k = new MeshKit();
        k.Box(new(0.62f, 0.31f, 0.38f), body, T(0, 0.31f, 0), bevel: 0.05f);
        k.Box(new(0.56f, 0.02f, 0.32f), Shade(body, 0.45f), T(0, 0.615f, 0), bevel: 0.01f);
        k.Box(new(0.64f, 0.04f, 0.4f), Gunmetal, T(0, 0.04f, 0), bevel: 0.02f);
        k.Box(new(0.64f, 0.035f, 0.4f), trim, T(0, 0.56f, 0), bevel: 0.015f);
        foreach (var x in new[] { -0.42f, 0.42f })
        {
            k.Box(new(0.05f, 0.32f, 0.4f), Steel, T(x, 0.31f, 0), bevel: 0.015f);
            k.Box(new(0.03f, 0.06f, 0.12f), Gunmetal, T(x * 1.5f, 0.36f, 0), bevel: 0.01f);
        }
        k.Box(new(0.09f, 0.1f, 0.03f), Brass, T(0, 0.46f, -0.4f), bevel: 0.02f);
        k.Box(new(0.025f, 0.035f, 0.02f), Gunmetal, T(0, 0.44f, -0.43f), bevel: 0.005f);
        foreach (var (x, z) in new[] { (-0.55f, -0.33f), (0.55f, -0.33f), (-0.55f, 0.33f), (0.55f, 0.33f) })
            k.Box(new(0.07f, 0.07f, 0.07f), SteelLight, T(x, 0.08f, z), bevel: 0.02f);
        return k;
    }

    /// <summary>The lid around its hinge at the back top edge: it opens by turning about x.</summary>
    private static MeshKit LidMesh(Vector4 trim, Vector4 body)
    {
        var k = new MeshKit();
        k.Box(new(0.63f, 0.1f, 0.38f), body, T(0, 0.1f, -0.36f), bevel: 0.05f, taper: 0.96f, taperZ: 0.82f);
        k.Box(new(0.64f, 0.035f, 0.39f), trim, T(0, 0.03f, -0.36f), bevel: 0.015f);
        foreach (var x in new[] { -0.42f, 0.42f })
            k.Box(new(0.05f, 0.11f, 0.39f), Steel, T(x, 0.1f, -0.36f), bevel: 0.015f, taperZ: 0.82f);
        k.Box(new(0.2f, 0.03f, 0.08f), trim, T(0, 0.215f, -0.36f), bevel: 0.01f);
        k.Box(new(0.09f, 0.06f, 0.03f), Brass, T(0, 0.04f, -0.76f), bevel: 0.015f);
        return k;
    }

    private static void AddMesh(GameObject go, MeshKit kit, string name)
    {
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = kit.Build(name);
        renderer.SharedMaterial = new Material("m_" + name.Replace(' ', '_'));
    }
}
