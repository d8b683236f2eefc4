/*
 * Builds the four clips of a supply box in code and gathers them in one animator controller. Build
 * asks for that controller through Controller(), which makes it on the first call and returns the
 * cached one afterwards, so boxes of every kind share it. The tracks find the box and its lid by
 * path below the object that holds the animator, so these paths must match the names Build gives
 * its objects. Down and Open also raise events by method name, aimed at SupplyBoxEvent on that
 * same object. Open ends at the lid angle where Jump and Start begin and end, which lets them
 * follow it without a jerk.
 */
using System.Numerics;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Maths;
using Cinderwake.Shop;

namespace Cinderwake.Content.Models.Props;

/// <summary>The box's clips: a fall that lands on <see cref="SupplyRewardWin.DropSeconds"/>, the lid, a hop, an idle.</summary>
public static partial class SupplyBoxModels
{
    public const float LidOpenDegrees = 112f;
    private const float FallHeight = 70f;
    private const string BoxBone = "box";
    private const string LidBone = "box/model/lid";

    private static AnimatorController? s_controller;

    /// <summary>
    /// The lid mesh reaches from its hinge towards -z, so a positive turn about x lifts its front
    /// edge.
    /// </summary>
    private static Quaternion Lid(float degrees) => Rotation.AngleAxis(degrees, Vector3.UnitX);

    /// <summary>
    /// A positive amount flattens and widens, a negative one stretches: 0.18 gives (1.108, 0.82,
    /// 1.108), which keeps the volume nearly the same.
    /// </summary>
    private static Vector3 Squash(float amount) => new(1 + amount * 0.6f, 1 - amount, 1 + amount * 0.6f);

    private static AnimatorController Controller()
    {
        if (s_controller is not null)
            return s_controller;
        var controller = new AnimatorController("baoxiang");
        controller
            .AddLayer("Base")
            .State(SupplyBoxEvent.DownClip, Down())
            .State(SupplyBoxEvent.OpenClip, Open())
            .State(SupplyBoxEvent.JumpClip, Jump())
            .State(SupplyBoxEvent.StartClip, Start());
        return s_controller = controller;
    }

    /// <summary>Falls as under gravity, tilted, lands squashed (and tells the window), bounces once and settles.</summary>
    private static AnimationClip Down()
    {
        const float land = SupplyRewardWin.DropSeconds;
        var clip = new AnimationClip(SupplyBoxEvent.DownClip) { Length = land + 0.34f };
        var track = clip.Track(BoxBone);
        // Each f is a share of the fall time, and height drops with its square: at 0.6 the box is
        // still 44.8 up and tilted 3.2 degrees. The list stops short of 1 because the landing key
        // below carries the squash.
        foreach (var f in new[] { 0f, 0.33f, 0.6f, 0.8f, 0.92f })
            track.Key(
                land * f,
                Rotation.Euler(0, 0, 8 * (1 - f)),
                new Vector3(0, FallHeight * (1 - f * f), 0),
                Vector3.One
            );
        track
            .Key(land, Quaternion.Identity, Vector3.Zero, Squash(0.18f))
            .Key(land + 0.1f, Quaternion.Identity, new Vector3(0, 3f, 0), Squash(-0.06f))
            .Key(land + 0.2f, Quaternion.Identity, Vector3.Zero, Squash(0.03f))
            .Key(land + 0.34f, Quaternion.Identity, Vector3.Zero, Vector3.One);
        // The second zero key holds the lid shut until the landing; without it the lid would start
        // to lift in mid-air.
        clip.Track(LidBone).Key(0, Lid(0)).Key(land, Lid(0)).Key(land + 0.1f, Lid(6)).Key(land + 0.22f, Lid(0));
        clip.AddEvent(land, nameof(SupplyBoxEvent.OnDrop));
        return clip;
    }

    /// <summary>Crouches, throws the lid up past open (the burst comes out) and lets it fall back a little.</summary>
    private static AnimationClip Open()
    {
        var clip = new AnimationClip(SupplyBoxEvent.OpenClip) { Length = 0.6f };
        clip.Track(BoxBone)
            .Key(0, Quaternion.Identity, Vector3.Zero, Vector3.One)
            .Key(0.08f, Quaternion.Identity, Vector3.Zero, Squash(0.12f))
            .Key(0.2f, Quaternion.Identity, new Vector3(0, 6f, 0), Squash(-0.07f))
            .Key(0.36f, Quaternion.Identity, Vector3.Zero, Squash(0.04f))
            .Key(0.6f, Quaternion.Identity, Vector3.Zero, Vector3.One);
        // The lid overshoots to 124 degrees, drops back to 107 and rests at 112.
        clip.Track(LidBone)
            .Key(0, Lid(0))
            .Key(0.1f, Lid(18))
            .Key(0.26f, Lid(LidOpenDegrees + 12))
            .Key(0.4f, Lid(LidOpenDegrees - 5))
            .Key(0.6f, Lid(LidOpenDegrees));
        clip.AddEvent(0.12f, nameof(SupplyBoxEvent.OnOpen));
        return clip;
    }

    /// <summary>An open box hops for the next reward, its lid flapping.</summary>
    private static AnimationClip Jump()
    {
        var clip = new AnimationClip(SupplyBoxEvent.JumpClip) { Length = 0.5f };
        clip.Track(BoxBone)
            .Key(0, Quaternion.Identity, Vector3.Zero, Vector3.One)
            .Key(0.06f, Quaternion.Identity, Vector3.Zero, Squash(0.1f))
            .Key(0.2f, Rotation.Euler(0, 0, -4), new Vector3(0, 14f, 0), Squash(-0.06f))
            .Key(0.34f, Quaternion.Identity, Vector3.Zero, Squash(0.1f))
            .Key(0.44f, Quaternion.Identity, Vector3.Zero, Squash(-0.02f))
            .Key(0.5f, Quaternion.Identity, Vector3.Zero, Vector3.One);
        // The first and last keys equal the resting angle of Open, so this clip suits only a box
        // that is already open.
        clip.Track(LidBone)
            .Key(0, Lid(LidOpenDegrees))
            .Key(0.2f, Lid(LidOpenDegrees + 8))
            .Key(0.34f, Lid(LidOpenDegrees - 10))
            .Key(0.5f, Lid(LidOpenDegrees));
        return clip;
    }

    /// <summary>The emptied box breathes open while the result is read.</summary>
    private static AnimationClip Start()
    {
        // First and last keys match on both tracks, so the loop has no visible seam.
        var clip = new AnimationClip(SupplyBoxEvent.StartClip) { Length = 2.4f, Loop = true };
        clip.Track(BoxBone)
            .Key(0, Quaternion.Identity, Vector3.Zero, Vector3.One)
            .Key(1.2f, Rotation.Euler(0, 4, 0), new Vector3(0, 2.5f, 0), Vector3.One)
            .Key(2.4f, Quaternion.Identity, Vector3.Zero, Vector3.One);
        clip.Track(LidBone)
            .Key(0, Lid(LidOpenDegrees))
            .Key(1.2f, Lid(LidOpenDegrees - 4))
            .Key(2.4f, Lid(LidOpenDegrees));
        return clip;
    }
}
