/*
 * Adds the gear and special headwear that set enemy figures apart, drawing them into the same
 * MeshKit as the body. Headwear picks one head shape from the style's helmet kind, while Add goes
 * through the gear flags and draws whichever are set. Gear methods take a bone's rest position,
 * push that bone on the kit so that what they draw follows it, and place shapes by offsets in
 * model space. Headwear shapes push no bone, so the caller must have the head's binding in place
 * first. In these offsets positive z is the front, and negative x is the left.
 */
using System.Numerics;
using Cinderwake.Content.Models.Kit;
using B = Cinderwake.Content.Models.Figures.Bones;

namespace Cinderwake.Content.Models.Figures;

/// <summary>
/// The shapes of <see cref="EnemyGear"/> and of the enemies' own headwear, bound to the bones they ride on and
/// built in the model's space at rest, like the shared kit.
/// </summary>
public static class EnemyGearShapes
{
    /// <summary>
    /// Indexed by HumanRig.IndexOf, so the rest positions and the rig's bone indices must keep the
    /// same order.
    /// </summary>
    private static readonly Vector3[] Rest = HumanRig.RestPositions();

    /// <summary>
    /// Shared by the tank's cylinder, its dome and the hose's upper end, which therefore move
    /// together when it changes.
    /// </summary>
    private const float TankHeight = 0.64f;
    private const float TubeLength = 0.82f;

    private static readonly Vector4 Hair = Colors.Hex(0xE4E0D8);
    private static readonly Vector4 Sacking = Colors.Hex(0x7A5634);
    private static readonly Vector4 Glass = Colors.Hex(0xBFE8E0);

    private static int Bone(string name) => HumanRig.IndexOf(name);

    private static Vector3 At(string name) => Rest[Bone(name)];

    /// <summary>
    /// Matrices here apply from left to right: Rx(a) * T(p) turns a shape about its own origin and
    /// then moves it to p. Swapping the two would swing it around the model's origin instead.
    /// </summary>
    private static Matrix4x4 T(Vector3 p) => Matrix4x4.CreateTranslation(p);

    private static Matrix4x4 T(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);

    private static Matrix4x4 Rx(float radians) => Matrix4x4.CreateRotationX(radians);

    private static Matrix4x4 Rz(float radians) => Matrix4x4.CreateRotationZ(radians);

    /// <summary>Draws the headwear of the kinds the shared helmets do not cover; false for a shared helmet.</summary>
    public static bool Headwear(MeshKit kit, FigureStyle style, Vector3 seat)
    {
        switch (style.Helmet)
        {
            case HelmetKind.Brim:
                BrimHat(kit, style, seat);
                return true;
            case HelmetKind.Hood:
                Hood(kit, style, seat);
                return true;
            case HelmetKind.Bare:
                Scalp(kit, style, seat);
                return true;
            case HelmetKind.Wild:
                WildHair(kit, style, seat);
                return true;
            // Nothing has been drawn at this point, so the caller can go on to draw the shared
            // helmet.
            default:
                return false;
        }
    }

    public static void Add(MeshKit kit, FigureStyle style)
    {
        // The flags are tested independently, so pieces combine freely and None draws nothing. A
        // new flag has no effect until it gets a test here.
        var gear = style.Extras;
        if (gear.HasFlag(EnemyGear.Goggles))
            Goggles(kit, style);
        if (gear.HasFlag(EnemyGear.Scarf))
            Scarf(kit, style);
        if (gear.HasFlag(EnemyGear.Antenna))
            Antenna(kit, style);
        if (gear.HasFlag(EnemyGear.RocketTubes))
            RocketTubes(kit, style);
        if (gear.HasFlag(EnemyGear.Coat))
            Coat(kit, style);
        if (gear.HasFlag(EnemyGear.Satchel))
            Satchel(kit, style);
        if (gear.HasFlag(EnemyGear.Tank))
            Tank(kit, style);
        if (gear.HasFlag(EnemyGear.Syringe))
            Syringe(kit, style);
        if (gear.HasFlag(EnemyGear.Sack))
            Sack(kit, style);
        if (gear.HasFlag(EnemyGear.BellyBomb))
            BellyBomb(kit, style);
        if (gear.HasFlag(EnemyGear.Rags))
            Rags(kit, style);
    }

    private static void BrimHat(MeshKit kit, FigureStyle style, Vector3 seat)
    {
        kit.Lathe([new(0.125f, -0.03f), new(0.122f, 0.05f), new(0.1f, 0.1f), new(0, 0.11f)], 8, style.Armour, T(seat));
        kit.Cylinder(0.25f, 0.022f, 10, style.Armour, T(seat + new Vector3(0, -0.03f, 0)), 0.2f);
        // The band's radius of 0.127 lies just outside the crown's widest 0.125, which keeps it
        // visible.
        kit.Cylinder(0.127f, 0.03f, 8, style.Accent, T(seat + new Vector3(0, 0.0f, 0)));
    }

    private static void Hood(MeshKit kit, FigureStyle style, Vector3 seat)
    {
        // Profile points are radius and height, and the closing radius of 0 shuts the tip. The
        // negative turn leans the hood back: its tip, 0.23 up, ends about 0.08 further behind.
        kit.Lathe(
            [
                new(0.17f, -0.2f),
                new(0.16f, -0.08f),
                new(0.15f, 0.02f),
                new(0.12f, 0.09f),
                new(0.06f, 0.17f),
                new(0, 0.23f),
            ],
            8,
            style.Armour,
            Rx(-0.35f) * T(seat + new Vector3(0, 0, -0.01f))
        );
        kit.Box(new(0.085f, 0.075f, 0.02f), Colors.Black, T(seat + new Vector3(0, -0.04f, 0.135f)), bevel: 0.02f);
        // The eyes must clear the black face. That box ends at z 0.135 + 0.02 = 0.155, while the
        // eyes reach 0.158 + 0.01 = 0.168.
        foreach (var side in new[] { -1f, 1f })
            kit.Box(
                new(0.025f, 0.012f, 0.01f),
                style.Visor,
                T(seat + new Vector3(side * 0.035f, -0.02f, 0.158f)),
                bevel: 0.004f
            );
    }

    private static void Scalp(MeshKit kit, FigureStyle style, Vector3 seat)
    {
        kit.Lathe(
            [new(0.1f, -0.05f), new(0.102f, 0.0f), new(0.085f, 0.05f), new(0, 0.07f)],
            8,
            style.Skin,
            T(seat + new Vector3(0, -0.02f, 0.005f))
        );
        kit.Box(
            new(0.09f, 0.018f, 0.02f),
            Colors.Shade(style.Skin, 0.7f),
            T(seat + new Vector3(0, 0.01f, 0.1f)),
            bevel: 0.008f
        );
        // The outer two stubs lean inwards: at i = 1 the stub sits at x 0.05 and tips towards
        // negative x. The z term staggers them from -0.05 to -0.01.
        for (var i = -1; i <= 1; i++)
            kit.Box(
                new(0.018f, 0.03f, 0.018f),
                Colors.Shade(style.Skin, 0.45f),
                Rz(i * 0.5f) * T(seat + new Vector3(i * 0.05f, 0.05f, -0.03f + i * 0.02f)),
                bevel: 0.006f,
                taper: 0.4f
            );
    }

    private static void WildHair(MeshKit kit, FigureStyle style, Vector3 seat)
    {
        kit.Lathe([new(0.1f, -0.04f), new(0.1f, 0.02f), new(0.08f, 0.06f), new(0, 0.07f)], 8, style.Skin, T(seat));
        // Seven tufts fan out over an arc from -1.14 to 1.14 radians. Turning by -angle points
        // each one outwards along the arc; at i = 3 it sits 0.091 to the side and only 0.025 up.
        for (var i = -3; i <= 3; i++)
        {
            var angle = i * 0.38f;
            var at = seat + new Vector3(MathF.Sin(angle) * 0.1f, MathF.Cos(angle) * 0.06f, -0.03f);
            kit.Box(new(0.03f, 0.08f, 0.035f), Hair, Rz(-angle) * T(at), bevel: 0.01f, taper: 0.25f);
        }
        kit.Cylinder(0.104f, 0.025f, 8, style.ArmourDark, T(seat + new Vector3(0, -0.015f, 0)));
        // A cylinder grows along y, so the quarter turn about x makes this disc face forwards.
        kit.Cylinder(0.06f, 0.012f, 8, Colors.Steel, Rx(MathF.PI / 2) * T(seat + new Vector3(0.02f, 0.02f, 0.125f)));
    }

    private static void Goggles(MeshKit kit, FigureStyle style)
    {
        // Add passes no seat, so it is worked out here from the head bone.
        var seat = At(B.Head) + new Vector3(0, 0.12f, 0);
        // The push lasts until the method returns, when the using declaration disposes it. The
        // matrix is the identity because the positions are already in model space.
        using var _ = kit.Push(Matrix4x4.Identity, Bone(B.Head));
        kit.Box(new(0.1f, 0.03f, 0.02f), Colors.Black, T(seat + new Vector3(0, 0.06f, 0.12f)), bevel: 0.01f);
        foreach (var side in new[] { -1f, 1f })
            kit.Cylinder(
                0.03f,
                0.025f,
                7,
                style.Accent,
                Rx(MathF.PI / 2) * T(seat + new Vector3(side * 0.045f, 0.06f, 0.13f))
            );
    }

    private static void Scarf(MeshKit kit, FigureStyle style)
    {
        var chest = At(B.Spine1);
        using var _ = kit.Push(Matrix4x4.Identity, Bone(B.Spine1));
        kit.Cylinder(0.1f, 0.06f, 8, style.Accent, T(chest + new Vector3(0, 0.24f, 0)), 0.085f);
        // Lowering the box by its half height first puts its top edge at the origin, so the tail
        // swings from its knot rather than its middle. The first tail is 0.48 long, and a swing of
        // 0.9 carries its end about 0.38 backwards.
        foreach (var (side, length, swing) in new[] { (-1f, 0.24f, 0.9f), (1f, 0.19f, 1.1f) })
            kit.Box(
                new(0.045f, length, 0.014f),
                style.Accent,
                T(0, -length, 0) * Rx(swing) * T(chest + new Vector3(side * 0.045f, 0.27f, -0.1f)),
                bevel: 0.008f,
                taper: 1.3f
            );
    }

    private static void Antenna(MeshKit kit, FigureStyle style)
    {
        var chest = At(B.Spine1);
        using var _ = kit.Push(Matrix4x4.Identity, Bone(B.Spine1));
        var foot = chest + new Vector3(0.08f, 0.25f, -0.26f);
        kit.Box(new(0.04f, 0.03f, 0.03f), style.Gear, T(foot), bevel: 0.01f);
        kit.Cylinder(0.012f, 0.9f, 5, style.Gear, Rz(-0.08f) * T(foot), 0.005f);
        // The tip is worked out by hand from the rod: 0.9 long and leaning 0.08 radians gives an x
        // offset of about 0.072. Changing the rod's length or lean means moving this ball too.
        kit.Ball(0.022f, style.Accent, T(foot + new Vector3(0.072f, 0.9f, 0)), 6, 4);
    }

    private static void RocketTubes(MeshKit kit, FigureStyle style)
    {
        var chest = At(B.Spine1);
        using var _ = kit.Push(Matrix4x4.Identity, Bone(B.Spine1));
        foreach (var side in new[] { -1f, 1f })
        {
            // The sign makes the tubes spread apart towards the top, each leaning to its own side.
            var tilt = Rz(-side * 0.22f);
            var foot = chest + new Vector3(side * 0.08f, -0.1f, -0.29f);
            kit.Cylinder(0.06f, TubeLength, 8, style.ArmourDark, tilt * T(foot));
            kit.Cylinder(0.066f, 0.05f, 8, style.Gear, tilt * T(foot + new Vector3(0, 0.3f, 0)));
            // Turning the tube's length by the same tilt finds its open end, so the warhead stays
            // seated if the length or angle changes. On the right the top lies about 0.18 further
            // out than the foot.
            var top = foot + Vector3.Transform(new Vector3(0, TubeLength, 0), tilt);
            kit.Cylinder(0.056f, 0.12f, 8, style.Accent, tilt * T(top), 0.01f);
        }
    }

    private static void Coat(MeshKit kit, FigureStyle style)
    {
        var w = style.Bulk;
        // This block ends the pelvis binding before the thighs are bound. The back panel follows
        // the hips and the side panels follow the legs, so the coat parts as the figure walks.
        using (kit.Push(Matrix4x4.Identity, Bone(B.Pelvis)))
            kit.Box(
                new(0.18f * w, 0.2f, 0.02f),
                style.Cloth,
                T(At(B.Pelvis) + new Vector3(0, -0.16f, -0.13f * w)),
                bevel: 0.01f,
                taper: 0.9f
            );
        foreach (var (side, thigh) in new[] { (-1f, B.LThigh), (1f, B.RThigh) })
        {
            using var _ = kit.Push(Matrix4x4.Identity, Bone(thigh));
            kit.Box(
                new(0.115f * w, 0.22f, 0.12f * w),
                style.Cloth,
                T(At(thigh) + new Vector3(side * 0.02f, -0.2f, -0.005f)),
                bevel: 0.02f,
                taper: 0.8f
            );
            // The negated side puts the trim on the inner edge of each panel, and its greater
            // depth offset keeps it in front of the cloth.
            kit.Box(
                new(0.02f, 0.2f, 0.01f),
                style.Accent,
                T(At(thigh) + new Vector3(-side * 0.06f * w, -0.2f, 0.125f * w)),
                bevel: 0.004f
            );
        }
    }

    private static void Satchel(MeshKit kit, FigureStyle style)
    {
        var hips = At(B.Pelvis);
        using var _ = kit.Push(Matrix4x4.Identity, Bone(B.Pelvis));
        kit.Box(
            new(0.05f, 0.08f, 0.1f),
            style.Gear,
            T(hips + new Vector3(-0.2f * style.Bulk, -0.02f, 0)),
            bevel: 0.02f
        );
        kit.Box(
            new(0.01f, 0.045f, 0.015f),
            style.Accent,
            T(hips + new Vector3(-0.25f * style.Bulk, -0.01f, 0)),
            bevel: 0.003f
        );
        // Together with the box before it this forms a cross: the same centre, with height and
        // depth exchanged. At a Bulk of 0.95 the bag's outer face is at -0.24 and the cross
        // reaches -0.2475, so it shows.
        kit.Box(
            new(0.01f, 0.015f, 0.045f),
            style.Accent,
            T(hips + new Vector3(-0.25f * style.Bulk, -0.01f, 0)),
            bevel: 0.003f
        );
    }

    private static void Tank(MeshKit kit, FigureStyle style)
    {
        var chest = At(B.Spine1);
        using var _ = kit.Push(Matrix4x4.Identity, Bone(B.Spine1));
        var foot = chest + new Vector3(0.1f, -0.1f, -0.3f);
        kit.Cylinder(0.12f, TankHeight, 9, Colors.Steel, T(foot));
        kit.Cylinder(0.125f, 0.06f, 9, style.Accent, T(foot + new Vector3(0, 0.3f, 0)));
        // The dome starts at the cylinder's radius of 0.12, so the two meet without a step.
        kit.Lathe([new(0.12f, 0), new(0.08f, 0.07f), new(0, 0.1f)], 9, Glass, T(foot + new Vector3(0, TankHeight, 0)));
        // Limb takes its two ends directly in model space. The hose leaves the tank 0.04 below the
        // cylinder's top and ends at the right shoulder.
        kit.Limb(
            foot + new Vector3(-0.05f, TankHeight - 0.04f, 0.06f),
            chest + new Vector3(0.16f, 0.3f, 0.02f),
            0.02f,
            0.02f,
            style.Gear,
            Matrix4x4.Identity,
            5
        );
    }

    private static void Syringe(MeshKit kit, FigureStyle style)
    {
        var chest = At(B.Spine1);
        using var _ = kit.Push(Matrix4x4.Identity, Bone(B.Spine1));
        // The syringe is laid out upright along y, from -0.03 at the needle to 0.8 at the plunger.
        // This matrix lowers it by 0.4 so that it tilts about its middle, turns it 0.7 radians and
        // moves it behind the chest. Each part's own height shift must come before it, to run
        // along the tilted axis.
        var place = T(0, -0.4f, 0) * Rz(0.7f) * T(chest + new Vector3(0, 0.12f, -0.26f));
        kit.Cylinder(0.075f, 0.5f, 8, Glass, T(0, 0.15f, 0) * place);
        kit.Cylinder(0.065f, 0.3f, 8, style.Accent, T(0, 0.16f, 0) * place);
        kit.Cylinder(0.1f, 0.03f, 8, Colors.Steel, T(0, 0.64f, 0) * place);
        kit.Cylinder(0.02f, 0.12f, 5, Colors.Steel, T(0, 0.65f, 0) * place);
        kit.Cylinder(0.06f, 0.03f, 8, Colors.Steel, T(0, 0.77f, 0) * place);
        kit.Cylinder(0.03f, 0.06f, 6, Colors.Steel, T(0, 0.09f, 0) * place, 0.012f);
        kit.Cylinder(0.008f, 0.12f, 4, Colors.Steel, T(0, -0.03f, 0) * place, 0.003f);
    }

    private static void Sack(MeshKit kit, FigureStyle style)
    {
        var chest = At(B.Spine1);
        using var _ = kit.Push(Matrix4x4.Identity, Bone(B.Spine1));
        // Scaling comes before the move, so it flattens the ball without shifting its centre.
        kit.Ball(0.21f, Sacking, Matrix4x4.CreateScale(1, 0.85f, 0.8f) * T(chest + new Vector3(0, 0.14f, -0.3f)), 8, 5);
        kit.Ball(0.13f, Sacking, T(chest + new Vector3(0.1f, 0.3f, -0.27f)), 7, 4);
        kit.Cylinder(0.05f, 0.07f, 6, Colors.Shade(Sacking, 0.6f), T(chest + new Vector3(-0.06f, 0.3f, -0.3f)));
        kit.Limb(
            chest + new Vector3(-0.14f, 0.28f, -0.06f),
            chest + new Vector3(0.12f, -0.02f, 0.17f),
            0.018f,
            0.018f,
            Colors.Shade(Sacking, 0.6f),
            Matrix4x4.Identity,
            4
        );
    }

    private static void BellyBomb(MeshKit kit, FigureStyle style)
    {
        var belly = At(B.Spine);
        using var _ = kit.Push(Matrix4x4.Identity, Bone(B.Spine));
        // Only the forward offset grows with Bulk, keeping the bomb ahead of a thicker belly: 0.16
        // becomes 0.208 at 1.3.
        var centre = belly + new Vector3(0, 0.08f, 0.16f * style.Bulk);
        kit.Ball(0.2f, Colors.Black, T(centre), 9, 6);
        // Cylinders start at their base, so lowering this one by half its height centres the band
        // on the ball.
        kit.Cylinder(0.205f, 0.05f, 9, Colors.Hazard, T(centre + new Vector3(0, -0.025f, 0)));
        kit.Cylinder(0.035f, 0.06f, 6, Colors.Steel, T(centre + new Vector3(0, 0.18f, 0.04f)));
        kit.Limb(
            centre + new Vector3(0, 0.23f, 0.04f),
            centre + new Vector3(0.06f, 0.33f, 0.08f),
            0.01f,
            0.008f,
            Colors.Hex(0xD8C8A0),
            Matrix4x4.Identity,
            4
        );
        kit.Ball(0.035f, Colors.Ember, T(centre + new Vector3(0.06f, 0.34f, 0.08f)), 6, 4);
    }

    private static void Rags(MeshKit kit, FigureStyle style)
    {
        var hips = At(B.Pelvis);
        using var _ = kit.Push(Matrix4x4.Identity, Bone(B.Pelvis));
        // Five strips hang on a flattened arc around the front of the hips, from -1.2 to 1.2
        // radians, each turned to face outwards. Odd strips are 0.04 lower and 0.04 larger in half
        // height, so the tops all meet at hip height while the ends alternate between 0.2 and 0.28
        // below it.
        for (var i = 0; i < 5; i++)
        {
            var angle = -1.2f + i * 0.6f;
            var at = hips + new Vector3(MathF.Sin(angle) * 0.16f, -0.1f - (i % 2) * 0.04f, MathF.Cos(angle) * 0.1f);
            kit.Box(
                new(0.035f, 0.1f + (i % 2) * 0.04f, 0.01f),
                style.ArmourDark,
                Matrix4x4.CreateRotationY(angle) * T(at),
                bevel: 0.004f,
                taper: 1.4f
            );
        }
    }
}
