using System.Numerics;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Maths;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Content.Models.Figures;

/// <summary>
/// Lays a kind's stance over whatever pose the animator has just written, before the hands are put on the gun.
/// Every bone is written afresh each frame, so the turns never add up.
/// </summary>
public sealed class StanceOffset : Component, IAnimatorIk
{
    private const float ReachSpread = 8;
    private const float ReachUneven = 0.8f;
    private const float ForearmBend = 12;

    private Transform? _chest;
    private Transform? _head;
    private Transform? _leftArm;
    private Transform? _rightArm;
    private Transform? _leftForearm;
    private Transform? _rightForearm;

    public FigureStance Stance { get; set; } = FigureStance.Upright;

    public void OnAnimatorIk(Animator animator, int layerIndex)
    {
        if (Stance.IsUpright)
            return;
        _chest ??= Transform.Find(Bones.BodyPath);
        _head ??= Transform.Find(Bones.HeadPath);
        Turn(_chest, Rotation.Euler(Stance.Lean, 0, Stance.Tilt));
        Turn(_head, Rotation.Euler(Stance.Head, 0, -Stance.Tilt));
        if (Stance.Reach != 0)
            Reach();
    }

    /// <summary>Both arms held out nearly straight, a little apart, whatever the clip does with them.</summary>
    private void Reach()
    {
        _leftArm ??= Transform.Find(Bones.LUpperArmPath);
        _rightArm ??= Transform.Find(Bones.RUpperArmPath);
        _leftForearm ??= Transform.Find(Bones.LForearmPath);
        _rightForearm ??= Transform.Find(Bones.RForearmPath);
        Hold(_leftArm, Rotation.Euler(-Stance.Reach, 0, -ReachSpread));
        Hold(_rightArm, Rotation.Euler(-Stance.Reach * ReachUneven, 0, ReachSpread));
        Hold(_leftForearm, Rotation.Euler(-ForearmBend, 0, 0));
        Hold(_rightForearm, Rotation.Euler(-ForearmBend * 2, 0, 0));
    }

    private static void Hold(Transform? bone, Quaternion rotation)
    {
        if (bone is not null)
            bone.LocalRotation = rotation;
    }

    private static void Turn(Transform? bone, Quaternion by)
    {
        if (bone is not null)
            bone.LocalRotation = by * bone.LocalRotation;
    }
}
