using System.Numerics;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Maths;
using Cinderwake.Engine.Scene;
using Cinderwake.Shop;

namespace Cinderwake.Content.Screens.Reward;

/// <summary>
/// The cards' clips: folded away, an entrance that pops the card up face down and turns it to its face, and an exit
/// that shrinks it. The entrance calls for the double mark once the face is up and tells the window at its end;
/// the exit's end destroys the card. The rays behind turn on a loop of their own.
/// </summary>
public static partial class RewardCardTemplates
{
    public const string FoldedClip = "Folded";

    /// <summary>Seconds of a card's entrance at speed 1, and of its exit.</summary>
    public const float OpenSeconds = 0.45f;
    public const float OutSeconds = 0.18f;

    /// <summary>When in the entrance the double mark pops in: just after the face has come round.</summary>
    public const float DoubleAt = 0.3f;

    public const float RaySpinDegreesPerSecond = 40f;

    private const string BodyPath = "Body";
    private const string BurstsName = "Bursts";
    private const string CardName = "Card";
    private const string BackName = "Back";
    private const string FaceName = "Face";
    private const string BackPath = BodyPath + "/" + CardName + "/" + BackName;
    private const string FacePath = BodyPath + "/" + CardName + "/" + FaceName;

    // The entrance is keyed this often, so the smooth curves between keys follow the pop and the turn closely.
    private const int OpenKeys = 30;
    private const int OutKeys = 8;

    private static Animator Animate(GameObject card, string showClip, string outClip)
    {
        var controller = new AnimatorController(card.Name);
        controller
            .AddLayer("Base")
            .State(FoldedClip, Folded())
            .State(showClip, Open(showClip))
            .State(outClip, Out(outClip));
        var animator = card.AddComponent<Animator>();
        animator.Controller = controller;
        animator.UnscaledTime = true;
        return animator;
    }

    private static Vector3 Flat(float scale) => new(scale, scale, 1);

    private static Vector3 Wide(float x) => new(x, 1, 1);

    private static AnimationClip Folded()
    {
        var clip = new AnimationClip(FoldedClip) { Length = 0 };
        clip.Track(BodyPath).Key(0, scale: Flat(0));
        clip.Track(BackPath).Key(0, scale: Wide(1));
        clip.Track(FacePath).Key(0, scale: Wide(0));
        return clip;
    }

    /// <summary>
    /// Pops up over the first half face down, with a little overshoot; the back narrows to an edge as the card
    /// turns about its upright axis, and the face widens in from that edge.
    /// </summary>
    private static AnimationClip Open(string name)
    {
        var clip = new AnimationClip(name) { Length = OpenSeconds };
        var body = clip.Track(BodyPath);
        var back = clip.Track(BackPath);
        var face = clip.Track(FacePath);
        for (var i = 0; i <= OpenKeys; i++)
        {
            var p = (float)i / OpenKeys;
            var t = p * OpenSeconds;
            var turn = Math.Clamp(p * 1.6f - 0.3f, 0f, 1f);
            var width = MathF.Abs(MathF.Cos(MathF.PI * turn));
            var faceUp = turn >= 0.5f;
            body.Key(t, scale: Flat(BackOut(Math.Clamp(p * 2f, 0f, 1f))));
            back.Key(t, scale: Wide(faceUp ? 0 : width));
            face.Key(t, scale: Wide(faceUp ? width : 0));
        }
        clip.AddEvent(DoubleAt, nameof(SupplyShowBigCard.OnShowDouble));
        clip.AddEvent(OpenSeconds, nameof(SupplyShowBigCard.OnOpenAni));
        return clip;
    }

    /// <summary>Shrinks away face up, faster as it goes.</summary>
    private static AnimationClip Out(string name)
    {
        var clip = new AnimationClip(name) { Length = OutSeconds };
        var body = clip.Track(BodyPath);
        for (var i = 0; i <= OutKeys; i++)
        {
            var p = (float)i / OutKeys;
            body.Key(p * OutSeconds, scale: Flat(1 - p * p));
        }
        clip.Track(BackPath).Key(0, scale: Wide(0)).Key(OutSeconds, scale: Wide(0));
        clip.Track(FacePath).Key(0, scale: Wide(1)).Key(OutSeconds, scale: Wide(1));
        clip.AddEvent(OutSeconds, nameof(SupplyShowBigCard.OnCloseAni));
        return clip;
    }

    /// <summary>Turns the object round and round, clockwise, whenever it is shown.</summary>
    private static void Spin(GameObject rays)
    {
        const float quarter = 90f / RaySpinDegreesPerSecond;
        var clip = new AnimationClip("Spin") { Length = 4 * quarter, Loop = true };
        var track = clip.Track("");
        for (var i = 0; i <= 4; i++)
            track.Key(i * quarter, rotation: Rotation.Euler(0, 0, -90f * i));
        var animation = rays.AddComponent<ClipAnimation>();
        animation.Clip = clip;
        animation.UnscaledTime = true;
    }

    /// <summary>A ×2 badge's pop: it bursts in large and swung round and settles at its own tilt.</summary>
    public static ClipAnimation BadgePop(GameObject badge, float tilt = 0)
    {
        var clip = new AnimationClip("DoublePop") { Length = 0.3f };
        clip.Track("")
            .Key(0, Rotation.Euler(0, 0, tilt + 24), scale: Flat(0))
            .Key(0.14f, Rotation.Euler(0, 0, tilt - 8), scale: Flat(1.35f))
            .Key(0.3f, Rotation.Euler(0, 0, tilt), scale: Flat(1));
        var animation = badge.AddComponent<ClipAnimation>();
        animation.Clip = clip;
        animation.PlayAutomatically = false;
        animation.UnscaledTime = true;
        return animation;
    }

    private static float BackOut(float t)
    {
        const float c1 = 1.70158f;
        const float c3 = c1 + 1f;
        var u = t - 1f;
        return 1f + c3 * u * u * u + c1 * u * u;
    }
}
