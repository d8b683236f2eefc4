using System.Numerics;
using Cinderwake.Content.Clips;
using Cinderwake.Content.Models.Kit;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Content.Models.Figures;

/// <summary>
/// The player's soldier "role/role_b_01_all" and its swappable part models. The skeleton's default parts are
/// direct children named after the parts the equipment replaces; each part model holds its own skeleton copy as
/// child 0 and its skinned mesh as child 1, so that the mesh can be moved onto a soldier and bound by bone names.
/// </summary>
public static class Soldier
{
    public const string SkeletonPath = "role/role_b_01_all";
    public const string MiniRoleController = "role/role_mini_controller";
    public const string HelmetPart = "role_b_toushi_00";
    public const string VestPart = "role_b_peishi_01";
    public const string BodyPart = "role_b_01_body";
    public const string LegPart = "role_b_01_leg";
    public const string HandPart = "role_b_01_hand";
    public const string FootPart = "role_b_01_foot";
    public const string HeadMesh = "role_b_01_head";
    public const string FacePath = "role/fashion/role_face_00";

    public static readonly PersonModel.Part[] DefaultParts =
    [
        new(HelmetPart, FigureParts.Helmet),
        new(VestPart, FigureParts.Vest),
        new(BodyPart, FigureParts.Body),
        new(LegPart, FigureParts.Legs),
        new(HandPart, FigureParts.Gloves),
        new(FootPart, FigureParts.Boots),
        new(HeadMesh, FigureParts.Head),
    ];

    /// <summary>Part models by path, and the default part each stands for.</summary>
    public static readonly (string Path, string Replaces, Action<MeshKit, FigureStyle> Shape)[] PartModels =
    [
        ("role/role_b_01_head", HelmetPart, FigureParts.Helmet),
        ("role/role_b_01_body", VestPart, FigureParts.Vest),
        ("role/role_b_01_leg", LegPart, FigureParts.Legs),
        ("role/role_b_01_hand", HandPart, FigureParts.Gloves),
        ("role/role_b_01_foot", FootPart, FigureParts.Boots),
    ];

    public static void Register()
    {
        Assets.RegisterTemplate(SkeletonPath, () => Build(FigureStyle.Player));
        foreach (var (path, replaces, shape) in PartModels)
        {
            var p = path;
            var name = replaces;
            var s = shape;
            Assets.RegisterTemplate(p, () => BuildPartModel(p, name, FigureStyle.Player, s));
        }
        Assets.Register(FacePath, () => new Material("m_role_face_00") { Color = Colors.Skin });
        Assets.Register(MiniRoleController, () => MiniSoldierController.Shared);
    }

    public static GameObject Build(FigureStyle style)
    {
        var root = PersonModel.Skeleton("role_b_01_all", out var bones);
        var material = PersonModel.MaterialFor(style);
        foreach (var part in DefaultParts)
            PersonModel.AddPart(root.Transform, bones, part, style, material);
        var forward = GameObject.Create("forward", root.Transform);
        var eye = GameObject.Create("CameraPos2", forward.Transform);
        eye.Transform.LocalPosition = new Vector3(0.06f, 1.6f, 0.18f);
        PersonModel.AddHitColliders(bones, Layers.NameToLayer("Player"));
        PersonModel.AddAnimator(root, SoldierController.Shared);
        return root;
    }

    /// <summary>A worn part on its own: child 0 a skeleton to bind by name, child 1 the skinned mesh.</summary>
    public static GameObject BuildPartModel(
        string path,
        string replaces,
        FigureStyle style,
        Action<MeshKit, FigureStyle> shape
    )
    {
        var root = PersonModel.Skeleton(path[(path.LastIndexOf('/') + 1)..], out var bones);
        PersonModel.AddPart(
            root.Transform,
            bones,
            new PersonModel.Part(replaces + "_mesh", shape),
            style,
            PersonModel.MaterialFor(style)
        );
        return root;
    }
}
