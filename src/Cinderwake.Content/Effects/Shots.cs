using System.Numerics;
using Cinderwake.Content.Models.Kit;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;
using static Cinderwake.Content.Effects.Fx;

namespace Cinderwake.Content.Effects;

/// <summary>What a shot leaves: the muzzle flash, the tracer bullet and the spent casing.</summary>
public static class Shots
{
    /// <summary>
    /// A star of flame out of the muzzle (+z): a small white-hot heart, a tongue of flame thrown forward, a few
    /// spikes to the sides and a puff of smoke. It lasts three frames or so, so each part is drawn at full size
    /// from its first frame and shrinks, rather than growing into a ball.
    /// </summary>
    public static GameObject MuzzleFlash(string name, Vector4 color, float size)
    {
        var root = new GameObject(name);
        var t = root.Transform;
        Layer(
            t,
            "core",
            true,
            C(0xFFF8E0),
            Clear(color),
            1,
            new(0.04f, 0.05f),
            Vector2.Zero,
            new(0.11f * size, 0.13f * size),
            0.5f,
            ParticleShape.Point
        );
        var tongue = Layer(
            t,
            "flame",
            true,
            Vector4.Lerp(color, C(0xFFF8E0), 0.25f),
            Clear(color),
            3,
            new(0.035f, 0.055f),
            new(2.2f, 3.6f),
            new(0.05f * size, 0.075f * size),
            0.5f,
            ParticleShape.Cone,
            0.005f,
            cone: 4,
            stretch: 0.07f * size
        );
        tongue.Transform.LocalPosition = new Vector3(0, 0, 0.1f * size);
        var petals = Layer(
            t,
            "petals",
            true,
            color,
            Clear(color),
            5,
            new(0.035f, 0.05f),
            new(2, 3),
            new(0.035f * size, 0.05f * size),
            0.4f,
            ParticleShape.Cone,
            0.005f,
            cone: 70,
            stretch: 0.06f * size
        );
        petals.Transform.LocalPosition = new Vector3(0, 0, 0.03f * size);
        Layer(
            t,
            "smoke",
            false,
            C(0xB0A8A0, 0.3f),
            C(0xB0A8A0, 0),
            3,
            new(0.3f, 0.6f),
            new(0.4f, 1.2f),
            new(0.06f * size, 0.1f * size),
            3,
            ParticleShape.Cone,
            0.02f,
            drag: 3,
            cone: 20
        );
        root.AddComponent<FxReplay>();
        return root;
    }

    /// <summary>
    /// A bullet: child 0 the glowing slug with its trail below it; enemy bullets ("Bullet_enemy…") also carry the
    /// collider "Bullet" that player bullets can knock aside.
    /// </summary>
    public static GameObject Bullet(string name, Vector4 color, float width, bool enemy)
    {
        var root = new GameObject(name);
        var model = GameObject.Create("model", root.Transform);
        var kit = new MeshKit();
        kit.Lathe(
            [new(0, -0.18f), new(width, -0.1f), new(width, 0.08f), new(0, 0.14f)],
            6,
            color,
            Matrix4x4.CreateRotationX(MathF.PI / 2)
        );
        var renderer = model.AddComponent<MeshRenderer>();
        renderer.Mesh = kit.Build(name);
        renderer.SharedMaterial = new Material("m_" + name, ShaderKind.Unlit)
        {
            Emission = new Vector3(color.X, color.Y, color.Z),
        };
        renderer.CastShadows = false;
        var trail = GameObject.Create("trail", model.Transform).AddComponent<TrailRenderer>();
        trail.Time = 0.08f;
        trail.StartWidth = width * 2.2f;
        trail.StartColor = color with { W = 0.8f };
        trail.EndColor = color with { W = 0 };
        trail.SharedMaterial = Glow;
        if (enemy)
        {
            var hit = GameObject.Create("Bullet", root.Transform);
            hit.Layer = Layers.NameToLayer("Bullet");
            hit.AddComponent<SphereCollider>().Radius = 0.12f;
        }
        return root;
    }

    /// <summary>
    /// A spent casing flicked up out of the port, a little right and ahead, tumbling down to the ground. Thrown
    /// sideways it would leave a portrait view within a frame or two: this way it rises a hand's breadth beside the
    /// raised gun and falls past it.
    /// </summary>
    public static GameObject Casing(string name, float size) => Casing(name, size, C(0xD6A43A), C(0xB08020));

    /// <summary>A spent casing of <paramref name="size"/> times a rifle's, its colour going from one tone to the next as it tumbles.</summary>
    public static GameObject Casing(string name, float size, Vector4 color, Vector4 tumbled)
    {
        var root = new GameObject(name);
        var ps = Layer(
            root.Transform,
            "shell",
            false,
            color,
            tumbled,
            1,
            new(0.7f, 0.9f),
            new(1.3f, 1.7f),
            new(0.035f * size, 0.045f * size),
            1,
            ParticleShape.Cone,
            0.005f,
            gravity: 1.2f,
            cone: 5,
            spin: new(-720, 720)
        );
        // A hard-edged case that tumbles end over end, not a soft glowing puff.
        ps.SharedMaterial = CasingMaterial;
        ps.Transform.LocalRotation = Engine.Maths.Rotation.Euler(-65, 10, 0);
        Layer(
            root.Transform,
            "puff",
            false,
            C(0xC8C0B8, 0.3f),
            C(0xC8C0B8, 0),
            2,
            new(0.2f, 0.4f),
            new(0.2f, 0.5f),
            new(0.04f, 0.07f),
            2.5f,
            ParticleShape.Point
        );
        root.AddComponent<FxReplay>();
        return root;
    }

    private static Material? _casingMaterial;

    private static Material CasingMaterial =>
        _casingMaterial ??= new Material("fx_casing", ShaderKind.Particle) { MainTexture = CasingSprite() };

    /// <summary>Pixels across the casing's square sprite.</summary>
    private const int CasingPixels = 32;

    /// <summary>
    /// A spent case seen side-on, white so that a layer's colour tints it: a cylinder shaded across its girth, the
    /// open mouth at the top, the rim and its groove at the base. Its edges are softened by a pixel.
    /// </summary>
    private static Texture CasingSprite()
    {
        const int n = CasingPixels;
        const float halfWidth = 5.5f;
        const float top = 4f;
        const float bottom = 29f;
        var pixels = new byte[n * n * 4];
        for (var y = 0; y < n; y++)
        for (var x = 0; x < n; x++)
        {
            var (px, py) = (x + 0.5f - n / 2f, y + 0.5f);
            var edge = MathF.Min(halfWidth - MathF.Abs(px), MathF.Min(py - top, bottom - py));
            var alpha = Math.Clamp(edge + 0.5f, 0f, 1f);
            if (alpha <= 0f)
                continue;
            var across = px / halfWidth;
            var shade = 0.62f + 0.38f * MathF.Sqrt(MathF.Max(0f, 1f - across * across)) - 0.12f * across;
            if (py < top + 2f)
                shade *= 0.7f;
            else if (py > bottom - 5f && py < bottom - 3f)
                shade *= 0.6f;
            var i = (y * n + x) * 4;
            var grey = (byte)(Math.Clamp(shade, 0f, 1f) * 255);
            pixels[i] = pixels[i + 1] = pixels[i + 2] = grey;
            pixels[i + 3] = (byte)(alpha * 255);
        }
        return new Texture("casing", n, n, pixels);
    }
}
