using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Content.Models.Figures;

/// <summary>Keeps a person's left hand on the fore-grip ("ikr") of whatever gun is in the right hand.</summary>
public sealed class HandOnGrip : Component, IAnimatorIk
{
    private Transform? _hand;

    public void OnAnimatorIk(Animator animator, int layerIndex)
    {
        _hand ??= Transform.Find(Bones.WeaponPath);
        if (_hand is null || _hand.ChildCount == 0)
            return;
        var grip = _hand.GetChild(0).Find("ikr");
        if (grip is null || !grip.GameObject.ActiveInHierarchy)
            return;
        animator.SetIkPosition(IkGoal.LeftHand, grip.Position);
        animator.SetIkRotation(IkGoal.LeftHand, grip.Rotation);
        animator.SetIkPositionWeight(IkGoal.LeftHand, 1);
        animator.SetIkRotationWeight(IkGoal.LeftHand, 1);
    }
}
