/*
 * Builds stage scenery from simple solids: the public methods add boxes, cylinders, lathed
 * profiles, limbs, balls or extrusions to the caller's MeshKit and return nothing, so the result
 * grows in the kit and the class keeps no state. A prop is modelled around its own origin with y =
 * 0 as the ground, and the placement matrix is applied last to carry the whole prop to its spot.
 * Box sizes are half extents, while cylinder heights and extrusion depths are full lengths.
 * Methods with a seed make their own GameRandom, so the order of the draws inside them is part of
 * the result.
 */
using System.Numerics;
using Cinderwake.Content.Models.Kit;
using Cinderwake.Engine.Timing;
using static Cinderwake.Content.Models.Kit.Colors;

namespace Cinderwake.Content.Stages;

/// <summary>Roadside and skyline pieces, each added to a kit at a placement (origin on the ground).</summary>
public static class StageProps
{
    /// <summary>
    /// System.Numerics multiplies row vectors, so in T(...) * at the left matrix acts first: the
    /// part moves within the prop, then the prop is placed. Swapped, the offset would ignore any
    /// turn held in the placement.
    /// </summary>
    private static Matrix4x4 T(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);

    /// <summary>
    /// A concrete barrier facing -z, <paramref name="halfWidth"/> to either side and <paramref name="height"/> high:
    /// seen from behind and above it reads as one because its face stands nearly upright and darker than its narrow
    /// top, on a darker foot, with the hazard marks down that face.
    /// </summary>
    public static void Barrier(MeshKit k, float halfWidth, float height, int marks, in Matrix4x4 at)
    {
        const float foot = 0.07f;
        const float cap = 0.035f;
        // Half the height left between foot and cap. For height 1 it is (1 - 0.14 - 0.035) / 2 =
        // 0.4125, so the body runs from 0.14 to 0.965 and the cap, from 0.93 to 1, sinks half its
        // thickness into it.
        var body = (height - 2 * foot - cap) / 2;
        k.Box(new(halfWidth + 0.03f, foot, 0.3f), Hex(0x77736C), T(0, foot, 0) * at, bevel: 0.02f);
        k.Box(new(halfWidth, body, 0.24f), Hex(0x9C988F), T(0, 2 * foot + body, 0) * at, 0.05f, 0.94f, 0.72f);
        k.Box(new(halfWidth - 0.05f, cap, 0.15f), Hex(0xD2CEC5), T(0, height - cap, 0) * at, bevel: 0.015f);
        // Spreads the marks evenly, the outer two 0.35 in from the ends: halfWidth 1.1 with 4
        // marks gives 1.5 / 3 = 0.5, so x = -0.75, -0.25, 0.25, 0.75. Needs at least two marks, as
        // a single one makes the divisor zero.
        var spacing = (halfWidth * 2 - 0.7f) / (marks - 1);
        // The tilt stands left of the translation so that each mark turns about its own centre;
        // the other way round it would swing about the barrier's origin.
        for (var i = 0; i < marks; i++)
            k.Box(
                new(0.07f, body * 0.4f, 0.012f),
                Hazard,
                Matrix4x4.CreateRotationZ(0.55f) * T(-halfWidth + 0.35f + i * spacing, 2 * foot + body, -0.215f) * at,
                bevel: 0.01f
            );
    }

    /// <summary>
    /// The two bands have radius 0.31 against the drum's 0.3, which keeps them clear of its side.
    /// The lid starts at 0.9, where the drum ends, so the whole stands 0.92 high.
    /// </summary>
    public static void Drum(MeshKit k, Vector4 color, in Matrix4x4 at)
    {
        k.Cylinder(0.3f, 0.9f, 10, color, at);
        k.Cylinder(0.31f, 0.05f, 10, Shade(color, 0.7f), T(0, 0.3f, 0) * at);
        k.Cylinder(0.31f, 0.05f, 10, Shade(color, 0.7f), T(0, 0.62f, 0) * at);
        k.Cylinder(0.26f, 0.02f, 10, Shade(color, 0.8f), T(0, 0.9f, 0) * at);
    }

    /// <summary>
    /// The size is half an edge: size 0.36 gives a crate 0.72 high, resting on the ground. The
    /// slats are 2% wider than the crate, so they stand proud of its sides instead of sharing their
    /// plane.
    /// </summary>
    public static void Crate(MeshKit k, float size, in Matrix4x4 at)
    {
        k.Box(new(size, size, size), Hex(0xA8743A), T(0, size, 0) * at, bevel: size * 0.1f);
        k.Box(new(size * 1.02f, size * 0.12f, size * 1.02f), Hex(0x7E5428), T(0, size * 1.6f, 0) * at, bevel: 0.01f);
        k.Box(new(size * 1.02f, size * 0.12f, size * 1.02f), Hex(0x7E5428), T(0, size * 0.4f, 0) * at, bevel: 0.01f);
    }

    public static void Sandbags(MeshKit k, int rows, int count, in Matrix4x4 at)
    {
        // Odd rows hold one bag fewer and shift by half a bag, which sets them over the joints
        // below. With count 4, row 0 lies at x = -0.87, -0.29, 0.29, 0.87 and row 1 at -0.58, 0,
        // 0.58. Steps of 0.58 and 0.23 are slightly less than a bag's 0.6 by 0.24, so neighbours
        // overlap.
        for (var r = 0; r < rows; r++)
        for (var i = 0; i < count - (r % 2); i++)
            k.Box(
                new(0.3f, 0.12f, 0.2f),
                r % 2 == 0 ? Hex(0xC2A878) : Hex(0xB49A6A),
                T((i - (count - 1) / 2f + (r % 2) * 0.5f) * 0.58f, 0.12f + r * 0.23f, 0) * at,
                bevel: 0.08f,
                taper: 0.85f
            );
    }

    public static void Cone(MeshKit k, in Matrix4x4 at)
    {
        k.Box(new(0.2f, 0.02f, 0.2f), Black, T(0, 0.02f, 0) * at);
        k.Lathe([new(0.16f, 0.03f), new(0.03f, 0.6f), new(0, 0.62f)], 8, Ember, at);
        k.Lathe([new(0.11f, 0.25f), new(0.08f, 0.35f)], 8, White, at);
    }

    public static void Tyres(MeshKit k, int stack, in Matrix4x4 at)
    {
        // The step of 0.22 equals the height of one profile, so each tyre rests on the last, and
        // 0.02 of sideways drift per tyre makes the pile lean. The profile stops at radius 0.18,
        // short of the axis, which leaves the hole.
        for (var i = 0; i < stack; i++)
            k.Lathe(
                [new(0.18f, 0), new(0.34f, 0.02f), new(0.36f, 0.11f), new(0.34f, 0.2f), new(0.18f, 0.22f)],
                10,
                Hex(0x2A2A2E),
                T(0.02f * i, i * 0.22f, 0) * at
            );
    }

    public static void Sign(MeshKit k, Vector4 face, in Matrix4x4 at)
    {
        k.Cylinder(0.04f, 2.2f, 6, Steel, T(-0.5f, 0, 0) * at);
        k.Cylinder(0.04f, 2.2f, 6, Steel, T(0.5f, 0, 0) * at);
        k.Box(new(0.75f, 0.4f, 0.03f), face, T(0, 2.0f, 0) * at, bevel: 0.03f);
        // The white bars are 0.005 deeper than the panel on each side, so they show on both faces
        // without flickering against it.
        k.Box(new(0.6f, 0.06f, 0.035f), White, T(0, 2.1f, 0) * at);
        k.Box(new(0.4f, 0.06f, 0.035f), White, T(-0.1f, 1.92f, 0) * at);
    }

    public static void LampPost(MeshKit k, in Matrix4x4 at)
    {
        k.Cylinder(0.08f, 0.3f, 6, Gunmetal, at);
        k.Cylinder(0.05f, 5.2f, 6, Steel, at);
        k.Box(new(0.5f, 0.04f, 0.05f), Steel, T(0.45f, 5.15f, 0) * at);
        k.Box(new(0.18f, 0.06f, 0.1f), Hex(0xFFE6A0), T(0.85f, 5.08f, 0) * at, bevel: 0.02f);
    }

    public static void WreckCar(MeshKit k, Vector4 paint, in Matrix4x4 at)
    {
        var rust = Shade(paint, 0.55f);
        k.Box(new(0.85f, 0.3f, 1.9f), paint, T(0, 0.6f, 0) * at, bevel: 0.1f);
        // The cabin spans y 0.8 to 1.36 and the body ends at 0.9, so the two overlap by 0.1 and
        // the tapered cabin leaves no seam.
        k.Box(new(0.75f, 0.28f, 0.9f), rust, T(0, 1.08f, -0.2f) * at, bevel: 0.08f, taper: 0.85f, taperZ: 0.75f);
        k.Box(new(0.7f, 0.18f, 0.02f), Hex(0x2A3440), T(0, 1.1f, 0.52f) * at);
        // Wheels are lathed about y, so a quarter turn about z lays the axle along x before the
        // move to the corner. The profile is centred on 0, which lets one shape serve both sides
        // of the car. The hub reaches 0.135 against the tyre's 0.12 and so shows on either face.
        foreach (var (x, z) in new[] { (-0.8f, 1.2f), (0.8f, 1.2f), (-0.8f, -1.2f), (0.8f, -1.2f) })
        {
            k.Lathe(
                [new(0, -0.12f), new(0.3f, -0.12f), new(0.34f, 0), new(0.3f, 0.12f), new(0, 0.12f)],
                8,
                Hex(0x222226),
                Matrix4x4.CreateRotationZ(MathF.PI / 2) * T(x, 0.32f, z) * at
            );
            // A pale hub on each tyre, so the wheels read as wheels and not as holes in the picture.
            k.Lathe(
                [new(0, -0.135f), new(0.16f, -0.135f), new(0.16f, 0.135f), new(0, 0.135f)],
                8,
                Steel,
                Matrix4x4.CreateRotationZ(MathF.PI / 2) * T(x, 0.32f, z) * at
            );
        }
        k.Box(new(0.86f, 0.06f, 0.2f), Hex(0x3A3A3E), T(0, 0.38f, 1.95f) * at, bevel: 0.02f);
    }

    /// <summary>A flat-roofed adobe house with windows, a door and a parapet.</summary>
    public static void House(MeshKit k, Palette p, float width, float height, float depth, int seed, in Matrix4x4 at)
    {
        // One generator feeds the wall shade, the windows, the roof block and the awning in that
        // order. Adding, removing or moving a draw changes everything later in the house for the
        // same seed.
        var random = new GameRandom(seed);
        var wall = random.Value < 0.5f ? p.Wall : Shade(p.Wall, 0.92f);
        k.Box(new(width, height, depth), wall, T(0, height, 0) * at, bevel: 0.06f);
        k.Box(new(width + 0.06f, 0.12f, depth + 0.06f), p.WallDark, T(0, height * 2 + 0.06f, 0) * at, bevel: 0.03f);
        k.Box(new(width * 0.98f, 0.05f, depth * 0.98f), p.Roof, T(0, height * 2, 0) * at);
        // Width and height are half extents, hence the doubling. Height 3 gives 6 / 2.6, cut to 2
        // floors, and width 4 gives 8 / 1.6 = 5 columns at x = -3.2 to 3.2. At least one of each
        // is kept, so the smallest house still gets its door.
        var floors = Math.Max(1, (int)(height * 2 / 2.6f));
        var columns = Math.Max(1, (int)(width * 2 / 1.6f));
        for (var f = 0; f < floors; f++)
        for (var c = 0; c < columns; c++)
        {
            // The door takes the middle column of the ground floor on the -z face. With an even
            // number of columns it sits right of centre: 4 columns pick index 2, at x = 0.8. It
            // makes no random draw.
            if (f == 0 && c == columns / 2)
            {
                k.Box(
                    new(0.45f, 0.95f, 0.05f),
                    p.WallDark,
                    T((c - (columns - 1) / 2f) * 1.6f, 0.95f, -depth) * at,
                    bevel: 0.02f
                );
                continue;
            }
            // Skips the pane and its sill together, leaving blank wall. The draw is made whether
            // or not the window appears.
            if (random.Value < 0.2f)
                continue;
            var x = (c - (columns - 1) / 2f) * 1.6f;
            var y = 1.5f + f * 2.6f;
            k.Box(new(0.38f, 0.5f, 0.04f), p.Window, T(x, y, -depth) * at, bevel: 0.01f);
            k.Box(new(0.46f, 0.05f, 0.08f), p.WallDark, T(x, y - 0.55f, -depth) * at);
        }
        // The block on the roof spans 0.1 to 0.7 of the width and 0 to 0.6 of the depth, so it
        // stays within the roof at any house size and sits toward the back, away from the door.
        if (random.Value < 0.5f)
            k.Box(
                new(width * 0.3f, 0.5f, depth * 0.3f),
                p.WallDark,
                T(width * 0.4f, height * 2 + 0.5f, depth * 0.3f) * at,
                bevel: 0.05f
            );
        // The awning hangs at the centre of the -z front, not over the door's column, so the two
        // line up just when the number of columns is odd.
        if (random.Value < 0.6f)
        {
            k.Box(
                new(0.7f, 0.03f, 0.4f),
                Hex(0xC8463A),
                Matrix4x4.CreateRotationX(0.25f) * T(0, 2.3f, -depth - 0.35f) * at
            );
            k.Cylinder(0.02f, 2.3f, 4, Steel, T(-0.65f, 0, -depth - 0.7f) * at);
            k.Cylinder(0.02f, 2.3f, 4, Steel, T(0.65f, 0, -depth - 0.7f) * at);
        }
    }

    public static void WaterTower(MeshKit k, in Matrix4x4 at)
    {
        // The legs lean inward to 0.6 of their spread at y = 6, which brings their tops about 0.85
        // from the axis, beneath the tank's lower rim of radius 1.3.
        foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
            k.Limb(new(x, 0, z), new(x * 0.6f, 6, z * 0.6f), 0.08f, 0.07f, Steel, at, 5);
        k.Lathe([new(1.3f, 6), new(1.4f, 6.3f), new(1.4f, 8.3f), new(1.1f, 8.9f), new(0, 9.3f)], 10, Hex(0xC8C2B0), at);
        k.Lathe([new(1.42f, 7.1f), new(1.42f, 7.4f)], 10, Ember, at);
    }

    public static void Billboard(MeshKit k, Vector4 face, in Matrix4x4 at)
    {
        k.Cylinder(0.12f, 4.5f, 6, Steel, T(-1.6f, 0, 0) * at);
        k.Cylinder(0.12f, 4.5f, 6, Steel, T(1.6f, 0, 0) * at);
        k.Box(new(2.6f, 1.1f, 0.08f), Hex(0xF3E6C0), T(0, 5.2f, 0) * at, bevel: 0.04f);
        // Each layer's front lies farther toward -z than the last, at -0.08, -0.11 and -0.13, so
        // the overlapping panels do not fight for the same depth. The posts end at 4.5, inside the
        // board, whose lower edge is at 4.1.
        k.Box(new(2.3f, 0.85f, 0.1f), face, T(0, 5.2f, -0.01f) * at);
        k.Box(new(0.9f, 0.5f, 0.11f), Hex(0xFFC53D), T(-0.9f, 5.3f, -0.02f) * at);
    }

    public static void PowerPole(MeshKit k, in Matrix4x4 at)
    {
        k.Cylinder(0.1f, 7.5f, 6, Hex(0x6E5238), at, 0.08f);
        k.Box(new(1f, 0.06f, 0.06f), Hex(0x5E4430), T(0, 7f, 0) * at);
        k.Box(new(0.7f, 0.05f, 0.05f), Hex(0x5E4430), T(0, 6.5f, 0) * at);
    }

    public static void Palm(MeshKit k, Palette p, int seed, in Matrix4x4 at)
    {
        var random = new GameRandom(seed);
        var lean = random.Range(-0.25f, 0.25f);
        // The lean moves the crown by at most 0.75 along x; the fronds start from this same point,
        // so they follow the trunk.
        var top = new Vector3(lean * 3, 5.5f, 0);
        k.Limb(Vector3.Zero, top, 0.22f, 0.14f, Hex(0x8A6A48), at, 6);
        for (var i = 0; i < 7; i++)
        {
            // Fronds are 2π/7, about 0.9 radians, apart before the random turn is added, which
            // makes the gaps uneven. Each frond draws twice, first for its angle and then for the
            // droop of its tip.
            var a = MathF.Tau * i / 7 + random.Value;
            var tip = top + new Vector3(MathF.Cos(a) * 2.2f, -1 + random.Value * 0.6f, MathF.Sin(a) * 2.2f);
            k.Limb(top, tip, 0.25f, 0.05f, i % 2 == 0 ? p.Plant : Shade(p.Plant, 0.8f), at, 3, flat: 0.2f);
        }
    }

    public static void Rock(MeshKit k, Palette p, float size, int seed, in Matrix4x4 at)
    {
        var random = new GameRandom(seed);
        // The centre is at 0.4 of the size and the half height is 0.55, so the rock sinks 0.15 of
        // its size into the ground and shows no gap on uneven land. Arguments are evaluated left
        // to right: the shade is drawn before the turn.
        k.Box(
            new(size, size * 0.55f, size * 0.8f),
            random.Value < 0.5f ? p.Rock : Shade(p.Rock, 0.9f),
            Matrix4x4.CreateRotationY(random.Value * 3) * T(0, size * 0.4f, 0) * at,
            bevel: size * 0.3f,
            taper: 0.6f
        );
    }

    public static void Bush(MeshKit k, Palette p, float size, in Matrix4x4 at)
    {
        // Both balls reach below y = 0, the larger by 0.4 of the size and the smaller by 0.2, so
        // the bush looks rooted.
        k.Ball(size, p.Plant, T(0, size * 0.6f, 0) * at, 6, 4);
        k.Ball(size * 0.7f, Shade(p.Plant, 1.15f), T(size * 0.6f, size * 0.5f, size * 0.2f) * at, 6, 4);
    }

    /// <summary>A flat-topped desert butte for the skyline.</summary>
    public static void Mesa(MeshKit k, Vector4 color, float width, float height, int seed, in Matrix4x4 at)
    {
        var random = new GameRandom(seed);
        k.Lathe(
            [
                new(width, 0),
                new(width * 0.85f, height * 0.3f),
                new(width * 0.62f, height * 0.85f),
                new(width * 0.58f, height),
                new(0, height),
            ],
            7,
            color,
            Matrix4x4.CreateRotationY(random.Value * 3) * at
        );
        // A low skirt around the foot, wider than the butte, so the real footprint has a radius of
        // 1.25 times the width. It does not take the random turn, so its seven facets need not
        // line up with those above.
        k.Lathe(
            [new(width * 1.25f, 0), new(width * 0.95f, height * 0.22f), new(0, height * 0.24f)],
            7,
            Shade(color, 0.93f),
            at
        );
    }

    /// <summary>A jagged ridge of peaks for the far skyline.</summary>
    public static void Ridge(MeshKit k, Vector4 color, float length, float height, int seed, in Matrix4x4 at)
    {
        var random = new GameRandom(seed);
        // Any length from 0 up yields at least 2 peaks, which keeps the divisor peaks - 1 above
        // zero. Length 100 gives 7 + 2 = 9 peaks, 12.5 apart before the random shift.
        var peaks = (int)(length / 14) + 2;
        for (var i = 0; i < peaks; i++)
        {
            var x = -length / 2 + length * i / (peaks - 1) + random.Range(-4, 4);
            var h = height * random.Range(0.55f, 1);
            // The turn comes before the move, so it only changes which facets face the viewer and
            // leaves the peak in its place along the ridge. Base radius follows the drawn height,
            // so tall peaks are also broad.
            k.Lathe(
                [new(h * 1.2f, 0), new(0, h)],
                6,
                i % 2 == 0 ? color : Shade(color, 0.95f),
                Matrix4x4.CreateRotationY(random.Value * 3) * T(x, 0, random.Range(-5, 5)) * at
            );
        }
    }

    /// <summary>Army tent and a watchtower for the training base.</summary>
    public static void Tent(MeshKit k, Palette p, in Matrix4x4 at)
    {
        k.Extrude([new(-2, 0), new(2, 0), new(1.2f, 1.9f), new(-1.2f, 1.9f)], 4.4f, p.Roof, at);
        // The extrusion is centred on z, so a depth of 4.4 ends at -2.2; the door at -2.21
        // straddles that face and stays visible.
        k.Box(new(0.6f, 0.8f, 0.02f), Shade(p.Roof, 0.6f), T(0, 0.8f, -2.21f) * at);
    }

    public static void Watchtower(MeshKit k, Palette p, in Matrix4x4 at)
    {
        foreach (var (x, z) in new[] { (-0.9f, -0.9f), (0.9f, -0.9f), (-0.9f, 0.9f), (0.9f, 0.9f) })
            k.Limb(new(x, 0, z), new(x * 0.8f, 5, z * 0.8f), 0.09f, 0.08f, Hex(0x7A5E40), at, 4);
        k.Box(new(1.1f, 0.08f, 1.1f), Hex(0x6A5038), T(0, 5, 0) * at);
        k.Box(new(1.1f, 0.45f, 0.05f), Hex(0x8A6C4A), T(0, 5.5f, -1.05f) * at);
        k.Box(new(1.1f, 0.45f, 0.05f), Hex(0x8A6C4A), T(0, 5.5f, 1.05f) * at);
        k.Box(new(0.05f, 0.45f, 1.1f), Hex(0x8A6C4A), T(1.05f, 5.5f, 0) * at);
        k.Box(new(0.05f, 0.45f, 1.1f), Hex(0x8A6C4A), T(-1.05f, 5.5f, 0) * at);
        // The gable is extruded along z, and the quarter turn makes its ridge run along x. Its
        // base of 6.6 is also where the two posts on the -z side end, so raising the roof means
        // lengthening them.
        k.Extrude(
            [new(-1.4f, 0), new(1.4f, 0), new(0, 0.9f)],
            2.8f,
            p.Roof,
            Matrix4x4.CreateRotationY(MathF.PI / 2) * T(0, 6.6f, 0) * at
        );
        for (var i = 0; i < 2; i++)
            k.Limb(
                new(-0.6f + i * 1.2f, 5, -1.05f),
                new(-0.6f + i * 1.2f, 6.6f, -1.05f),
                0.05f,
                0.05f,
                Hex(0x6A5038),
                at,
                4
            );
    }

    /// <summary>A man-shaped shooting target on a stand.</summary>
    public static void Target(MeshKit k, in Matrix4x4 at)
    {
        k.Box(new(0.04f, 0.5f, 0.04f), Hex(0x6A5038), T(0, 0.5f, 0) * at);
        // The figure's outline starts at y = 0.9, while the stand reaches 1.0, so they overlap.
        // Its front face lies at z = -0.065.
        k.Extrude(
            [
                new(-0.3f, 0),
                new(0.3f, 0),
                new(0.28f, 0.6f),
                new(0.12f, 0.7f),
                new(0.14f, 0.95f),
                new(0, 1.02f),
                new(-0.14f, 0.95f),
                new(-0.12f, 0.7f),
                new(-0.28f, 0.6f),
            ],
            0.03f,
            White,
            T(0, 0.9f, -0.05f) * at
        );
        // The turn about x points the disc's axis to -z. It then spans -0.075 to -0.085, just
        // ahead of the figure's face, where it cannot be hidden by it.
        k.Lathe(
            [new(0, 0), new(0.12f, 0), new(0.12f, 0.01f), new(0, 0.01f)],
            10,
            Red,
            Matrix4x4.CreateRotationX(-MathF.PI / 2) * T(0, 1.3f, -0.075f) * at
        );
    }

    public static void Fence(MeshKit k, float length, in Matrix4x4 at)
    {
        // Posts stand every 2.5 from the left end, while the rails cover the full length. Length
        // 10 gives 5 posts from -5 to 5; length 11 also gives 5, and the rails run 1 past the
        // last.
        var posts = (int)(length / 2.5f) + 1;
        for (var i = 0; i < posts; i++)
            k.Cylinder(0.05f, 1.6f, 5, Steel, T(-length / 2 + i * 2.5f, 0, 0) * at);
        k.Box(new(length / 2, 0.02f, 0.01f), SteelLight, T(0, 1.5f, 0) * at);
        k.Box(new(length / 2, 0.02f, 0.01f), SteelLight, T(0, 1.0f, 0) * at);
        k.Box(new(length / 2, 0.02f, 0.01f), SteelLight, T(0, 0.5f, 0) * at);
    }

    /// <summary>A snow-laden pine: stacked cones on a short trunk.</summary>
    public static void Pine(MeshKit k, Palette p, float height, in Matrix4x4 at)
    {
        k.Cylinder(0.12f, height * 0.25f, 5, Hex(0x5A4030), at);
        // Tiers start at 0.18, 0.42 and 0.66 of the height with radii 0.32, 0.24 and 0.16, and
        // each rises 0.36, so the next begins inside the one below. The topmost tip is at 1.02 of
        // the height.
        for (var i = 0; i < 3; i++)
        {
            var y = height * (0.18f + i * 0.24f);
            var r = height * (0.32f - i * 0.08f);
            k.Lathe([new(r, y), new(0, y + height * 0.36f)], 7, p.Plant, at);
            // Where the snow begins, the green cone has about 0.56 of its base radius, so the two
            // surfaces nearly coincide; the lift of 0.02 separates them.
            k.Lathe([new(r * 0.55f, y + height * 0.16f), new(0, y + height * 0.36f)], 7, White, T(0, 0.02f, 0) * at);
        }
    }

    /// <summary>A domed concrete bunker with a firing slit.</summary>
    public static void Bunker(MeshKit k, Palette p, in Matrix4x4 at)
    {
        k.Lathe([new(2.2f, 0), new(2.1f, 0.8f), new(1.6f, 1.5f), new(0.8f, 1.9f), new(0, 2f)], 9, p.Wall, at);
        // At this height the dome's radius is about 1.89, so the box is partly buried and only its
        // outer part shows as the slit, on the -z side.
        k.Box(new(0.8f, 0.12f, 0.3f), p.Window, T(0, 1.1f, -1.9f) * at);
        k.Lathe([new(1.7f, 1.45f), new(0.9f, 1.88f), new(0, 2.02f)], 9, p.Ground, T(0, 0.02f, 0) * at);
    }

    /// <summary>A foundry shed with a tall chimney and glowing vents, its windows on its front (+z).</summary>
    public static void Foundry(MeshKit k, Palette p, float width, int seed, in Matrix4x4 at)
    {
        var random = new GameRandom(seed);
        k.Box(new(width, 3.2f, 3), p.Wall, T(0, 3.2f, 0) * at, bevel: 0.08f);
        k.Extrude([new(-width - 0.3f, 0), new(width + 0.3f, 0), new(0, 1.6f)], 6.4f, p.Roof, T(0, 6.4f, 0) * at);
        // Windows start 1 in from the left and step by 2.8: width 6 gives 4, at x = -5, -2.2, 0.6
        // and 3.4. A width below 1.4 gives none.
        for (var i = 0; i < (int)(width / 1.4f); i++)
            k.Box(new(0.4f, 0.6f, 0.05f), p.Window, T(-width + 1 + i * 2.8f, 3.4f, 3.02f) * at, bevel: 0.02f);
        // The roof peaks at 6.4 + 1.6 = 8, so even the lowest chimney, 10 high, clears it. The
        // ember band below ends level with the chimney's top.
        var chimney = random.Range(10, 16);
        k.Cylinder(0.6f, chimney, 8, p.WallDark, T(width * 0.6f, 0, 1) * at, 0.45f);
        k.Cylinder(0.5f, 0.4f, 8, Ember, T(width * 0.6f, chimney - 0.4f, 1) * at);
    }

    /// <summary>Stacked steel drums and a crane gantry for industrial yards.</summary>
    public static void Gantry(MeshKit k, Palette p, in Matrix4x4 at)
    {
        k.Box(new(0.25f, 5, 0.25f), Hex(0xC8963A), T(-3, 5, 0) * at, bevel: 0.04f);
        k.Box(new(0.25f, 5, 0.25f), Hex(0xC8963A), T(3, 5, 0) * at, bevel: 0.04f);
        k.Box(new(3.5f, 0.3f, 0.35f), Hex(0xC8963A), T(0, 10.2f, 0) * at, bevel: 0.05f);
        k.Box(new(0.5f, 0.4f, 0.5f), p.WallDark, T(0.8f, 9.5f, 0) * at, bevel: 0.05f);
        // The cable runs from 6.2 to 9.2 and overlaps the trolley above and the load below by 0.1
        // each. All three share x = 0.8 and must be moved together.
        k.Cylinder(0.02f, 3, 4, Steel, T(0.8f, 6.2f, 0) * at);
        k.Box(new(0.5f, 0.4f, 0.5f), Ember, T(0.8f, 5.9f, 0) * at, bevel: 0.05f);
    }

    /// <summary>A shipping container in one of the harbour's paints.</summary>
    public static void Container(MeshKit k, Vector4 paint, in Matrix4x4 at)
    {
        k.Box(new(1.2f, 1.3f, 3), paint, T(0, 1.3f, 0) * at, bevel: 0.04f);
        // Nine ribs run from z = -2.6 to 2.6. They are 0.02 wider than the box on each side but
        // 0.1 shorter at top and bottom, so they show only along the long walls.
        for (var i = 0; i < 9; i++)
            k.Box(new(1.22f, 1.2f, 0.04f), Shade(paint, 0.85f), T(0, 1.3f, -2.6f + i * 0.65f) * at);
        k.Box(new(1.25f, 0.08f, 3.05f), Shade(paint, 0.7f), T(0, 2.6f, 0) * at);
    }

    /// <summary>A small fishing boat moored at the quay.</summary>
    public static void Boat(MeshKit k, Vector4 hull, in Matrix4x4 at)
    {
        // The outline is drawn with the boat's length on x, and the turn sends +x to +z, the way
        // the cabin window faces. The keel is at y = -0.3, so the origin belongs at the waterline,
        // not under the hull.
        k.Extrude(
            [new(-2.4f, 0.4f), new(2.6f, 0.5f), new(2.2f, -0.3f), new(-2f, -0.3f)],
            1.8f,
            hull,
            Matrix4x4.CreateRotationY(-MathF.PI / 2) * at
        );
        k.Box(new(0.7f, 0.5f, 0.8f), White, T(0, 0.95f, -0.6f) * at, bevel: 0.05f);
        k.Box(new(0.6f, 0.12f, 0.02f), Hex(0x2E3A48), T(0, 1.1f, 0.21f) * at);
        k.Cylinder(0.04f, 2.4f, 5, Steel, T(0, 0.5f, 0.8f) * at);
    }
}
