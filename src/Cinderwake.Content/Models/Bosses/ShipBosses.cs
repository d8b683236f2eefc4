/*
 * Builds two flying ships, each as a node tree returned by its root. SpaceShip and Transport make
 * their own hull, shell and pilot's place, and both call Pods for the four weapon pods, passing
 * the part names in a fixed order. Pods, pilot, wreck and aim volume hang from the root, so motion
 * of the hull node does not carry them. The body controller is handed that node by name, "Body" in
 * one ship and "frame" in the other.
 */
using System.Numerics;
using Cinderwake.Content.Models.Kit;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Scene;
using static Cinderwake.Content.Models.Bosses.BossKit;
using static Cinderwake.Content.Models.Kit.Colors;

namespace Cinderwake.Content.Models.Bosses;

/// <summary>
/// The two ships: a hovering hull with four weapon pods in two pairs and a pilot in an open cockpit. The space
/// ship sheds its shell onto the ground; the transport ship carries troop seats and blows its shell off.
/// </summary>
internal static class ShipBosses
{
    /// <summary>
    /// Height of both hulls' centres above the root. Parts hung from the root add it themselves.
    /// </summary>
    private const float Hover = 2.6f;

    /// <summary>
    /// The height is set on "total", below the node "Body" that the controller is given, so "Body"
    /// itself rests at zero.
    /// </summary>
    public static GameObject SpaceShip()
    {
        var kit = new BossKit("spaceship");
        var root = new GameObject("boss_spaceship");
        var body = Node("Body", root.Transform, Vector3.Zero);
        var total = Node("total", body.Transform, new(0, Hover, 0));
        var core = new MeshKit();
        core.Box(new(1.2f, 0.6f, 2.6f), Steel, Matrix4x4.Identity, bevel: 0.3f, taper: 0.7f);
        core.Box(new(3.2f, 0.12f, 1.0f), EnemyRed, T(0, -0.1f, -0.6f), bevel: 0.05f, taper: 0.6f);
        core.Box(new(0.5f, 0.3f, 0.4f), Ember, T(-0.7f, 0, -2.7f), bevel: 0.1f);
        core.Box(new(0.5f, 0.3f, 0.4f), Ember, T(0.7f, 0, -2.7f), bevel: 0.1f);
        kit.Hull("core", total.Transform, core, Vector3.Zero, new(1.2f, 0.6f, 2.6f));
        // A node of its own for the shell, so the shell can be moved without the core while it
        // still follows "Body".
        var part = Node("part", total.Transform, Vector3.Zero);
        var ke = new MeshKit().Box(new(1.0f, 0.35f, 1.6f), EnemyRedDark, Matrix4x4.Identity, bevel: 0.25f, taper: 0.8f);
        kit.Hull("ke", part.Transform, ke, new(0, 0.6f, 0.2f), new(1f, 0.35f, 1.6f));
        Pods(kit, root.Transform, ["LSBS", "RSBS", "L2SBS", "R2SBS"], EnemyOrange);
        Role(root.Transform, new(0, Hover + 0.2f, 0.9f), 0.85f);
        kit.Wreck(root.Transform, new(1.6f, 0.6f, 2.4f));
        AimVolume(root.Transform, new(0, Hover + 0.3f, 0.3f), new(3.2f, 1.6f, 2.6f));
        root.AddComponent<Animator>().Controller = BodyController("spaceship", "Body", 0.2f, 20f);
        return root;
    }

    /// <summary>
    /// Here the hull hangs from "frame" but the shell from the root, so the shell does not follow
    /// the hull's motion as it does on the space ship.
    /// </summary>
    public static GameObject Transport()
    {
        var kit = new BossKit("transport");
        var root = new GameObject("boss_transport");
        Node("birth", root.Transform, Vector3.Zero);
        var hull = new MeshKit();
        hull.Box(new(1.7f, 0.9f, 3.2f), Gunmetal, Matrix4x4.Identity, bevel: 0.35f, taper: 0.85f);
        hull.Box(new(1.75f, 0.1f, 3.1f), Hazard, T(0, -0.55f, 0));
        hull.Box(new(3.4f, 0.14f, 1.1f), Steel, T(0, 0.3f, -1.2f), bevel: 0.05f, taper: 0.7f);
        hull.Box(new(0.8f, 0.5f, 0.3f), Ember, T(0, 0.1f, -3.3f), bevel: 0.1f);
        var frame = Node("frame", root.Transform, Vector3.Zero);
        kit.Hull("hull", frame.Transform, hull, new(0, Hover, 0), new(1.7f, 0.9f, 3.2f));
        var shell = new MeshKit().Box(new(1.3f, 0.3f, 1.8f), EnemyRed, Matrix4x4.Identity, bevel: 0.25f, taper: 0.8f);
        // The shell's underside is at 3.35 and the hull's roof at 3.5, so the two overlap and no
        // gap shows.
        kit.Hull("ke", root.Transform, shell, new(0, Hover + 1.05f, 0.2f), new(1.3f, 0.3f, 1.8f));
        Pods(kit, root.Transform, ["daodan_L", "daodan_R", "qiang_L", "qiang_R"], Steel);
        Role(root.Transform, new(0, Hover + 0.95f, 2.7f), 0.85f);
        var ramp = new MeshKit().Box(new(0.8f, 0.05f, 0.9f), Steel, Matrix4x4.Identity);
        kit.Mesh("ramp", root.Transform, ramp, new(0, 0.4f, 3.5f));
        // Seats are numbered from left to right, 0.8 apart, near ground level by the ramp and not
        // up in the hull.
        foreach (var (x, id) in new[] { (-1.2f, 1), (-0.4f, 2), (0.4f, 3), (1.2f, 4) })
            Seat(root.Transform, new(x, 0.05f, 3.2f), id);
        kit.Wreck(root.Transform, new(1.8f, 0.8f, 3f));
        AimVolume(root.Transform, new(0, Hover + 0.6f, 0.3f), new(3.4f, 2.2f, 3.2f));
        root.AddComponent<Animator>().Controller = BodyController("transport", "frame", 0.15f, 15f);
        return root;
    }

    /// <summary>The outer pair "L", "R" and the inner pair "L2", "R2", each with its shootable part, "fp" and hint.</summary>
    private static void Pods(BossKit kit, Transform root, string[] parts, Vector4 color)
    {
        (string Name, float X, float Y)[] places =
        [
            ("L", -2.3f, -0.1f),
            ("R", 2.3f, -0.1f),
            ("L2", -1.3f, -0.7f),
            ("R2", 1.3f, -0.7f),
        ];
        // Part names are matched to places by index, so the caller's array needs at least four
        // entries in the order L, R, L2, R2. For the transport ship "qiang_L" comes third and
        // lands on "L2".
        for (var i = 0; i < 4; i++)
        {
            var (name, x, y) = places[i];
            var pod = Node(name, root, new(x, Hover + y, 0.6f));
            // Both ships use the same four place names; adding the part name keeps their
            // controller names apart, as in "L_LSBS" and "L_daodan_L".
            pod.AddComponent<Animator>().Controller = PartController(name + "_" + parts[i], "pivot", 3, 3);
            var pivot = Node("pivot", pod.Transform, Vector3.Zero);
            var shape = new MeshKit();
            shape.Box(new(0.35f, 0.3f, 0.7f), color, Matrix4x4.Identity, bevel: 0.1f, taper: 0.85f);
            shape.Box(new(0.36f, 0.06f, 0.5f), EnemyRed, T(0, 0.25f, 0));
            // The armour hangs below the pivot, so a clip that moves the pivot takes armour, fire
            // point and hint along.
            var armour = kit.Armour(parts[i], pivot.Transform, shape, Vector3.Zero, new(0.35f, 0.3f, 0.7f));
            // The pod's half length is 0.7, which puts this point 0.05 in front of its nose.
            Node("fp", armour.Transform, new(0, -0.1f, 0.75f));
            kit.Hint(pivot.Transform, new(0, 0.75f, 0));
        }
    }
}
