/*
 * Flies a pair of effect objects to a moving target and destroys its own object at the end.
 * SetParam sets the start, adopts the objects and starts a tween out and back, while Update steers
 * towards the target's current position each frame. The object goes once it is within one unit and
 * the tween has finished, or at once if the target dies.
 */
using System.Numerics;
using Cinderwake.Engine.Maths;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Timing;
using Cinderwake.Engine.Tweening;

namespace Cinderwake.Battle;

/// <summary>
/// A heal orb: two trails fly from a target to the player with a growing speed, swinging apart and together again,
/// and vanish on arrival. Only a sight: the heal itself has already been applied.
/// </summary>
public sealed class FlyAddHpFromTarget : Component
{
    public float TweenValue;
    public bool IsFinish;
    public Transform? To;
    public GameObject[] Objs = [];
    public Vector3 Offest = new(0f, 1f, 0f);
    /// <summary>
    /// Real time of the last movement step; T0 holds the start of the flight.
    /// </summary>
    public float TL;
    public float T0;
    public float V0 = 1f;
    public float A = 5f;

    public Vector3 CurPos
    {
        get => Transform.Position + Offest;
        set => Transform.Position = value + Offest;
    }

    public Vector3 ToPos => (To?.Position ?? Transform.Position) + Offest;

    /// <summary>The planned flight time over the distance, the last metre not flown.</summary>
    public static float FlightTime(float distance, float v0 = 1f, float a = 5f)
    {
        // Solves x = v0*t + a*t²/2 for t. A distance of 13 leaves 12 to fly, and with the defaults
        // (sqrt(1 + 120) - 1) / 5 gives 2 seconds.
        var x = MathF.Max(distance - 1f, 0f);
        return (MathF.Sqrt(v0 * v0 + 2f * a * x) - v0) / a;
    }

    public void SetParam(Vector3 fromPos, Transform to, GameObject[] objs)
    {
        IsFinish = false;
        TweenValue = 0f;
        CurPos = fromPos;
        To = to;
        Objs = objs;
        foreach (var obj in objs)
            obj.Transform.SetParent(Transform, true);
        UpdateForward();
        UpdateEffect(0f);
        var t = FlightTime((ToPos - CurPos).Length(), V0, A);
        // Each half takes half the planned time, so the swing closes about when the flight should
        // end.
        Tweens
            .Float(0f, 1f, t * 0.5f, v => TweenValue = v, this)
            .SetEase(Ease.OutCirc)
            .OnComplete(() =>
                Tweens
                    .Float(1f, 0f, t * 0.5f, v => TweenValue = v, this)
                    .SetEase(Ease.InCirc)
                    .OnComplete(() => IsFinish = true)
            );
        TL = T0 = Time.RealtimeSinceStartup;
    }

    public void UpdateForward()
    {
        var dir = MathX.SafeNormalize(ToPos - CurPos);
        // Keeps the old rotation when there is no direction to look in.
        if (dir != Vector3.Zero)
            Transform.Rotation = Rotation.LookRotation(dir);
    }

    /// <summary>
    /// Mirrors the two objects sideways: 0.5 puts them at x 0.5 and -0.5, both 0.4 up.
    /// </summary>
    public void UpdateEffect(float tweenValue)
    {
        if (Objs.Length > 0 && Objs[0].IsAlive())
            Objs[0].Transform.LocalPosition = new Vector3(tweenValue, 0.8f * tweenValue, 0f);
        if (Objs.Length > 1 && Objs[1].IsAlive())
            Objs[1].Transform.LocalPosition = new Vector3(-tweenValue, 0.8f * tweenValue, 0f);
    }

    protected override void Update()
    {
        if (!To.IsAlive())
        {
            DestroyImmediate(GameObject);
            return;
        }
        UpdateForward();
        UpdateEffect(TweenValue);
        var dir = ToPos - CurPos;
        if (dir.LengthSquared() > 1f)
        {
            var now = Time.RealtimeSinceStartup;
            // Speed grows with real time since the start, so the game's time scale does not slow
            // the flight.
            var speed = V0 + (now - T0) * A;
            var step = now - TL;
            TL = now;
            Transform.Position += Vector3.Normalize(dir) * speed * step;
            return;
        }
        if (IsFinish)
            DestroyImmediate(GameObject);
    }
}
