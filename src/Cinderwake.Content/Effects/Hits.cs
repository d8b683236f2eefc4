/*
 * Builds the particle effect for a bullet striking a given surface. Build makes an unparented
 * root, and its switch hangs two or three one-off burst layers on it through Fx.Layer, with
 * colours and motion set per surface. No layer here sets a rate or loops, so each gives a single
 * burst per play. The FxReplay added last lets the finished object be reused: its first enabling
 * is left alone, and each later one clears the layers and plays them again.
 */
using System.Numerics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;
using static Cinderwake.Content.Effects.Fx;

namespace Cinderwake.Content.Effects;

/// <summary>Bullet impacts by surface: stone dust, metal sparks, wood splinters, glass shards, blood.</summary>
public static class Hits
{
    public enum Surface
    {
        Stone,
        Metal,
        Wood,
        Glass,
        /// <summary>
        /// Has no case label in Build and is reached through the default branch.
        /// </summary>
        Flesh,
    }

    /// <summary>
    /// The caller gets the root with its layers as children and decides where it goes. In the Layer
    /// calls the unnamed arguments run: parent, name, additive, start and end colour, burst, then
    /// the ranges of life, speed and size, then end size, shape and radius.
    /// </summary>
    public static GameObject Build(string name, Surface surface)
    {
        var root = new GameObject(name);
        var t = root.Transform;
        switch (surface)
        {
            case Surface.Stone:
                // One motionless particle that lives 0.05 seconds. The end size multiplies the
                // start size, so it swells from 0.3 to 0.39 while its alpha falls to 0.
                Layer(
                    t,
                    "flash",
                    true,
                    C(0xFFE8B0),
                    C(0xFFE8B0, 0),
                    1,
                    new(0.05f, 0.05f),
                    Vector2.Zero,
                    new(0.3f, 0.3f),
                    1.3f,
                    ParticleShape.Point
                );
                // The dust leaves at 0.5 to 1.8, is soon slowed by the drag of 3 and grows to
                // three times its size as it fades, so it hangs as a cloud around the hit.
                Layer(
                    t,
                    "dust",
                    false,
                    C(0xCBB392, 0.85f),
                    C(0xCBB392, 0),
                    8,
                    new(0.5f, 0.9f),
                    new(0.5f, 1.8f),
                    new(0.15f, 0.3f),
                    3,
                    ParticleShape.Hemisphere,
                    0.05f,
                    gravity: 0.1f,
                    drag: 3
                );
                // Start and end colour are the same opaque tone, so the chips stay solid until
                // their life runs out instead of fading like the dust. They have no drag, and the
                // stronger gravity bends their paths down.
                Layer(
                    t,
                    "chips",
                    false,
                    C(0x6E6258),
                    C(0x6E6258),
                    8,
                    new(0.4f, 0.7f),
                    new(2.5f, 5),
                    new(0.03f, 0.06f),
                    1,
                    ParticleShape.Sphere,
                    0.02f,
                    gravity: 1.5f
                );
                break;
            case Surface.Metal:
                Layer(
                    t,
                    "flash",
                    true,
                    C(0xFFF6D0),
                    C(0xFFF6D0, 0),
                    1,
                    new(0.05f, 0.05f),
                    Vector2.Zero,
                    new(0.35f, 0.35f),
                    1.2f,
                    ParticleShape.Point
                );
                // The largest burst here: 16 particles, for which Layer reserves room for 32.
                // Stretching by speed draws these tiny, fast points as streaks, and they cool from
                // yellow to orange while fading.
                Layer(
                    t,
                    "sparks",
                    true,
                    C(0xFFD36A),
                    C(0xFF6A20, 0),
                    16,
                    new(0.2f, 0.45f),
                    new(4, 9),
                    new(0.025f, 0.04f),
                    0.6f,
                    ParticleShape.Sphere,
                    0.02f,
                    gravity: 1.2f,
                    stretch: 0.025f
                );
                Layer(
                    t,
                    "smoke",
                    false,
                    C(0x8A8A90, 0.5f),
                    C(0x8A8A90, 0),
                    4,
                    new(0.4f, 0.7f),
                    new(0.3f, 0.8f),
                    new(0.12f, 0.2f),
                    2.5f,
                    ParticleShape.Hemisphere,
                    0.03f,
                    drag: 2
                );
                break;
            case Surface.Wood:
                // Wood has no flash layer, so nothing in this effect is additive and it does not
                // glow.
                Layer(
                    t,
                    "dust",
                    false,
                    C(0xB08858, 0.8f),
                    C(0xB08858, 0),
                    6,
                    new(0.4f, 0.8f),
                    new(0.4f, 1.4f),
                    new(0.12f, 0.24f),
                    2.6f,
                    ParticleShape.Hemisphere,
                    0.04f,
                    drag: 3
                );
                // The splinters are stretched by speed like the metal sparks, but they use the
                // non-additive material and keep one opaque colour, so they read as solid slivers.
                Layer(
                    t,
                    "splinters",
                    false,
                    C(0x8A5A32),
                    C(0x8A5A32),
                    10,
                    new(0.5f, 0.9f),
                    new(2.5f, 5.5f),
                    new(0.025f, 0.05f),
                    1,
                    ParticleShape.Sphere,
                    0.02f,
                    gravity: 1.4f,
                    stretch: 0.03f
                );
                break;
            case Surface.Glass:
                Layer(
                    t,
                    "flash",
                    true,
                    C(0xE0F4FF),
                    C(0xE0F4FF, 0),
                    1,
                    new(0.06f, 0.06f),
                    Vector2.Zero,
                    new(0.35f, 0.35f),
                    1.2f,
                    ParticleShape.Point
                );
                // The shards are additive, so they brighten what lies behind them. The spin range
                // runs from negative to positive, which lets them turn either way; the other
                // layers here leave spin at zero.
                Layer(
                    t,
                    "shards",
                    true,
                    C(0xBFE8FF, 0.9f),
                    C(0x80C0FF, 0),
                    14,
                    new(0.4f, 0.8f),
                    new(2, 5),
                    new(0.03f, 0.06f),
                    0.8f,
                    ParticleShape.Sphere,
                    0.03f,
                    gravity: 1.6f,
                    spin: new(-360, 360)
                );
                break;
            // Takes Flesh and any value without a case above, so a new surface shows blood until
            // it gets its own case.
            default:
                // The end colour is a darker red as well as clear, so the mist deepens while it
                // fades.
                Layer(
                    t,
                    "mist",
                    false,
                    C(0xB01E1E, 0.85f),
                    C(0x6A1010, 0),
                    8,
                    new(0.25f, 0.5f),
                    new(0.6f, 2.2f),
                    new(0.1f, 0.2f),
                    2.4f,
                    ParticleShape.Hemisphere,
                    0.04f,
                    gravity: 0.4f,
                    drag: 2
                );
                // The drops keep an alpha of 0.6 at the end of their life, so they stay visible as
                // they fall and then vanish at once, after 0.3 to 0.6 seconds.
                Layer(
                    t,
                    "drops",
                    false,
                    C(0x8E1414),
                    C(0x8E1414, 0.6f),
                    8,
                    new(0.3f, 0.6f),
                    new(2, 4),
                    new(0.025f, 0.045f),
                    1,
                    ParticleShape.Sphere,
                    0.02f,
                    gravity: 1.5f
                );
                break;
        }
        // Needed for reuse: without it, showing the object again would not clear and restart its
        // bursts through this component.
        root.AddComponent<FxReplay>();
        return root;
    }
}
