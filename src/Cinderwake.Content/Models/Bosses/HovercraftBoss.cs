using System.Numerics;
using Cinderwake.Content.Models.Kit;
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
    public static GameObject Build(string name, bool gun, bool left, bool right, BossPaint paint)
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
        hull.Box(new(1.3f, 0.6f, 1.4f), Steel, T(0, 0.9f, -0.9f), bevel: 0.15f, taper: 0.8f);
        hull.Box(new(0.8f, 0.2f, 0.5f), Visor, T(0, 1.1f, -0.2f), bevel: 0.08f);
        hull.Box(new(2.55f, 0.08f, 0.3f), Hazard, T(0, 0.35f, 3f));
        foreach (var sx in new[] { -1.5f, 1.5f })
        {
            hull.Cylinder(0.7f, 0.35f, 12, Gunmetal, BossKit.RotX(90) * T(sx, 1.2f, -3.3f));
            hull.Box(new(0.05f, 0.65f, 0.05f), SteelLight, T(sx, 1.2f, -3.1f));
        }
        kit.Hull("chuanti", zhengti.Transform, hull, new(0, 1.3f, 0), new(2.5f, 0.6f, 3.2f));
        var door = new MeshKit().Box(new(0.06f, 0.5f, 0.7f), EnemyRedDark, Matrix4x4.Identity, bevel: 0.03f);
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
        Node("firePos", root.Transform, new(0, 2f, 2.4f));
        AimVolume(root.Transform, new(0, 1.6f, 0.5f), new(2.9f, 1.4f, 3.4f));
        root.AddComponent<Animator>().Controller = BodyController(name, "zhengti", 0.1f, 10f);
        return root;
    }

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

    private static AnimatorController DoorController(string name)
    {
        var c = new AnimatorController("boss_door_" + name).Trigger("personDoorO").Trigger("personDoorC");
        var shut = new AnimationClip("Shut") { Loop = true, Length = 1f };
        shut.Track("doorPivot").Key(0, Quaternion.Identity, Vector3.Zero).Key(1, Quaternion.Identity, Vector3.Zero);
        var open = new AnimationClip("Open") { Length = 0.5f };
        open.Track("doorPivot")
            .Key(0, Quaternion.Identity, Vector3.Zero)
            .Key(0.5f, Quaternion.Identity, new Vector3(0, -0.9f, 0));
        var layer = c.AddLayer("Base").State("Shut", shut).State("Open", open, loop: false);
        layer.OnTrigger("personDoorO", "Open").OnTrigger("personDoorC", "Shut", 0.3f);
        return c;
    }
}
