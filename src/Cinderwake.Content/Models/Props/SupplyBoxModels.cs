using System.Numerics;
using Cinderwake.Content.Models.Kit;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;
using Cinderwake.Shop;
using static Cinderwake.Content.Models.Kit.Colors;

namespace Cinderwake.Content.Models.Props;

/// <summary>
/// The supply boxes of the box opening: an armoured field chest with a hinged lid, metal bands, a coloured trim and
/// an emblem by kind. It falls in and lands, throws its lid open, hops for each later reward and idles open; a glow
/// of the revealed equipment's quality and a burst of the opened lid rise from inside.
/// </summary>
public static partial class SupplyBoxModels
{
    /// <summary>Model units to stage units: the box stands 150 in front of the stage's camera.</summary>
    private const float Size = 40f;

    private enum Emblem
    {
        Plus,
        Nut,
        Crossed,
        Star,
        Chevron,
    }

    private sealed record Kind(int Number, uint Trim, uint Body, Emblem Emblem, bool Gilded);

    private static readonly Kind[] Kinds =
    [
        new(1, 0x58D36B, 0x6E7F48, Emblem.Plus, false),
        new(2, 0x35C8F0, 0x4F6A82, Emblem.Nut, false),
        new(3, 0xB05CF0, 0x3A3F5C, Emblem.Crossed, false),
        new(4, 0xFFC53D, 0x6A2A22, Emblem.Star, true),
        new(12, 0xFF7A1A, 0x4C5932, Emblem.Chevron, false),
    ];

    private static Matrix4x4 T(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);

    public static void Register()
    {
        Assets.RegisterTemplate(Ui3DStage.Path, BuildStage);
        foreach (var kind in Kinds)
            Assets.RegisterTemplate(SupplyBoxEvent.PathOf(kind.Number), () => Build(kind));
    }

    private static GameObject Build(Kind kind)
    {
        var trim = Hex(kind.Trim);
        var body = Hex(kind.Body);
        var root = new GameObject("baoxiang_0" + kind.Number);
        var events = root.AddComponent<SupplyBoxEvent>();
        var box = GameObject.Create("box", root.Transform);
        // The chest is modelled facing -z; turned about, it shows its lock to the camera at the stage's angle.
        var model = GameObject.Create("model", box.Transform);
        model.Transform.LocalScale = new Vector3(Size);
        model.Transform.LocalRotation = Engine.Maths.Rotation.Euler(0, 180, 0);
        AddMesh(model, BodyMesh(kind, trim, body), "baoxiang body " + kind.Number);
        var lid = GameObject.Create("lid", model.Transform);
        lid.Transform.LocalPosition = LidHinge;
        AddMesh(lid, LidMesh(kind, trim, body), "baoxiang lid " + kind.Number);

        for (var quality = 1; quality <= 5; quality++)
            events.ParticleList.Add(QualityGlow(box.Transform, quality));
        events.OpenParticle = OpenBurst(box.Transform, trim);
        events.HideParticle();
        events.HideOpenParticle();

        var animator = root.AddComponent<Animator>();
        animator.Controller = Controller();
        animator.UnscaledTime = true;
        root.SetLayerRecursively(Ui3DStage.Layer);
        return root;
    }

    private static MeshKit BodyMesh(Kind kind, Vector4 trim, Vector4 body)
    {
        var k = new MeshKit();
        var caps = kind.Gilded ? Brass : SteelLight;
        k.Box(new(0.62f, 0.31f, 0.38f), body, T(0, 0.31f, 0), bevel: 0.05f);
        // Planks across the faces, so the sides read as a built crate and not a flat slab.
        foreach (var y in new[] { 0.2f, 0.42f })
            k.Box(new(0.6f, 0.012f, 0.385f), Shade(body, 0.72f), T(0, y, 0));
        k.Box(new(0.56f, 0.02f, 0.32f), Shade(body, 0.45f), T(0, 0.615f, 0), bevel: 0.01f);
        k.Box(new(0.64f, 0.04f, 0.4f), Gunmetal, T(0, 0.04f, 0), bevel: 0.02f);
        k.Box(new(0.64f, 0.035f, 0.4f), trim, T(0, 0.56f, 0), bevel: 0.015f);
        foreach (var x in new[] { -0.42f, 0.42f })
        {
            k.Box(new(0.05f, 0.32f, 0.4f), Steel, T(x, 0.31f, 0), bevel: 0.015f);
            k.Box(new(0.03f, 0.06f, 0.12f), Gunmetal, T(x * 1.5f, 0.36f, 0), bevel: 0.01f);
        }
        k.Box(new(0.09f, 0.08f, 0.03f), Brass, T(0, 0.5f, -0.4f), bevel: 0.02f);
        k.Box(new(0.025f, 0.03f, 0.02f), Gunmetal, T(0, 0.49f, -0.43f), bevel: 0.005f);
        foreach (var (x, z) in new[] { (-0.55f, -0.33f), (0.55f, -0.33f), (-0.55f, 0.33f), (0.55f, 0.33f) })
        {
            k.Box(new(0.07f, 0.07f, 0.07f), caps, T(x, 0.08f, z), bevel: 0.02f);
            if (kind.Gilded)
                k.Box(new(0.07f, 0.07f, 0.07f), caps, T(x, 0.54f, z), bevel: 0.02f);
        }
        AddEmblem(k, kind.Emblem, trim, Shade(body, 0.55f));
        return k;
    }

    /// <summary>The kind's sign on a dark plate on the front, under the lock.</summary>
    private static void AddEmblem(MeshKit k, Emblem emblem, Vector4 colour, Vector4 plate)
    {
        const float z = -0.39f;
        k.Box(new(0.15f, 0.12f, 0.012f), plate, T(0, 0.25f, z), bevel: 0.02f);
        var front = T(0, 0.25f, z - 0.014f);
        switch (emblem)
        {
            case Emblem.Plus:
                k.Box(new(0.085f, 0.026f, 0.01f), colour, front, bevel: 0.008f);
                k.Box(new(0.026f, 0.085f, 0.01f), colour, front, bevel: 0.008f);
                break;
            case Emblem.Nut:
                k.Extrude(Polygon(6, 0.085f, 0), 0.02f, colour, front);
                k.Extrude(Polygon(6, 0.035f, 0), 0.02f, Shade(colour, 0.35f), T(0, 0.25f, z - 0.026f));
                break;
            case Emblem.Crossed:
                foreach (var angle in new[] { -0.7f, 0.7f })
                    k.Box(new(0.1f, 0.018f, 0.01f), colour, Matrix4x4.CreateRotationZ(angle) * front, bevel: 0.006f);
                break;
            case Emblem.Star:
                k.Extrude(Star(0.1f, 0.042f), 0.02f, colour, front);
                break;
            case Emblem.Chevron:
                foreach (var y in new[] { -0.035f, 0.035f })
                foreach (var side in new[] { -1f, 1f })
                    k.Box(
                        new(0.055f, 0.016f, 0.01f),
                        colour,
                        Matrix4x4.CreateRotationZ(side * 0.6f) * T(side * 0.042f, 0.25f + y, z - 0.014f),
                        bevel: 0.006f
                    );
                break;
        }
    }

    private static Vector2[] Polygon(int sides, float radius, float turn)
    {
        var points = new Vector2[sides];
        for (var i = 0; i < sides; i++)
        {
            var a = turn + i * MathF.Tau / sides;
            points[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        return points;
    }

    private static Vector2[] Star(float outer, float inner)
    {
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var a = MathF.PI / 2 + i * MathF.PI / 5;
            points[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * (i % 2 == 0 ? outer : inner);
        }
        return points;
    }

    /// <summary>The lid around its hinge at the back top edge: it opens by turning about x.</summary>
    private static readonly Vector3 LidHinge = new(0, 0.62f, 0.36f);

    private static MeshKit LidMesh(Kind kind, Vector4 trim, Vector4 body)
    {
        var k = new MeshKit();
        k.Box(new(0.63f, 0.1f, 0.38f), body, T(0, 0.1f, -0.36f), bevel: 0.05f, taper: 0.96f, taperZ: 0.82f);
        k.Box(new(0.64f, 0.035f, 0.39f), trim, T(0, 0.03f, -0.36f), bevel: 0.015f);
        foreach (var x in new[] { -0.42f, 0.42f })
            k.Box(new(0.05f, 0.11f, 0.39f), Steel, T(x, 0.1f, -0.36f), bevel: 0.015f, taperZ: 0.82f);
        k.Box(new(0.2f, 0.03f, 0.08f), kind.Gilded ? Brass : trim, T(0, 0.215f, -0.36f), bevel: 0.01f);
        k.Box(new(0.09f, 0.05f, 0.03f), Brass, T(0, 0.02f, -0.76f), bevel: 0.015f);
        // The inside of the lid, seen once it is open.
        k.Box(new(0.56f, 0.01f, 0.32f), Shade(body, 0.4f), T(0, -0.005f, -0.36f));
        return k;
    }

    private static void AddMesh(GameObject go, MeshKit kit, string name)
    {
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = kit.Build(name);
        renderer.SharedMaterial = new Material("m_" + name.Replace(' ', '_'));
        renderer.CastShadows = false;
    }
}
