/*
 * Builds a hovercraft from a name, three weapon flags, a paint and a deck kind. Build stacks
 * skirt, hull, fans and door under the node "zhengti" and puts mounts, seats and marker nodes
 * beside it on the root. DeckOf adds the cabin, the fan ducts and the variant's deck load to the
 * hull's own mesh, while FanBlades makes separate nodes so that the blades can spin. Two animators
 * work at once, one on the root for the body and one on "zhengti" for the door, and both depend on
 * node names.
 */
using System.Numerics;
using Cinderwake.Content.Models.Kit;
using Cinderwake.Core;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Scene;
using static Cinderwake.Content.Models.Bosses.BossKit;
using static Cinderwake.Content.Models.Kit.Colors;

namespace Cinderwake.Content.Models.Bosses;

/// <summary>
/// The hovercraft: a skirted hull with a troop door, a grenade thrower on the left, a robot launcher on the right
/// and a gun on two mounts at the bow; each variant carries only its own weapons.
/// </summary>
internal static class HovercraftBoss
{
    /// <summary>What stands on a craft's deck, so that each variant has its own outline on the water.</summary>
    public enum Deck
    {
        /// <summary>A bridge tower with a mast and radar over the cabin.</summary>
        Fortress,

        /// <summary>A low cabin at the stern behind a ring of sandbags.</summary>
        MortarBarge,

        /// <summary>A tall hangar for the robots, with its crane.</summary>
        Carrier,

        /// <summary>A low wedge cabin and one big fan.</summary>
        Runner,

        /// <summary>Containers lashed on the deck.</summary>
        Hauler,
    }

    /// <summary>
    /// Each flag adds its mounts independently of the others, so a craft may lack any of them. The
    /// name feeds the kit, the root and both controllers, and so has to differ between variants.
    /// </summary>
    public static GameObject Build(string name, bool gun, bool left, bool right, BossPaint paint, Deck deck)
    {
        var kit = new BossKit(name);
        var root = new GameObject("boss_" + name);
        var zhengti = Node("zhengti", root.Transform, Vector3.Zero);
        zhengti.AddComponent<Animator>().Controller = DoorController(name);
        var skirt = new MeshKit();
        skirt.Box(new(2.9f, 0.45f, 3.6f), paint.Trim, Matrix4x4.Identity, bevel: 0.4f, taper: 1.1f);
        kit.Mesh("skirt", zhengti.Transform, skirt, new(0, 0.45f, 0));
        var hull = new MeshKit();
        hull.Box(new(2.5f, 0.5f, 3.2f), paint.Body, Matrix4x4.Identity, bevel: 0.2f, taper: 0.9f);
        hull.Box(new(2.55f, 0.08f, 0.3f), Hazard, T(0, 0.35f, 3f));
        DeckOf(hull, deck, paint);
        kit.Hull("chuanti", zhengti.Transform, hull, new(0, 1.3f, 0), new(2.5f, 0.6f, 3.2f));
        FanBlades(kit, zhengti.Transform, deck);
        var door = new MeshKit().Box(new(0.06f, 0.5f, 0.7f), EnemyRedDark, Matrix4x4.Identity, bevel: 0.03f);
        // The pivot stays at the origin and the door mesh carries the offset, so the zero keys of
        // the door clips are the shut position.
        var doorPivot = Node("doorPivot", zhengti.Transform, Vector3.Zero);
        kit.Mesh("door", doorPivot.Transform, door, new(2.55f, 1.35f, 0.4f));
        if (left)
            Mount(kit, root.Transform, "l_01", new(-1.6f, 2.1f, 0.6f), Launcher(Steel));
        if (right)
            Mount(kit, root.Transform, "r_01", new(1.6f, 2.1f, 0.6f), Launcher(EnemyOrange));
        if (gun)
        {
            Mount(kit, root.Transform, "l_02", new(-0.9f, 2f, 2.4f), Barrel(paint));
            Mount(kit, root.Transform, "r_02", new(0.9f, 2f, 2.4f), Barrel(paint));
        }
        Node("simpleRunPos", root.Transform, new(3.4f, 0, 2.6f));
        var smoke = new MeshKit();
        smoke.Ball(0.35f, Hex(0x55585E), T(0, 0, 0));
        smoke.Ball(0.5f, Hex(0x6A6E75), T(0.2f, 0.6f, -0.2f));
        kit.Mesh("smoke", root.Transform, smoke, new(-1.5f, 3f, -3.3f));
        foreach (var (x, z, id) in new[] { (1.8f, 0.6f, 1), (1.8f, -0.6f, 2), (1.8f, -1.8f, 3) })
            Seat(root.Transform, new(x, 1.0f, z), id);
        kit.Wreck(root.Transform, new(2.5f, 0.6f, 3f));
        // Halfway between the two gun mounts at x -0.9 and 0.9. It is added whether or not the
        // craft has the gun.
        Node("firePos", root.Transform, new(0, 2f, 2.4f));
        AimVolume(root.Transform, new(0, 1.6f, 0.5f), new(2.9f, 1.4f, 3.4f));
        root.AddComponent<Animator>().Controller = BodyController(name, "zhengti", 0.1f, 10f);
        return root;
    }

    private static readonly Vector4 SandbagTan = Hex(0xB8A070);

    /// <summary>
    /// Positions here are local to the hull, whose centre lies 1.3 above the root; the deck surface
    /// is at y 0.5. The shapes join the hull mesh, so they move with it and take no node of their
    /// own.
    /// </summary>
    private static void DeckOf(MeshKit hull, Deck deck, BossPaint paint)
    {
        // Each cabin is sunk a little into the deck so that no gap shows: the low one spans y 0.35
        // to 1.05, the default one 0.3 to 1.5.
        var cabin = deck switch
        {
            Deck.MortarBarge => (Half: new Vector3(1.1f, 0.35f, 0.9f), At: T(0, 0.7f, -1.9f), Taper: 0.85f),
            Deck.Runner => (Half: new Vector3(1.2f, 0.4f, 1.5f), At: T(0, 0.75f, -0.9f), Taper: 0.5f),
            _ => (Half: new Vector3(1.3f, 0.6f, 1.4f), At: T(0, 0.9f, -0.9f), Taper: 0.8f),
        };
        hull.Box(cabin.Half, Steel, cabin.At, bevel: 0.15f, taper: cabin.Taper);
        // M43 is the Z translation of the cabin's matrix, so the window follows the cabin: z -1.2
        // on the mortar barge, -0.2 on the others.
        hull.Box(new(0.8f, 0.2f, 0.5f), Visor, T(0, cabin.Half.Y + 0.5f, cabin.At.M43 + 0.7f), bevel: 0.08f);
        // These positions and radii are repeated in FanBlades; change both together or the blades
        // leave their ducts.
        if (deck == Deck.Runner)
            Fan(hull, 0f, 1.05f);
        else
            foreach (var sx in new[] { -1.5f, 1.5f })
                Fan(hull, sx, 0.7f);
        switch (deck)
        {
            case Deck.Fortress:
                hull.Box(new(0.6f, 0.8f, 0.6f), paint.Body, T(0, 2.2f, -1.3f), bevel: 0.1f, taper: 0.8f);
                hull.Box(new(0.5f, 0.12f, 0.45f), Visor, T(0, 2.6f, -0.95f), bevel: 0.04f);
                // A cylinder grows from its base, so the mast stands on the tower's top at y 3 and
                // ends at 4.6, above the radar bar.
                hull.Cylinder(0.06f, 1.6f, 6, SteelLight, T(0, 3f, -1.4f));
                hull.Box(new(0.7f, 0.06f, 0.1f), Gunmetal, T(0, 4.3f, -1.4f));
                break;
            case Deck.MortarBarge:
                // Seven bags in steps of 30 degrees make a half ring, from (1.1, 0.2) over (0,
                // 1.0) at the front to (-1.1, 0.2), open towards the cabin.
                for (var i = 0; i < 7; i++)
                {
                    // Turning by -a lays each bag's long side along the curve; at a = 0 it points
                    // along Z.
                    var a = i * MathF.PI / 6f;
                    var place =
                        Matrix4x4.CreateRotationY(-a) * T(MathF.Cos(a) * 1.1f, 0.64f, MathF.Sin(a) * 0.8f + 0.2f);
                    hull.Box(new(0.18f, 0.14f, 0.3f), SandbagTan, place, bevel: 0.06f);
                }
                break;
            case Deck.Carrier:
                hull.Box(new(1.1f, 0.9f, 1.4f), paint.Body, T(-0.5f, 1.4f, -1.4f), bevel: 0.12f, taper: 0.92f);
                hull.Box(new(0.9f, 0.06f, 1.2f), Hazard, T(-0.5f, 2.32f, -1.4f));
                hull.Box(new(0.08f, 1.1f, 0.08f), Steel, T(0.9f, 2.4f, -2.4f));
                // The negative angle lifts the forward end of the jib, and its rear end meets the
                // post.
                hull.Box(new(0.07f, 0.07f, 1.1f), Steel, RotX(-20) * T(0.9f, 3.4f, -1.6f));
                break;
            case Deck.Runner:
                hull.Box(new(0.08f, 0.6f, 0.5f), paint.Trim, RotX(-25) * T(0, 1.6f, -2.2f), bevel: 0.03f);
                break;
            case Deck.Hauler:
                hull.Box(new(0.55f, 0.5f, 1.2f), Hex(0x3E6A8A), T(-0.7f, 1.0f, -1.6f), bevel: 0.04f);
                // Stands on the first container, which ends at y 1.5.
                hull.Box(new(0.55f, 0.5f, 1.2f), Hex(0xC8A040), T(-0.7f, 2.0f, -1.6f), bevel: 0.04f);
                hull.Box(new(0.55f, 0.5f, 1.0f), Hex(0x4A7A4A), T(0.3f, 1.0f, -2.0f), bevel: 0.04f);
                break;
        }
    }

    /// <summary>A lift fan at the stern: its duct and the strut across it.</summary>
    private static void Fan(MeshKit hull, float x, float radius)
    {
        // The centre is one radius above the deck surface at 0.5, so the duct rests on the deck
        // whatever its size. RotX(90) turns the cylinder's axis from up to forward.
        hull.Cylinder(radius, 0.35f, 12, Gunmetal, BossKit.RotX(90) * T(x, 0.5f + radius, -3.3f));
        hull.Box(new(0.05f, radius - 0.05f, 0.05f), SteelLight, T(x, 0.5f + radius, -3.1f));
    }

    /// <summary>The blades turning inside each lift fan's duct.</summary>
    private static void FanBlades(BossKit kit, Transform parent, Deck deck)
    {
        (float X, float Radius)[] fans = deck == Deck.Runner ? [(0f, 1.05f)] : [(-1.5f, 0.7f), (1.5f, 0.7f)];
        // The blades hang from the craft and not from the hull mesh, so their height is 1.8 plus
        // the radius: the hull's 1.3 and the deck's 0.5.
        foreach (var (x, radius) in fans)
        {
            // Matrices apply from left to right: twist the blade, push it out from the hub, then
            // turn it to its third of the circle. With radius 0.7 a blade reaches from 0.035 to
            // 0.665, inside the duct.
            var blades = new MeshKit().Cylinder(0.12f, 0.1f, 8, Gunmetal, BossKit.RotX(90));
            for (var i = 0; i < 3; i++)
                blades.Box(
                    new(0.07f, radius * 0.45f, 0.015f),
                    Steel,
                    Matrix4x4.CreateRotationY(BladePitch)
                        * T(0, radius * 0.5f, 0)
                        * Matrix4x4.CreateRotationZ(i * MathF.Tau / 3)
                );
            var fan = kit.Mesh(
                x < 0 ? "fanL"
                    : x > 0 ? "fanR"
                    : "fan",
                parent,
                blades,
                new(x, 1.8f + radius, FanMiddle)
            );
            fan.AddComponent<AutoRotateLocalZ>().Speed = FanSpeed;
        }
    }

    /// <summary>Degrees a second.</summary>
    private const float FanSpeed = 600f;

    /// <summary>Halfway along the lift fans' ducts, which run from z -3.3 to -2.95.</summary>
    private const float FanMiddle = -3.12f;

    /// <summary>Each blade's twist about its own length (radians), so the fan reads as a fan edge-on too.</summary>
    private const float BladePitch = 0.25f;

    /// <summary>
    /// A box with four tubes in its front. The remainder of i picks the column and the whole-number
    /// half picks the row: i = 3 gives x 0.18, y 0.1. The tubes start at z 0.42, inside the box
    /// front at 0.45, so no gap shows.
    /// </summary>
    private static MeshKit Launcher(System.Numerics.Vector4 color)
    {
        var k = new MeshKit();
        k.Box(new(0.4f, 0.32f, 0.45f), color, Matrix4x4.Identity, bevel: 0.06f);
        for (var i = 0; i < 4; i++)
            k.Cylinder(
                0.09f,
                0.2f,
                6,
                Black,
                BossKit.RotX(90) * T(-0.18f + (i % 2) * 0.36f, -0.1f + (i / 2) * 0.2f, 0.42f)
            );
        return k;
    }

    /// <summary>
    /// The painted cap is 0.02 wider on each side than the housing and straddles its top, so it
    /// shows as a rim of body colour.
    /// </summary>
    private static MeshKit Barrel(BossPaint paint)
    {
        var k = new MeshKit();
        k.Box(new(0.22f, 0.2f, 0.3f), Gunmetal, Matrix4x4.Identity, bevel: 0.05f);
        k.Box(new(0.24f, 0.05f, 0.25f), paint.Body, T(0, 0.2f, 0));
        return k;
    }

    /// <summary>A weapon position of the craft.</summary>
    private static void Mount(BossKit kit, Transform root, string part, Vector3 at, MeshKit shape) =>
        kit.WeaponMount(root, part, at, shape, new(0.4f, 0.32f, 0.45f), 0.5f, 0.7f);

    /// <summary>
    /// Code that works the door fires personDoorO to open it and personDoorC to shut it. The clip
    /// tracks address the node "doorPivot" by name.
    /// </summary>
    private static AnimatorController DoorController(string name)
    {
        var c = new AnimatorController("boss_door_" + name).Trigger("personDoorO").Trigger("personDoorC");
        var shut = new AnimationClip("Shut") { Loop = true, Length = 1f };
        shut.Track("doorPivot").Key(0, Quaternion.Identity, Vector3.Zero).Key(1, Quaternion.Identity, Vector3.Zero);
        var open = new AnimationClip("Open") { Length = 0.5f };
        // The door slides down 0.9 in half a second, from a centre height of 1.35 to 0.45, which
        // brings it within the height of the skirt.
        open.Track("doorPivot")
            .Key(0, Quaternion.Identity, Vector3.Zero)
            .Key(0.5f, Quaternion.Identity, new Vector3(0, -0.9f, 0));
        var layer = c.AddLayer("Base").State("Shut", shut).State("Open", open, loop: false);
        // Closing has no clip of its own: the trigger goes back to Shut, where both keys hold the
        // rest position.
        layer.OnTrigger("personDoorO", "Open").OnTrigger("personDoorC", "Shut", 0.3f);
        return c;
    }
}
