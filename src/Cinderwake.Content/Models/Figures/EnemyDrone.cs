using System.Numerics;
using Cinderwake.Content.Models.Kit;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Maths;
using Cinderwake.Engine.Navigation;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;
using static Cinderwake.Content.Models.Kit.Colors;

namespace Cinderwake.Content.Models.Figures;

/// <summary>
/// The attack drone: "jiang" first with the sphere the bullets hit, a hidden wreck "broken", the aim volume, a gun
/// with "firePos" under the nose, and an animator whose "state" hovers (0, 20), fires (4) and falls (99), and whose
/// "stateB" jolts the body on a hit (31 to 33).
/// </summary>
public static class EnemyDrone
{
    public const string Path = "role/enemy/enemy_drone_01";

    private static Matrix4x4 T(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);

    public static void Register() => Assets.RegisterTemplate(Path, Build);

    private static GameObject Build()
    {
        var root = new GameObject("enemy_drone_01");
        var body = GameObject.Create("jiang", root.Transform);
        body.Transform.LocalPosition = Lift;
        body.Layer = Layers.NameToLayer("Enemy");
        body.AddComponent<SphereCollider>().Radius = 0.45f;
        var k = new MeshKit();
        k.Ball(0.3f, EnemyRed, Matrix4x4.CreateScale(1.3f, 0.7f, 1.3f));
        k.Box(new(0.16f, 0.06f, 0.04f), EnemyOrange, T(0, 0.02f, 0.36f), bevel: 0.02f);
        foreach (var a in new[] { 45f, 135f, 225f, 315f })
        {
            var r = a * MathX.Deg2Rad;
            var tip = new Vector3(MathF.Cos(r) * 0.62f, 0.08f, MathF.Sin(r) * 0.62f);
            k.Limb(Vector3.Zero, tip, 0.05f, 0.035f, Gunmetal, Matrix4x4.Identity, 4);
            k.Lathe([new(0.2f, 0.06f), new(0.22f, 0.12f)], 10, EnemyRedDark, T(tip.X, 0, tip.Z));
            k.Box(new(0.18f, 0.006f, 0.025f), Steel, T(tip.X, 0.13f, tip.Z));
        }
        k.Cylinder(0.03f, 0.3f, 6, Black, Matrix4x4.CreateRotationX(MathF.PI / 2) * T(0, -0.16f, 0.1f));
        var renderer = body.AddComponent<MeshRenderer>();
        renderer.Mesh = k.Build("enemy_drone_01");
        renderer.SharedMaterial = new Material("m_enemy_drone_01");
        var broken = GameObject.Create("broken", root.Transform);
        broken.Transform.LocalPosition = Lift;
        var wreck = new MeshKit().Ball(0.25f, Black, Matrix4x4.CreateScale(1.3f, 0.5f, 1.1f));
        var wreckRenderer = broken.AddComponent<MeshRenderer>();
        wreckRenderer.Mesh = wreck.Build("enemy_drone_broken");
        wreckRenderer.SharedMaterial = new Material("m_enemy_drone_broken");
        broken.SetActive(false);
        GameObject.Create("firePos", root.Transform).Transform.LocalPosition = Lift + new Vector3(0, -0.16f, 0.42f);
        // The aim volume stays at the root, as the walk stretches and shifts it from there; its sphere is lifted
        // to the body.
        var aim = GameObject.Create("AimBody", root.Transform);
        aim.Layer = Layers.NameToLayer("AimBody");
        var aimSphere = aim.AddComponent<SphereCollider>();
        aimSphere.Radius = 0.6f;
        aimSphere.Center = Lift;
        root.AddComponent<Animator>().Controller = Controller();
        // It walks the ground's navigation like a soldier; only its body flies, at head height.
        var agent = root.AddComponent<NavMeshAgent>();
        agent.Speed = 3.5f;
        // Drones in a flight keep their bodies apart, as soldiers do.
        agent.Radius = aimSphere.Radius;
        return root;
    }

    /// <summary>Where the body hovers above the point the drone stands on.</summary>
    private static readonly Vector3 Lift = new(0, 1.5f, 0);

    private static AnimatorController? s_controller;

    private static AnimatorController Controller()
    {
        if (s_controller is not null)
            return s_controller;
        // The enemy rules drive "stateU" and "stateB" on every enemy with more than one layer; the drone has no
        // firing poses of its own (its empty second layer), only the jolts of a hit on its body.
        var controller = new AnimatorController("enemy_drone").Int("state").Int("stateU").Int("stateB");
        var hover = new AnimationClip("Idle") { Loop = true, Length = 1.4f };
        hover
            .Track("jiang")
            .Key(0, Quaternion.Identity, Lift)
            .Key(0.7f, Rotation.Euler(4, 0, -3), Lift + new Vector3(0, 0.08f, 0))
            .Key(1.4f, Quaternion.Identity, Lift);
        var fire = new AnimationClip("Fire") { Loop = true, Length = 0.2f };
        fire.Track("jiang")
            .Key(0, Rotation.Euler(-4, 0, 0), Lift)
            .Key(0.05f, Rotation.Euler(-8, 0, 0), Lift + new Vector3(0, 0, -0.04f))
            .Key(0.2f, Rotation.Euler(-4, 0, 0), Lift);
        var fall = new AnimationClip("Death") { Length = 0.8f };
        fall.Track("jiang")
            .Key(0, Quaternion.Identity, Lift)
            .Key(0.8f, Rotation.Euler(60, 0, 140), Lift + new Vector3(0, -0.3f, 0));
        var layer = controller.AddLayer("Base").State("Idle", hover).State("Fire", fire).State("Death", fall);
        layer
            .WhenInt("state", 0, "Idle", 0.2f, "Death")
            .WhenInt("state", 20, "Idle", 0.2f, "Death")
            .WhenInt("state", 3, "Idle", 0.2f, "Death");
        layer.WhenInt("state", 4, "Fire", 0.05f, "Death").WhenInt("state", 99, "Death", 0.05f);
        controller.AddLayer("Fire", 0).State("Empty", null);
        var hits = controller.AddLayer("Hit", 0).State("Empty", null);
        (int Code, string Clip, Quaternion Tilt, Vector3 Knock)[] jolts =
        [
            (31, "Behit01", Rotation.Euler(-14, 0, 0), new(0, 0.05f, -0.18f)),
            (32, "Behit02", Rotation.Euler(-6, 0, 16), new(0.14f, 0.03f, -0.08f)),
            (33, "Behit03", Rotation.Euler(-6, 0, -16), new(-0.14f, 0.03f, -0.08f)),
        ];
        foreach (var (code, name, tilt, knock) in jolts)
        {
            var jolt = new AnimationClip(name) { Length = 0.35f };
            jolt.Track("jiang")
                .Key(0, Quaternion.Identity, Lift)
                .Key(0.06f, tilt, Lift + knock)
                .Key(0.35f, Quaternion.Identity, Lift);
            hits.State(name, jolt).WhenInt("stateB", code, name, 0.03f).AfterEnd(name, "Empty", 0.1f);
        }
        return s_controller = controller;
    }
}
