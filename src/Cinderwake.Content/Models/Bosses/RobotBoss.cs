/*
 * Builds a walking robot whose proportions come from a Frame, so one routine serves squat and tall
 * builds alike. Build sets the legs under "foot" and the hull, weapons, pilot and shield under
 * "upper" and "torso", then scales the whole root. Legs, CrestOf, Gun and Cannon only shape
 * meshes; Build places them. Three animators run side by side, on the root, the foot and the
 * torso, each handed a different node name, so renaming a node means changing its controller's
 * string too.
 */
using System.Numerics;
using Cinderwake.Content.Models.Kit;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Navigation;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;
using static Cinderwake.Content.Models.Bosses.BossKit;
using static Cinderwake.Content.Models.Kit.Colors;

namespace Cinderwake.Content.Models.Bosses;

/// <summary>
/// The walking robot: tracked legs whose tread scrolls as it walks, an upper body that turns to the player with
/// gun arms and shoulder cannons, a pilot in the cockpit behind a front shield.
/// </summary>
internal static class RobotBoss
{
    /// <summary>The parts of a robot's outline that tell it from its brothers at range.</summary>
    public enum Crest
    {
        /// <summary>An ammunition drum and its belt on the back.</summary>
        Drum,

        /// <summary>A tall mortar pack and its antenna.</summary>
        Mortars,

        /// <summary>Horns and shoulder plates: the king of them.</summary>
        Crown,

        /// <summary>A rack of rocket tubes over a forward-hunched hull.</summary>
        Pods,
    }

    /// <summary>
    /// A robot's build: its size against a soldier, the height of its hips and the spread of its legs (metres before
    /// the size), its hull's half extents and taper, and its crest.
    /// </summary>
    public sealed record Frame(float Scale, float Hips, float Stride, Vector3 Core, float Taper, Crest Crest);

    /// <summary>
    /// Offsets are written as multiples of the hull's half extents, so that parts stay attached
    /// when a Frame changes. The two weapon flags are independent; a robot may carry both pairs.
    /// </summary>
    public static GameObject Build(string name, bool guns, bool cannons, BossPaint paint, Frame frame)
    {
        var kit = new BossKit(name);
        var root = new GameObject("boss_" + name);
        var foot = Node("foot", root.Transform, Vector3.Zero);
        foot.AddComponent<Animator>().Controller = FootController(name);
        var tread = kit.Mesh("tread", foot.Transform, Legs(frame, paint), Vector3.Zero);
        var treadMat = new Material("m_boss_" + name + "_tread") { Color = Vector4.One };
        // The third slot gets a material of this robot's own, so changing it leaves the kit's
        // shared material as it is.
        tread.GetComponent<MeshRenderer>()!.SharedMaterials = [kit.Material, kit.Material, treadMat];
        // Sits at hip height, so what hangs below it counts its heights from the hips. Turning
        // this node turns hull, arms, pilot and shield together and leaves the legs alone.
        var upper = Node("upper", root.Transform, new(0, frame.Hips, 0));
        var torso = Node("torso", upper.Transform, Vector3.Zero);
        torso.AddComponent<Animator>().Controller = BodyController(name + "_torso", "core", 0.05f, 25f);
        var c = frame.Core;
        var core = new MeshKit();
        // Raised by its own half height, so the hull's underside is at 0 and its roof at twice
        // c.Y. The roof heights used below rest on this.
        core.Box(c, paint.Body, T(0, c.Y, 0), bevel: 0.2f, taper: frame.Taper);
        core.Box(new(c.X * 0.55f, 0.25f, 0.1f), Visor, T(0, c.Y * 1.33f, c.Z - 0.02f), bevel: 0.05f);
        core.Box(new(c.X + 0.05f, 0.08f, c.Z + 0.02f), Hazard, T(0, 0.2f, 0));
        CrestOf(core, frame, paint);
        kit.Hull("core", torso.Transform, core, Vector3.Zero, c);
        var armY = c.Y * 0.8f;
        if (guns)
        {
            // The offset of 0.35 exceeds the gun's half width of 0.28, which leaves a gap of 0.07
            // beside the hull at any hull width.
            Arm(kit, torso.Transform, "l_qiang_01", new(-(c.X + 0.35f), armY, 0.2f), Gun(paint));
            Arm(kit, torso.Transform, "r_qiang_01", new(c.X + 0.35f, armY, 0.2f), Gun(paint));
        }
        if (cannons)
        {
            // The cannon's half height is 0.3 and its centre is 0.25 above the roof, so it sinks
            // in by 0.05 and does not float.
            Arm(kit, torso.Transform, "l_pao_01", new(-c.X * 0.73f, c.Y * 2 + 0.25f, -0.1f), Cannon(paint));
            Arm(kit, torso.Transform, "r_pao_01", new(c.X * 0.73f, c.Y * 2 + 0.25f, -0.1f), Cannon(paint));
        }
        Role(torso.Transform, new(0, armY + 0.1f, 0.1f), 0.7f);
        var shield = new MeshKit().Box(new(c.X * 0.64f, 0.45f, 0.06f), Steel, Matrix4x4.Identity, bevel: 0.05f);
        shield.Box(new(c.X * 0.45f, 0.06f, 0.07f), paint.Body, T(0, 0.3f, 0));
        kit.Hull(
            "dunpai_01",
            torso.Transform,
            shield,
            new(0, c.Y * 1.13f, c.Z + 0.15f),
            new(c.X * 0.64f, 0.45f, 0.06f)
        );
        kit.Wreck(root.Transform, new(1.2f, 0.8f, 1f));
        // Scales a volume of 1.9, 2.2, 1.1 by this build against one with half width 1.1, total
        // height 3.6 and half depth 0.8. For hips 1.6 and a core of 1.35, 0.65, 0.9 the height is
        // 2.9, and the result is about 2.33, 1.77, 1.24.
        AimVolume(
            root.Transform,
            new(0, frame.Hips + 0.3f, 0),
            new(1.9f * c.X / 1.1f, 2.2f * (frame.Hips + 2 * c.Y) / 3.6f, 1.1f * c.Z / 0.8f)
        );
        root.AddComponent<NavMeshAgent>().Speed = 3;
        // Multiplies every offset set above: a robot with hips at 2.2 and a roof at 4.0 stands 7
        // high at scale 1.75.
        root.Transform.LocalScale = new Vector3(frame.Scale);
        root.AddComponent<Animator>().Controller = BodyController(name, "foot", 0f, 0f);
        return root;
    }

    /// <summary>Tracked feet, tapering legs and the hip block under the hull.</summary>
    private static MeshKit Legs(Frame frame, BossPaint paint)
    {
        var legs = new MeshKit();
        foreach (var side in new[] { -1f, 1f })
        {
            // With a stride of 0.7 the feet stand at x -0.7 and 0.7.
            var sx = side * frame.Stride;
            legs.Box(new(0.35f, 0.45f, 1.1f), paint.Trim, T(sx, 0.45f, 0), bevel: 0.2f);
            // The leg starts inside the foot, whose top is at 0.9, and leans inwards to 0.7 of the
            // stride, ending within the hip block.
            legs.Limb(
                new(sx, 0.8f, 0),
                new(sx * 0.7f, frame.Hips - 0.2f, 0),
                0.26f,
                0.2f,
                Steel,
                Matrix4x4.Identity,
                6
            );
        }
        // Reaches from 0.4 below the hips to 0.1 above them, so it hides the leg ends and overlaps
        // the hull's underside.
        legs.Box(new(frame.Stride, 0.25f, 0.5f), Gunmetal, T(0, frame.Hips - 0.15f, 0), bevel: 0.1f);
        return legs;
    }

    /// <summary>
    /// Adds the crest to the hull's own mesh, so it moves with the hull. Heights are relative to
    /// the hips: the roof is at c.Y * 2 and the back face at -c.Z.
    /// </summary>
    private static void CrestOf(MeshKit core, Frame frame, BossPaint paint)
    {
        var c = frame.Core;
        switch (frame.Crest)
        {
            case Crest.Drum:
                // RotZ(90) lays the drum along negative X. It therefore starts at +0.65 of c.X and
                // ends at -0.65, centred on the back.
                core.Cylinder(0.55f, c.X * 1.3f, 10, Gunmetal, RotZ(90) * T(c.X * 0.65f, c.Y * 1.2f, -c.Z - 0.4f));
                core.Box(new(0.12f, c.Y * 0.6f, 0.1f), Brass, T(c.X * 0.5f, c.Y * 0.9f, -c.Z - 0.05f));
                core.Box(new(c.X * 1.1f, 0.12f, c.Z * 1.1f), paint.Trim, T(0, 0.05f, 0), bevel: 0.05f);
                break;
            case Crest.Mortars:
                core.Box(new(c.X * 0.6f, c.Y * 0.9f, 0.35f), paint.Trim, T(0, c.Y * 1.4f, -c.Z - 0.3f), bevel: 0.08f);
                // The pack's top is at 2.3 times c.Y; the antenna's centre lies its half length of
                // 0.9 above that, and the ball goes on the tip at 1.8.
                core.Box(new(0.04f, 0.9f, 0.04f), Steel, T(-c.X * 0.4f, c.Y * 2.3f + 0.9f, -c.Z - 0.3f));
                core.Ball(0.08f, Hazard, T(-c.X * 0.4f, c.Y * 2.3f + 1.8f, -c.Z - 0.3f));
                break;
            case Crest.Crown:
                foreach (var side in new[] { -1f, 1f })
                {
                    // The angle changes sign with the side, so both horns lean outwards.
                    core.Box(
                        new(0.1f, 0.55f, 0.12f),
                        paint.Trim,
                        RotZ(-side * 25) * T(side * c.X * 0.55f, c.Y * 2 + 0.45f, 0)
                    );
                    // Here the sign is the opposite one, which raises the outer edge of each
                    // shoulder plate.
                    core.Box(
                        new(0.45f, 0.18f, c.Z * 0.8f),
                        paint.Trim,
                        RotZ(side * 15) * T(side * (c.X + 0.1f), c.Y * 1.85f, 0),
                        bevel: 0.06f
                    );
                }
                core.Box(
                    new(c.X * 0.35f, 0.2f, 0.2f),
                    paint.Trim,
                    T(0, c.Y * 2 + 0.15f, c.Z * 0.3f),
                    bevel: 0.05f,
                    taper: 0.6f
                );
                break;
            case Crest.Pods:
                // Three tubes at x -0.32, 0 and 0.32. RotX(70) tips them from upright to forward,
                // leaving a rise of 20 degrees.
                for (var i = -1; i <= 1; i++)
                    core.Cylinder(0.13f, 0.9f, 8, Gunmetal, RotX(70) * T(i * 0.32f, c.Y * 2 + 0.15f, -c.Z * 0.2f));
                core.Box(
                    new(c.X * 0.7f, 0.3f, c.Z * 0.5f),
                    paint.Trim,
                    T(0, c.Y * 1.6f, c.Z * 0.7f),
                    bevel: 0.1f,
                    taper: 0.7f
                );
                break;
        }
    }

    /// <summary>
    /// The painted band is 0.01 wider than the housing on each side, so its colour shows there.
    /// </summary>
    private static MeshKit Gun(BossPaint paint)
    {
        var k = new MeshKit();
        k.Box(new(0.28f, 0.28f, 0.5f), Gunmetal, Matrix4x4.Identity, bevel: 0.08f);
        k.Box(new(0.29f, 0.06f, 0.4f), paint.Body, T(0, 0.22f, 0));
        return k;
    }

    private static MeshKit Cannon(BossPaint paint)
    {
        var k = new MeshKit();
        k.Box(new(0.3f, 0.3f, 0.45f), Steel, Matrix4x4.Identity, bevel: 0.08f);
        // The barrel runs forward from z 0.4 to 0.8 and begins just inside the box front at 0.45.
        k.Cylinder(0.14f, 0.4f, 8, paint.Trim, BossKit.RotX(90) * T(0, 0, 0.4f));
        return k;
    }

    /// <summary>A weapon arm on the torso.</summary>
    private static void Arm(BossKit kit, Transform torso, string part, Vector3 at, MeshKit shape) =>
        kit.WeaponMount(torso, part, at, shape, new(0.3f, 0.3f, 0.5f), 0.6f, 0.65f, hintOnFirePoint: true);

    /// <summary>
    /// Code that drives the legs sets the integer "state": 0 stands, 1 walks, 99 dies. Other values
    /// match no rule here. The clips move "tread", while the root's controller is given "foot", so
    /// the two do not share a node.
    /// </summary>
    private static AnimatorController FootController(string name)
    {
        var c = new AnimatorController("boss_foot_" + name).Int("state");
        var stand = new AnimationClip("Stand") { Loop = true, Length = 1f };
        stand.Track("tread").Key(0, Quaternion.Identity, Vector3.Zero).Key(1, Quaternion.Identity, Vector3.Zero);
        var walk = new AnimationClip("Walk") { Loop = true, Length = 0.8f };
        // One step lasts 0.8 seconds, lifting and tilting the legs at its middle. The first and
        // last keys are equal, so the loop has no jump.
        walk.Track("tread")
            .Key(0, Quaternion.Identity, Vector3.Zero)
            .Key(0.4f, Engine.Maths.Rotation.Euler(0, 0, 2), new Vector3(0, 0.06f, 0))
            .Key(0.8f, Quaternion.Identity, Vector3.Zero);
        // Not looped: the legs tilt and sink by 0.3 over one second.
        var fall = new AnimationClip("Death") { Length = 1f };
        fall.Track("tread")
            .Key(0, Quaternion.Identity, Vector3.Zero)
            .Key(1, Engine.Maths.Rotation.Euler(0, 0, 8), new Vector3(0, -0.3f, 0));
        var layer = c.AddLayer("Base").State("Stand", stand).State("Walk", walk).State("Death", fall);
        layer
            .WhenInt("state", 0, "Stand", 0.2f, "Death")
            .WhenInt("state", 1, "Walk", 0.2f, "Death")
            .WhenInt("state", 99, "Death", 0.1f);
        return c;
    }
}
