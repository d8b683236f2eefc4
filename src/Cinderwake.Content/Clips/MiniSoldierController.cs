using System.Numerics;
using Cinderwake.Content.Models.Figures;
using Cinderwake.Engine.Animation;
using static Cinderwake.Content.Clips.PoseSolver;

namespace Cinderwake.Content.Clips;

/// <summary>
/// The animator of the soldier the hall's mini-battle borrows: "stateD" runs, aims and fires with a normal or a heavy
/// gun, and "stateU" lays a grenade throw over the upper body. Its runs carry the footstep event.
/// </summary>
public static class MiniSoldierController
{
    public const int Run = 1;
    public const int Aim = 2;
    public const int RunHeavy = 24;
    public const int FireHeavy = 29;
    public const int Fire = 30;
    public const int AimHeavy = 31;
    public const int Throw = 16;

    private static AnimatorController? s_controller;

    public static AnimatorController Shared => s_controller ??= Build();

    private static AnimatorController Build()
    {
        var controller = new AnimatorController("role_mini")
            .Int(SoldierController.StateD)
            .Int(SoldierController.StateU);
        var lower = controller
            .AddLayer("Base")
            .State("Idle", SoldierClips.Idle())
            .State("Run", SoldierClips.Run(false, SoldierController.FootstepEvent))
            .State("RunHeavy", SoldierClips.Run(true, SoldierController.FootstepEvent))
            .State("Aim", Hold("Aim", BodyPoses.Aim()))
            .State("AimHeavy", Hold("AimHeavy", Heavy(0)))
            .State("Fire", Kick("Fire", BodyPoses.Aim))
            .State("FireHeavy", Kick("FireHeavy", Heavy));
        (int Value, string State, float Fade)[] poses =
        [
            (0, "Idle", 0.25f),
            (Run, "Run", 0.15f),
            (Aim, "Aim", 0.12f),
            (Fire, "Fire", 0.04f),
            (RunHeavy, "RunHeavy", 0.15f),
            (FireHeavy, "FireHeavy", 0.04f),
            (AimHeavy, "AimHeavy", 0.12f),
        ];
        foreach (var (value, state, fade) in poses)
            lower.WhenInt(SoldierController.StateD, value, state, fade);
        controller
            .AddLayer("Upper", 1, Bones.BodyPath)
            .State("Empty", null)
            .State("Throw", ThrowOverhand())
            .WhenInt(SoldierController.StateU, 0, "Empty", 0.2f)
            .WhenInt(SoldierController.StateU, Throw, "Throw", 0.05f);
        controller.IkChains[IkGoal.LeftHand] = new IkChain(Bones.LUpperArmPath, Bones.LForearmPath, Bones.LHandPath);
        controller.IkChains[IkGoal.RightHand] = new IkChain(Bones.RUpperArmPath, Bones.RForearmPath, Bones.RHandPath);
        return controller;
    }

    private static AnimationClip Hold(string name, PoseTargets pose) =>
        ClipMaker.Make(name, true, (0, Solve(pose)), (1, Solve(pose)));

    /// <summary>One shot: the gun jumps back and up, then settles on the aim.</summary>
    private static AnimationClip Kick(string name, Func<float, PoseTargets> aim) =>
        ClipMaker.Make(name, false, (0, Solve(aim(0))), (0.05f, Solve(aim(1))), (0.2f, Solve(aim(0))));

    /// <summary>A heavy gun is carried at the hip, its muzzle level.</summary>
    private static PoseTargets Heavy(float recoil) =>
        BodyPoses.Aim(recoil) with
        {
            RightHand = new(0.18f, 1.02f + recoil * 0.02f, 0.28f - recoil * 0.04f),
            GunForward = Vector3.Normalize(new Vector3(0, 0.04f + recoil * 0.08f, 1)),
        };

    /// <summary>A grenade lobbed from the aim, the arm swinging over the shoulder.</summary>
    private static AnimationClip ThrowOverhand() =>
        ClipMaker.Make(
            "Throw",
            false,
            (0, Solve(BodyPoses.Aim())),
            (0.1f, Solve(BodyPoses.Throw(1))),
            (0.22f, Solve(BodyPoses.Throw(2))),
            (0.45f, Solve(BodyPoses.Aim()))
        );
}
