/*
 * Assembles the boat boss as a tree of named objects with meshes, colliders and animators. Build
 * puts the hull, bow and door under "zhengti", the node that the root's animator moves, and calls
 * Turret once for each side. Turrets, gunner, shields, wreck and aim box hang from the root, so
 * the body's sway does not carry them. Clips find their nodes by name, so a renamed node must also
 * be renamed in the call that makes its controller.
 */
using System.Numerics;
using Cinderwake.Content.Models.Kit;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Scene;
using static Cinderwake.Content.Models.Bosses.BossKit;
using static Cinderwake.Content.Models.Kit.Colors;

namespace Cinderwake.Content.Models.Bosses;

/// <summary>
/// The gun boat: a wedge hull, a turret on each side with armour plates, a gunner behind the bow door, two
/// shields at the bow.
/// </summary>
internal static class BoatBoss
{
    public static GameObject Build()
    {
        var kit = new BossKit("boat");
        var root = new GameObject("boss_boat");
        var zhengti = Node("zhengti", root.Transform, Vector3.Zero);
        var jiti = Node("jiti", zhengti.Transform, Vector3.Zero);
        var hull = new MeshKit();
        hull.Box(new(2.4f, 0.6f, 3.6f), Gunmetal, T(0, 0.6f, 0), bevel: 0.15f, taper: 0.8f);
        // Below the waterline the hull narrows to its keel; afloat, the water meets it here.
        hull.Box(new(2.25f, 0.3f, 3.4f), Shade(Gunmetal, 0.7f), T(0, -0.28f, 0), bevel: 0.1f, taper: 0.75f);
        hull.Box(new(2.5f, 0.12f, 3.7f), EnemyRed, T(0, 1.05f, 0), bevel: 0.05f);
        hull.Box(new(1.2f, 0.5f, 1.1f), Steel, T(0, 1.6f, -1.6f), bevel: 0.12f, taper: 0.85f);
        hull.Box(new(0.9f, 0.16f, 0.9f), Black, T(0, 2.2f, -1.6f), bevel: 0.05f);
        hull.Box(new(0.06f, 0.6f, 0.06f), SteelLight, T(0.5f, 2.6f, -1.9f));
        hull.Box(new(2.45f, 0.08f, 0.25f), Hazard, T(0, 0.95f, 3.3f));
        // Hull doubles the half sizes it is given, so this collider measures 4.8 by 2 by 7.2.
        kit.Hull("hull", jiti.Transform, hull, Vector3.Zero, new(2.4f, 1f, 3.6f)).Transform.LocalPosition =
            Vector3.Zero;
        var bow = new MeshKit().Box(new(1.6f, 0.4f, 0.8f), Steel, T(0, 0, 0), bevel: 0.1f, taper: 0.6f);
        kit.Hull("bow", jiti.Transform, bow, new(0, 0.8f, 3.9f), new(1.6f, 0.4f, 0.8f));
        var door = new MeshKit().Box(new(0.7f, 0.45f, 0.06f), EnemyRedDark, Matrix4x4.Identity, bevel: 0.04f);
        // Made with Mesh, so it gets no collider. The DoorOpen clip tilts "zhengti" and has no
        // track for this node.
        kit.Mesh("door", zhengti.Transform, door, new(0, 1.55f, 0.2f));
        Turret(kit, root.Transform, "L", -1.7f, "wl");
        Turret(kit, root.Transform, "R", 1.7f, "wr");
        var role = Role(root.Transform, new(0, 1.1f, -0.2f));
        role.Transform.LocalRotation = Quaternion.Identity;
        // The shields reach 0.55 either side of their centres, which leaves a gap of 0.5 between
        // them in front of the gunner.
        foreach (var (shield, x) in new[] { ("dunpai01", -0.8f), ("dunpai02", 0.8f) })
        {
            var plate = new MeshKit().Box(new(0.55f, 0.45f, 0.06f), Steel, Matrix4x4.Identity, bevel: 0.05f);
            // Slightly deeper than the plate, 0.07 against 0.06, so the strip stands out from both
            // faces.
            plate.Box(new(0.4f, 0.06f, 0.07f), EnemyRed, T(0, 0.25f, 0));
            kit.Hull(shield, root.Transform, plate, new(x, 1.6f, 1.1f), new(0.55f, 0.45f, 0.06f));
        }
        kit.Wreck(root.Transform, new(2.2f, 0.7f, 3.2f));
        Node("firePos", root.Transform, new(0, 1.6f, 0.8f));
        // The first vector is the box's centre, while its node stays at the origin; the box spans
        // y 0 to 2.8.
        AimVolume(root.Transform, new(0, 1.4f, 0.5f), new(2.6f, 1.4f, 3.2f));
        root.AddComponent<Animator>().Controller = BodyController("boat", "zhengti", 0.08f, 12f);
        return root;
    }

    private static void Turret(BossKit kit, Transform root, string name, float x, string armour)
    {
        var turret = Node(name, root, new(x, 1.15f, 0.9f));
        // Lowering and firing share code 3, so PartController adds no transition to its Fire clip:
        // state 1 raises the turret and 3 lowers it.
        turret.AddComponent<Animator>().Controller = PartController("boat_" + name, "pivot", 3, 3);
        var pivot = Node("pivot", turret.Transform, Vector3.Zero);
        var head = new MeshKit();
        head.Cylinder(0.55f, 0.35f, 10, Steel, Matrix4x4.Identity, 0.45f);
        head.Box(new(0.3f, 0.22f, 0.35f), Gunmetal, T(0, 0.5f, 0.1f), bevel: 0.06f);
        kit.Mesh("head", pivot.Transform, head, Vector3.Zero);
        var muzzle = Node("muzzle_" + name, pivot.Transform, new(0, 0.5f, 0.6f));
        // Hangs on the muzzle, so the offsets add up: the marker sits 1.1 above the pivot and 0.3
        // ahead.
        kit.Hint(muzzle.Transform, new(0, 0.6f, -0.3f));
        var plate = new MeshKit();
        plate.Box(new(0.5f, 0.3f, 0.08f), EnemyRed, Matrix4x4.Identity, bevel: 0.05f, taper: 0.85f);
        plate.Box(new(0.45f, 0.05f, 0.09f), Hazard, T(0, -0.2f, 0));
        // The collider's half depth of 0.1 covers both the plate at 0.08 and its strip at 0.09. As
        // a child of the pivot, the armour tilts with the turret.
        kit.Armour(armour, pivot.Transform, plate, new(0, 0.45f, 0.5f), new(0.5f, 0.3f, 0.1f));
    }
}
