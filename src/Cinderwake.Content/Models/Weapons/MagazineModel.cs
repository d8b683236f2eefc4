using System.Numerics;
using Cinderwake.Combat;
using Cinderwake.Content.Models.Kit;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Maths;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Content.Models.Weapons;

/// <summary>
/// The magazine shown beside the raised gun: a see-through double stack whose first child holds the two template
/// cartridges (left and right column tops); the counter clones them for each round. Bool "reload" drops it.
/// </summary>
public static class MagazineModel
{
    public const string Rifle = "weapon/mag_rifle_01";
    public const string Shells = "weapon/mag_shell_01";

    /// <summary>Local units between two cartridges of one column.</summary>
    public const float Distance = 0.012f;

    public static void Register()
    {
        Assets.RegisterTemplate(Rifle, () => Build("mag_rifle_01", Colors.Brass, 0.007f));
        Assets.RegisterTemplate(Shells, () => Build("mag_shell_01", Colors.Red, 0.011f));
    }

    private static GameObject Build(string name, Vector4 round, float radius)
    {
        var root = new GameObject(name);
        root.Transform.LocalPosition = new Vector3(0.3f, -0.3f, 0.75f);
        root.Transform.LocalScale = new Vector3(1.4f);
        var rounds = GameObject.Create("rounds", root.Transform);
        var cartridge = new MeshKit();
        cartridge.Cylinder(
            radius,
            0.035f,
            6,
            round,
            Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 0, -0.02f)
        );
        cartridge.Lathe(
            [new(radius, 0.015f), new(radius * 0.4f, 0.03f), new(0, 0.032f)],
            6,
            Colors.Shade(Colors.Brass, 1.2f),
            Matrix4x4.CreateRotationX(MathF.PI / 2)
        );
        var mesh = cartridge.Build(name + "_round");
        var left = Round(rounds.Transform, "leftBullet", mesh, new Vector3(-radius * 0.9f, 0, 0));
        var right = Round(rounds.Transform, "rightBullet", mesh, new Vector3(radius * 0.9f, -Distance * 0.5f, 0));
        var shell = GameObject.Create("case", root.Transform);
        var caseKit = new MeshKit().Box(
            new(radius * 2.6f, 0.2f, 0.026f),
            Colors.Hex(0x2B3038, 0.5f),
            Matrix4x4.CreateTranslation(0, -0.19f, 0),
            bevel: 0.004f
        );
        var caseRenderer = shell.AddComponent<MeshRenderer>();
        caseRenderer.Mesh = caseKit.Build(name + "_case");
        // The case's own colour carries its see-through alpha; a material alpha as well would halve it again.
        var glass = new Material("g_" + name);
        glass.SetFloat(Material.ModeProperty, Material.ModeFade);
        caseRenderer.SharedMaterial = glass;
        var magazine = root.AddComponent<MagazineBullet>();
        magazine.leftBullet = left;
        magazine.rightBullet = right;
        magazine.distance = Distance;
        var controller = new AnimatorController(name).Bool("reload");
        var drop = new AnimationClip("Drop") { Length = 0.3f };
        drop.Track("").Key(0, Quaternion.Identity).Key(0.3f, Rotation.Euler(0, 0, -25));
        controller.AddLayer("Base").State("Idle", null).State("Reload", drop);
        controller
            .Layers[0]
            .Transitions.Add(
                new AnimatorTransition { To = "Reload", Conditions = [new("reload", ConditionMode.IsTrue)] }
            );
        controller
            .Layers[0]
            .Transitions.Add(
                new AnimatorTransition { To = "Idle", Conditions = [new("reload", ConditionMode.IsFalse)] }
            );
        root.AddComponent<Animator>().Controller = controller;
        return root;
    }

    private static GameObject Round(Transform parent, string name, Mesh mesh, Vector3 position)
    {
        var go = GameObject.Create(name, parent);
        go.Transform.LocalPosition = position;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = new Material("m_" + name);
        return go;
    }
}
