/*
 * Turns pose targets into local bone rotations by posing a temporary skeleton and reading it back.
 * Solve applies the root and the plain turns first, then the gun hand, the left hand and the feet,
 * since each step starts from what the earlier ones left. The skeleton is built anew for each call
 * and destroyed at the end, so no pose leaks into the next. BuildPaths supplies the bone paths
 * under which results are stored, in the same order as the rig's bones.
 */
using System.Numerics;
using Cinderwake.Content.Models.Figures;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Maths;
using Cinderwake.Engine.Scene;
using B = Cinderwake.Content.Models.Figures.Bones;

namespace Cinderwake.Content.Clips;

/// <summary>Bends a scratch skeleton into a <see cref="PoseTargets"/> and reads the bones' turns back as a <see cref="Pose"/>.</summary>
public static class PoseSolver
{
    /// <summary>
    /// Indexed like HumanRig.Definition and the array from HumanRig.Build; the three orders must
    /// agree.
    /// </summary>
    private static readonly string[] Paths = BuildPaths();

    public static Pose Solve(PoseTargets targets)
    {
        // Declared outside the try, so the scope closes after the finally block has destroyed the
        // skeleton.
        using var scope = World.Current.BeginTemplate();
        var root = new GameObject("pose");
        try
        {
            var bones = HumanRig.Build(root.Transform);
            var bone = (string name) => bones[HumanRig.IndexOf(name)];
            // Added to the rest place, while the returned pose carries the bare offset; ClipMaker
            // adds the rest place again.
            bones[0].LocalPosition += targets.RootOffset;
            bones[0].LocalRotation = Rotation.Euler(targets.RootTurn);
            // Replaces a bone's local rotation, so zero degrees means identity.
            foreach (var (name, degrees) in targets.Turns)
                bone(name).LocalRotation = Rotation.Euler(degrees);
            // Must come before the left hand, whose grip point is read from the weapon bone once
            // this arm has moved it.
            if (targets.RightHand is { } right)
            {
                PreBend(bone(B.RUpperArm), bone(B.RForearm), 1);
                var grip = Rotation.LookRotation(targets.GunForward, targets.GunUp);
                TwoBoneIk.Solve(bone(B.RUpperArm), bone(B.RForearm), bone(B.RHand), right, 1, grip, 1);
            }
            var left = targets.LeftHand;
            // With no goal and no grip, as at the end of Fall, the arm keeps its plain turns.
            if (left is null && targets.LeftOnGrip && targets.RightHand is not null)
                left = bone(B.Weapon).TransformPoint(targets.GripOffset);
            if (left is { } leftTarget)
            {
                PreBend(bone(B.LUpperArm), bone(B.LForearm), -1);
                var palm = Rotation.LookRotation(targets.GunForward, targets.GunUp);
                TwoBoneIk.Solve(
                    bone(B.LUpperArm),
                    bone(B.LForearm),
                    bone(B.LHand),
                    leftTarget,
                    1,
                    palm,
                    targets.LeftHand is null ? 1 : 0
                );
            }
            if (targets.LeftFoot is { } lf)
                Leg(bone(B.LThigh), bone(B.LCalf), bone(B.LFoot), lf);
            if (targets.RightFoot is { } rf)
                Leg(bone(B.RThigh), bone(B.RCalf), bone(B.RFoot), rf);

            var pose = new Pose { RootOffset = targets.RootOffset, RootRotation = bones[0].LocalRotation };
            // Starts at 1 because the root's turn is stored separately in RootRotation.
            for (var i = 1; i < bones.Length; i++)
                pose.Rotations[Paths[i]] = bones[i].LocalRotation;
            return pose;
        }
        finally
        {
            EngineObject.DestroyImmediate(root);
        }
    }

    /// <summary>The path of every bone below the model root, in definition order.</summary>
    public static string PathOf(int index) => Paths[index];

    /// <summary>Bends the elbow back and out a little so that the solver keeps it on the natural side.</summary>
    private static void PreBend(Transform upper, Transform lower, float side)
    {
        // Multiplies onto the existing turns, so a pose's own arm turns still count.
        upper.LocalRotation *= Rotation.Euler(-20, 0, side * 25);
        lower.LocalRotation *= Rotation.Euler(-40, 0, 0);
    }

    private static void Leg(Transform thigh, Transform calf, Transform foot, Vector3 target)
    {
        // Saved before the leg bends, because moving the thigh and calf also turns the foot.
        var keep = foot.Rotation;
        thigh.LocalRotation *= Rotation.Euler(-15, 0, 0);
        calf.LocalRotation *= Rotation.Euler(30, 0, 0);
        TwoBoneIk.Solve(thigh, calf, foot, target, 1, Quaternion.Identity, 0);
        // Brings the foot 70% of the way to level: one pitched 20 degrees ends at 6.
        foot.Rotation = Quaternion.Normalize(Quaternion.Slerp(keep, Quaternion.Identity, 0.7f));
    }

    private static string[] BuildPaths()
    {
        var defs = HumanRig.Definition;
        var paths = new string[defs.Length];
        // Reads the parent's finished path, so parents must precede their children in the
        // definition.
        for (var i = 0; i < defs.Length; i++)
            paths[i] = defs[i].Parent < 0 ? defs[i].Name : paths[defs[i].Parent] + "/" + defs[i].Name;
        return paths;
    }
}
