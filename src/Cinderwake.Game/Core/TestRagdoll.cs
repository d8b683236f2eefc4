using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Enemies;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Core;

/// <summary>
/// A developer aid: when it starts, builds the physics copy of the character it sits on from the ragdoll template,
/// dressed in the character's meshes and pose and holding its guns, and hides the character.
/// </summary>
public sealed class TestRagdoll : Component
{
    public const string TemplatePath = "template/RigidBodySim";

    /// <summary>The copy made at start, for whoever inspects it.</summary>
    public GameObject? Ragdoll { get; private set; }

    protected override void Start()
    {
        var template = ResourceManager.LoadResource<GameObject>(TemplatePath);
        if (template == null)
        {
            Log.Error("the ragdoll template '" + TemplatePath + "' is missing");
            return;
        }
        var ragdoll = GameObject.Instantiate(template);
        Place(ragdoll.Transform);
        Dress(ragdoll.Transform);
        CarryWeapon(ragdoll.Transform, PersonControl._rightHandBone);
        CarryWeapon(ragdoll.Transform, PersonControl._backBone1);
        CopyPose(ragdoll.Transform);
        Ragdoll = ragdoll;
        GameObject.SetActive(false);
    }

    private void Place(Transform ragdoll)
    {
        var at = Transform;
        if (
            GameObject.GetComponent<EnemyPersonAI>()?.GetHumanType() is EHumanType.plane or EHumanType.boatBoss
            && Transform.Find("role") is { } role
        )
            at = role;
        ragdoll.SetPositionAndRotation(at.Position, at.Rotation);
        ragdoll.LocalScale = Transform.LocalScale;
    }

    /// <summary>Each active mesh of the character goes onto the part at the same path, bound to the copy's bones.</summary>
    private void Dress(Transform ragdoll)
    {
        foreach (var skinned in GameObject.GetComponentsInChildren<SkinnedMeshRenderer>())
        {
            if (ragdoll.Find(Utils.GetPath(skinned.Transform)) is not { } part)
                continue;
            part.GameObject.SetActive(true);
            if (part.GameObject.GetComponent<SkinnedMeshRenderer>() is not { } mine)
                continue;
            mine.SharedMaterials = skinned.SharedMaterials;
            mine.SharedMesh = skinned.SharedMesh;
            mine.Bones = [.. Utils.SortBones(mine.Bones, skinned.Bones)];
        }
    }

    private void CarryWeapon(Transform ragdoll, string bonePath)
    {
        if (Transform.Find(bonePath) is not { ChildCount: > 0 } bone || ragdoll.Find(bonePath) is not { } mine)
            return;
        var gun = bone.GetChild(0).GameObject;
        var weapon = GameObject.Instantiate(gun, mine);
        weapon.Name = gun.Name;
        (weapon.Transform.LocalPosition, weapon.Transform.LocalRotation, weapon.Transform.LocalScale) = (
            Vector3.Zero,
            Quaternion.Identity,
            Vector3.One
        );
        weapon.SetActive(true);
    }

    private void CopyPose(Transform ragdoll)
    {
        foreach (var t in GameObject.GetComponentsInChildren<Transform>(true))
        {
            if (ragdoll.Find(Utils.GetPath(t)) is not { } mine)
                continue;
            (mine.LocalPosition, mine.LocalRotation, mine.LocalScale) = (
                t.LocalPosition,
                t.LocalRotation,
                t.LocalScale
            );
        }
    }
}
