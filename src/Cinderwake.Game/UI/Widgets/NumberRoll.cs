/*
 * Keeps the shown amount and its text in step through Value, which both direct sets and the roll
 * write. ToNumber stops any earlier roll, then either sets the amount at once or starts two things
 * side by side: a scale pulse and the Roll routine that counts. Both last the given duration, and
 * StopRoll ends both.
 */
using System.Collections;
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Engine.Tweening;
using Cinderwake.Engine.UI;
using Time = Cinderwake.Engine.Timing.Time;

namespace Cinderwake.UI;

/// <summary>
/// A counter label that rolls to a new amount over a given time with a short pulse (the player bar's gold and
/// diamonds). A new value stops a roll in progress, so the newest value always wins.
/// </summary>
public sealed class NumberRoll : UIComponent
{
    public const float PulseScale = 1.2f;

    public bool isShowDiamond;

    /// <summary>
    /// The amount on show now, part-way values included, so a roll that interrupts another starts
    /// from what the player sees.
    /// </summary>
    private decimal mTempValue;
    private Text? mText;
    private Tween? mPulse;

    public decimal Value
    {
        get => mTempValue;
        set
        {
            mTempValue = value;
            if (mText is not null)
                mText.Value = TextOf(value, isShowDiamond);
        }
    }

    public bool IsRolling { get; private set; }

    /// <summary>
    /// With the diamond flag 1234567 gives "1,234,567"; without it the short format is used and
    /// negative amounts read as zero.
    /// </summary>
    public static string TextOf(decimal value, bool isShowDiamond) =>
        isShowDiamond
            ? value.ToString("N0", System.Globalization.CultureInfo.InvariantCulture)
            : StringUtil.FormatNumberToString(value > 0 ? value : 0);

    protected override void Awake()
    {
        Initialize();
        mText = GetComponent<Text>() ?? AddComponent<Text>();
    }

    public override void RemoveAllListen() { }

    protected override void OnDestroyThis() => StopAllRoutines();

    public void InitNumber(decimal value, bool isShowDiamond)
    {
        StopRoll();
        Value = value;
    }

    public void ToNumber(decimal value, float duration)
    {
        StopRoll();
        // No roll when both amounts format to the same text or the object is inactive in the
        // scene; the exact value is still stored.
        if (
            StringUtil.FormatNumberToString(mTempValue) == StringUtil.FormatNumberToString(value)
            || !GameObject.ActiveInHierarchy
        )
        {
            Value = value;
            return;
        }
        IsRolling = true;
        mPulse = Tweens
            .Sequence()
            .Append(Tweens.Scale(Transform, new Vector3(PulseScale, PulseScale, 1f), duration * 0.5f))
            .Append(Tweens.Scale(Transform, Vector3.One, duration * 0.5f));
        StartRoutine(Roll(value, duration));
    }

    private void StopRoll()
    {
        mPulse?.Kill();
        mPulse = null;
        if (!IsRolling)
            return;
        StopAllRoutines();
        IsRolling = false;
        // A killed pulse may leave the label part-way grown, so its scale is put back.
        Transform.LocalScale = Vector3.One;
    }

    private IEnumerator Roll(decimal target, float duration)
    {
        var start = Time.Now;
        var end = start + duration;
        var from = mTempValue;
        var falling = target < from;
        var diff = falling ? from - target : target - from;
        while (Time.Now < end)
        {
            var t = Math.Clamp((Time.Now - start) / duration, 0f, 1f);
            // The share still to go. A quarter of the way from 100 to 200 it is 0.75, giving 200 -
            // 75 = 125; from 200 to 100 it gives 175.
            var left = 1m - (decimal)t;
            Value = falling ? target + left * diff : target - left * diff;
            yield return null;
        }
        // The loop can end short of the target, so the exact amount is set last; a zero duration
        // skips the loop and its division.
        Value = target;
        IsRolling = false;
    }
}
