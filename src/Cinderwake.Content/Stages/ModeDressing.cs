/*
 * Builds two road dressings under one parent and leaves the choice between them to the game mode.
 * Activity calls Set once per dressing; Set hands a solid and a glow MeshKit to Festival or
 * Outbreak, which only add shapes, and Renderer then turns each kit into its own object, so that
 * lit and unlit parts get different materials. Both sets are built whatever the mode and start
 * inactive, and the IsEnableByGameMode on the parent holds the pairs of mode and set.
 */
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Content.Models.Kit;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;
using static Cinderwake.Content.Models.Kit.Colors;
using static Cinderwake.Content.Stages.LandscapeBuilder;

namespace Cinderwake.Content.Stages;

/// <summary>
/// The activity stage's road dressed for the mode being played: strings of red lanterns across the road for the
/// festival, a barricade with a burning drum for the outbreak. The stage shows the set of the running mode.
/// </summary>
public static class ModeDressing
{
    /// <summary>
    /// Used as the object's name, as part of its mesh and material names, and as the test in Set
    /// that picks the light.
    /// </summary>
    public const string FestivalSet = "festival_dressing";
    public const string OutbreakSet = "outbreak_dressing";

    private static readonly Vector3 FireLight = new(0.9f, 0.45f, 0.12f);
    private static readonly Vector3 LanternLight = new(0.7f, 0.15f, 0.08f);

    public static void Activity(Transform parent, Palette palette)
    {
        var dressing = GameObject.Create("mode_dressing", parent);
        var festival = Set(dressing.Transform, FestivalSet, palette, Festival);
        var outbreak = Set(dressing.Transform, OutbreakSet, palette, Outbreak);
        // Switched on only once it knows its sets, so that its switching runs with them.
        dressing.SetActive(false);
        // Each entry takes a finished set as its target, so both are built before this. Modes
        // other than these two have no entry here.
        dressing.AddComponent<IsEnableByGameMode>().Configs =
        [
            new() { Modes = [GamePlayMode.ActivityYear], Target = festival },
            new() { Modes = [GamePlayMode.Zombie], Target = outbreak },
        ];
        dressing.SetActive(true);
    }

    /// <summary>A set is hidden until the running stage's mode shows it.</summary>
    private static GameObject Set(Transform parent, string name, Palette palette, Action<MeshKit, MeshKit> build)
    {
        var set = GameObject.Create(name, parent);
        var solid = new MeshKit();
        var glow = new MeshKit();
        build(solid, glow);
        Renderer(set.Transform, $"{palette.Name}_{name}_m", solid, Vector3.Zero);
        // Any name but FestivalSet gets the fire colour, so a further set with its own glow needs
        // its own case here.
        Renderer(set.Transform, $"{palette.Name}_{name}_glow", glow, name == FestivalSet ? LanternLight : FireLight);
        set.SetActive(false);
        return set;
    }

    /// <summary>
    /// Zero emission doubles as the switch for plain geometry: it gives the "m_" prefix and
    /// shadows, any other value "s_" and no shadows.
    /// </summary>
    private static void Renderer(Transform parent, string name, MeshKit kit, Vector3 emission)
    {
        var go = GameObject.Create(name, parent);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = kit.Build(name);
        renderer.SharedMaterial = new Material((emission == Vector3.Zero ? "m_" : "s_") + name) { Emission = emission };
        renderer.IsStatic = true;
        renderer.CastShadows = emission == Vector3.Zero;
    }

    /// <summary>Two strings of lanterns hung across the road between poles, beyond the fight.</summary>
    private static void Festival(MeshKit solid, MeshKit glow)
    {
        const float half = 6.2f;
        const float wire = 4.6f;
        foreach (var z in new[] { 21f, 31f })
        {
            foreach (var side in new[] { -1f, 1f })
            {
                solid.Cylinder(0.07f, wire + 0.3f, 6, Hex(0x7A2A22), At(side * half, z));
                solid.Box(new(0.16f, 0.1f, 0.16f), Gold, T(side * half, wire + 0.35f, z), bevel: 0.03f);
            }
            solid.Box(new(half, 0.012f, 0.012f), Black, T(0, wire, z));
            // With half at 6.2, x runs from -5.1 in steps of 1.4 to 4.7, eight lanterns a string;
            // the next, 6.1, is past the limit of 5.6.
            for (var x = -half + 1.1f; x < half - 0.6f; x += 1.4f)
            {
                // The hanging height itself, not the drop: a parabola that is 4.6 at the poles and
                // 4.25 at x = 0. The lantern's parts are all offset from it and so stay together.
                var sag = wire - 0.35f * (1 - x * x / (half * half));
                solid.Box(new(0.01f, 0.12f, 0.01f), Black, T(x, sag - 0.12f, z));
                glow.Ball(0.26f, Red, Matrix4x4.CreateScale(1, 0.85f, 1) * T(x, sag - 0.5f, z), 10, 6);
                solid.Cylinder(0.14f, 0.06f, 8, Gold, T(x, sag - 0.3f, z));
                solid.Cylinder(0.14f, 0.06f, 8, Gold, T(x, sag - 0.76f, z));
                solid.Box(new(0.02f, 0.12f, 0.02f), Gold, T(x, sag - 0.92f, z));
            }
        }
    }

    /// <summary>A sandbag and car barricade at either roadside, striped barriers and a burning drum.</summary>
    private static void Outbreak(MeshKit solid, MeshKit glow)
    {
        StageProps.Sandbags(solid, 3, 5, At(-5.4f, 24, 80));
        StageProps.Sandbags(solid, 3, 5, At(5.6f, 27, -75));
        StageProps.WreckCar(solid, Hex(0x5E6B4A), Matrix4x4.CreateRotationZ(1.2f) * At(6.6f, 19, 30));
        foreach (var (x, z, yaw) in new[] { (-3.9f, 30f, 8f), (4.0f, 33f, -12f) })
        {
            // Parts are laid out around the barrier's own origin and multiplied by this last, so
            // legs and stripes turn and move as one.
            var at = At(x, z, yaw);
            foreach (var leg in new[] { -0.7f, 0.7f })
                solid.Box(new(0.05f, 0.45f, 0.18f), Gunmetal, T(leg, 0.45f, 0) * at);
            // Centres run from -0.65 to 0.65 in steps of 0.26, twice the 0.13 half-width, so the
            // six boards meet without gaps.
            for (var stripe = 0; stripe < 6; stripe++)
                solid.Box(
                    new(0.13f, 0.14f, 0.04f),
                    stripe % 2 == 0 ? Hazard : White,
                    T(-0.65f + stripe * 0.26f, 0.8f, 0) * at
                );
        }
        StageProps.Drum(solid, Hex(0x6A4A3A), At(-6.1f, 17));
        glow.Lathe([new(0.24f, 0.9f), new(0.16f, 1.2f), new(0.06f, 1.45f), new(0, 1.5f)], 8, Ember, At(-6.1f, 17));
        // Rises to 1.75 against the outer flame's 1.5, so its gold tip shows above the ember. Both
        // flames repeat the drum's position and must move with it.
        glow.Lathe([new(0.14f, 1.1f), new(0.05f, 1.7f), new(0, 1.75f)], 6, Gold, At(-6.05f, 17.05f));
    }

    private static Matrix4x4 T(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);
}
