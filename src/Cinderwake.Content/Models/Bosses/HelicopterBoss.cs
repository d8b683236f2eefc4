/*
 * Builds the gunship as a tree of nodes under one root and returns that root. Build hangs the
 * fuselage and both rotors from a node raised to the hover height, while the pods' armour, the
 * gunner, the shield and the wreck hang from the root, where motion of the body node does not
 * carry them. Animator controllers and spin components do the moving afterwards. The controllers
 * are handed nodes by name, so the strings passed to them and the names given to the nodes must
 * agree.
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
/// The gunship helicopter: a hovering fuselage under a turning rotor, a tail rotor, gun pods with armour on short
/// wings, a gunner at the door.
/// </summary>
internal static class HelicopterBoss
{
    /// <summary>
    /// Height of the fuselage centre above the root. What hangs under jiti inherits it; parts
    /// placed elsewhere must add it themselves.
    /// </summary>
    private const float Hover = 3.2f;

    /// <summary>Degrees a second: fast enough to blur, slow enough that the blades still read as turning.</summary>
    private const float RotorSpeed = 900f;

    /// <summary>
    /// Also degrees a second, a little over four turns, about the local X axis that runs across the
    /// tail.
    /// </summary>
    private const float TailRotorSpeed = 1500f;

    public static GameObject Build()
    {
        var kit = new BossKit("plane");
        var root = new GameObject("boss_plane");
        var zhengti = Node("zhengti", root.Transform, Vector3.Zero);
        var jiti = Node("jiti", zhengti.Transform, new(0, Hover, 0));
        var body = new MeshKit();
        body.Box(new(0.95f, 0.85f, 2.2f), EnemyRed, Matrix4x4.Identity, bevel: 0.35f, taper: 0.8f);
        body.Box(new(0.7f, 0.45f, 0.7f), Visor, T(0, 0.25f, 1.9f), bevel: 0.25f, taper: 0.7f);
        body.Box(new(0.25f, 0.3f, 2.2f), EnemyRedDark, T(0, 0.2f, -3.2f), bevel: 0.08f, taper: 0.6f);
        body.Box(new(0.06f, 0.7f, 0.5f), EnemyRed, T(0, 0.7f, -5.2f), bevel: 0.03f);
        body.Box(new(1.9f, 0.08f, 0.5f), Gunmetal, T(0, -0.2f, 0.3f), bevel: 0.03f);
        body.Box(new(0.06f, 0.06f, 1.7f), Black, T(-0.75f, -1.05f, 0));
        body.Box(new(0.06f, 0.06f, 1.7f), Black, T(0.75f, -1.05f, 0));
        body.Cylinder(0.12f, 0.5f, 8, Gunmetal, T(0, 0.8f, 0));
        kit.Hull("fuselage", jiti.Transform, body, Vector3.Zero, new(0.95f, 0.85f, 2.2f));
        var rotor = new MeshKit();
        // Each box reaches 3.4 both ways from the hub, so four of them 45 degrees apart fill the
        // circle and show eight blade tips.
        for (var i = 0; i < 4; i++)
            rotor.Box(new(0.16f, 0.03f, 3.4f), Black, Matrix4x4.CreateRotationY(i * MathF.PI / 4) * T(0, 0, 0));
        kit.Mesh("rotor", jiti.Transform, rotor, new(0, 1.32f, 0)).AddComponent<AutoRotateLocalY>().Speed = RotorSpeed;
        // The hub is 0.08 long and runs from x 0.14 back to 0.06, just the face of the tail fin,
        // which keeps the blades clear of it.
        var tail = new MeshKit()
            .Box(new(0.02f, 0.7f, 0.06f), Black, Matrix4x4.Identity)
            .Box(new(0.02f, 0.06f, 0.7f), Black, Matrix4x4.Identity)
            .Cylinder(0.06f, 0.08f, 8, Gunmetal, BossKit.RotZ(90));
        kit.Mesh("tailRotor", jiti.Transform, tail, new(0.14f, 0.9f, -5.3f)).AddComponent<AutoRotateLocalX>().Speed =
            TailRotorSpeed;
        Pod(kit, root.Transform, zhengti.Transform, "L", -1.9f);
        Pod(kit, root.Transform, zhengti.Transform, "R", 1.9f);
        Role(root.Transform, new(0, Hover - 0.9f, 0.9f), 0.9f);
        var shield = new MeshKit().Box(new(0.8f, 0.5f, 0.06f), Steel, Matrix4x4.Identity, bevel: 0.05f);
        kit.Hull("dunpai", root.Transform, shield, new(0, Hover - 0.3f, 2.3f), new(0.8f, 0.5f, 0.06f));
        kit.Wreck(root.Transform, new(1.2f, 0.6f, 2.6f));
        AimVolume(root.Transform, new(0, Hover, 0.5f), new(2.6f, 1.3f, 2.4f));
        root.AddComponent<Animator>().Controller = BodyController("plane", "zhengti", 0.25f, 35f);
        return root;
    }

    /// <summary>
    /// Hangs one pod at a wing tip: x is -1.9 or 1.9, the half width of the wing box. The armour
    /// carries an animated pivot with the launcher on it, so both follow the armour.
    /// </summary>
    private static void Pod(BossKit kit, Transform root, Transform hull, string name, float x)
    {
        var plate = new MeshKit();
        plate.Box(new(0.32f, 0.3f, 0.7f), Steel, Matrix4x4.Identity, bevel: 0.08f);
        plate.Box(new(0.33f, 0.06f, 0.6f), Hazard, T(0, 0.22f, 0));
        var armour = kit.Armour(name, root, plate, new(x, Hover - 0.25f, 0.3f), new(0.32f, 0.3f, 0.7f));
        var podAnim = Node("pod", armour.Transform, Vector3.Zero);
        podAnim.AddComponent<Animator>().Controller = PartController("plane_" + name, "pivot", 3, 3);
        var pivot = Node("pivot", podAnim.Transform, Vector3.Zero);
        kit.Mesh(
            "launcher",
            pivot.Transform,
            new MeshKit().Cylinder(0.16f, 0.9f, 8, Gunmetal, BossKit.RotX(90)),
            new(0, -0.35f, 0.2f)
        );
        // The weapon point hangs from the hull node and not from the armour, so moving or hiding
        // the armour leaves it in place.
        var point = Node("plane_weapon_" + name, hull, new(x, Hover - 0.55f, 1f));
        kit.Hint(point.Transform, new(0, 0.9f, -0.4f));
    }
}
