/*
 * Defines the cover meshes that replace the standard block in certain landscapes, and picks the
 * one a stage needs. Each entry in All ties an id and a path to a shape method, which fills a
 * MeshKit, and to the landscape builders it belongs with. BlockFor searches that table by the
 * stage's landscape method and returns an id, not a mesh. The shapes take no placement: they are
 * built about the origin, on the ground, partly from StageProps and the landscapes' own pieces.
 */
using System.Numerics;
using Cinderwake.Content.Models.Kit;
using static Cinderwake.Content.Models.Kit.Colors;
using static Cinderwake.Content.Stages.LandscapeBuilder;

namespace Cinderwake.Content.Stages;

/// <summary>
/// The enemies' block of cover in each landscape, in place of the concrete block of the ash highway: what that
/// roadside has to hand, so that the group of cover the enemies crouch behind differs from chapter to chapter.
/// </summary>
public static class ThemedCovers
{
    /// <summary>
    /// Landscapes is an array because one cover may serve several builders, as id 86 does for both
    /// tidal docks.
    /// </summary>
    public sealed record Cover(
        int Id,
        string Path,
        string Description,
        Action<MeshKit> Shape,
        Action<LandscapeBuilder, int>[] Landscapes
    );

    private static Matrix4x4 T(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);

    /// <summary>
    /// Landscapes must be listed as the methods themselves: a lambda wrapped around one has a
    /// method of its own, and BlockFor would not match it.
    /// </summary>
    public static readonly Cover[] All =
    [
        new(81, "template/cover_crates_01", "stacked crates", CrateStack, [Stages.Landscapes.Harbour]),
        new(82, "template/cover_snowbank_01", "snow bank", SnowBank, [Stages.Landscapes.SnowBase]),
        new(83, "template/cover_steel_01", "stacked steel plates", SteelPlates, [FoundryYard.Build]),
        new(84, "template/cover_rubble_01", "rubble heap", RubbleHeap, [RuinedCity.Build]),
        new(85, "template/cover_drums_01", "burnt drums", BurntDrums, [FrontLandscapes.ScorchedHighway]),
        new(
            86,
            "template/cover_fishcrates_01",
            "fish crates and pots",
            FishCrates,
            [FrontLandscapes.TidalDocks, FrontLandscapes.TidalDocksBasin]
        ),
        new(87, "template/cover_ice_01", "ice wall", IceWall, [FrontLandscapes.GlacierFortress]),
        new(88, "template/cover_orecart_01", "ore cart", OreCart, [FrontLandscapes.FurnaceDepths]),
        new(89, "template/cover_column_01", "fallen column", FallenColumn, [FrontLandscapes.EmberThrone]),
    ];

    /// <summary>The block of cover the enemies of a stage crouch behind.</summary>
    public static int BlockFor(StageLibrary.Stage stage) =>
        All.FirstOrDefault(c => c.Landscapes.Any(l => l.Method == stage.Landscape.Method))?.Id
        ?? SceneObjects.CoverBlock;

    /// <summary>
    /// The lower crates leave a gap from x = -0.14 to 0.04, and the smaller third one, turned about
    /// its own axis first, sits over it.
    /// </summary>
    private static void CrateStack(MeshKit k)
    {
        StageProps.Crate(k, 0.36f, T(-0.5f, 0, 0));
        StageProps.Crate(k, 0.36f, T(0.4f, 0, 0.05f));
        StageProps.Crate(k, 0.3f, Matrix4x4.CreateRotationY(0.3f) * T(-0.1f, 0.8f, 0));
    }

    private static void SnowBank(MeshKit k)
    {
        k.Box(new(1.1f, 0.4f, 0.32f), White, T(0, 0.4f, 0), 0.18f, 0.75f);
        k.Box(new(0.5f, 0.2f, 0.2f), Hex(0xD2DCE4), T(0.5f, 0.8f, 0.05f), 0.1f, 0.6f);
    }

    private static void SteelPlates(MeshKit k)
    {
        // The term i % 3 - 1 runs -1, 0, 1, -1, 0, shifting plates by up to 0.04 so the stack
        // looks uneven. A step of 0.155 against a thickness of 0.15 leaves a thin line between
        // them.
        for (var i = 0; i < 5; i++)
            k.Box(
                new(1.05f, 0.075f, 0.3f),
                i % 2 == 0 ? Steel : Gunmetal,
                T(0.04f * (i % 3 - 1), 0.08f + i * 0.155f, 0),
                0.02f
            );
    }

    private static void RubbleHeap(MeshKit k) => RuinedCity.Rubble(k, Palette.RuinedCity, 1.1f, 17, Matrix4x4.Identity);

    private static void BurntDrums(MeshKit k)
    {
        foreach (var x in new[] { -0.7f, 0f, 0.7f })
            StageProps.Drum(k, Hex(0x2A2224), At(x, 0));
        k.Box(new(1.1f, 0.05f, 0.35f), Hex(0x3A3032), T(0, 0.92f, 0), 0.02f);
    }

    private static void FishCrates(MeshKit k)
    {
        FrontLandscapes.LobsterPots(k, T(-0.55f, 0, 0));
        StageProps.Crate(k, 0.34f, T(0.55f, 0, 0));
    }

    private static void IceWall(MeshKit k)
    {
        k.Box(new(1.1f, 0.42f, 0.28f), Hex(0xBCDDF0), T(0, 0.42f, 0), 0.1f, 0.85f);
        FrontLandscapes.IceShard(k, 0.6f, T(0.6f, 0.5f, 0));
    }

    /// <summary>
    /// The same kit is passed for both mesh arguments, so the whole cart ends up in the one cover
    /// mesh.
    /// </summary>
    private static void OreCart(MeshKit k) => FrontLandscapes.OreCart(k, k, Matrix4x4.CreateRotationY(0) * T(0, 0, 0));

    private static void FallenColumn(MeshKit k)
    {
        // The quarter turn lays the cylinder from its base toward -x, so starting at 1.05 centres
        // its length of 2.1. The lift of 0.38 equals the radius and rests it on the ground.
        k.Cylinder(
            0.38f,
            2.1f,
            10,
            Palette.EmberThrone.Wall,
            Matrix4x4.CreateRotationZ(MathF.PI / 2) * T(1.05f, 0.38f, 0)
        );
        k.Box(new(0.45f, 0.45f, 0.45f), Palette.EmberThrone.WallDark, T(-1.0f, 0.45f, 0), 0.05f);
    }
}
