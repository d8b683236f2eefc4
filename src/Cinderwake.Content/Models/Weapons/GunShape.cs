/*
 * Describes guns as a recipe plus anchor points: each factory returns a record whose Build
 * delegate adds boxes, cylinders and extruded outlines to a MeshKit only when it is invoked. The
 * shared pieces go in first, then the kind's Parts method adds to the same kit according to the
 * variant. HeldFrame runs Build on a fresh kit just to measure the gun and caches the result under
 * Key plus Variant, for example "ar0". So the geometry may change with the variant but must not
 * change with the accent, or a cached pose would no longer fit.
 */
using System.Numerics;
using Cinderwake.Content.Models.Kit;

namespace Cinderwake.Content.Models.Weapons;

/// <summary>
/// The outline of one gun: the grip is at the origin, the barrel runs along +z, up is +y. Named points say where
/// the muzzle, the ejection port and the fore-grip are; the port's turn (Euler degrees) sets which way its casings
/// fly. Each kind comes in three models (<see cref="Variant"/> 0 to 2)
/// that differ in outline, not only in their accent colour.
/// </summary>
public sealed partial record GunShape(
    string Key,
    int Variant,
    Action<MeshKit> Build,
    Vector3 Muzzle,
    Vector3 Port,
    Vector3 ForeGrip,
    Vector3 PortTurn = default
)
{
    private static Matrix4x4 T(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);

    /// <summary>
    /// Turns a cylinder, which grows from its base along +y, to run along +z, then moves its base
    /// to the given point. System.Numerics applies the left matrix first, so swapping the factors
    /// would swing the offset round as well. The z passed is therefore the rear end: z 0.41 with
    /// length 0.2 ends at 0.61.
    /// </summary>
    private static Matrix4x4 Along(float x, float y, float z) => Matrix4x4.CreateRotationX(MathF.PI / 2) * T(x, y, z);

    /// <summary>
    /// These base tones are the same for every accent; the colour that tells finishes apart comes
    /// in as the accent argument.
    /// </summary>
    private static readonly Vector4 Metal = Colors.Gunmetal;
    private static readonly Vector4 Dark = Colors.Black;
    private static readonly Vector4 Light = Colors.Steel;

    /// <summary>Assault rifle: long receiver, curved magazine, solid stock, an ember stripe.</summary>
    public static GunShape Rifle(int variant, Vector4 accent) =>
        new(
            "ar",
            variant,
            k =>
            {
                // Box sizes are half extents, so this receiver spans z -0.10 to 0.22 and the next
                // box, from 0.19 to 0.41, overlaps it by 3 cm and leaves no gap.
                k.Box(new(0.028f, 0.045f, 0.16f), Metal, T(0, 0.06f, 0.06f), bevel: 0.01f);
                k.Box(new(0.03f, 0.035f, 0.11f), Dark, T(0, 0.055f, 0.3f), bevel: 0.012f);
                k.Cylinder(0.011f, 0.2f, 6, Metal, Along(0, 0.065f, 0.41f));
                // Starts at z 0.6, 1 cm before the barrel ends, and runs to 0.65; the muzzle point
                // at 0.66 lies just clear of it.
                k.Cylinder(0.017f, 0.05f, 6, Dark, Along(0, 0.065f, 0.6f));
                // Reaches y 0.096 while the box below it tops out at 0.09, so 6 mm of the stripe
                // stands proud instead of being buried.
                k.Box(new(0.009f, 0.004f, 0.08f), accent, T(0, 0.092f, 0.3f), bevel: 0.002f);
                k.Box(new(0.012f, 0.02f, 0.02f), Dark, T(0, 0.115f, 0.42f), bevel: 0.004f);
                k.Box(new(0.012f, 0.02f, 0.12f), Dark, T(0, 0.115f, 0.03f), bevel: 0.006f);
                // The outline is drawn in side view, and the quarter turn about y maps its x to
                // the gun's z and its thickness to the gun's width. With the shift of 0.13, the
                // magazine runs from z 0.13 at the top to 0.22 at its lower front corner.
                k.Extrude(
                    [new(0.0f, 0.02f), new(0.06f, 0.02f), new(0.09f, -0.12f), new(0.045f, -0.14f)],
                    0.035f,
                    Dark,
                    Matrix4x4.CreateRotationY(-MathF.PI / 2) * T(0, 0, 0.13f)
                );
                k.Extrude(
                    [new(0.03f, 0.035f), new(-0.01f, -0.1f), new(-0.04f, -0.095f), new(-0.01f, 0.035f)],
                    0.03f,
                    Metal,
                    Matrix4x4.CreateRotationY(-MathF.PI / 2)
                );
                // Negative x in the outline means behind the grip. The butt at -0.35 counts in
                // HeldFrame: 0.35 + 0.3 gives 0.65 m, already past the 0.6 m minimum, so a longer
                // stock pushes the whole gun further from the eye.
                k.Extrude(
                    [new(-0.1f, 0.07f), new(-0.34f, 0.04f), new(-0.35f, -0.06f), new(-0.3f, -0.06f), new(-0.1f, 0.02f)],
                    0.032f,
                    variant == 2 ? Colors.OliveDark : Dark,
                    Matrix4x4.CreateRotationY(-MathF.PI / 2)
                );
                k.Box(new(0.034f, 0.01f, 0.05f), accent, T(0, 0.03f, -0.22f), bevel: 0.004f);
                // RifleReach moves the muzzle point by variant, so a change to how far a variant's
                // pieces extend the barrel needs the same change there.
                RifleParts(k, variant, accent);
            },
            new(0, 0.065f, 0.66f + RifleReach(variant)),
            new(0.03f, 0.095f, 0.08f),
            new(-0.01f, 0.02f, 0.3f),
            new(0, 0, 35)
        );

    /// <summary>Submachine gun: short and boxy, straight magazine, wire stock.</summary>
    public static GunShape Smg(int variant, Vector4 accent) =>
        new(
            "smg",
            variant,
            k =>
            {
                k.Box(new(0.03f, 0.05f, 0.15f), Metal, T(0, 0.055f, 0.08f), bevel: 0.014f);
                k.Cylinder(0.012f, 0.1f, 6, Dark, Along(0, 0.07f, 0.23f));
                // Spans y -0.135 to 0.035, so its top sits inside the receiver, whose underside is
                // at 0.005.
                k.Box(new(0.018f, 0.085f, 0.025f), Dark, T(0, -0.05f, 0.13f), bevel: 0.006f);
                k.Box(new(0.022f, 0.05f, 0.02f), Metal, T(0, -0.02f, 0f), bevel: 0.008f);
                // Two thin rails, mirrored in x, run from z -0.27 to -0.03; they start inside the
                // butt plate and end inside the receiver, so the wire stock looks joined at both
                // ends.
                k.Box(new(0.008f, 0.01f, 0.12f), Light, T(0.02f, 0.06f, -0.15f));
                k.Box(new(0.008f, 0.01f, 0.12f), Light, T(-0.02f, 0.06f, -0.15f));
                // The plate ends at z -0.28, and 0.28 + 0.3 is only 0.58 m, so this stock alone
                // does not push the gun beyond HeldFrame's 0.6 m minimum.
                k.Box(new(0.03f, 0.04f, 0.01f), Dark, T(0, 0.045f, -0.27f), bevel: 0.006f);
                k.Box(new(0.009f, 0.004f, 0.07f), accent, T(0, 0.107f, 0.09f), bevel: 0.002f);
                SmgParts(k, variant, accent);
            },
            new(0, 0.07f, 0.34f + SmgReach(variant)),
            new(0.03f, 0.095f, 0.1f),
            new(0, -0.02f, 0.14f)
        );

    /// <summary>Rotary machine gun ("m134"): six barrels round a drum, a box of belted rounds under it, a carry handle.</summary>
    public static GunShape Minigun(int variant, Vector4 accent) =>
        new(
            "m134",
            variant,
            k =>
            {
                // A half width of 0.07 makes the gun at least 0.14 m wide, and at 5.5 m per metre
                // of girth HeldFrame hangs it at least 0.77 m away. Widening it also moves it
                // back.
                k.Box(new(0.07f, 0.07f, 0.14f), Metal, T(0, 0.07f, 0.08f), bevel: 0.02f);
                k.Cylinder(0.06f, 0.08f, 8, Dark, Along(0, 0.07f, 0.22f));
                for (var i = 0; i < 6; i++)
                {
                    // Barrels sit 60 degrees apart on a circle of radius 0.035 round the axis at y
                    // 0.07; for i = 1 that gives x 0.0175 and y about 0.100. Their outer edge,
                    // 0.035 + 0.012 = 0.047, stays within the drum's 0.06 and the front ring's
                    // 0.055.
                    var a = MathF.Tau * i / 6;
                    k.Cylinder(
                        0.012f,
                        0.45f,
                        5,
                        Light,
                        Along(MathF.Cos(a) * 0.035f, 0.07f + MathF.Sin(a) * 0.035f, 0.3f)
                    );
                }
                k.Cylinder(0.055f, 0.03f, 8, Dark, Along(0, 0.07f, 0.55f));
                // The box of belted rounds hangs under the receiver, ahead of the grip: on the gun's left it stood in
                // the middle of the aim view as a block.
                k.Box(new(0.06f, 0.055f, 0.08f), Colors.OliveDark, T(0, -0.07f, 0.17f), bevel: 0.015f);
                // The fore-grip point (0, 0.19, 0.1) lies inside this handle, so moving one means
                // moving the other.
                k.Box(new(0.015f, 0.05f, 0.1f), Dark, T(0, 0.17f, 0.07f), bevel: 0.01f);
                // Set off to the left because the handle covers the middle of the receiver's top
                // out to 0.015 on either side.
                k.Box(new(0.016f, 0.005f, 0.09f), accent, T(-0.04f, 0.142f, 0.08f), bevel: 0.002f);
                k.Box(new(0.025f, 0.06f, 0.025f), Dark, T(0, -0.03f, 0f), bevel: 0.008f);
                MinigunParts(k, variant, accent);
            },
            new(0, 0.07f, 0.8f),
            new(0.035f, 0.14f, 0.12f),
            new(0, 0.19f, 0.1f),
            // Turned well over so its casings clear the drum rather than crossing over it.
            new(0, 0, 45)
        );

    /// <summary>Pump shotgun: long barrel over a tube, wooden pump and stock.</summary>
    public static GunShape Shotgun(int variant, Vector4 accent) =>
        new(
            "sg",
            variant,
            k =>
            {
                k.Box(new(0.028f, 0.04f, 0.1f), Metal, T(0, 0.055f, 0.05f), bevel: 0.01f);
                k.Cylinder(0.015f, 0.46f, 6, Dark, Along(0, 0.075f, 0.15f));
                // The tube's axis is 0.035 below the barrel's and the two radii add up to 0.028,
                // which leaves a 7 mm gap between them.
                k.Cylinder(0.013f, 0.36f, 6, Metal, Along(0, 0.04f, 0.15f));
                // Looked up once so that the pump and the stock always share one colour within a
                // variant.
                var furniture = ShotgunFurniture(variant);
                // Centred on z 0.33, the same z as the fore-grip point, and low enough to wrap the
                // tube.
                k.Box(new(0.028f, 0.03f, 0.08f), furniture, T(0, 0.04f, 0.33f), bevel: 0.012f);
                k.Extrude(
                    [
                        new(-0.05f, 0.07f),
                        new(-0.36f, 0.03f),
                        new(-0.37f, -0.07f),
                        new(-0.32f, -0.07f),
                        new(-0.03f, -0.01f),
                    ],
                    0.034f,
                    furniture,
                    Matrix4x4.CreateRotationY(-MathF.PI / 2)
                );
                k.Box(new(0.008f, 0.004f, 0.045f), accent, T(0, 0.097f, 0.04f), bevel: 0.002f);
                ShotgunParts(k, variant, accent);
            },
            new(0, 0.075f, 0.62f + ShotgunReach(variant)),
            new(0.03f, 0.085f, 0.06f),
            new(0, 0.02f, 0.33f),
            // Turned so its heavy shells arc up beside the gun, clear of the grenade button.
            new(0, 0, 35)
        );

    /// <summary>Sniper rifle: very long barrel, big scope, bipod folded under.</summary>
    public static GunShape Sniper(int variant, Vector4 accent) =>
        new(
            "sr",
            variant,
            k =>
            {
                k.Box(new(0.03f, 0.045f, 0.18f), Metal, T(0, 0.055f, 0.05f), bevel: 0.012f);
                k.Cylinder(0.012f, 0.55f, 6, Dark, Along(0, 0.07f, 0.22f));
                // Overlaps the barrel's last 3 cm and ends at z 0.8, exactly where the muzzle
                // point lies before SniperReach is added.
                k.Cylinder(0.02f, 0.06f, 6, Dark, Along(0, 0.07f, 0.74f));
                k.Cylinder(0.025f, 0.26f, 8, Dark, Along(0, 0.14f, -0.05f));
                k.Cylinder(0.032f, 0.05f, 8, Metal, Along(0, 0.14f, 0.19f));
                // Its radius of 0.027 is 2 mm more than the scope tube's 0.025, so the accent
                // shows as a ring; at 0.025 or less it would vanish inside.
                k.Cylinder(0.027f, 0.014f, 8, accent, Along(0, 0.14f, 0.03f));
                k.Box(new(0.012f, 0.05f, 0.04f), Dark, T(0, -0.01f, 0.12f), bevel: 0.005f);
                k.Box(new(0.02f, 0.05f, 0.022f), Dark, T(0, -0.02f, 0f), bevel: 0.007f);
                k.Extrude(
                    [
                        new(-0.1f, 0.08f),
                        new(-0.42f, 0.06f),
                        new(-0.43f, -0.08f),
                        new(-0.36f, -0.08f),
                        new(-0.2f, -0.02f),
                        new(-0.1f, 0.0f),
                    ],
                    0.036f,
                    SniperFurniture(variant),
                    Matrix4x4.CreateRotationY(-MathF.PI / 2)
                );
                k.Box(new(0.018f, 0.012f, 0.015f), Dark, T(0, 0.06f, 0.45f), bevel: 0.004f);
                // The folded bipod's legs are given by end points already in gun space, hence the
                // identity matrix. They spread from the block at z 0.45 forward to 0.62, and the
                // second leg mirrors the first in x.
                k.Limb(
                    new(-0.01f, 0.05f, 0.45f),
                    new(-0.03f, 0.03f, 0.62f),
                    0.006f,
                    0.006f,
                    Dark,
                    Matrix4x4.Identity,
                    4
                );
                k.Limb(new(0.01f, 0.05f, 0.45f), new(0.03f, 0.03f, 0.62f), 0.006f, 0.006f, Dark, Matrix4x4.Identity, 4);
                SniperParts(k, variant, accent);
            },
            new(0, 0.07f, 0.8f + SniperReach(variant)),
            new(0.03f, 0.09f, 0.07f),
            new(0, 0.02f, 0.28f),
            new(0, 0, 45)
        );

    /// <summary>Grenade launcher: a fat tube on a grip, sights on top.</summary>
    public static GunShape Launcher(int variant, Vector4 accent) =>
        new(
            "gl",
            variant,
            k =>
            {
                // Runs from z -0.2 to 0.42, with a wider collar over each end; the front collar
                // stops at 0.45, 1 cm short of the muzzle point.
                k.Cylinder(0.055f, 0.62f, 8, LauncherTube(variant), Along(0, 0.09f, -0.2f));
                k.Cylinder(0.065f, 0.05f, 8, Dark, Along(0, 0.09f, 0.4f));
                k.Cylinder(0.065f, 0.05f, 8, Dark, Along(0, 0.09f, -0.22f));
                k.Box(new(0.012f, 0.004f, 0.12f), accent, T(0, 0.147f, 0.1f), bevel: 0.002f);
                // The sight juts out to x 0.085, beyond the collars' 0.065. That makes the gun
                // about 0.15 m wide, so girth rather than length sets its distance in HeldFrame,
                // at roughly 0.8 m.
                k.Box(new(0.015f, 0.04f, 0.04f), Dark, T(0.07f, 0.14f, 0.02f), bevel: 0.006f);
                k.Box(new(0.025f, 0.06f, 0.025f), Dark, T(0, -0.01f, 0f), bevel: 0.008f);
                k.Box(new(0.025f, 0.05f, 0.025f), Dark, T(0, 0.0f, 0.22f), bevel: 0.008f);
                LauncherParts(k, variant, accent);
            },
            new(0, 0.09f, 0.46f + LauncherReach(variant)),
            new(-0.02f, 0.15f, 0.1f),
            new(0, -0.02f, 0.22f),
            new(0, 0, 30)
        );
}
