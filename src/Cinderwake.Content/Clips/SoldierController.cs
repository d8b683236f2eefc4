/*
 * Builds the soldier's animator controller on the first read of `Shared` and hands out that same
 * instance afterwards. Integer parameters choose the state on two layers: `stateD` drives the
 * whole body on "Base", and `stateU` drives "Upper", which starts at `Bones.BodyPath`. States are
 * tied to the pose table and the transitions by name strings, so a renamed state must be renamed
 * in each place that mentions it. "Death" stands apart from the pose rules: the die trigger enters
 * it and the revive trigger leaves it.
 */
using Cinderwake.Content.Models.Figures;
using Cinderwake.Engine.Animation;

namespace Cinderwake.Content.Clips;

/// <summary>
/// The soldier's animator: "stateD" picks the whole-body pose, "stateU" lays the reload over the upper body, the
/// trigger "die" plays the fall and "revive" stands the soldier up from it into cover. The left hand is pinned to
/// the gun by the game's IK.
/// </summary>
public static class SoldierController
{
    public const string StateD = "stateD";
    public const string StateU = "stateU";
    public const string Die = "die";
    public const string Revive = "revive";
    /// <summary>
    /// Given to both run clips, normal and heavy, as the name of their step event; whatever listens
    /// for steps has to use the same name.
    /// </summary>
    public const string FootstepEvent = "OnStep";

    private static AnimatorController? s_controller;

    public static AnimatorController Shared => s_controller ??= Build();

    private static AnimatorController Build()
    {
        // The starting values match rules below: `stateD` 21 is "breath1" and `stateU` 1 is
        // "Empty", so a soldier nobody has steered yet breathes with nothing laid over the upper
        // body.
        var controller = new AnimatorController("role_b_01")
            .Int(StateD, 21)
            .Int(StateU, 1)
            .Trigger(Die)
            .Trigger(Revive);
        var idle = SoldierClips.Idle();
        var crouch = SoldierClips.Crouch(false);
        var run = SoldierClips.Run(false, FootstepEvent);
        // "Stand" has no row in the pose table, so no `stateD` value leads to it.
        var lower = controller
            .AddLayer("Base")
            .State("Stand", idle)
            .State("Idle", SoldierClips.Idle("Idle0"))
            .State("Run", run)
            .State("SlotStop", SoldierClips.Idle("SlotStop"))
            .State("Crouch", crouch)
            .State("JumpOut", SoldierClips.JumpOut(), speed: 1)
            .State("ReloadCrouch", SoldierClips.Crouch(false))
            .State("Aim", SoldierClips.Aim())
            .State("Clip", SoldierClips.Slide())
            .State("Throw", SoldierClips.Throw())
            .State("ChangeWeapon", SoldierClips.ChangeWeapon())
            .State("beHit", SoldierClips.BeHit())
            .State("RunHeavy", SoldierClips.Run(true, FootstepEvent))
            .State("CrouchHeavy", SoldierClips.Crouch(true))
            .State("breath1", SoldierClips.HallBreath(1))
            .State("breath2", SoldierClips.HallBreath(2))
            .State("breath3", SoldierClips.HallBreath(3))
            .State("Rest", SoldierClips.Rest("Rest", 35), loop: true)
            .State("Rest1", SoldierClips.Rest("Rest1", -40), loop: true)
            .State("Rest2", SoldierClips.Rest("Rest2", 20), loop: true)
            .State("Win", SoldierClips.Cheer())
            .State("Death", SoldierClips.Death());
        (int Value, string State, float Fade)[] poses =
        [
            (0, "Idle", 0.25f),
            (1, "Run", 0.15f),
            (2, "SlotStop", 0.3f),
            (4, "Crouch", 0.15f),
            (5, "JumpOut", 0.1f),
            (6, "ReloadCrouch", 0.15f),
            (10, "Aim", 0.1f),
            (11, "Clip", 0.15f),
            (16, "Throw", 0.1f),
            (19, "ChangeWeapon", 0.1f),
            (20, "breath1", 0.3f),
            (21, "breath2", 0.3f),
            (22, "breath3", 0.3f),
            (23, "beHit", 0.05f),
            (24, "RunHeavy", 0.15f),
            (25, "CrouchHeavy", 0.15f),
            (26, "Rest", 0.3f),
            (27, "Rest1", 0.3f),
            (28, "Rest2", 0.3f),
            (66, "Win", 0.3f),
        ];
        lower.OnTrigger(Die, "Death", 0.1f);
        // The poses never undo the fall; only a revive does. A soldier left lying after it keeps his hit volumes
        // on the ground behind the cover, where no shot reaches them.
        lower.Transitions.Add(
            new AnimatorTransition
            {
                From = "Death",
                To = "Crouch",
                Duration = 0.15f,
                Conditions = [new AnimatorCondition(Revive, ConditionMode.IsTrue)],
            }
        );
        // Naming "Death" here keeps these rules from pulling a fallen soldier up when `stateD`
        // changes. For example, 4 fades to "Crouch" over 0.15 and 66 to "Win" over 0.3. The codes
        // have gaps: a value without a row, such as 3, gets no rule.
        foreach (var (value, state, fade) in poses)
            lower.WhenInt(StateD, value, state, fade, "Death");

        // "Empty" has no clip, so the base pose shows through while `stateU` is 1. Setting 3 lays
        // the reload over it, and setting 1 again fades it out over 0.2. There is no rule for 2.
        controller
            .AddLayer("Upper", 1, Bones.BodyPath)
            .State("Empty", null)
            .State("Reload", SoldierClips.Reload())
            .WhenInt(StateU, 1, "Empty", 0.2f)
            .WhenInt(StateU, 3, "Reload", 0.15f);
        // Each chain lists its bones from the upper arm down to the hand.
        controller.IkChains[IkGoal.LeftHand] = new IkChain(Bones.LUpperArmPath, Bones.LForearmPath, Bones.LHandPath);
        controller.IkChains[IkGoal.RightHand] = new IkChain(Bones.RUpperArmPath, Bones.RForearmPath, Bones.RHandPath);
        return controller;
    }
}
