/*
 * Makes animation clips by solving poses from BodyPoses and handing them to ClipMaker as keys with
 * times in seconds. Each call solves its poses again and returns a new clip, so a caller may
 * rename it or add events. Looping clips end on their starting pose to hide the seam. Events are
 * added after the clip is made, at times that must match its keys.
 */
using Cinderwake.Engine.Animation;
using static Cinderwake.Content.Clips.PoseSolver;

namespace Cinderwake.Content.Clips;

/// <summary>The player soldier's clips, by the names the game times them by.</summary>
public static class SoldierClips
{
    /// <summary>
    /// Marks the moment in Aim, 0.05 s in, that listeners know by this name.
    /// </summary>
    public const string Event_FireState = "FireState";
    /// <summary>
    /// Raised at the very start of both Crouch clips.
    /// </summary>
    public const string Event_HideState = "HideState";

    /// <summary>
    /// One breath in 2.8 s, fullest at the middle.
    /// </summary>
    public static AnimationClip Idle(string name = "Idle") =>
        ClipMaker.Make(
            name,
            true,
            (0, Solve(BodyPoses.Ready())),
            (1.4f, Solve(BodyPoses.Ready(1))),
            (2.8f, Solve(BodyPoses.Ready()))
        );

    /// <summary>
    /// Larger variants breathe deeper and slower: 1 gives depth 1.6 over 2.8 s, 2 gives depth 2.2
    /// over 3.2 s.
    /// </summary>
    public static AnimationClip Breath(int variant)
    {
        var deep = 1 + variant * 0.6f;
        return ClipMaker.Make(
            $"breath{variant}",
            true,
            (0, Solve(BodyPoses.Ready())),
            (1.2f + variant * 0.2f, Solve(BodyPoses.Ready(deep))),
            (2.4f + variant * 0.4f, Solve(BodyPoses.Ready()))
        );
    }

    /// <summary>
    /// The showcase's breaths, each a seamless loop: two calm breaths with a small sway, one deep breath with the
    /// weight on one foot, and a shift onto the other foot with a glance aside.
    /// </summary>
    public static AnimationClip HallBreath(int variant)
    {
        // Any variant other than 1 or 2 gets the last row. Negative sway and look go to the
        // opposite side from variant 2.
        var (length, breaths, sway, look) = variant switch
        {
            1 => (3.2f, 2, 0.25f, 0f),
            2 => (3.6f, 1, 0.6f, 6f),
            _ => (4.2f, 1, -0.8f, -16f),
        };
        const int steps = 12;
        // One more key than steps, because both ends of the loop need one.
        var keys = new (float, Pose)[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var t = i / (float)steps;
            // A raised cosine, running from 0 up to 1 and back once per breath with no jolt at the
            // ends. With two breaths, t = 0.25 gives (1 - cos 180°) / 2 = 1, a full chest.
            var breathe = (1 - MathF.Cos(t * breaths * MathF.Tau)) / 2;
            // Runs one cycle whatever the breath count, so sway and look peak at mid-clip and are
            // back to 0 at the end. At t = 0.25 it is 0.5.
            var shift = (1 - MathF.Cos(t * MathF.Tau)) / 2;
            keys[i] = (t * length, Solve(BodyPoses.AtEase(breathe, sway * shift, look * shift)));
        }
        // Reuses the first pose, so rounding in the cosines can't leave a small jump at the seam.
        keys[steps] = (length, keys[0].Item2);
        return ClipMaker.Make($"breath{variant}", true, keys);
    }

    /// <summary>Hall rests: look around with the rifle lowered.</summary>
    public static AnimationClip Rest(string name, float look)
    {
        var ready = Solve(BodyPoses.Ready());
        // With returns a turned copy, which leaves ready unchanged to serve as the last key. A
        // look of 30 turns the head 30 degrees and the spine 9.
        var turned = ready.With(($"{Head}", new(0, look, 0)), ($"{Spine}", new(0, look * 0.3f, 0)));
        return ClipMaker.Make(name, false, (0, ready), (0.8f, turned), (2.2f, turned), (3f, ready));
    }

    /// <summary>
    /// Holds a single pose for a second; the clip exists as much for its event as for its motion.
    /// </summary>
    public static AnimationClip Aim()
    {
        var clip = ClipMaker.Make("Aim", true, (0, Solve(BodyPoses.Aim())), (1, Solve(BodyPoses.Aim())));
        clip.AddEvent(0.05f, Event_FireState);
        return clip;
    }

    /// <summary>
    /// Breathes by leaning the spine 2 degrees further at 1.5 s and back by 3 s.
    /// </summary>
    public static AnimationClip Crouch(bool heavy)
    {
        var name = heavy ? "CrouchHeavy" : "Crouch";
        var clip = ClipMaker.Make(
            name,
            true,
            (0, Solve(BodyPoses.Crouch(heavy))),
            (1.5f, Solve(BodyPoses.Crouch(heavy, 2))),
            (3, Solve(BodyPoses.Crouch(heavy)))
        );
        clip.AddEvent(0, Event_HideState);
        return clip;
    }

    /// <summary>
    /// Spreads the four run phases evenly over the cycle, at 0, 0.17, 0.34 and 0.51 s, with the
    /// first repeated at 0.68 s to close the loop.
    /// </summary>
    public static AnimationClip Run(bool heavy, string stepEvent)
    {
        const float cycle = 0.68f;
        var keys = new (float, Pose)[5];
        for (var i = 0; i < 4; i++)
            keys[i] = (i * cycle / 4, Solve(BodyPoses.Run(i, heavy)));
        keys[4] = (cycle, keys[0].Item2);
        var clip = ClipMaker.Make(heavy ? "RunHeavy" : "Run", true, keys);
        // The steps fall on phases 0 and 2, where the legs are furthest apart. If the cycle
        // changes, the second event moves with it.
        clip.AddEvent(0.01f, stepEvent);
        clip.AddEvent(cycle / 2, stepEvent);
        return clip;
    }

    public static AnimationClip Reload()
    {
        // Beat 3 is keyed twice, so the hand rests at the magazine from 1.45 to 1.75 s; beat 0 is
        // held likewise from 2.7 to 3 s.
        var keys = new (float, Pose)[]
        {
            (0, Solve(BodyPoses.Reload(0))),
            (0.45f, Solve(BodyPoses.Reload(1))),
            (0.9f, Solve(BodyPoses.Reload(2))),
            (1.45f, Solve(BodyPoses.Reload(3))),
            (1.75f, Solve(BodyPoses.Reload(3))),
            (2.25f, Solve(BodyPoses.Reload(4))),
            (2.7f, Solve(BodyPoses.Reload(0))),
            (3, Solve(BodyPoses.Reload(0))),
        };
        return ClipMaker.Make("Reload", false, keys);
    }

    public static AnimationClip BeHit()
    {
        // The resting pose here is the crouch, despite the variable's name. At strength 1 the
        // flinch takes its spine from 14 to 0 degrees.
        var ready = BodyPoses.Crouch();
        return ClipMaker.Make(
            "beHit",
            false,
            (0, Solve(ready)),
            (0.08f, Solve(BodyPoses.Flinch(ready, 1))),
            (0.5f, Solve(ready))
        );
    }

    /// <summary>
    /// The body is down by 0.95 s; the extra 4 degree spine turn at 1.1 s is a small jolt before it
    /// settles. It ends lying down and doesn't loop.
    /// </summary>
    public static AnimationClip Death() =>
        ClipMaker.Make(
            "Death",
            false,
            (0, Solve(BodyPoses.Fall(0))),
            (0.35f, Solve(BodyPoses.Fall(1))),
            (0.95f, Solve(BodyPoses.Fall(2))),
            (1.1f, Solve(BodyPoses.Fall(2)).With(($"{Spine}", new(4, 0, 0)))),
            (1.5f, Solve(BodyPoses.Fall(2)))
        );

    /// <summary>
    /// Ends on run phase 0, the pose Run starts from, so the two can follow each other smoothly.
    /// </summary>
    public static AnimationClip JumpOut() =>
        ClipMaker.Make(
            "JumpOut",
            false,
            (0, Solve(BodyPoses.Crouch())),
            (0.25f, Solve(BodyPoses.Run(3))),
            (0.5f, Solve(BodyPoses.Run(0)))
        );

    /// <summary>
    /// The reverse of JumpOut, from a run into cover. A lean of -10 leaves the spine at 4 degrees
    /// midway before the full 14.
    /// </summary>
    public static AnimationClip Slide() =>
        ClipMaker.Make(
            "Clip",
            false,
            (0, Solve(BodyPoses.Run(0))),
            (0.3f, Solve(BodyPoses.Crouch(false, -10))),
            (0.6f, Solve(BodyPoses.Crouch()))
        );

    /// <summary>
    /// Starts and ends crouched, with the arm back at 0.35 s and forward at 0.55 s.
    /// </summary>
    public static AnimationClip Throw() =>
        ClipMaker.Make(
            "Throw",
            false,
            (0, Solve(BodyPoses.Crouch())),
            (0.35f, Solve(BodyPoses.Throw(1))),
            (0.55f, Solve(BodyPoses.Throw(2))),
            (1f, Solve(BodyPoses.Crouch()))
        );

    public static AnimationClip ChangeWeapon()
    {
        // Drops the gun hand from (0.15, 0.82, 0.3) to the hip side and points the muzzle down.
        // This direction isn't normalised, but its length is already about 0.99.
        var low = BodyPoses.Crouch() with { RightHand = new(0.25f, 0.6f, 0.1f), GunForward = new(0.3f, -0.5f, 0.8f) };
        return ClipMaker.Make(
            "ChangeWeapon",
            false,
            (0, Solve(BodyPoses.Crouch())),
            (0.4f, Solve(low)),
            (1f, Solve(BodyPoses.Crouch()))
        );
    }

    /// <summary>
    /// Stays on the raised rifle from 0.4 s to the end and doesn't return to ready.
    /// </summary>
    public static AnimationClip Cheer() =>
        ClipMaker.Make(
            "Win",
            false,
            (0, Solve(BodyPoses.Ready())),
            (0.4f, Solve(BodyPoses.Cheer())),
            (2f, Solve(BodyPoses.Cheer()))
        );

    /// <summary>
    /// Solved poses are keyed by full bone path, whereas PoseTargets uses bare names, so edits made
    /// after solving need this conversion.
    /// </summary>
    private static string Head => PathOf(Models.Figures.HumanRig.IndexOf(Models.Figures.Bones.Head));

    private static string Spine => PathOf(Models.Figures.HumanRig.IndexOf(Models.Figures.Bones.Spine));
}
