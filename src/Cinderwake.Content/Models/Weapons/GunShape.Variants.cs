using System.Numerics;
using Cinderwake.Content.Models.Kit;

namespace Cinderwake.Content.Models.Weapons;

/// <summary>
/// What sets the second and third model of each kind apart from the first: optics, suppressors, drums, brakes and
/// furniture, so the three read as different guns in the hand and on the reward screen.
/// </summary>
public sealed partial record GunShape
{
    private static readonly Vector4 Tan = Colors.Hex(0x9C8456);

    /// <summary>Turns a cylinder that stands on y to lie along x (a drum magazine seen from the side).</summary>
    private static Matrix4x4 Across(float x, float y, float z) => Matrix4x4.CreateRotationZ(-MathF.PI / 2) * T(x, y, z);

    // Metres the muzzle moves forward past the first model's, for suppressors and brakes.
    private static float RifleReach(int variant) =>
        variant switch
        {
            1 => 0.14f,
            2 => 0.06f,
            _ => 0,
        };

    private static float SmgReach(int variant) =>
        variant switch
        {
            1 => 0.2f,
            2 => 0.04f,
            _ => 0,
        };

    private static float ShotgunReach(int variant) => variant == 2 ? 0.06f : 0;

    private static float SniperReach(int variant) =>
        variant switch
        {
            1 => 0.07f,
            2 => 0.1f,
            _ => 0,
        };

    private static float LauncherReach(int variant) => variant == 2 ? 0.1f : 0;

    private static Vector4 ShotgunFurniture(int variant) =>
        variant switch
        {
            1 => Colors.Black,
            2 => Colors.OliveDark,
            _ => Colors.Wood,
        };

    private static Vector4 SniperFurniture(int variant) =>
        variant switch
        {
            1 => Colors.Wood,
            2 => Tan,
            _ => Colors.OliveDark,
        };

    private static Vector4 LauncherTube(int variant) =>
        variant switch
        {
            1 => Metal,
            2 => Tan,
            _ => Colors.OliveDark,
        };

    /// <summary>Carbine: red-dot optic, vertical fore-grip, suppressor. Battle rifle: drum, olive guard, brake.</summary>
    private static void RifleParts(MeshKit k, int variant, Vector4 accent)
    {
        if (variant == 1)
        {
            k.Box(new(0.012f, 0.012f, 0.025f), Dark, T(0, 0.135f, 0.07f), bevel: 0.004f);
            k.Cylinder(0.024f, 0.1f, 8, Dark, Along(0, 0.165f, 0.02f));
            k.Cylinder(0.026f, 0.012f, 8, accent, Along(0, 0.165f, 0.11f));
            k.Box(new(0.013f, 0.045f, 0.016f), Dark, T(0, 0.0f, 0.34f), bevel: 0.005f, taper: 0.8f);
            k.Cylinder(0.021f, 0.16f, 8, Metal, Along(0, 0.065f, 0.64f));
            k.Cylinder(0.022f, 0.015f, 8, accent, Along(0, 0.065f, 0.72f));
            return;
        }
        if (variant != 2)
            return;
        k.Cylinder(0.065f, 0.05f, 10, Dark, Across(-0.025f, -0.1f, 0.15f));
        k.Cylinder(0.03f, 0.054f, 8, accent, Across(-0.027f, -0.1f, 0.15f));
        k.Box(new(0.035f, 0.04f, 0.12f), Colors.OliveDark, T(0, 0.058f, 0.33f), bevel: 0.014f);
        k.Box(new(0.024f, 0.024f, 0.04f), Metal, T(0, 0.065f, 0.68f), bevel: 0.006f);
        k.Box(new(0.026f, 0.006f, 0.012f), accent, T(0, 0.065f, 0.69f));
    }

    /// <summary>Long suppressor and folded stock; or a drum, fore-grip and compensator.</summary>
    private static void SmgParts(MeshKit k, int variant, Vector4 accent)
    {
        if (variant == 1)
        {
            k.Cylinder(0.026f, 0.24f, 8, Metal, Along(0, 0.07f, 0.3f));
            k.Cylinder(0.027f, 0.02f, 8, accent, Along(0, 0.07f, 0.34f));
            k.Box(new(0.01f, 0.012f, 0.1f), Dark, T(0.034f, 0.04f, 0.0f), bevel: 0.004f);
            return;
        }
        if (variant != 2)
            return;
        k.Cylinder(0.06f, 0.045f, 10, Dark, Across(-0.022f, -0.1f, 0.13f));
        k.Cylinder(0.028f, 0.049f, 8, accent, Across(-0.024f, -0.1f, 0.13f));
        k.Box(new(0.012f, 0.04f, 0.015f), Dark, T(0, 0.0f, 0.24f), bevel: 0.005f, taper: 0.8f);
        k.Box(new(0.02f, 0.022f, 0.03f), Metal, T(0, 0.07f, 0.35f), bevel: 0.006f);
        k.Extrude(
            [new(-0.28f, 0.06f), new(-0.3f, -0.05f), new(-0.25f, -0.05f), new(-0.16f, 0.03f)],
            0.03f,
            Colors.OliveDark,
            Matrix4x4.CreateRotationY(-MathF.PI / 2)
        );
    }

    /// <summary>A cooling shroud over the barrels; or a second feed drum on the right and spade grips at the back.</summary>
    private static void MinigunParts(MeshKit k, int variant, Vector4 accent)
    {
        if (variant == 1)
        {
            k.Cylinder(0.058f, 0.3f, 10, Metal, Along(0, 0.07f, 0.26f));
            for (var i = 0; i < 3; i++)
                k.Cylinder(0.061f, 0.014f, 10, i == 1 ? accent : Dark, Along(0, 0.07f, 0.3f + i * 0.1f));
            return;
        }
        if (variant != 2)
            return;
        k.Cylinder(0.1f, 0.09f, 12, Colors.OliveDark, Across(0.07f, 0.03f, 0.06f));
        k.Cylinder(0.04f, 0.094f, 8, accent, Across(0.068f, 0.03f, 0.06f));
        k.Box(new(0.012f, 0.045f, 0.012f), Dark, T(0.045f, 0.06f, -0.08f), bevel: 0.004f);
        k.Box(new(0.012f, 0.045f, 0.012f), Dark, T(-0.045f, 0.06f, -0.08f), bevel: 0.004f);
        k.Box(new(0.06f, 0.01f, 0.012f), Dark, T(0, 0.1f, -0.08f), bevel: 0.004f);
    }

    /// <summary>Tactical: heat shield, shell saddle, ghost-ring sight. Auto: box magazine, grip, muzzle brake.</summary>
    private static void ShotgunParts(MeshKit k, int variant, Vector4 accent)
    {
        if (variant == 1)
        {
            k.Box(new(0.019f, 0.009f, 0.15f), Light, T(0, 0.094f, 0.42f), bevel: 0.004f);
            for (var i = 0; i < 4; i++)
                k.Cylinder(0.008f, 0.03f, 6, i == 0 ? accent : Colors.Red, T(0.032f, 0.04f, 0.01f + i * 0.022f));
            k.Box(new(0.014f, 0.02f, 0.008f), Dark, T(0, 0.11f, 0.06f), bevel: 0.004f);
            return;
        }
        if (variant != 2)
            return;
        k.Box(new(0.022f, 0.065f, 0.045f), Dark, T(0, -0.04f, 0.12f), bevel: 0.008f);
        k.Box(new(0.024f, 0.008f, 0.047f), accent, T(0, -0.08f, 0.12f));
        k.Box(new(0.02f, 0.05f, 0.022f), Dark, T(0, -0.02f, -0.01f), bevel: 0.007f);
        k.Box(new(0.024f, 0.024f, 0.04f), Metal, T(0, 0.075f, 0.64f), bevel: 0.006f);
    }

    /// <summary>Hunting: wood stock and a brake. Anti-materiel: heavy barrel, big brake, long scope, monopod.</summary>
    private static void SniperParts(MeshKit k, int variant, Vector4 accent)
    {
        if (variant == 1)
        {
            k.Box(new(0.026f, 0.022f, 0.045f), Metal, T(0, 0.07f, 0.82f), bevel: 0.006f);
            k.Box(new(0.028f, 0.005f, 0.03f), accent, T(0, 0.07f, 0.82f));
            return;
        }
        if (variant != 2)
            return;
        k.Cylinder(0.019f, 0.4f, 8, Metal, Along(0, 0.07f, 0.2f));
        k.Box(new(0.034f, 0.03f, 0.055f), Dark, T(0, 0.07f, 0.85f), bevel: 0.008f);
        k.Box(new(0.036f, 0.006f, 0.04f), accent, T(0, 0.07f, 0.85f));
        k.Cylinder(0.036f, 0.05f, 8, Dark, Along(0, 0.14f, -0.1f));
        k.Box(new(0.01f, 0.05f, 0.01f), Dark, T(0, -0.1f, -0.33f), bevel: 0.003f);
    }

    /// <summary>Revolver: a six-shot cylinder and folding stock. Heavy: flared muzzle, side optic, shoulder pad.</summary>
    private static void LauncherParts(MeshKit k, int variant, Vector4 accent)
    {
        if (variant == 1)
        {
            k.Cylinder(0.085f, 0.14f, 6, Dark, Along(0, 0.09f, -0.08f));
            k.Cylinder(0.087f, 0.016f, 6, accent, Along(0, 0.09f, -0.02f));
            k.Box(new(0.012f, 0.012f, 0.14f), Dark, T(0.03f, 0.04f, -0.3f), bevel: 0.004f);
            k.Box(new(0.012f, 0.012f, 0.14f), Dark, T(-0.03f, 0.04f, -0.3f), bevel: 0.004f);
            k.Box(new(0.04f, 0.05f, 0.012f), Dark, T(0, 0.04f, -0.44f), bevel: 0.006f);
            return;
        }
        if (variant != 2)
            return;
        k.Cylinder(0.066f, 0.12f, 8, Dark, Along(0, 0.09f, 0.44f), topRadius: 0.085f);
        k.Box(new(0.02f, 0.03f, 0.07f), Dark, T(-0.08f, 0.12f, 0.05f), bevel: 0.008f);
        k.Cylinder(0.012f, 0.006f, 6, accent, Along(-0.08f, 0.12f, 0.12f));
        k.Box(new(0.03f, 0.04f, 0.08f), Colors.Black, T(0, 0.02f, -0.12f), bevel: 0.012f);
    }
}
