using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Enemies;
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
                DressRagdoll(ragdoll.Transform, target, isSimple);
                CarryHeadGear(ragdoll.Transform, target);
                CarryWeapon(ragdoll.Transform, target, PersonControl._rightHandBone);
                CarryWeapon(ragdoll.Transform, target, PersonControl._backBone1);
                CopyPose(target, ragdoll.Transform);
                callback?.Invoke(ragdoll);
            },
            null,
            ObjCache.CacheType.GamePlay
        );
    }

    private static void PlaceRagdoll(GameObject ragdoll, Transform target)
    {
        if (target.GameObject.GetComponent<EnemyPersonAI>()?.GetHumanType() is EHumanType.plane or EHumanType.boatBoss)
        {
            if (target.FindDeep("role") is { } role)
                ragdoll.Transform.SetPositionAndRotation(role.Position, role.Rotation);
        }
        else
            ragdoll.Transform.SetPositionAndRotation(target.Position, target.Rotation);
        // The engine joins each limb where it stands when the joint is first made, so this scale carries the
        // joints' anchors with it.
        ragdoll.Transform.LocalScale = target.LocalScale;
    }

    /// <summary>Lays the character's meshes and materials on the matching parts of the ragdoll.</summary>
    private static void DressRagdoll(Transform ragdoll, Transform target, bool isSimple)
    {
        var vehicleStage = GamePlayModeUtil.CurrentTargetKind() == GamePlayTargetKind.Vehicle;
        foreach (var skinned in target.GameObject.GetComponentsInChildren<SkinnedMeshRenderer>())
        {
            var path = GetPath(skinned.Transform);
            Transform[]? order = null;
            if (isSimple)
                order = [.. skinned.Bones];
            else if (path.EndsWith("_t", StringComparison.Ordinal))
            {
                path = path[..^2];
                order = skinned.Bones;
            }
            // A rider's mesh sits under its seat on the vehicle; the ragdoll knows it by its own name.
            if (vehicleStage)
                path = path[(path.LastIndexOf('/') + 1)..];
            if (ragdoll.Find(path) is not { } part)
                continue;
            part.GameObject.SetActive(true);
            if (part.GameObject.GetComponent<SkinnedMeshRenderer>() is not { } mine)
                continue;
            mine.SharedMaterials = WithRagdollFace(skinned.SharedMaterials, mine.SharedMaterials);
            mine.SharedMesh = skinned.SharedMesh;
            if (order is not null)
                // The ragdoll's own bones, in the order the character's mesh names them.
                mine.Bones = [.. SortBones(mine.Bones, order)];
        }
    }

    private const string FaceMark = "_biaoqing_";

    /// <summary>
    /// The character's materials with each face expression swapped for a copy of the ragdoll's own face. A
    /// ragdoll with no face of its own keeps the character's, so the face never goes blank.
    /// </summary>
    internal static Material[] WithRagdollFace(Material[] source, Material[] ragdoll)
    {
        Material? face = null;
        foreach (var material in ragdoll)
            if (IsFace(material))
            {
                face = material.Instantiate();
                break;
            }
        var result = (Material[])source.Clone();
        if (face is null)
            return result;
        for (var i = 0; i < result.Length; i++)
            if (IsFace(result[i]))
                result[i] = face;
        return result;
    }

    private static bool IsFace(Material? material) =>
        material is not null && ContainsAfterFirst(material.Name, FaceMark);

    /// <summary>The helmet or cap hung on the head bone goes with the body.</summary>
    private static void CarryHeadGear(Transform ragdoll, Transform target)
    {
        if (target.FindDeep("Bip001 Head") is not { ChildCount: > 0 } head)
            return;
        if (ragdoll.Find(GetPath(head)) is not { } mine)
            return;
        var gear = head.GetChild(0);
        var copy = GameObject.Instantiate(gear.GameObject, mine);
        copy.Name = gear.Name;
        (copy.Transform.LocalPosition, copy.Transform.LocalRotation, copy.Transform.LocalScale) = (
            gear.LocalPosition,
            gear.LocalRotation,
            gear.LocalScale
        );
        copy.SetActive(true);
    }

    /// <summary>The gun on the bone at <paramref name="bonePath"/> falls with the body.</summary>
    private static void CarryWeapon(Transform ragdoll, Transform target, string bonePath)
    {
        if (target.Find(bonePath) is not { } bone || ragdoll.Find(bonePath) is not { } mine)
            return;
        var gun = bone.ChildCount > 0 ? bone.GetChild(0) : bone;
        var copy = GameObject.Instantiate(gun.GameObject, mine);
        copy.Name = gun.Name;
        (copy.Transform.LocalPosition, copy.Transform.LocalRotation, copy.Transform.LocalScale) = (
            Vector3.Zero,
            Quaternion.Identity,
            Vector3.One
        );
        copy.SetActive(true);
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
