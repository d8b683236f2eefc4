/*
 * Builds the state graph that moves a gun's "body" child between ready, lowered, raising and
 * firing poses. Build wires the same states and transitions for both controllers, and only the
 * kick clip passed to it differs. Each controller is made on first use and then kept in a static
 * field, so guns that use it share one instance and a change to it reaches them all.
 */
using System.Numerics;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Maths;

namespace Cinderwake.Content.Models.Weapons;

/// <summary>
/// The gun's animator: "gunState" 0 ready, 2 lowered, 5 raising ("Assault_Out", whose clip "Up" is the raise
/// time); bool "fire" plays the kick ("Assault_Fire"), restarted by each shot, which asks for one casing through
/// "OnEject". The pump gun's kick racks the pump after each shot and asks for its sound through "AddAmmo".
/// </summary>
public static class GunController
{
    public const string GunState = "gunState";
    public const string Fire = "fire";
    public const string EjectEvent = "OnEject";
    public const string PumpEvent = "AddAmmo";
    /// <summary>
    /// Must match the name of the child that GunModel creates under the animated root, since the
    /// clips find their target by it.
    /// </summary>
    private const string Body = "body";

    private static AnimatorController? s_shared;
    private static AnimatorController? s_pump;

    public static AnimatorController Shared => s_shared ??= Build(Kick());

    /// <summary>The pump gun's: one kick and rack a shot, held at its end until the next shot starts it again.</summary>
    public static AnimatorController Pump => s_pump ??= Build(PumpKick());

    /// <summary>
    /// The body jumps back 0.03 and tips by 4 degrees within 0.025, then eases to rest at 0.1.
    /// Starting and ending on the rest pose lets repeated shots join without a jump.
    /// </summary>
    private static AnimationClip Kick()
    {
        var kick = new AnimationClip("Fire") { Length = 0.1f };
        kick.Track(Body)
            .Key(0, Quaternion.Identity, Vector3.Zero)
            .Key(0.025f, Rotation.Euler(-4, 0, 0.5f), new Vector3(0, 0.004f, -0.03f))
            .Key(0.1f, Quaternion.Identity, Vector3.Zero);
        kick.AddEvent(0.01f, EjectEvent);
        return kick;
    }

    /// <summary>
    /// Two movements in one clip: the recoil is over by 0.14, then the gun tilts and is drawn back
    /// to z -0.035 at 0.26, pushed forward to 0.01 by 0.38 and settled at 0.5.
    /// </summary>
    private static AnimationClip PumpKick()
    {
        var kick = new AnimationClip("Fire") { Length = 0.5f };
        kick.Track(Body)
            .Key(0, Quaternion.Identity, Vector3.Zero)
            .Key(0.03f, Rotation.Euler(-7, 0, 0.8f), new Vector3(0, 0.006f, -0.05f))
            .Key(0.14f, Quaternion.Identity, Vector3.Zero)
            .Key(0.26f, Rotation.Euler(3, -4, -6), new Vector3(0, -0.01f, -0.035f))
            .Key(0.38f, Rotation.Euler(3, -4, -6), new Vector3(0, -0.01f, 0.01f))
            .Key(0.5f, Quaternion.Identity, Vector3.Zero);
        kick.AddEvent(0.01f, EjectEvent);
        // Timed to the key where the body is furthest back in the rack, so moving that key means
        // moving this event too.
        kick.AddEvent(0.26f, PumpEvent);
        return kick;
    }

    private static AnimatorController Build(AnimationClip kick)
    {
        var controller = new AnimatorController("gun").Int(GunState, 0).Bool(Fire);
        var layer = controller.AddLayer("Base");
        layer.State("Assault_Idle", Hold("Idle", Vector3.Zero, Vector3.Zero), loop: true);
        layer.State("Assault_In", Hold("In", new(0, -0.05f, -0.06f), new(35, 12, 0)), loop: true);
        // Starts on the pose that "In" holds and ends on the idle pose, so raising a lowered gun
        // runs smoothly; change the two clips together.
        var up = new AnimationClip("Up") { Length = 0.35f };
        up.Track(Body)
            .Key(0, Rotation.Euler(35, 12, 0), new Vector3(0, -0.05f, -0.06f))
            .Key(0.35f, Quaternion.Identity, Vector3.Zero);
        layer.State("Assault_Out", up);
        layer.State("Assault_Fire", kick);
        // No From is set, so the kick is not tied to one starting state.
        layer.Transitions.Add(
            new AnimatorTransition
            {
                To = "Assault_Fire",
                Duration = 0.02f,
                Conditions = [new(Fire, ConditionMode.IsTrue)],
            }
        );
        // Needs both conditions: with fire off but gunState at 2, the gun does not pass through
        // idle and is left to the lowering transition below.
        layer.Transitions.Add(
            new AnimatorTransition
            {
                From = "Assault_Fire",
                To = "Assault_Idle",
                Duration = 0.05f,
                Conditions = [new(Fire, ConditionMode.IsFalse), new(GunState, ConditionMode.Equals, 0)],
            }
        );
        layer.WhenInt(GunState, 2, "Assault_In", 0.1f);
        layer.WhenInt(GunState, 5, "Assault_Out", 0.02f, "Assault_Idle", "Assault_Fire");
        layer.AfterEnd("Assault_Out", "Assault_Idle", 0.05f);
        layer.Transitions.Add(
            new AnimatorTransition
            {
                From = "Assault_In",
                To = "Assault_Idle",
                Duration = 0.1f,
                Conditions = [new(GunState, ConditionMode.Equals, 0)],
            }
        );
        return controller;
    }

    /// <summary>
    /// Two identical keys at 0 and 1 make a looping clip that keeps the body still in the given
    /// pose.
    /// </summary>
    private static AnimationClip Hold(string name, Vector3 position, Vector3 degrees)
    {
        var clip = new AnimationClip(name) { Length = 1, Loop = true };
        clip.Track(Body).Key(0, Rotation.Euler(degrees), position).Key(1, Rotation.Euler(degrees), position);
        return clip;
    }
}
