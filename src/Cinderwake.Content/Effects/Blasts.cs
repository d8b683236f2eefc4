/*
 * Builds explosions from particle layers coloured and sized by a `Tint`. `Build` stacks six
 * one-shot layers, from a brief flash to slow smoke, and ends by putting an `FxReplay` on the
 * root. `Wreck` starts from the largest of those blasts and adds looping fire and smoke, so a
 * wreck goes on burning after its blast has faded. Scale stretches most sizes and speeds but no
 * lifetimes or particle counts, so a bigger blast isn't a longer or denser one.
 */
using System.Numerics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;
using static Cinderwake.Content.Effects.Fx;

namespace Cinderwake.Content.Effects;

/// <summary>Explosions: a flash, a fireball, rolling smoke and debris, tinted per kind.</summary>
public static class Blasts
{
    /// <summary>
    /// `Build` replaces the alpha of `Flash` and `Fire`, so setting it in a tint has no effect
    /// there. `FireEnd` and `Smoke` are used with the alpha they carry; the zero in the `FireEnd`
    /// colours below is what lets the fireball fade out.
    /// </summary>
    public sealed record Tint(Vector4 Flash, Vector4 Fire, Vector4 FireEnd, Vector4 Smoke, float Scale);

    /// <summary>
    /// Must stay above `Grenade` and `Big`: static fields are set in the order they are written,
    /// and both copy this one with another scale. Below them it would still be null when they are
    /// made.
    /// </summary>
    public static readonly Tint Oil = new(C(0xFFF4C0), C(0xFF9A2A), C(0xB2281A, 0), C(0x3A3432, 0.8f), 1);
    public static readonly Tint Grenade = Oil with { Scale = 0.8f };
    public static readonly Tint Electric = new(C(0xE6F6FF), C(0x5AC8FF), C(0x2050FF, 0), C(0x3A4050, 0.6f), 0.9f);
    public static readonly Tint Erosion = new(C(0xF2E6FF), C(0xB45AF0), C(0x40A040, 0), C(0x3C3446, 0.7f), 0.9f);
    public static readonly Tint Zombie = new(C(0xEFFFD0), C(0x9AE03A), C(0x3A7020, 0), C(0x3A4430, 0.75f), 0.8f);
    public static readonly Tint Big = Oil with { Scale = 1.5f };

    public static GameObject Build(string name, Tint t)
    {
        var root = new GameObject(name);
        var s = t.Scale;
        // The glowing layers add up where they overlap. At full strength a blast a few metres from the camera (an
        // enemy grenade at the player's cover) burnt to a flat white disc; held back, its heart stays fire-coloured.
        Layer(
            root.Transform,
            "flash",
            true,
            t.Flash with
            {
                W = 0.45f,
            },
            Clear(t.Flash),
            1,
            new(0.12f, 0.12f),
            Vector2.Zero,
            new(2.4f * s, 2.4f * s),
            1.4f,
            ParticleShape.Point
        );
        // Negative gravity makes the fire drift up while the drag slows its spread. At scale 1.5
        // the starting speeds run from 2.25 to 6.75.
        Layer(
            root.Transform,
            "fireball",
            true,
            t.Fire with
            {
                W = 0.7f,
            },
            t.FireEnd,
            26,
            new(0.35f, 0.7f),
            new(1.5f * s, 4.5f * s),
            new(0.7f * s, 1.3f * s),
            2.2f,
            ParticleShape.Sphere,
            0.3f * s,
            gravity: -0.15f,
            drag: 3,
            spin: new(-90, 90)
        );
        // Coloured 40 percent of the way from flash to fire, with the alpha replaced after the
        // mix. The speeds are not scaled, so the core stays tight in a big blast while its puffs
        // grow.
        Layer(
            root.Transform,
            "core",
            true,
            Vector4.Lerp(t.Flash, t.Fire, 0.4f) with
            {
                W = 0.55f,
            },
            Clear(t.Fire),
            8,
            new(0.2f, 0.35f),
            new(0.5f, 2),
            new(0.8f * s, 1.2f * s),
            1.6f,
            ParticleShape.Sphere,
            0.2f * s
        );
        // Starts 0.05 seconds late, so the flash is seen before the smoke covers it, and with
        // lives of up to 2.6 seconds it is the last layer to clear.
        Layer(
            root.Transform,
            "smoke",
            false,
            t.Smoke,
            Clear(t.Smoke),
            18,
            new(1.4f, 2.6f),
            new(0.6f * s, 2.2f * s),
            new(0.9f * s, 1.6f * s),
            2.8f,
            ParticleShape.Hemisphere,
            0.4f * s,
            gravity: -0.08f,
            drag: 1.2f,
            delay: 0.05f,
            spin: new(-30, 30)
        );
        // Chips keep their size and colour whatever the tint; scale only throws them faster. The
        // strong gravity brings them down again.
        Layer(
            root.Transform,
            "debris",
            false,
            C(0x2A2624),
            C(0x2A2624, 0.6f),
            22,
            new(0.8f, 1.4f),
            new(5 * s, 10 * s),
            new(0.06f, 0.14f),
            1,
            ParticleShape.Hemisphere,
            0.2f,
            gravity: 1.6f,
            stretch: 0.02f
        );
        // Like the debris, sparks have fixed colours and sizes and take only their speed from the
        // scale, so an electric blast throws orange sparks too.
        Layer(
            root.Transform,
            "sparks",
            true,
            C(0xFFD070),
            C(0xFF5020, 0),
            30,
            new(0.4f, 0.9f),
            new(6 * s, 13 * s),
            new(0.04f, 0.07f),
            0.5f,
            ParticleShape.Hemisphere,
            0.1f,
            gravity: 1,
            stretch: 0.03f
        );
        root.AddComponent<FxReplay>();
        return root;
    }

    /// <summary>A burning wreck: fire licking up and a column of black smoke for the effect's life.</summary>
    public static GameObject Wreck(string name)
    {
        // Brings the blast's six layers and the `FxReplay` with it, so neither is added again
        // below.
        var root = Build(name, Big);
        // The count of 0 leaves emission to the rate: 30 a second living 0.4 to 0.8 seconds keeps
        // about 12 to 24 flames alight. Being a loop, the fire doesn't burn out by itself.
        Layer(
            root.Transform,
            "flames",
            true,
            C(0xFFA030),
            C(0xC03010, 0),
            0,
            new(0.4f, 0.8f),
            new(1, 2.5f),
            new(0.5f, 0.9f),
            0.4f,
            ParticleShape.Cone,
            0.6f,
            gravity: -0.2f,
            rate: 30,
            duration: 3,
            loop: true,
            cone: 10
        );
        Layer(
            root.Transform,
            "column",
            false,
            C(0x262222, 0.75f),
            C(0x262222, 0),
            0,
            new(2, 3),
            new(1.5f, 3),
            new(0.8f, 1.2f),
            3,
            ParticleShape.Cone,
            0.5f,
            rate: 10,
            duration: 3,
            loop: true,
            cone: 8
        );
        // Only the two cones are turned to point up; the blast's layers share this root and must
        // keep their direction. The match is by layer name, so renaming either one above without
        // changing it here would leave its cone pointing sideways.
        foreach (var t in root.Transform.Children)
            if (t.Name is "flames" or "column")
                t.LocalRotation = Engine.Maths.Rotation.Euler(-90, 0, 0);
        return root;
    }
}
