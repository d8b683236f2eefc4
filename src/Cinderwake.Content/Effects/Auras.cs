/*
 * Builds the effects that cling to a body or mark a spot, each as a root object carrying the given
 * name. The particle effects hang their layers under that root through `Layer` and put an
 * `FxReplay` on it; `Beam` extends the result of `Rising`, and `Shadow` is a plain mesh without
 * particles. Looping layers pass a count of 0 and live by their rate, while one-shot layers pass a
 * count and no rate. `EffectLibrary` calls these methods with the colours and sizes of each path.
 */
using System.Numerics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;
using static Cinderwake.Content.Effects.Fx;

namespace Cinderwake.Content.Effects;

/// <summary>Effects that stay on a body for a while: buffs, debuffs, shields, pick-up glows and markers.</summary>
public static class Auras
{
    /// <summary>Motes rising around a body (heals, buffs, drop glows).</summary>
    public static GameObject Rising(
        string name,
        Vector4 color,
        float radius = 0.45f,
        float rate = 18,
        float size = 0.1f,
        bool loop = true,
        float height = 1.2f
    )
    {
        var root = new GameObject(name);
        // A looping aura emits at `rate`; a one-shot ignores `rate` and throws 18 motes at once.
        // `height` scales the speed and is no ceiling: at 1.2 the speeds run from 0.96 to 1.68 and
        // the lives from 0.6 to 1.1, so motes climb roughly 0.6 to 1.8.
        var motes = Layer(
            root.Transform,
            "motes",
            true,
            color,
            Clear(color),
            loop ? 0 : 18,
            new(0.6f, 1.1f),
            new(height * 0.8f, height * 1.4f),
            new(size * 0.6f, size),
            0.4f,
            ParticleShape.Cone,
            radius,
            rate: loop ? rate : 0,
            duration: 1,
            loop: loop,
            cone: 5
        );
        // The quarter turn points the cone upwards; without it the motes would stream out
        // sideways.
        motes.Transform.LocalRotation = Engine.Maths.Rotation.Euler(-90, 0, 0);
        // Two rings a second, each living half a second, keep about one ring visible at a time. A
        // one-shot aura shows a single ring. With the default radius of 0.45 it starts 1.08 wide.
        var ring = Layer(
            root.Transform,
            "ring",
            true,
            color with
            {
                W = 0.5f,
            },
            Clear(color),
            loop ? 0 : 1,
            new(0.5f, 0.5f),
            Vector2.Zero,
            new(radius * 2.4f, radius * 2.4f),
            1.3f,
            ParticleShape.Point,
            rate: loop ? 2 : 0,
            loop: loop
        );
        // Raised a little so that the ring doesn't sink into a floor level with the root.
        ring.Transform.LocalPosition = new Vector3(0, 0.05f, 0);
        root.AddComponent<FxReplay>();
        return root;
    }

    /// <summary>A crackling layer: sparks jumping over a body.</summary>
    public static GameObject Crackle(string name, Vector4 color, float gravity = 0)
    {
        var root = new GameObject(name);
        // `gravity` acts on the sparks alone. Zero lets them jump freely, as for electricity; a
        // negative value lifts them, which is how the fire debuff gets its licking look with -0.6.
        Layer(
            root.Transform,
            "sparks",
            true,
            color,
            Clear(color),
            0,
            new(0.1f, 0.25f),
            new(1, 3),
            new(0.04f, 0.09f),
            0.5f,
            ParticleShape.Sphere,
            0.35f,
            gravity: gravity,
            rate: 40,
            loop: true,
            stretch: 0.02f
        );
        // Has no speed and takes no gravity, so the glow stays on the body while the sparks leave
        // it.
        Layer(
            root.Transform,
            "glow",
            true,
            color with
            {
                W = 0.35f,
            },
            Clear(color),
            0,
            new(0.3f, 0.5f),
            Vector2.Zero,
            new(0.6f, 0.9f),
            1.2f,
            ParticleShape.Sphere,
            0.3f,
            rate: 6,
            loop: true
        );
        root.AddComponent<FxReplay>();
        return root;
    }

    /// <summary>A blinking ring on the ground (grenade warning, aim marks).</summary>
    public static GameObject Marker(string name, Vector4 color, float radius)
    {
        var root = new GameObject(name);
        // The size starts at 0.6 of the radius and grows threefold, so a radius of 1.6 gives a
        // ring going from 0.96 to 2.88 across. Three a second with half a second of life means
        // that pulses overlap.
        Layer(
            root.Transform,
            "pulse",
            true,
            color,
            Clear(color),
            0,
            new(0.5f, 0.5f),
            Vector2.Zero,
            new(radius * 0.6f, radius * 0.6f),
            3,
            ParticleShape.Point,
            rate: 3,
            loop: true
        );
        // Four dots a second, each living a quarter of a second, follow one another without a gap.
        // Each dims to 0.4 and the next starts at full strength, which makes the blink.
        Layer(
            root.Transform,
            "dot",
            true,
            color,
            color with
            {
                W = 0.4f,
            },
            0,
            new(0.25f, 0.25f),
            Vector2.Zero,
            new(0.25f, 0.25f),
            1,
            ParticleShape.Point,
            rate: 4,
            loop: true
        );
        root.AddComponent<FxReplay>();
        return root;
    }

    /// <summary>A beam of light for a dropped item, in its quality colour.</summary>
    public static GameObject Beam(string name, Vector4 color)
    {
        // `Rising` already supplies the motes, the ring and the root's `FxReplay`, so only the
        // column is added here and no second `FxReplay` is needed.
        var root = Rising(name, color, 0.25f, 10, 0.08f, height: 2);
        var column = Layer(
            root.Transform,
            "beam",
            true,
            color with
            {
                W = 0.5f,
            },
            Clear(color),
            0,
            new(0.6f, 0.6f),
            new(2.5f, 2.5f),
            new(0.35f, 0.35f),
            0.6f,
            ParticleShape.Point,
            rate: 12,
            loop: true,
            stretch: 0.15f
        );
        // Points the column up as in `Rising`. At speed 2.5 for 0.6 seconds the light reaches
        // about 1.5 high.
        column.Transform.LocalRotation = Engine.Maths.Rotation.Euler(-90, 0, 0);
        return root;
    }

    /// <summary>A puff of dust at a foot.</summary>
    public static GameObject Puff(string name, Vector4 color, int count = 6, float size = 0.18f)
    {
        var root = new GameObject(name);
        // A single burst with no rate and no loop; the drag brings the dust to rest near the foot.
        Layer(
            root.Transform,
            "dust",
            false,
            color,
            Clear(color),
            count,
            new(0.4f, 0.8f),
            new(0.4f, 1.2f),
            new(size * 0.7f, size),
            2.5f,
            ParticleShape.Hemisphere,
            0.08f,
            drag: 3
        );
        root.AddComponent<FxReplay>();
        return root;
    }

    /// <summary>A flat dark disc under a body.</summary>
    public static GameObject Shadow(string name)
    {
        var root = new GameObject(name);
        var kit = new Models.Kit.MeshKit();
        // Lifted by 0.01 so that the disc doesn't flicker against a ground at the same height.
        kit.FlatDisc(0.45f, 12, C(0x000000, 0.45f), Matrix4x4.CreateTranslation(0, 0.01f, 0));
        var renderer = root.AddComponent<MeshRenderer>();
        renderer.Mesh = kit.Build(name);
        var material = new Material("shadow", ShaderKind.Unlit) { Color = new Vector4(0, 0, 0, 0.4f) };
        // The colour's alpha needs the fade mode to blend with the ground beneath.
        material.SetFloat(Material.ModeProperty, Material.ModeFade);
        renderer.SharedMaterial = material;
        // The disc itself stands for a shadow and must not throw another one.
        renderer.CastShadows = false;
        return root;
    }
}
