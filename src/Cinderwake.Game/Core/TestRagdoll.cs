using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Core;

/// <summary>
/// A developer aid: when it starts, swaps the character it sits on for the falling body a death would make,
/// carrying over the guns in the right hand and on the back, and hides the character.
/// </summary>
public sealed class TestRagdoll : Component
{
    protected override void Start() => Utils.CreateRagdoll(Transform, OnRagdoll, true);

    private void OnRagdoll(GameObject ragdoll)
    {
        CarryWeapon(ragdoll.Transform, PersonControl._rightHandBone);
        CarryWeapon(ragdoll.Transform, PersonControl._backBone1);
        GameObject.SetActive(false);
    }

    private void CarryWeapon(Transform ragdoll, string bonePath)
    {
        if (Transform.Find(bonePath) is not { ChildCount: > 0 } bone || ragdoll.Find(bonePath) is not { } target)
            return;
        var gun = bone.GetChild(0).GameObject;
        // A body copied from the character already holds its guns.
        if (target.Find(gun.Name) is not null)
            return;
        var weapon = GameObject.Instantiate(gun, target);
        (weapon.Transform.LocalPosition, weapon.Transform.LocalRotation, weapon.Transform.LocalScale) = (
            System.Numerics.Vector3.Zero,
            System.Numerics.Quaternion.Identity,
            System.Numerics.Vector3.One
        );
        weapon.SetActive(true);
    }
}
