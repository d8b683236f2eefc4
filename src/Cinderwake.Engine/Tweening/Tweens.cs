/*
 * Builds tweens for common properties and finds running ones by target. The property methods wrap
 * a getter and a setter in a ValueTween, and Start puts it on the current world's TweenSystem,
 * which advances it in the AfterUpdate phase. Killing and querying search that same list, so they
 * see only tweens listed there, not those a Sequence has taken over. Starting a tween needs a
 * current world and throws without one, while the searches then report nothing found.
 */
using System.Numerics;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.Engine.Tweening;

/// <summary>Starts tweens in the current world. Each starts from the value its target has when it begins.</summary>
public static class Tweens
{
    /// <summary>
    /// The blends do not clamp t, so back and elastic eases can pass the end value: from 10 to 20
    /// at 1.1 gives 21.
    /// </summary>
    private static readonly Func<float, float, float, float> LerpFloat = static (a, b, t) => a + (b - a) * t;
    private static readonly Func<Vector2, Vector2, float, Vector2> LerpVector2 = static (a, b, t) => a + (b - a) * t;
    private static readonly Func<Vector3, Vector3, float, Vector3> LerpVector3 = static (a, b, t) => a + (b - a) * t;
    private static readonly Func<Vector4, Vector4, float, Vector4> LerpVector4 = static (a, b, t) => a + (b - a) * t;

    /// <summary>
    /// Returns the tween under its own type, which lets callers go on with Sequence methods. Adding
    /// puts it last in the list, and one added by a callback during the tween pass first advances
    /// on the next frame.
    /// </summary>
    public static T Start<T>(T tween)
        where T : Tween
    {
        TweenSystem.Of(World.Current).Add(tween);
        return tween;
    }

    /// <summary>A number from <paramref name="from"/> to <paramref name="to"/>, handed to <paramref name="setter"/>.</summary>
    public static Tween Float(float from, float to, float duration, Action<float> setter, object? target = null) =>
        Start(new ValueTween<float>(target, from, setter, to, duration, LerpFloat));

    // A number read from its target when the tween starts and written back each step.
    private static Tween FloatOf(object target, Func<float> get, Action<float> set, float to, float duration) =>
        Start(new ValueTween<float>(target, get, set, to, duration, LerpFloat));

    public static Tween Move(Transform t, Vector3 to, float duration) =>
        Start(new ValueTween<Vector3>(t, () => t.Position, v => t.Position = v, to, duration, LerpVector3));

    /// <summary>
    /// Each step rewrites only X and takes the rest from the current position, so MoveX and MoveY
    /// can run together on one transform; Move writes the whole vector and would override them.
    /// </summary>
    public static Tween MoveX(Transform t, float x, float duration) =>
        FloatOf(t, () => t.Position.X, v => t.Position = t.Position with { X = v }, x, duration);

    public static Tween MoveY(Transform t, float y, float duration) =>
        FloatOf(t, () => t.Position.Y, v => t.Position = t.Position with { Y = v }, y, duration);

    public static Tween LocalMove(Transform t, Vector3 to, float duration) =>
        Start(new ValueTween<Vector3>(t, () => t.LocalPosition, v => t.LocalPosition = v, to, duration, LerpVector3));

    public static Tween LocalMoveX(Transform t, float x, float duration) =>
        FloatOf(t, () => t.LocalPosition.X, v => t.LocalPosition = t.LocalPosition with { X = v }, x, duration);

    public static Tween LocalMoveY(Transform t, float y, float duration) =>
        FloatOf(t, () => t.LocalPosition.Y, v => t.LocalPosition = t.LocalPosition with { Y = v }, y, duration);

    public static Tween AnchorMove(RectTransform t, Vector2 to, float duration) =>
        Start(
            new ValueTween<Vector2>(t, () => t.AnchoredPosition, v => t.AnchoredPosition = v, to, duration, LerpVector2)
        );

    public static Tween Scale(Transform t, Vector3 to, float duration) =>
        Start(new ValueTween<Vector3>(t, () => t.LocalScale, v => t.LocalScale = v, to, duration, LerpVector3));

    public static Tween Scale(Transform t, float to, float duration) => Scale(t, new Vector3(to), duration);

    /// <summary>
    /// Blends the three angles as plain numbers and does not look for the shorter turn: from 350 to
    /// 10 it passes through 180.
    /// </summary>
    public static Tween Rotate(Transform t, Vector3 toEuler, float duration) =>
        Start(
            new ValueTween<Vector3>(
                t,
                () => t.LocalEulerAngles,
                v => t.LocalEulerAngles = v,
                toEuler,
                duration,
                LerpVector3
            )
        );

    public static Tween Size(RectTransform t, Vector2 to, float duration) =>
        Start(new ValueTween<Vector2>(t, () => t.SizeDelta, v => t.SizeDelta = v, to, duration, LerpVector2));

    /// <summary>
    /// The target is the group itself, so Kill and IsTweening must be given the group to find this
    /// fade.
    /// </summary>
    public static Tween Fade(CanvasGroup group, float to, float duration) =>
        FloatOf(group, () => group.Alpha, v => group.Alpha = v, to, duration);

    public static Tween Fade(Graphic graphic, float to, float duration) =>
        FloatOf(graphic, () => graphic.Alpha, v => graphic.Alpha = v, to, duration);

    public static Tween Color(Graphic graphic, Vector4 to, float duration) =>
        Start(new ValueTween<Vector4>(graphic, () => graphic.Color, v => graphic.Color = v, to, duration, LerpVector4));

    public static Tween Fill(Image image, float to, float duration) =>
        FloatOf(image, () => image.FillAmount, v => image.FillAmount = v, to, duration);

    public static Tween Value(Slider slider, float to, float duration) =>
        FloatOf(slider, () => slider.Value, v => slider.Value = v, to, duration);

    /// <summary>
    /// The sequence is listed while still empty and has length 0, so fill it before the next tween
    /// pass, which would otherwise complete it. It has no target until SetTarget is called, so Kill
    /// by target passes over it.
    /// </summary>
    public static Sequence Sequence() => Start(new Sequence());

    /// <summary>Kills every tween on <paramref name="target"/>; with <paramref name="complete"/> they jump to their end and complete first. Returns how many.</summary>
    public static int Kill(object target, bool complete = false)
    {
        if (!World.HasCurrent)
            return 0;
        var killed = 0;
        // Works on a copy because completion callbacks may start or detach tweens, and changing
        // the list during the loop would throw.
        foreach (var tween in TweenSystem.Of(World.Current).All.ToArray())
        {
            // Ended tweens stay listed until the next pass removes them; skipping them keeps them
            // out of the count.
            if (!tween.IsActive || !Equals(tween.Target, target))
                continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>
    /// A tween still waiting out its delay counts too, as it is active from construction.
    /// </summary>
    public static bool IsTweening(object target)
    {
        if (!World.HasCurrent)
            return false;
        foreach (var tween in TweenSystem.Of(World.Current).All)
            if (tween.IsActive && Equals(tween.Target, target))
                return true;
        return false;
    }

    /// <summary>A tween that comes to an end (no endless loop) changes <paramref name="target"/> now.</summary>
    internal static bool IsMoving(object target)
    {
        if (!World.HasCurrent)
            return false;
        foreach (var tween in TweenSystem.Of(World.Current).All)
            if (tween.IsActive && tween.Loops != -1 && Equals(tween.Target, target))
                return true;
        return false;
    }

    /// <summary>
    /// Called when a sequence takes a tween in: the sequence advances it from then on, and staying
    /// listed would advance it twice a frame. The tween stays active, and one that was never listed
    /// is simply not found.
    /// </summary>
    internal static void Detach(Tween tween)
    {
        if (World.HasCurrent)
            TweenSystem.Of(World.Current).Remove(tween);
    }
}
