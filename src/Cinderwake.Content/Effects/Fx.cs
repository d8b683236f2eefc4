/*
 * Builds effect templates one particle layer at a time. Layer makes a child object under the given
 * parent, copies its arguments to a new ParticleSystem and gives it Glow or Smoke, which Shared
 * creates on first use and keeps in a static dictionary. Callers stack several layers on one root
 * and may still alter the returned system, as Shots does for the casing's material.
 */
using System.Numerics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Content.Effects;

/// <summary>Short ways to build effect templates out of particle layers.</summary>
public static class Fx
{
    private static readonly Dictionary<(ShaderKind, string), Material> Materials = [];

    public static Material Glow => Shared(ShaderKind.Additive, "fx_glow");

    public static Material Smoke => Shared(ShaderKind.Particle, "fx_smoke");

    /// <summary>
    /// Kind and name together form the key, and later calls return the same instance, so a change
    /// to it reaches the other layers that use it.
    /// </summary>
    private static Material Shared(ShaderKind kind, string name)
    {
        if (!Materials.TryGetValue((kind, name), out var material))
            Materials[(kind, name)] = material = new Material(name, kind);
        return material;
    }

    /// <summary>A particle layer below <paramref name="parent"/>; bursts once unless <paramref name="rate"/> is set.</summary>
    public static ParticleSystem Layer(
        Transform parent,
        string name,
        bool additive,
        Vector4 start,
        Vector4 end,
        int burst,
        Vector2 life,
        Vector2 speed,
        Vector2 size,
        float endSize = 1,
        ParticleShape shape = ParticleShape.Sphere,
        float radius = 0.05f,
        float gravity = 0,
        float drag = 0,
        float rate = 0,
        float duration = 1,
        bool loop = false,
        float stretch = 0,
        float cone = 25,
        float delay = 0,
        Vector2 spin = default
    )
    {
        var go = GameObject.Create(name, parent);
        var ps = go.AddComponent<ParticleSystem>();
        ps.SharedMaterial = additive ? Glow : Smoke;
        ps.StartColor = start;
        ps.EndColor = end;
        // A burst of 0 leaves the list empty, so only the rate can emit; delay shifts the burst
        // alone.
        ps.Bursts = burst > 0 ? [new ParticleBurst(delay, burst)] : [];
        ps.StartLifetime = life;
        ps.StartSpeed = speed;
        ps.StartSize = size;
        ps.EndSize = endSize;
        ps.Shape = shape;
        ps.ShapeRadius = radius;
        ps.ConeAngle = cone;
        ps.Gravity = gravity;
        ps.Drag = drag;
        ps.Rate = rate;
        ps.Duration = duration;
        ps.Loop = loop;
        ps.StretchBySpeed = stretch;
        ps.RotationSpeed = spin;
        ps.StartRotation = new Vector2(0, 360);
        // Twice the burst plus twice what the rate emits in one duration, but at least 16: with no
        // rate, a burst of 14 gives 28 and a burst of 1 gives 16.
        ps.MaxParticles = Math.Max(16, burst * 2 + (int)(rate * duration * 2));
        ps.CastShadows = false;
        return ps;
    }

    public static Vector4 C(uint rgb, float alpha = 1) => Models.Kit.Colors.Hex(rgb, alpha);

    /// <summary>
    /// Zeroes only the alpha, so a layer that starts in the same colour fades out without shifting
    /// hue.
    /// </summary>
    public static Vector4 Clear(Vector4 color) => color with { W = 0 };
}
