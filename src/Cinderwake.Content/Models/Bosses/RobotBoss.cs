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
    private const float Scale = 1.5f;

    public static GameObject Build(string name, bool guns, bool cannons, BossPaint paint)
    {
        var kit = new BossKit(name);
        var root = new GameObject("boss_" + name);
        var foot = Node("foot", root.Transform, Vector3.Zero);
        foot.AddComponent<Animator>().Controller = FootController(name);
        var legs = new MeshKit();
        foreach (var sx in new[] { -0.9f, 0.9f })
        {
            legs.Box(new(0.35f, 0.45f, 1.1f), paint.Trim, T(sx, 0.45f, 0), bevel: 0.2f);
            legs.Limb(new(sx, 0.8f, 0), new(sx * 0.7f, 1.9f, 0), 0.26f, 0.2f, Steel, Matrix4x4.Identity, 6);
        }
        legs.Box(new(0.9f, 0.25f, 0.5f), Gunmetal, T(0, 1.95f, 0), bevel: 0.1f);
        var tread = kit.Mesh("tread", foot.Transform, legs, Vector3.Zero);
        var treadMat = new Material("m_boss_" + name + "_tread") { Color = Vector4.One };
        tread.GetComponent<MeshRenderer>()!.SharedMaterials = [kit.Material, kit.Material, treadMat];
        var upper = Node("upper", root.Transform, new(0, 2.1f, 0));
        var torso = Node("torso", upper.Transform, Vector3.Zero);
        torso.AddComponent<Animator>().Controller = BodyController(name + "_torso", "core", 0.05f, 25f);
        var core = new MeshKit();
        core.Box(new(1.1f, 0.75f, 0.8f), paint.Body, T(0, 0.75f, 0), bevel: 0.2f, taper: 0.8f);
        core.Box(new(0.6f, 0.25f, 0.1f), Visor, T(0, 1.0f, 0.78f), bevel: 0.05f);
        core.Box(new(1.15f, 0.08f, 0.82f), Hazard, T(0, 0.2f, 0));
        kit.Hull("core", torso.Transform, core, Vector3.Zero, new(1.1f, 0.75f, 0.8f));
        if (guns)
        {
            Arm(kit, torso.Transform, "l_qiang_01", new(-1.45f, 0.6f, 0.2f), Gun(paint));
            Arm(kit, torso.Transform, "r_qiang_01", new(1.45f, 0.6f, 0.2f), Gun(paint));
        }
        if (cannons)
        {
            Arm(kit, torso.Transform, "l_pao_01", new(-0.8f, 1.75f, -0.1f), Cannon(paint));
            Arm(kit, torso.Transform, "r_pao_01", new(0.8f, 1.75f, -0.1f), Cannon(paint));
        }
        Role(torso.Transform, new(0, 0.7f, 0.1f), 0.7f);
        var shield = new MeshKit().Box(new(0.7f, 0.45f, 0.06f), Steel, Matrix4x4.Identity, bevel: 0.05f);
        shield.Box(new(0.5f, 0.06f, 0.07f), paint.Body, T(0, 0.3f, 0));
        kit.Hull("dunpai_01", torso.Transform, shield, new(0, 0.85f, 0.95f), new(0.7f, 0.45f, 0.06f));
        kit.Wreck(root.Transform, new(1.2f, 0.8f, 1f));
        AimVolume(root.Transform, new(0, 2.4f, 0), new(1.9f, 2.2f, 1.1f));
        root.AddComponent<NavMeshAgent>().Speed = 3;
        // A mech stands half again as tall as the soldiers around it.
        root.Transform.LocalScale = new Vector3(Scale);
        root.AddComponent<Animator>().Controller = BodyController(name, "foot", 0f, 0f);
        return root;
    }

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
        k.Cylinder(0.14f, 0.4f, 8, paint.Trim, BossKit.RotX(90) * T(0, 0, 0.4f));
        return k;
    }

    /// <summary>A weapon arm on the torso.</summary>
    private static void Arm(BossKit kit, Transform torso, string part, Vector3 at, MeshKit shape) =>
        kit.WeaponMount(torso, part, at, shape, new(0.3f, 0.3f, 0.5f), 0.6f, 0.65f, hintOnFirePoint: true);

    private static AnimatorController FootController(string name)
    {
        var c = new AnimatorController("boss_foot_" + name).Int("state");
        var stand = new AnimationClip("Stand") { Loop = true, Length = 1f };
        stand.Track("tread").Key(0, Quaternion.Identity, Vector3.Zero).Key(1, Quaternion.Identity, Vector3.Zero);
        var walk = new AnimationClip("Walk") { Loop = true, Length = 0.8f };
        walk.Track("tread")
            .Key(0, Quaternion.Identity, Vector3.Zero)
            .Key(0.4f, Engine.Maths.Rotation.Euler(0, 0, 2), new Vector3(0, 0.06f, 0))
            .Key(0.8f, Quaternion.Identity, Vector3.Zero);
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
