/*
 * Drives the animation system by hand and checks the poses, events and state it leaves behind.
 * Most tests build a small bone hierarchy with a two-layer controller through Body, set parameters
 * or call Play, step time with Evaluate, and read bone angles through Pitch or event calls from
 * Listener. The others build their own object to cover single-clip playback, root motion and
 * inverse kinematics. Clips are mostly one second long, so seconds and normalized time are the
 * same number there.
 */
using System.Numerics;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Maths;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Animation;

public sealed class AnimatorTests
{
    private sealed class Listener : Component
    {
        public List<string> Calls = [];

        /// <summary>
        /// Clip events reach this component by method name, so renaming Step or Hit would break the
        /// events that name them.
        /// </summary>
        public void Step() => Calls.Add("Step");

        public void Hit(int power) => Calls.Add($"Hit{power}");
    }

    private sealed class LeftHandPin : Component, IAnimatorIk
    {
        public Vector3 Goal;

        /// <summary>
        /// Runs as part of Evaluate. The weight of 1 asks for the full reach, so the hand should
        /// end on Goal instead of part of the way.
        /// </summary>
        public void OnAnimatorIk(Animator animator, int layerIndex)
        {
            animator.SetIkPosition(IkGoal.LeftHand, Goal);
            animator.SetIkPositionWeight(IkGoal.LeftHand, 1);
        }
    }

    /// <summary>
    /// The tests create objects and read World.Current, so a world is started before each of them.
    /// </summary>
    public AnimatorTests() => World.Start();

    /// <summary>
    /// Both keys hold the same angle, so the pose does not depend on the time reached and a test
    /// can expect one exact pitch.
    /// </summary>
    private static AnimationClip Turn(string name, string path, float degrees, float length = 1, bool loop = false)
    {
        var clip = new AnimationClip(name) { Loop = loop, Length = length };
        clip.Track(path).Key(0, Rotation.Euler(degrees, 0, 0)).Key(length, Rotation.Euler(degrees, 0, 0));
        return clip;
    }

    /// <summary>A body with a hip, a spine below it and a leg, two layers: whole body and upper body.</summary>
    private static (GameObject Root, Animator Animator, Listener Listener) Body()
    {
        var root = new GameObject("body");
        var hip = GameObject.Create("hip", root.Transform);
        GameObject.Create("spine", hip.Transform);
        GameObject.Create("leg", hip.Transform);
        var controller = new AnimatorController("body").Int("stateD").Int("stateU").Trigger("die").Bool("aim");
        var walk = Turn("walk", "hip/leg", 30, loop: true);
        // Halfway through a one-second loop: played time passes it at 0.5, 1.5, 2.5 and so on.
        walk.AddEvent(0.5f, "Step");
        controller
            .AddLayer("lower")
            .State("idle", Turn("idle", "hip/leg", 0, loop: true))
            .State("walk", walk)
            .State("dead", Turn("death", "hip", 90))
            .WhenInt("stateD", 1, "walk", fade: 0)
            .OnTrigger("die", "dead", fade: 0);
        // The path limits this layer to the spine, a bone that no clip of the lower layer touches.
        // With fade 0 a transition shows its full pose in the same Evaluate.
        controller
            .AddLayer("upper", 1, "hip/spine")
            .State("rest", Turn("rest", "hip/spine", 0))
            .State("aim", Turn("aim", "hip/spine", 45))
            .WhenInt("stateU", 1, "aim", fade: 0);
        var listener = root.AddComponent<Listener>();
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        return (root, animator, listener);
    }

    /// <summary>
    /// The path must exist below root, since a failed Find is not handled here.
    /// </summary>
    private static float Pitch(GameObject root, string path) =>
        Rotation.ToEuler(root.Transform.Find(path)!.LocalRotation).X;

    [Fact]
    public void ParametersReadBack_UnknownOnesReadZero()
    {
        var (_, animator, _) = Body();
        animator.SetInteger("stateD", 11);
        animator.SetBool("aim", true);
        // Writing a parameter the controller never declared is accepted and leaves nothing behind.
        animator.SetInteger("nothing", 3);
        Assert.Equal(11, animator.GetInteger("stateD"));
        Assert.True(animator.GetBool("aim"));
        Assert.Equal(0, animator.GetInteger("nothing"));
    }

    [Fact]
    public void LayersPoseTheirOwnBones_WeightScalesTheUpperLayer_TriggerIsTakenOnce()
    {
        var (root, animator, _) = Body();
        animator.SetInteger("stateD", 1);
        animator.SetInteger("stateU", 1);
        animator.Evaluate(0.1f);
        Assert.Equal(30, Pitch(root, "hip/leg"), 0.5f);
        Assert.Equal(45, Pitch(root, "hip/spine"), 0.5f);
        Assert.True(animator.GetCurrentStateInfo(1).IsName("aim"));

        animator.SetLayerWeight(1, 0.5f);
        animator.Evaluate(0.1f);
        // Half the weight gives half the way from the unposed spine at 0 to the aim at 45 degrees.
        Assert.Equal(22.5f, Pitch(root, "hip/spine"), 0.5f);

        animator.SetTrigger("die");
        animator.Evaluate(0.1f);
        Assert.Equal("dead", animator.GetCurrentStateInfo(0).Name);
        // Taking the transition used up the trigger, so it cannot fire again by itself.
        Assert.False(animator.GetBool("die"));
    }

    [Fact]
    public void SpeedZeroFreezes_PlayStartsFromZero_ClipLengthsByExactName()
    {
        var (_, animator, listener) = Body();
        animator.Play("walk");
        animator.Evaluate(0.3f);
        animator.Speed = 0;
        animator.Evaluate(1f);
        Assert.Equal(0.3f, animator.GetCurrentStateInfo(0).NormalizedTime, 3);
        // At speed 0 the full second adds nothing: time stays at 0.3, short of the event at 0.5.
        Assert.Empty(listener.Calls);

        animator.Speed = 1;
        // Playing the state that is already current still rewinds it from 0.3 to 0.
        animator.Play("walk");
        Assert.Equal(0, animator.GetCurrentStateInfo(0).NormalizedTime);
        Assert.Equal(1, animator.GetClipLength("walk"));
        Assert.Equal(0, animator.GetClipLength("Walk"));
    }

    /// <summary>
    /// The passes follow from played time. 174 frames of 1/60 s make 2.9 s and cross 0.5, 1.5 and
    /// 2.5; four frames of 0.45 s at double speed make 3.6 s and cross 3.5 as well; one frame of
    /// 2.6 s crosses three events at once.
    /// </summary>
    [Theory]
    [InlineData(1 / 60f, 1, 174, 3)]
    [InlineData(0.45f, 2, 4, 4)]
    [InlineData(2.6f, 1, 1, 3)]
    public void EventsFireOncePerPass_EvenOnLongFramesOrAtDoubleSpeed(float frame, float speed, int frames, int passes)
    {
        var (_, animator, listener) = Body();
        animator.Speed = speed;
        animator.Play("walk");
        for (var i = 0; i < frames; i++)
            animator.Evaluate(frame);
        Assert.Equal(passes, listener.Calls.Count);
    }

    [Fact]
    public void AnEventAtTheEndOfAOnceClipFiresOnce_EventsAddedLaterFire_NothingAfterAStop()
    {
        var root = new GameObject("crate");
        var listener = root.AddComponent<Listener>();
        var clip = new AnimationClip("land") { Length = 1 };
        // The event sits exactly on the clip's end, where a check that leaves out the end time
        // would miss it.
        clip.AddEvent(1, "Step");
        var player = root.AddComponent<ClipAnimation>();
        player.PlayAutomatically = false;
        player.Clip = clip;
        var finished = 0;
        player.Finished += _ => finished++;

        player.Play();
        player.Step(5);
        // The player has already finished, so this step must repeat neither the event nor
        // Finished.
        player.Step(5);
        Assert.Equal(["Step"], listener.Calls);
        Assert.Equal(1, finished);

        clip.AddEvent(0.5f, "Hit", 7);
        player.Play();
        // Stops at 0.6, past the new event at 0.5 but short of the one at 1, so only Hit7 is
        // added.
        player.Step(0.6f);
        Assert.Equal(["Step", "Hit7"], listener.Calls);
        player.Stop();
        player.Step(1);
        Assert.Equal(["Step", "Hit7"], listener.Calls);
    }

    [Fact]
    public void ClipPlayerStartsOnActivationAndLoops()
    {
        var template = new GameObject("spinner");
        // The object is inactive while the component is added, so the clip is in place before
        // activation starts playback.
        template.SetActive(false);
        var clip = new AnimationClip("spin") { Loop = true };
        clip.Track("").Key(0, Quaternion.Identity).Key(1, Rotation.Euler(0, 90, 0)).Key(2, Quaternion.Identity);
        template.AddComponent<ClipAnimation>().Clip = clip;
        template.SetActive(true);
        World.Current.Frame(0.5f);
        World.Current.Frame(2f);
        var player = template.GetComponent<ClipAnimation>()!;
        Assert.True(player.IsPlaying);
        // The last key makes the clip two seconds long, and 0.5 + 2 = 2.5 s wraps round to 0.5.
        Assert.Equal(0.5f, player.Playing!.Time, 3);
    }

    [Fact]
    public void RootMotionMovesTheObjectOnlyWhenOn()
    {
        var root = new GameObject("runner");
        var clip = new AnimationClip("stride") { Loop = true };
        clip.Track("").Key(0, position: Vector3.Zero).Key(1, position: new Vector3(0, 0, 2));
        var controller = new AnimatorController("runner");
        controller.AddLayer("base").State("stride", clip);
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        animator.Evaluate(0.5f);
        // The clip has moved on by half a second, but with root motion off its root track must not
        // shift the object.
        Assert.Equal(Vector3.Zero, root.Transform.Position);
        animator.ApplyRootMotion = true;
        animator.Evaluate(1f);
        // This step runs from 0.5 to 1.5, across the loop: one unit to the end of the stride and
        // one from its start. Taking the difference of the two sampled positions would give 0.
        Assert.Equal(2, root.Transform.Position.Z, 2);
    }

    [Fact]
    public void LeftHandReachesItsGoalAfterThePose()
    {
        var root = new GameObject("arm");
        var upper = GameObject.Create("upper", root.Transform);
        var lower = GameObject.Create("lower", upper.Transform);
        // The small forward offset leaves the arm slightly bent. Its two bones reach about 0.6
        // units, and the goal lies about 0.37 from the shoulder, so it can be reached.
        lower.Transform.LocalPosition = new Vector3(0, -0.3f, 0.02f);
        var hand = GameObject.Create("hand", lower.Transform);
        hand.Transform.LocalPosition = new Vector3(0, -0.3f, 0);
        var controller = new AnimatorController("arm");
        controller.AddLayer("base").State("hang", Turn("hang", "upper", 0));
        controller.IkChains[IkGoal.LeftHand] = new IkChain("upper", "upper/lower", "upper/lower/hand");
        var pin = root.AddComponent<LeftHandPin>();
        pin.Goal = new Vector3(0.2f, -0.1f, 0.3f);
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        animator.Evaluate(0.1f);
        Assert.True(Vector3.Distance(hand.Transform.Position, pin.Goal) < 0.01f);
    }

    [Fact]
    public void ACopyOfATemplatePlaysOnItsOwn()
    {
        var (root, animator, _) = Body();
        animator.SetInteger("stateD", 1);
        var copy = GameObject.Instantiate(root);
        var copied = copy.GetComponent<Animator>()!;
        // Only the copy is evaluated. It carries the parameter set on the source, yet the pose
        // must land on its own bones and leave the source's leg at 0.
        copied.Evaluate(0.1f);
        Assert.Equal(1, copied.GetInteger("stateD"));
        Assert.Equal(30, Pitch(copy, "hip/leg"), 0.5f);
        Assert.Equal(0, Pitch(root, "hip/leg"), 0.5f);
    }
}
