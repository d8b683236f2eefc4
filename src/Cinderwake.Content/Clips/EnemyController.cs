/*
 * Assembles one animator controller for person enemies out of solved key poses and clips borrowed
 * from SoldierClips. Shared builds it on first use and hands the same object to later callers.
 * Build fills three layers in turn, each driven by its own integer parameter: body states, firing,
 * and hit reactions that fall back to an empty state. Poses pass from BodyPoses through
 * PoseSolver.Solve into ClipMaker, and the finished clips become states that transition rules
 * refer to by name. State names in the tables and in the layers must therefore match exactly.
 */
using System.Numerics;
using Cinderwake.Content.Models.Figures;
using Cinderwake.Engine.Animation;
using static Cinderwake.Content.Clips.PoseSolver;

namespace Cinderwake.Content.Clips;

/// <summary>
/// The animator of person enemies: "state" picks the body's pose by the enemy codes, layer 1 ("stateU") plays
/// the firing poses, layer 2 ("stateB") short hit reactions that each play once to their end.
/// </summary>
public static class EnemyController
{
    /// <summary>
    /// Parameter names are shared between this controller and whoever sets the codes, so a renamed
    /// value must change on both sides. This one selects states on the Base layer through the codes
    /// table in Build.
    /// </summary>
    public const string State = "state";
    /// <summary>
    /// Read by the Fire layer, with codes apart from those of State: 98 means the sweeping burst
    /// here but StandFire on the Base layer.
    /// </summary>
    public const string StateU = "stateU";
    /// <summary>
    /// Read by the Hit layer, which answers to codes 31 to 37; the Base layer's table has no rows
    /// for those numbers.
    /// </summary>
    public const string StateB = "stateB";
    /// <summary>
    /// Handed to SoldierClips.Run, which places the event twice in the cycle, once for each foot's
    /// contact.
    /// </summary>
    public const string FootstepEvent = "OnStep";

    /// <summary>
    /// Null until Shared is first read, then kept for the rest of the process.
    /// </summary>
    private static AnimatorController? s_shared;

    /// <summary>
    /// Since the result is shared, a change made to it reaches every user of the controller. The
    /// first read solves all the poses, so it costs far more than later ones and needs a current
    /// World for the solver to build its skeleton in.
    /// </summary>
    public static AnimatorController Shared => s_shared ??= Build();

    /// <summary>
    /// Solves the poses and wires up the layers; meant to run once, through Shared.
    /// </summary>
    private static AnimatorController Build()
    {
        // These three integers are the inputs that the WhenInt rules below test.
        var controller = new AnimatorController("enemy_person").Int(State).Int(StateU).Int(StateB);
        // Kept as unsolved targets, because later steps derive flinches, reloads and wounded
        // stances from it by record copy. Those copies get a new Turns dictionary before a bone is
        // changed, which keeps this stance intact for the clips solved after them.
        var ready = BodyPoses.Ready();
        var aim = BodyPoses.Aim();
        var crouch = BodyPoses.Crouch();
        // Registers the states before the rules that lead to them. Clips that change stance start
        // and end on the shared ready, aim or crouch poses, so PutupWeapon ends exactly where Aim
        // holds. In the StandThrow entry, "is var t" matches any value and merely names the clip
        // inside the expression, so the null branch isn't taken.
        var body = controller
            .AddLayer("Base")
            .State("Idle0", SoldierClips.Idle("Idle0"))
            .State("Run", SoldierClips.Run(false, FootstepEvent))
            .State("Aim", ClipMaker.Hold("Aim", Solve(aim)))
            .State("StandFire", Recoil("StandFire"))
            .State("Squat", ClipMaker.Hold("Squat", Solve(crouch)))
            .State(
                "SquatLook",
                ClipMaker.Make(
                    "SquatLook",
                    true,
                    (0, Solve(crouch)),
                    (0.8f, Solve(BodyPoses.Crouch(false, -12))),
                    (1.6f, Solve(crouch))
                )
            )
            .State("BeLighting", Shock())
            .State("SquatReload", ClipMaker.Make("SquatReload", false, Reload(crouch)))
            .State("ReloadStand", ClipMaker.Make("ReloadStand", false, Reload(ready)))
            .State("MissL", Step("MissL", -1, 0.5f))
            .State("MissR", Step("MissR", 1, 0.5f))
            .State("MissL2", Step("MissL2", -1, 0.9f))
            .State("MissR2", Step("MissR2", 1, 0.9f))
            .State("Idle1", SoldierClips.Breath(1))
            .State("Idle2", SoldierClips.Breath(2))
            .State("PutupWeapon", ClipMaker.Make("PutupWeapon", false, (0, Solve(ready)), (0.45f, Solve(aim))))
            .State("PutdownWeapon", ClipMaker.Make("PutdownWeapon", false, (0, Solve(aim)), (0.45f, Solve(ready))))
            .State("Stand2Squat", ClipMaker.Make("Stand2Squat", false, (0, Solve(ready)), (0.4f, Solve(crouch))))
            .State(
                "Be25Hurt",
                ClipMaker.Make(
                    "Be25Hurt",
                    false,
                    (0, Solve(ready)),
                    (0.12f, Solve(BodyPoses.Flinch(ready, 1.6f))),
                    (0.5f, Solve(BodyPoses.Flinch(ready, 0.8f))),
                    (1.0f, Solve(ready))
                )
            )
            .State("StandThrow", SoldierClips.Throw() is var t ? Renamed(t, "StandThrow") : null)
            .State(
                "call",
                ClipMaker.Make(
                    "call",
                    false,
                    (0, Solve(ready)),
                    (0.4f, Solve(BodyPoses.Cheer())),
                    (1.1f, Solve(BodyPoses.Cheer())),
                    (1.5f, Solve(ready))
                )
            )
            .State("Rest", SoldierClips.Rest("Rest", 30))
            .State("birth", ClipMaker.Make("birth", false, (0, Solve(crouch)), (0.6f, Solve(ready))))
            .State("Death", SoldierClips.Death());
        (int Code, string To, float Fade)[] codes =
        [
            (0, "Idle0", 0.2f),
            (1, "Run", 0.15f),
            (3, "Aim", 0.12f),
            (4, "StandFire", 0.05f),
            (5, "Squat", 0.2f),
            (6, "SquatLook", 0.2f),
            (14, "BeLighting", 0.05f),
            (15, "SquatReload", 0.15f),
            (16, "ReloadStand", 0.15f),
            (17, "MissL", 0.08f),
            (18, "MissR", 0.08f),
            (21, "MissL2", 0.08f),
            (22, "MissR2", 0.08f),
            (25, "Idle1", 0.3f),
            (26, "Idle2", 0.3f),
            (27, "PutupWeapon", 0.1f),
            (28, "PutdownWeapon", 0.1f),
            (29, "Stand2Squat", 0.1f),
            (30, "Be25Hurt", 0.05f),
            (39, "StandThrow", 0.1f),
            (40, "call", 0.15f),
            (97, "Rest", 0.3f),
            (98, "StandFire", 0.05f),
            (99, "Death", 0.08f),
        ];
        // Turns each row into one rule: when State equals the code, go to the named state over the
        // given fade in seconds. Two codes may share a state, as 4 and 98 do with StandFire. A new
        // row needs a state of that name in the chain above.
        foreach (var (code, to, fade) in codes)
            body.WhenInt(State, code, to, fade, "Death");

        // Fire repeats a 0.16 second shot, while Fire2 is a single four second sweep. The held
        // clip is called FireAim to tell it from the Base layer's Aim clip, though both states are
        // named Aim.
        controller
            .AddLayer("Fire", 0)
            .State("Aim", ClipMaker.Hold("FireAim", Solve(aim)))
            .State("Fire", Recoil("Fire"))
            .State("Fire2", Sweep())
            .WhenInt(StateU, 4, "Fire", 0.05f)
            .WhenInt(StateU, 98, "Fire2", 0.1f);
        // Empty has no clip and is where reactions return. In the table below, indexer entries
        // replace ready's turn for that bone instead of adding to it, and bones not named keep
        // ready's. The leg hits also keep ready's foot goals, which the solver applies after the
        // thigh and calf turns.
        var hits = controller.AddLayer("Hit", 0).State("Empty", null);
        (int Code, string Clip, PoseTargets Pose)[] reactions =
        [
            (31, "Behit01", BodyPoses.Flinch(ready, 1)),
            (
                32,
                "RLegBeHit",
                ready with
                {
                    Turns = new(ready.Turns)
                    {
                        [Models.Figures.Bones.RThigh] = new(-25, 0, 0),
                        [Models.Figures.Bones.RCalf] = new(45, 0, 0),
                    },
                    RootOffset = new(0, -0.06f, 0),
                }
            ),
            (33, "TrunkBeHit", BodyPoses.Flinch(ready, 1.2f)),
            (
                34,
                "LLegBeHit",
                ready with
                {
                    Turns = new(ready.Turns)
                    {
                        [Models.Figures.Bones.LThigh] = new(-25, 0, 0),
                        [Models.Figures.Bones.LCalf] = new(45, 0, 0),
                    },
                    RootOffset = new(0, -0.06f, 0),
                }
            ),
            (
                35,
                "LShoulderBeHit",
                ready with
                {
                    Turns = new(ready.Turns) { [Models.Figures.Bones.Spine1] = new(-6, 20, -8) },
                }
            ),
            (
                36,
                "RShoulderBeHit",
                ready with
                {
                    Turns = new(ready.Turns) { [Models.Figures.Bones.Spine1] = new(-6, -20, 8) },
                }
            ),
            (
                37,
                "HeadBeHit",
                ready with
                {
                    Turns = new(ready.Turns)
                    {
                        [Models.Figures.Bones.Head] = new(-30, 12, 0),
                        [Models.Figures.Bones.Spine1] = new(-8, 0, 0),
                    },
                }
            ),
        ];
        // The clip name doubles as the state name, so names in the table must be unique within
        // this layer.
        foreach (var (code, clip, pose) in reactions)
        {
            // Starts and ends on ready with the peak at 0.08 s, so the blow lands fast and the
            // recovery takes the remaining 0.37 s.
            hits.State(
                clip,
                ClipMaker.Make(clip, false, (0, Solve(ready)), (0.08f, Solve(pose)), (0.45f, Solve(ready)))
            );
            // AfterEnd sends the finished reaction back to Empty over 0.1 s; without it the layer
            // would stay on the clip's last pose.
            hits.WhenInt(StateB, code, clip, 0.03f).AfterEnd(clip, "Empty", 0.1f);
        }
        // A stronger flinch than reaction 31: at 1.4 the spine's pitch goes from 2 to 2 - 19.6 =
        // -17.6 degrees.
        hits.State(
            "Behit02",
            ClipMaker.Make(
                "Behit02",
                false,
                (0, Solve(ready)),
                (0.08f, Solve(BodyPoses.Flinch(ready, 1.4f))),
                (0.45f, Solve(ready))
            )
        );
        // The strongest of the hit flinches, with the spine at 2 - 25.2 = -23.2 degrees, so it
        // gets slightly longer to peak and to recover.
        hits.State(
            "Behit03",
            ClipMaker.Make(
                "Behit03",
                false,
                (0, Solve(ready)),
                (0.1f, Solve(BodyPoses.Flinch(ready, 1.8f))),
                (0.55f, Solve(ready))
            )
        );
        // The left hand is laid on the gun's fore-grip after the pose (and the kind's stance) is written.
        controller.IkChains[IkGoal.LeftHand] = new IkChain(Bones.LUpperArmPath, Bones.LForearmPath, Bones.LHandPath);
        return controller;
    }

    /// <summary>
    /// Changes the clip it is given and returns that same object. This suits SoldierClips.Throw,
    /// which makes a new clip on each call; a cached clip would be renamed for its other users too.
    /// </summary>
    private static AnimationClip Renamed(AnimationClip clip, string name)
    {
        clip.Name = name;
        return clip;
    }

    /// <summary>
    /// Aim at both ends makes the loop seamless. The kick peaks at 0.05 s, where the gun hand is 2
    /// cm higher and 5 cm further back, and settles by 0.16 s, which gives about six shots a
    /// second.
    /// </summary>
    private static AnimationClip Recoil(string name) =>
        ClipMaker.Make(
            name,
            true,
            (0, Solve(BodyPoses.Aim())),
            (0.05f, Solve(BodyPoses.Aim(1))),
            (0.16f, Solve(BodyPoses.Aim()))
        );

    /// <summary>The gatling's long burst: the gun swings from side to side over about four seconds.</summary>
    private static AnimationClip Sweep()
    {
        // Five keys, one second apart, from 0 to 4 s.
        var keys = new (float, Pose)[5];
        for (var i = 0; i < 5; i++)
        {
            // Even keys turn to -28 degrees and odd ones to 28, but the first and last are forced
            // to 0. The yaw runs 0, 28, -28, 28, 0, so the burst begins and ends facing ahead.
            var yaw = (i % 2 == 0 ? -1 : 1) * (i == 0 || i == 4 ? 0 : 28);
            keys[i] = (i, Solve(BodyPoses.Aim() with { RootTurn = new(0, yaw, 0) }));
        }
        return ClipMaker.Make("Fire2", false, keys);
    }

    /// <summary>
    /// Shakes between a light and a heavy flinch every 0.12 s. The loop doesn't pass through ready,
    /// so the body stays bent back for as long as the state lasts: the spine moves between -6.4 and
    /// -16.2 degrees.
    /// </summary>
    private static AnimationClip Shock()
    {
        var ready = BodyPoses.Ready();
        return ClipMaker.Make(
            "BeLighting",
            true,
            (0, Solve(BodyPoses.Flinch(ready, 0.6f))),
            (0.06f, Solve(BodyPoses.Flinch(ready, 1.3f))),
            (0.12f, Solve(BodyPoses.Flinch(ready, 0.6f)))
        );
    }

    /// <summary>
    /// Puts the arms of BodyPoses.Reload on another stance, so one set of hand moves serves both
    /// standing and crouching. Root, turns and feet come from basis, which means the reload's own
    /// head turn isn't used.
    /// </summary>
    private static (float, Pose)[] Reload(PoseTargets basis)
    {
        var keys = new (float, Pose)[5];
        for (var i = 0; i < 5; i++)
        {
            // The fifth key goes back to beat 0 rather than on to beat 4, so the clip closes with
            // the left hand on the grip again.
            var arms = BodyPoses.Reload(i == 4 ? 0 : i);
            // Keys fall at 0, 0.5, 1, 1.5 and 2 s. LeftHand is copied even when null, because null
            // is what makes the solver use the fore-grip.
            keys[i] = (
                i * 0.5f,
                Solve(
                    basis with
                    {
                        RightHand = arms.RightHand,
                        GunForward = arms.GunForward,
                        GunUp = arms.GunUp,
                        LeftHand = arms.LeftHand,
                    }
                )
            );
        }
        return keys;
    }

    /// <summary>A side-step: a hop to one side and back to the ready stance.</summary>
    private static AnimationClip Step(string name, float side, float length)
    {
        var ready = BodyPoses.Ready();
        // Dips the root 12 cm and rolls it 12 degrees, positive for side -1 and negative for side
        // 1. The foot goals stay where ready has them, and the clip holds no sideways travel.
        var lean = ready with { RootOffset = new(0, -0.12f, 0), RootTurn = new(0, 0, -side * 12) };
        // The lean peaks at 30% of the length, 0.15 s for a 0.5 s step and 0.27 s for 0.9 s, so
        // the way out is quicker than the way back.
        return ClipMaker.Make(name, false, (0, Solve(ready)), (length * 0.3f, Solve(lean)), (length, Solve(ready)));
    }
}
