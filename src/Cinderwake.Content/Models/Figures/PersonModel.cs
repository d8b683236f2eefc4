using System.Numerics;
using Cinderwake.Content.Models.Kit;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;
using B = Cinderwake.Content.Models.Figures.Bones;

namespace Cinderwake.Content.Models.Figures;

/// <summary>
/// Builds person models: "Bip001" as child 0, then one skinned mesh per worn part (named after the part), all
/// sharing the skeleton; hit colliders on the bones named as the damage rules read them.
/// </summary>
public static class PersonModel
{
    /// <summary>A worn part: its object name and the shapes it adds.</summary>
    public sealed record Part(string Name, Action<MeshKit, FigureStyle> Shape);

    private static readonly Dictionary<string, Mesh> MeshCache = new(StringComparer.Ordinal);

    public static GameObject Skeleton(string name, out Transform[] bones)
    {
        var root = new GameObject(name);
        bones = HumanRig.Build(root.Transform);
        return root;
    }

    /// <summary>Adds a skinned part below <paramref name="root"/>, bound to <paramref name="bones"/>.</summary>
    public static SkinnedMeshRenderer AddPart(
        Transform root,
        Transform[] bones,
        Part part,
        FigureStyle style,
        Material material
    )
    {
        var key = $"{style.Name}/{part.Name}";
        if (!MeshCache.TryGetValue(key, out var mesh))
        {
            var bindPoses = HumanRig.BindPoses();
            mesh = BuildPart(key, part, style, bindPoses, lowDetail: false);
            // Most of a battle's people stand far off, where the bevels and round sides are too small to see.
            var far = BuildPart(key + "/far", part, style, bindPoses, lowDetail: true);
            if (far.Indices.Length > 0 && far.Indices.Length < mesh.Indices.Length)
                mesh.LowDetail = far;
            MeshCache[key] = mesh;
        }
        var go = GameObject.Create(part.Name, root);
        var renderer = go.AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = mesh;
        renderer.Bones = bones;
        renderer.RootBone = bones[HumanRig.IndexOf(B.Pelvis)];
        renderer.SharedMaterial = material;
        return renderer;
    }

    private static Mesh BuildPart(string name, Part part, FigureStyle style, Matrix4x4[] bindPoses, bool lowDetail)
    {
        var kit = new MeshKit { LowDetail = lowDetail };
        part.Shape(kit, style);
        return kit.Build(name, bindPoses);
    }

    /// <summary>Capsules and boxes on the bones; the names carry the body part ("Bip001 Head" is a head hit).</summary>
    public static void AddHitColliders(Transform[] bones, int layer)
    {
        Transform Bone(string name) => bones[HumanRig.IndexOf(name)];
        var head = Bone(B.Head).GameObject.AddComponent<SphereCollider>();
        head.Radius = 0.13f;
        head.Center = new Vector3(0, 0.11f, 0.01f);
        var chest = Bone(B.Spine1).GameObject.AddComponent<BoxCollider>();
        chest.Size = new Vector3(0.42f, 0.36f, 0.3f);
        chest.Center = new Vector3(0, 0.12f, 0);
        var hips = Bone(B.Pelvis).GameObject.AddComponent<BoxCollider>();
        hips.Size = new Vector3(0.34f, 0.3f, 0.24f);
        hips.Center = new Vector3(0, 0.05f, 0);
        foreach (
            var (name, length, radius) in new[]
            {
                (B.LUpperArm, 0.27f, 0.07f),
                (B.RUpperArm, 0.27f, 0.07f),
                (B.LForearm, 0.25f, 0.06f),
                (B.RForearm, 0.25f, 0.06f),
                (B.LThigh, 0.43f, 0.09f),
                (B.RThigh, 0.43f, 0.09f),
                (B.LCalf, 0.41f, 0.07f),
                (B.RCalf, 0.41f, 0.07f),
            }
        )
        {
            var capsule = Bone(name).GameObject.AddComponent<CapsuleCollider>();
            capsule.Direction = 1;
            capsule.Radius = radius;
            capsule.Height = length + radius;
            capsule.Center = new Vector3(0, -length / 2, 0);
        }
        foreach (var bone in bones)
            if (bone.GameObject.GetComponent<Collider>() is not null)
                bone.GameObject.Layer = layer;
    }

    public static Animator AddAnimator(GameObject root, AnimatorController controller)
    {
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    public static Material MaterialFor(FigureStyle style) => new($"m_{style.Name}") { Color = Vector4.One };
}
