/*
 * Builds PoseTargets records that PoseSolver.Solve later bends into bone rotations; nothing here
 * touches a skeleton or keeps state between calls. Turns are in degrees and keyed by bone name,
 * while hand and foot places are goals that the solver reaches after the turns are set. A limb
 * without a goal keeps the turns given here, as the legs do in Run. Variants are made with record
 * copies, and such a copy shares its Turns dictionary unless a new one is assigned, which is why
 * Flinch copies the dictionary before adding to it. AtEase also replaces Ready's Turns as a whole,
 * so a bone it leaves out would lose its turn.
 */
using System.Numerics;
using B = Cinderwake.Content.Models.Figures.Bones;

namespace Cinderwake.Content.Clips;

/// <summary>The key poses every rifle-carrying person is animated from.</summary>
public static class BodyPoses
{
    /// <summary>
    /// Scales a direction to length 1, so callers can write easy ratios instead of exact
    /// components. Ready's (-0.15, 0.45, 1) has length 1.107 and becomes about (-0.136, 0.407,
    /// 0.904). At least one component must be non-zero, because normalising a zero vector gives
    /// NaN, which would spread into the solved rotations.
    /// </summary>
    private static Vector3 Dir(float x, float y, float z) => Vector3.Normalize(new Vector3(x, y, z));

    /// <summary>
    /// The low ready at rest: <paramref name="breathe"/> lifts the chest, shoulders and gun (0 to 1),
    /// <paramref name="sway"/> moves the weight over one foot (-1 left to 1 right) and <paramref name="look"/> turns
    /// the head, in degrees.
    /// </summary>
    public static PoseTargets AtEase(float breathe, float sway, float look) =>
        Ready() with
        {
            RootOffset = new(sway * 0.035f, -MathF.Abs(sway) * 0.012f - breathe * 0.004f, 0),
            RootTurn = new(0, sway * 3, -sway * 2),
            Turns = new()
            {
                [B.Spine] = new(2 - breathe * 1.5f, -sway * 3, sway * 3),
                [B.Spine1] = new(-breathe * 2.5f, 0, 0),
                [B.Head] = new(4 + breathe * 2.5f, look, -sway * 2),
            },
            RightHand = new(0.15f + sway * 0.02f, 1.12f + breathe * 0.03f, 0.27f),
        };

    /// <summary>Standing, rifle at the low ready.</summary>
    public static PoseTargets Ready(float breathe = 0) =>
        new()
        {
            Turns = new()
            {
                [B.Spine] = new(2 + breathe, 0, 0),
                [B.Spine1] = new(-breathe * 2, 0, 0),
                [B.Head] = new(4, 0, 0),
            },
            RightHand = new(0.15f, 1.12f + breathe * 0.004f, 0.27f),
            GunForward = Dir(-0.15f, 0.45f, 1),
            LeftFoot = new(-0.13f, 0.1f, 0.04f),
            RightFoot = new(0.14f, 0.1f, -0.06f),
        };

    /// <summary>Standing, rifle shouldered and aimed straight ahead.</summary>
    public static PoseTargets Aim(float recoil = 0) =>
        new()
        {
            Turns = new()
            {
                [B.Spine] = new(3, 8, 0),
                [B.Spine1] = new(2 - recoil * 4, -6, 0),
                [B.Head] = new(8, -4, 0),
            },
            RightHand = new(0.13f, 1.36f + recoil * 0.02f, 0.2f - recoil * 0.05f),
            GunForward = Dir(0, recoil * 0.12f, 1),
            LeftFoot = new(-0.15f, 0.1f, 0.12f),
            RightFoot = new(0.15f, 0.1f, -0.12f),
        };

    /// <summary>Crouched behind cover, rifle held upright against the chest; heavy guns rest lower.</summary>
    public static PoseTargets Crouch(bool heavy = false, float lean = 0) =>
        new()
        {
            RootOffset = new(0, -0.43f, -0.05f),
            Turns = new()
            {
                [B.Spine] = new(14 + lean, 0, 0),
                [B.Spine1] = new(8, 0, 0),
                [B.Head] = new(-10, 0, 0),
            },
            RightHand = heavy ? new(0.18f, 0.75f, 0.25f) : new(0.15f, 0.82f, 0.3f),
            GunForward = heavy ? Dir(0, 0.2f, 1) : Dir(-0.1f, 0.85f, 0.5f),
            LeftFoot = new(-0.14f, 0.1f, 0.28f),
            RightFoot = new(0.15f, 0.04f, -0.32f),
        };

    /// <summary>One of four run phases (0..3): contact, down, passing, up. Leans in, pelvis dips on contact.</summary>
    public static PoseTargets Run(int phase, bool heavy = false)
    {
        // The stride from 1 to -1, which drives the thighs, feet, pelvis, spine and head together.
        // Phases 0 and 2 have opposite signs, as do 1 and 3, so the second half of the cycle is
        // the first with left and right exchanged. At phase 0 the left thigh gets -38 degrees and
        // the right 38; at phase 2 these swap. A phase above 3 or below 0 lands in the last arm.
        var swing = phase switch
        {
            0 => 1f,
            1 => 0.4f,
            2 => -1f,
            _ => -0.4f,
        };
        // Height of the root in metres relative to its rest place. It is lowest at phase 1 (-0.07)
        // and rises above rest only at phase 3 (0.02). Unlike the stride it isn't mirrored between
        // the halves, so the body rises and sinks once over the four phases.
        var bob = phase switch
        {
            0 => -0.03f,
            1 => -0.07f,
            2 => -0.03f,
            _ => 0.02f,
        };
        // Base knee bend of the left leg, to which the Turns below add 30 degrees while swing is
        // negative. The left calf therefore goes 20, 60, 50, 70 over phases 0 to 3. The tests name
        // phases 1 and 3 exactly, so an out-of-range phase gets 20 here although it takes phase
        // 3's swing and bob.
        var liftL =
            phase == 3 ? 40f
            : phase == 1 ? 60f
            : 20f;
        // The right knee mirrors the left half a cycle later, with its extra 30 degrees added
        // while swing is positive: 50, 70, 20, 60 over phases 0 to 3. Change both lifts together
        // or the runner will limp.
        var liftR =
            phase == 1 ? 40f
            : phase == 3 ? 60f
            : 20f;
        // Neither foot has a goal, so the solver leaves the legs exactly as these turns bend them.
        // The gun hand does have one, in model space, and wouldn't follow the root's bob by
        // itself; part of the bob is added to its height. At phase 1 that gives 1.18 - 0.042 =
        // 1.138 for a normal gun and 1.0 - 0.035 = 0.965 for a heavy one.
        return new PoseTargets
        {
            RootOffset = new(0, bob, 0),
            Turns = new()
            {
                [B.Pelvis] = new(0, swing * 8, 0),
                [B.Spine] = new(12, -swing * 10, 0),
                [B.Spine1] = new(4, -swing * 4, 0),
                [B.Head] = new(-6, swing * 6, 0),
                [B.LThigh] = new(-swing * 38, 0, 0),
                [B.LCalf] = new(liftL + (swing < 0 ? 30 : 0), 0, 0),
                [B.LFoot] = new(swing * 10 - 10, 0, 0),
                [B.RThigh] = new(swing * 38, 0, 0),
                [B.RCalf] = new(liftR + (swing > 0 ? 30 : 0), 0, 0),
                [B.RFoot] = new(-swing * 10 - 10, 0, 0),
            },
            RightHand = heavy ? new(0.2f, 1.0f + bob * 0.5f, 0.3f) : new(0.15f, 1.18f + bob * 0.6f, 0.3f),
            GunForward = heavy ? Dir(0, 0.1f, 1) : Dir(-0.2f, 0.5f, 1),
        };
    }

    /// <summary>The reload's hands: the left hand goes from the grip to the magazine, to the belt and back.</summary>
    public static PoseTargets Reload(int beat)
    {
        // The same place as the gun hand in Ready at rest, so a reload can begin and end there
        // without the gun jumping. Left hand goals below are offsets from it and move along if it
        // changes.
        var hand = new Vector3(0.15f, 1.12f, 0.27f);
        // LeftHand stays null and LeftOnGrip keeps its default of true, so this base pose has the
        // left hand on the fore-grip. Feet have no goals here; a caller that needs a stance takes
        // the arms from this pose and the rest from another, as EnemyController does.
        var targets = new PoseTargets
        {
            Turns = new() { [B.Head] = new(18, 0, 0) },
            RightHand = hand,
            GunForward = Dir(-0.35f, 0.4f, 1),
            GunUp = Dir(0.5f, 1, 0),
        };
        // Beats 1 and 3 reach almost the same spot beside the gun, (0.10, 1.00, 0.35) and (0.10,
        // 1.02, 0.36), while beat 2 is an absolute place low on the left side of the body. Beat 4
        // goes to (0.17, 1.17, 0.25) and tips the gun as well. Beat 0 and any unlisted number give
        // the base pose. The copies share one Turns dictionary, so it must not be edited
        // afterwards.
        return beat switch
        {
            1 => targets with { LeftHand = hand + new Vector3(-0.05f, -0.12f, 0.08f) },
            2 => targets with { LeftHand = new(-0.12f, 0.95f, 0.12f) },
            3 => targets with { LeftHand = hand + new Vector3(-0.05f, -0.1f, 0.09f) },
            4 => targets with { LeftHand = hand + new Vector3(0.02f, 0.05f, -0.02f), GunForward = Dir(-0.4f, 0.3f, 1) },
            _ => targets,
        };
    }

    /// <summary>A hit from the front: the chest snaps back, the head follows.</summary>
    public static PoseTargets Flinch(PoseTargets basis, float strength) =>
        basis with
        {
            Turns = new(basis.Turns)
            {
                [B.Spine] = basis.Turns.GetValueOrDefault(B.Spine) + new Vector3(-14 * strength, 6 * strength, 0),
                [B.Spine1] = basis.Turns.GetValueOrDefault(B.Spine1) + new Vector3(-10 * strength, 0, 4 * strength),
                [B.Head] = basis.Turns.GetValueOrDefault(B.Head) + new Vector3(-16 * strength, 10 * strength, 0),
            },
            RightHand = basis.RightHand + new Vector3(0.02f, 0.05f, -0.06f) * strength,
        };

    /// <summary>The stages of a fall: knees give, then the body tips back onto the ground.</summary>
    public static PoseTargets Fall(int stage) =>
        stage switch
        {
            0 => Ready() with { RootOffset = new(0, -0.05f, 0) },
            1 => new PoseTargets
            {
                RootOffset = new(0, -0.38f, -0.08f),
                RootTurn = new(-18, 6, 0),
                Turns = new()
                {
                    [B.Spine] = new(-10, 0, 0),
                    [B.Head] = new(-20, 0, 0),
                    [B.LThigh] = new(-60, 0, -8),
                    [B.LCalf] = new(95, 0, 0),
                    [B.RThigh] = new(-40, 0, 10),
                    [B.RCalf] = new(70, 0, 0),
                },
                RightHand = new(0.3f, 0.75f, 0.1f),
                GunForward = Dir(0.6f, 0.2f, 1),
                LeftHand = new(-0.38f, 0.9f, -0.05f),
                LeftOnGrip = false,
            },
            _ => new PoseTargets
            {
                RootOffset = new(0, -0.86f, -0.55f),
                RootTurn = new(-84, 10, 0),
                Turns = new()
                {
                    [B.Spine] = new(-6, 0, 0),
                    [B.Head] = new(-14, 25, 0),
                    [B.LThigh] = new(-30, 0, -12),
                    [B.LCalf] = new(40, 0, 0),
                    [B.RThigh] = new(-12, 0, 14),
                    [B.RCalf] = new(20, 0, 0),
                    [B.LUpperArm] = new(0, 0, -70),
                    [B.RUpperArm] = new(-20, 0, 80),
                },
                LeftOnGrip = false,
            },
        };

    /// <summary>Arm back with the grenade, then forward; the gun hangs in the other hand.</summary>
    public static PoseTargets Throw(int beat) =>
        new()
        {
            Turns = new()
            {
                [B.Spine] = new(beat == 1 ? -8 : 12, beat == 1 ? 30 : -25, 0),
                [B.Head] = new(0, beat == 1 ? -20 : 10, 0),
                [B.RUpperArm] = beat == 1 ? new(-40, 0, 110) : new(-150, 0, 20),
                [B.RForearm] = beat == 1 ? new(-90, 0, 0) : new(-10, 0, 0),
            },
            LeftHand = new(-0.3f, 1.0f, 0.25f),
            LeftOnGrip = false,
            LeftFoot = new(-0.15f, 0.1f, 0.2f),
            RightFoot = new(0.15f, 0.1f, -0.2f),
        };

    /// <summary>Victory: rifle raised in one hand.</summary>
    public static PoseTargets Cheer() =>
        new()
        {
            Turns = new() { [B.Spine] = new(-6, 0, 0), [B.Head] = new(-12, 0, 0) },
            RightHand = new(0.32f, 1.95f, 0.05f),
            GunForward = Dir(0, 1, 0.2f),
            GunUp = Dir(0, -0.2f, 1),
            LeftHand = new(-0.1f, 1.2f, 0.22f),
            LeftOnGrip = false,
            LeftFoot = new(-0.16f, 0.1f, 0.04f),
            RightFoot = new(0.16f, 0.1f, -0.04f),
        };
}
