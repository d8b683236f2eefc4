using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Combat;

public static partial class Utils
{
    private const string RagdollTemplate = "r:template/RigidBody";
    private const string SimpleRagdollTemplate = "r:template/RigidBodySim";

    /// <summary>
    /// Builds the body that falls in place of a dying character and hands it to the callback. With a ragdoll
    /// template the template takes the character's meshes and pose; without one a render-only copy of the
    /// character tumbles as one body.
    /// </summary>
    public static void CreateRagdoll(Transform target, Action<GameObject>? callback, bool isSimple)
    {
        var path = isSimple ? SimpleRagdollTemplate : RagdollTemplate;
        if (!Assets.Exists(path[2..]))
        {
            var copy = CopyVisual(target, null);
            copy.Transform.SetPositionAndRotation(target.Position, target.Rotation);
            copy.Transform.LocalScale = target.LocalScale;
            // Falls away from the player, who looks along +z.
            TumbleRagdoll(copy, target.Position - (PlayerController.Instance?.Target?.Position ?? Vector3.Zero));
            callback?.Invoke(copy);
            return;
        }
        ObjCache.StartLoad(
            [path],
            () =>
            {
                if (target.IsDestroyed || ObjCache.GetObj(path) is not GameObject template)
                    return;
                var ragdoll = GameObject.Instantiate(template);
                PlaceRagdoll(ragdoll, target);
                CopyPose(target, ragdoll.Transform);
                callback?.Invoke(ragdoll);
            },
            null,
            ObjCache.CacheType.GamePlay
        );
    }

    private static void PlaceRagdoll(GameObject ragdoll, Transform target)
    {
        var anchor = target;
        if (target.GameObject.GetComponent<Human>() is { Type: EHumanType.plane or EHumanType.boatBoss })
            anchor = target.FindDeep("role") ?? target;
        ragdoll.Transform.SetPositionAndRotation(anchor.Position, anchor.Rotation);
        ragdoll.Transform.LocalScale = target.LocalScale;
        foreach (var skinned in target.GameObject.GetComponentsInChildren<SkinnedMeshRenderer>())
        {
            var part = ragdoll.Transform.Find(GetPath(skinned.Transform));
            if (part?.GameObject.GetComponent<SkinnedMeshRenderer>() is not { } mine)
                continue;
            part.GameObject.SetActive(true);
            var skeleton = mine.Bones;
            mine.SharedMesh = skinned.SharedMesh;
            mine.SharedMaterials = skinned.SharedMaterials;
            // The figure's bones in its mesh's order, taken from the body's skeleton by name.
            mine.Bones = [.. SortBones(skeleton, skinned.Bones)];
        }
    }

    private static void CopyPose(Transform target, Transform ragdoll)
    {
        var vehicleStage = GamePlayModeUtil.CurrentTargetKind() == GamePlayTargetKind.Vehicle;
        foreach (var t in target.GameObject.GetComponentsInChildren<Transform>())
        {
            var path = GetPath(t);
            if (vehicleStage && path.StartsWith("AI", StringComparison.Ordinal))
                continue;
            if (ragdoll.Find(path) is not { } mine)
                continue;
            (mine.LocalPosition, mine.LocalRotation, mine.LocalScale) = (
                t.LocalPosition,
                t.LocalRotation,
                t.LocalScale
            );
        }
    }

    /// <summary>A copy of the transforms and renderers under <paramref name="source"/>, with nothing that acts.</summary>
    private static GameObject CopyVisual(Transform source, Transform? parent)
    {
        var copy = new GameObject(source.Name) { Layer = source.GameObject.Layer };
        if (parent is not null)
        {
            copy.Transform.SetParent(parent, false);
            (copy.Transform.LocalPosition, copy.Transform.LocalRotation, copy.Transform.LocalScale) = (
                source.LocalPosition,
                source.LocalRotation,
                source.LocalScale
            );
        }
        if (source.GameObject.GetComponent<MeshRenderer>() is { } mesh)
        {
            var renderer = copy.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh.Mesh;
            renderer.SharedMaterials = mesh.SharedMaterials;
        }
        if (source.GameObject.GetComponent<SkinnedMeshRenderer>() is { } skinned)
        {
            var renderer = copy.AddComponent<SkinnedMeshRenderer>();
            renderer.SharedMesh = skinned.SharedMesh;
            renderer.SharedMaterials = skinned.SharedMaterials;
            renderer.Bones = skinned.Bones;
            renderer.RootBone = skinned.RootBone;
        }
        foreach (var child in source.Children)
            if (child.GameObject.ActiveSelf)
                CopyVisual(child, copy.Transform);
        if (parent is null)
            foreach (var renderer in copy.GetComponentsInChildren<SkinnedMeshRenderer>())
                renderer.RebindBones(copy.Transform);
        return copy;
    }

    /// <summary>Makes a copied body fall away from a hit.</summary>
    private static void TumbleRagdoll(GameObject ragdoll, Vector3 hitDirection) =>
        Ragdoll.Tumble(ragdoll, SafeNormal(hitDirection + new Vector3(0f, 0.3f, 0f)) * 300f);

    /// <summary>Gives every alternate part (named "_t" or "_t2") the base part's skeleton, by bone name.</summary>
    public static void SortPartBones(Transform root)
    {
        foreach (var child in root.Children.ToArray())
        {
            if (child.Name.EndsWith("_t", StringComparison.Ordinal))
                ChangePart(root, child.Name[..^2], child.Name);
            else if (child.Name.EndsWith("_t2", StringComparison.Ordinal))
                ChangePart(root, child.Name[..^3], child.Name);
        }
    }

    public static void ChangePart(Transform root, string partName, string changedName)
    {
        var basePart = root.Find(partName)?.GameObject.GetComponent<SkinnedMeshRenderer>();
        var changed = root.Find(changedName)?.GameObject.GetComponent<SkinnedMeshRenderer>();
        if (basePart is null || changed is null)
            return;
        changed.Bones = [.. SortBones(basePart.Bones, changed.Bones)];
    }

    public static List<Transform> LoadPartOrder(SkinnedMeshRenderer mesh) => [.. mesh.Bones];
}
