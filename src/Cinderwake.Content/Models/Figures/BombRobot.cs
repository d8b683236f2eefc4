/*
 * Builds an enemy robot entirely in code and registers that builder under its asset path. Build
 * creates the root, hangs the shell, warning sign and aim volume under it, gives the visible
 * pieces their meshes through Mesh, and attaches the animator last. The clips made in Controller
 * find their targets by object path, so the names used in Build and the track paths must change
 * together. Robots share one cached controller, while their game objects and materials are new for
 * each build.
 */
using System.Numerics;
using Cinderwake.Content.Models.Kit;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Maths;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;
using static Cinderwake.Content.Models.Kit.Colors;

namespace Cinderwake.Content.Models.Figures;

/// <summary>
/// The bomb robot: a round shell "role_jiti" (its collider off until it unfolds) with folding fins, a hazard
/// marker "tishi" and an aim volume, both hidden at first; "state" 1 plays "birth", the unfolding.
/// </summary>
public static class BombRobot
{
    public const string Path = "role/enemy/enemy_walle_01";

    private static Matrix4x4 T(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);

    public static void Register() => Assets.RegisterTemplate(Path, Build);

    private static GameObject Build()
    {
        var root = new GameObject("enemy_walle_01");
        var shell = GameObject.Create("role_jiti", root.Transform);
        shell.Layer = Layers.NameToLayer("Enemy");
        var k = new MeshKit()
            .Ball(0.32f, EnemyRed, Matrix4x4.Identity, 10, 7)
            .Box(new(0.34f, 0.05f, 0.05f), Hazard, Matrix4x4.Identity)
            .Box(new(0.1f, 0.06f, 0.04f), EnemyOrange, T(0, 0.05f, 0.3f), bevel: 0.02f);
        Mesh(shell, k, "m_enemy_walle_01");
        var collider = shell.AddComponent<SphereCollider>();
        collider.Radius = 0.35f;
        // No clip below switches this back on; "birth" moves the fins and nothing else.
        collider.Enabled = false;
        foreach (var side in new[] { -1f, 1f })
        {
            var fin = GameObject.Create(side < 0 ? "finL" : "finR", shell.Transform);
            fin.Transform.LocalPosition = new Vector3(side * 0.3f, 0, -0.05f);
            // The box is pushed outwards from the fin's own origin, so the fin turns about its
            // inner end like a hinge. Box takes half sizes: 0.12 centred at 0.1 spans from -0.02
            // to 0.22 beyond the pivot.
            Mesh(
                fin,
                new MeshKit().Box(new(0.12f, 0.02f, 0.18f), Gunmetal, T(side * 0.1f, 0, 0), bevel: 0.01f),
                "m_enemy_walle_fin"
            );
        }
        var marker = GameObject.Create("tishi", root.Transform);
        marker.Transform.LocalPosition = new Vector3(0, 0.6f, 0);
        Mesh(marker, WarningSign(), "m_enemy_walle_tishi");
        marker.SetActive(false);
        var aim = GameObject.Create("AimBody", root.Transform);
        aim.Layer = Layers.NameToLayer("AimBody");
        aim.AddComponent<SphereCollider>().Radius = 0.5f;
        aim.SetActive(false);
        root.AddComponent<Animator>().Controller = Controller();
        return root;
    }

    /// <summary>A hazard triangle with a black "!" on both faces, the robot's about-to-blow warning.</summary>
    private static MeshKit WarningSign()
    {
        var kit = new MeshKit().Extrude(
            [new(-0.2f, -0.15f), new(0.2f, -0.15f), new(0, 0.2f)],
            0.04f,
            Hazard,
            Matrix4x4.Identity
        );
        // Each further triangle is smaller but deeper than the last, so its faces stand proud and
        // the larger one stays visible as a border.
        kit.Extrude([new(-0.17f, -0.13f), new(0.17f, -0.13f), new(0, 0.165f)], 0.05f, Black, T(0, 0, 0));
        kit.Extrude([new(-0.14f, -0.11f), new(0.14f, -0.11f), new(0, 0.13f)], 0.06f, Hazard, T(0, 0, 0));
        foreach (var side in new[] { -1f, 1f })
        {
            kit.Box(new(0.018f, 0.05f, 0.004f), Black, T(0, 0.01f, side * 0.032f));
            kit.Box(new(0.018f, 0.018f, 0.004f), Black, T(0, -0.075f, side * 0.032f));
        }
        return kit;
    }

    /// <summary>
    /// One string names both the mesh and the material. The two fins pass the same name but still
    /// get separate Material objects.
    /// </summary>
    private static void Mesh(GameObject go, MeshKit kit, string material)
    {
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = kit.Build(material);
        renderer.SharedMaterial = new Material(material);
    }

    /// <summary>
    /// Filled by the first call to Controller and reused afterwards, so changing it later affects
    /// robots already built.
    /// </summary>
    private static AnimatorController? s_controller;

    private static AnimatorController Controller()
    {
        if (s_controller is not null)
            return s_controller;
        var controller = new AnimatorController("enemy_walle").Int("state");
        var folded = new AnimationClip("Idle") { Loop = true, Length = 0.4f };
        // Turning the shell carries the fins along, as they are its children.
        folded.Track("role_jiti").Key(0, Quaternion.Identity).Key(0.4f, Rotation.Euler(0, 0, 180));
        var birth = new AnimationClip("birth") { Length = 0.5f };
        // The start angles are mirrored, 80 and -80 degrees, and both fins end at their unrotated
        // pose.
        birth.Track("role_jiti/finL").Key(0, Rotation.Euler(0, 0, 80)).Key(0.5f, Quaternion.Identity);
        birth.Track("role_jiti/finR").Key(0, Rotation.Euler(0, 0, -80)).Key(0.5f, Quaternion.Identity);
        var layer = controller.AddLayer("Base").State("Idle", folded).State("birth", birth);
        // Values of "state" other than 0 and 1 match no transition here.
        layer.WhenInt("state", 1, "birth", 0.05f).WhenInt("state", 0, "Idle", 0.1f);
        return s_controller = controller;
    }
}
