/*
 * Joins two pieces of gameplay that share one event list. The slow is a small state machine: an
 * event sets phase 1, and FixUpdate, hooked into the view, moves it through the phases while
 * setting the time scale and weapon pitch together. The split handlers keep no timing: a split
 * shot sends a bullet from the hit point towards another live enemy, and a split grenade throws
 * several more around the point of the blast. AddSlowEvents and RemoveSlowEvents must be called as
 * a pair, since they also attach and detach FixUpdate.
 */
using System.Globalization;
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Engine.Scene;

namespace Cinderwake.BattleUI;

/// <summary>
/// The slow motion at a boss's death, and the split shots and split grenades of the player's skills: gameplay
/// that lives in the HUD because the HUD lasts the whole battle.
/// </summary>
public sealed partial class BattleWin
{
    public const string WeapPitch = "WeapPitch";
    private const float SlowScale = 0.2f;
    private const float SlowPitch = 0.5f;
    private const float SlowDownSeconds = 0.5f;
    private const float HoldSeconds = 1f;
    private const float RecoverSeconds = 0.1f;
    private const float SplitFlySeconds = 1f;
    private const float SplitYSpeed = 3f;

    private int _timeScaleIndex;
    /// <summary>
    /// Real seconds spent in the current phase, set back to 0 at each change of phase. _timeSaved
    /// holds the clock reading that the next step measures from.
    /// </summary>
    private float _timeDuring;
    private float _timeSaved;
    private Transform? _fromTrans;

    /// <summary>The phase of the slow: 0 off, 1 slowing down, 2 holding, 3 recovering.</summary>
    public int TimeScaleIndex => _timeScaleIndex;

    private List<(string, EventManger.EventFunc)>? _slowEvents;

    private List<(string, EventManger.EventFunc)> SlowEvents =>
        _slowEvents ??= [
            (EventName.EVENT_MISSION_SLOW, onMissionSlow),
            (EventName.EVENT_SPLIT_SHOOT, onSplitShoot),
            (EventName.EVENT_SPLIT_BOOM, onSplitBoom),
        ];

    private static float RealNow => World.Current.Time.RealtimeSinceStartup;

    private void AddSlowEvents()
    {
        foreach (var (name, handler) in SlowEvents)
            EventManger.Instance.Register(name, handler);
        if (mUIRes is { } view)
            view._fixUpdateFun = FixUpdate;
    }

    /// <summary>Hiding ends a running slow, so it never carries into the next battle.</summary>
    private void RemoveSlowEvents()
    {
        foreach (var (name, handler) in SlowEvents)
            EventManger.Instance.Unregister(name, handler);
        if (mUIRes is { } view)
            view._fixUpdateFun = null;
        // The time scale is global and outlives the window. With FixUpdate detached nothing else
        // here would raise it again, so a running slow must be ended now.
        if (_timeScaleIndex != 0)
            EndSlow();
    }

    /// <summary>
    /// An event during a running slow starts it over from phase 1. The clock is read here so that
    /// the first step does not add the time since the previous slow.
    /// </summary>
    public void onMissionSlow(object[] args)
    {
        _timeScaleIndex = 1;
        _timeDuring = 0f;
        _timeSaved = RealNow;
    }

    /// <summary>One physics step of the slow; its phases count real time.</summary>
    public void FixUpdate()
    {
        if (_timeScaleIndex < 1)
            return;
        switch (_timeScaleIndex)
        {
            // Halfway, at 0.25 s, the scale is 1 - 0.8 * 0.5 = 0.6 and the pitch 0.75. The phases
            // last 0.5, 1 and 0.1 s, about 1.6 s of real time in all.
            case 1:
                Apply(
                    Lerp(1f, SlowScale, _timeDuring / SlowDownSeconds),
                    Lerp(1f, SlowPitch, _timeDuring / SlowDownSeconds)
                );
                if (_timeDuring > SlowDownSeconds)
                {
                    (_timeScaleIndex, _timeDuring) = (2, 0f);
                    Apply(SlowScale, SlowPitch);
                }
                break;
            case 2:
                if (_timeDuring > HoldSeconds)
                    (_timeScaleIndex, _timeDuring) = (3, 0f);
                break;
            case 3:
                Apply(
                    Lerp(SlowScale, 1f, _timeDuring / RecoverSeconds),
                    Lerp(SlowPitch, 1f, _timeDuring / RecoverSeconds)
                );
                if (_timeDuring > RecoverSeconds)
                {
                    EndSlow();
                    // Leaves before the clock is updated, which is harmless because onMissionSlow
                    // reads it afresh.
                    return;
                }
                break;
        }
        var now = RealNow;
        // Measured on the real clock because the slow stretches game time: at a scale of 0.2, one
        // game second of holding would last five real ones.
        _timeDuring += now - _timeSaved;
        _timeSaved = now;
    }

    private void EndSlow()
    {
        (_timeScaleIndex, _timeDuring) = (0, 0f);
        Apply(1f, 1f);
    }

    private static void Apply(float scale, float pitch)
    {
        Engine.Timing.Time.TimeScale = scale;
        SoundManager.Instance?.SetMixerParam(WeapPitch, pitch);
    }

    /// <summary>
    /// Clamping t keeps a late step from overshooting: 0.6 s into a 0.5 s phase still gives the end
    /// value.
    /// </summary>
    private static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);

    public void onSplitShoot(object[] args)
    {
        // One enemy is the one just hit, so a split needs at least two. The length check covers
        // args[4], the last value read below.
        if (HealthBarSingleManager.GetEnemyNum() < 2 || args.Length < 5)
            return;
        _fromTrans = args[2] as Transform;
        if (args[3] is not NearWeaponCom weapon || args[4] is not Vector3 hit)
            return;
        var candidates = new List<GameObject>();
        foreach (var target in HealthBarSingleManager.LiveTargets())
        {
            // The enemy the shot came from is left out, so the split bullet goes to someone else.
            if (target.Transform != _fromTrans)
                candidates.Add(target);
        }
        if (candidates.Count == 0)
            return;
        var chosen = candidates[Utils.RandomRange(0, candidates.Count)].Transform;
        // Aims at the body path if the target has it, then at a child called AimBody, and
        // otherwise at the target's own root.
        var aim = chosen.Find(PersonControl._bodyPath) ?? EngineUtil.FindChildByName(chosen, "AimBody") ?? chosen;
        var split = Convert.ToInt32(args[0], CultureInfo.InvariantCulture);
        weapon.CreateBullet(hit, aim.Position - hit, _fromTrans, split);
    }

    public void onSplitBoom(object[] args)
    {
        if (args.Length < 3 || args[2] is not Vector3 at)
            return;
        var count = Convert.ToInt32(args[0], CultureInfo.InvariantCulture);
        var owner = args[1] as Human;
        // A count of zero or less throws nothing. Each grenade starts from the same point and
        // picks its own landing place in ThrowSplit.
        for (var i = 0; i < count; i++)
            Boom.CreateBoom(null, owner, true, at, boom => ThrowSplit(boom, at), "");
    }

    private static void ThrowSplit(Boom boom, Vector3 at)
    {
        var x = Utils.RandomRange(-10f, 10f);
        var z = Utils.RandomRange(-10f, 10f);
        var direction = new Vector3(x, 0f, z);
        // Normalizing a zero vector would give NaN coordinates, so that rare draw flies along X
        // instead.
        direction = direction == Vector3.Zero ? Vector3.UnitX : Vector3.Normalize(direction);
        // Lands 1 to 3 units away at the same height: a draw of x 3, z 4 becomes (0.6, 0, 0.8),
        // and at distance 2 the target is (1.2, 0, 1.6) from the start.
        var target = at + direction * Utils.RandomRange(1f, 3f);
        boom.StartThrow(at, target, 0, SplitFlySeconds, SplitYSpeed, 0, false, fromHand: false);
    }
}
