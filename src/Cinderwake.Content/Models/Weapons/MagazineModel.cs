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
    public const string Box = "weapon/mag_box_01";

    /// <summary>Local units between two rifle cartridges of one column.</summary>
    public const float RoundDistance = 0.012f;

    /// <summary>Local units between two shotgun shells of one column: a shell is twice a round's girth.</summary>
    public const float ShellDistance = 0.023f;

    /// <summary>
    /// Where the top of the magazine hangs under the fight camera, in metres: right of the middle and below the
    /// crosshair, just left of the raised gun, near enough that no wall or cover comes between it and the camera.
    /// </summary>
    public static readonly Vector3 Placement = new(0.0142f, -0.06f, 0.4f);

    /// <summary>The largest scale of a model; a long case is scaled down until it fits <see cref="MaxCaseHeight"/>.</summary>
    public const float MaxScale = 0.3f;

    /// <summary>The tallest a case may stand under the camera, in metres: about a fifth of the view's height.</summary>
    public const float MaxCaseHeight = 0.075f;

    /// <summary>The solid floor plate under the rounds, in local units.</summary>
    private const float PlateHeight = 0.01f;

    /// <summary>The thickness of the case's solid edges (edge rails, feed lips), in local units.</summary>
    private const float Rim = 0.002f;

    /// <summary>How much the clear case covers what lies behind it: little, so the rounds read through it.</summary>
    public const float GlassCover = 0.16f;

    /// <summary>Clear polymer with a cool smoke.</summary>
    private static readonly Vector4 Glass = Colors.Hex(0xB8CCE0, GlassCover);

    /// <summary>
    /// The stack and its case turn their rounds' tips toward the gun, so that each cartridge shows its side and
    /// the count reads at a glance. The root stays square to the camera, as the gun resets it.
    /// </summary>
    private static readonly Quaternion Turn = Rotation.Euler(0, 60, 0);

    /// <summary>Clearance between the outermost cartridges and the case, in local units.</summary>
    private const float CaseClearance = 0.003f;

    /// <summary>A cartridge runs from its base at z -0.02 to its tip at 0.032; the case holds it with clearance.</summary>
    private const float CaseDepth = 0.058f;

    private const float CaseMiddle = 0.006f;

    public static void Register()
    {
        Assets.RegisterTemplate(Rifle, () => Build("mag_rifle_01", Colors.Brass, 0.0055f, RoundDistance, 30));
        Assets.RegisterTemplate(Shells, () => Build("mag_shell_01", Colors.Red, 0.011f, ShellDistance, 8));
        Assets.RegisterTemplate(Box, () => Build("mag_box_01", Colors.Brass, 0.0055f, RoundDistance, 80));
    }

    /// <summary>The local height of a case that holds the given number of cartridges, with clearance top and bottom.</summary>
    public static float CaseHeight(float radius, float distance, int fits) =>
        distance * ((fits + 1) / 2 - 0.5f) + 2 * (radius + CaseClearance);

    private static GameObject Build(string name, Vector4 round, float radius, float distance, int fits)
    {
        var caseHeight = CaseHeight(radius, distance, fits);
        var root = new GameObject(name);
        root.Transform.LocalPosition = Placement;
        root.Transform.LocalScale = new Vector3(MathF.Min(MaxScale, MaxCaseHeight / (caseHeight + PlateHeight)));
        var rounds = GameObject.Create("rounds", root.Transform);
        rounds.Transform.LocalRotation = Turn;
        var mesh = Cartridges(new MeshKit(), round, radius, [Matrix4x4.Identity]).Build(name + "_round");
        var leftTop = new Vector3(-radius * 0.9f, 0, 0);
        var rightTop = new Vector3(radius * 0.9f, -distance * 0.5f, 0);
        var left = Round(rounds.Transform, "leftBullet", mesh, leftTop);
        var right = Round(rounds.Transform, "rightBullet", mesh, rightTop);
        var shell = GameObject.Create("case", root.Transform);
        shell.Transform.LocalRotation = Turn;
        var top = radius + CaseClearance;
        var halfWidth = radius * 2.6f;
        var outer = caseHeight + PlateHeight;
        var caseKit = new MeshKit().Box(
            new(halfWidth, outer / 2, CaseDepth / 2),
            Glass,
            Matrix4x4.CreateTranslation(0, top - outer / 2, CaseMiddle),
            bevel: 0.004f
        );
        var frame = GameObject.Create("frame", shell.Transform);
        var frameRenderer = frame.AddComponent<MeshRenderer>();
        frameRenderer.CastShadows = false;
        frameRenderer.Mesh = Frame(halfWidth, top, caseHeight).Build(name + "_frame");
        frameRenderer.SharedMaterial = new Material("m_" + name + "_frame");
        var caseRenderer = shell.AddComponent<MeshRenderer>();
        caseRenderer.CastShadows = false;
        caseRenderer.Mesh = caseKit.Build(name + "_case");
        // The case's own colour carries its see-through alpha; a material alpha as well would halve it again.
        var glass = new Material("g_" + name);
        glass.SetFloat(Material.ModeProperty, Material.ModeFade);
        caseRenderer.SharedMaterial = glass;
        var magazine = root.AddComponent<MagazineBullet>();
        magazine.leftBullet = left;
        magazine.rightBullet = right;
        magazine.distance = distance;
        magazine.sixBullet = Groups(root.Transform, name, round, radius, distance, leftTop, rightTop);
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

    /// <summary>
    /// The solid parts of the case, which give it a magazine's outline even when it is nearly empty: a floor plate
    /// under the rounds, a rail down each edge, and the feed lips either side of the top round.
    /// </summary>
    private static MeshKit Frame(float halfWidth, float top, float caseHeight)
    {
        // Just inside the glass, so that its faces never fight the glass's own.
        const float Inset = 0.0005f;
        var kit = new MeshKit();
        var outer = caseHeight + PlateHeight;
        var halfDepth = CaseDepth / 2 - Inset;
        kit.Box(
            new(halfWidth - Inset, PlateHeight / 2 - Inset, halfDepth),
            Colors.Gunmetal,
            Matrix4x4.CreateTranslation(0, top - caseHeight - PlateHeight / 2, CaseMiddle)
        );
        foreach (var x in new[] { -1f, 1f })
        foreach (var z in new[] { -1f, 1f })
            kit.Box(
                new(Rim / 2, outer / 2 - Inset, Rim / 2),
                Colors.Steel,
                Matrix4x4.CreateTranslation(
                    x * (halfWidth - Inset - Rim / 2),
                    top - outer / 2,
                    CaseMiddle + z * (halfDepth - Rim / 2)
                )
            );
        foreach (var x in new[] { -1f, 1f })
            kit.Box(
                new(halfWidth * 0.25f, Rim / 2, halfDepth),
                Colors.Steel,
                Matrix4x4.CreateTranslation(x * (halfWidth * 0.75f - Inset), top - Rim / 2 - Inset, CaseMiddle)
            );
        return kit;
    }

    /// <summary>Adds one cartridge, base toward the camera and tip along z, at each placement.</summary>
    private static MeshKit Cartridges(MeshKit kit, Vector4 round, float radius, ReadOnlySpan<Matrix4x4> places)
    {
        var tip = Colors.Shade(Colors.Brass, 1.2f);
        foreach (var place in places)
        {
            var along = Matrix4x4.CreateRotationX(MathF.PI / 2);
            kit.Cylinder(radius, 0.035f, 6, round, along * Matrix4x4.CreateTranslation(0, 0, -0.02f) * place);
            kit.Lathe([new(radius, 0.015f), new(radius * 0.4f, 0.03f), new(0, 0.032f)], 6, tip, along * place);
        }
        return kit;
    }

    /// <summary>
    /// The group models: group i draws the six cartridges of a full magazine's pairs 3i to 3i + 2 in one mesh, so
    /// that a full rifle magazine is a handful of draws. While the columns are out of step the counter lowers each
    /// group's mesh by a fixed drop; the group stretches its height so that the drop is this magazine's half step,
    /// and its mesh is squeezed back to match.
    /// </summary>
    private static GameObject[] Groups(
        Transform root,
        string name,
        Vector4 round,
        float radius,
        float distance,
        Vector3 leftTop,
        Vector3 rightTop
    )
    {
        var stretch = distance * 0.5f / -MagazineBullet.OddGroupDrop;
        var squeeze = Matrix4x4.CreateScale(1, 1 / stretch, 1);
        var groups = new GameObject[MagazineBullet.GroupCount];
        Span<Matrix4x4> places = stackalloc Matrix4x4[6];
        for (var i = 0; i < groups.Length; i++)
        {
            for (var j = 0; j < 6; j++)
            {
                var k = 6 * i + j;
                var top = k % 2 == 0 ? leftTop : rightTop;
                places[j] = Matrix4x4.CreateTranslation(top - new Vector3(0, distance * (k / 2), 0)) * squeeze;
            }
            var group = GameObject.Create("six" + i, root);
            group.Transform.LocalRotation = Turn;
            group.Transform.LocalScale = new Vector3(1, stretch, 1);
            var mesh = GameObject.Create("rounds", group.Transform);
            var renderer = mesh.AddComponent<MeshRenderer>();
            renderer.CastShadows = false;
            renderer.Mesh = Cartridges(new MeshKit(), round, radius, places).Build($"{name}_six{i}");
            renderer.SharedMaterial = new Material($"m_{name}_six{i}");
            group.SetActive(false);
            groups[i] = group;
        }
        return groups;
    }

    private static GameObject Round(Transform parent, string name, Mesh mesh, Vector3 position)
    {
        var go = GameObject.Create(name, parent);
        go.Transform.LocalPosition = position;
        var renderer = go.AddComponent<MeshRenderer>();
        // A hand's breadth from the camera, a shadow of it would fall across the field as a stray blot.
        renderer.CastShadows = false;
        renderer.Mesh = mesh;
        renderer.SharedMaterial = new Material("m_" + name);
        return go;
    }
}
