/*
 * Turns each combat-power change event into a short counting tip. The handler is registered in
 * Init and removed in Uninit, not on show and hide, so an event can open the window while it is
 * hidden. OnAbilityChange checks the event and shows the window with RefreshView as callback,
 * which starts a tween for the number and a separate timer for closing. A new change replaces
 * both.
 */
using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Engine.Tweening;
using Cinderwake.UI;

namespace Cinderwake.Equipment.Tip;

/// <summary>
/// The rolling combat-power tip: the total counts from the old value to the new one with the difference beside it,
/// and the tip closes two seconds after its last change. A change while the tip is up closes it and opens it afresh,
/// counting from the new change's old value.
/// </summary>
public sealed class AbilityChangeTipWin : UIWindow
{
    public const string Path = "Builds/equipDetail/AbilityChange";
    public const float CountDelay = 0.5f;
    public const float CountSeconds = 1f;
    /// <summary>
    /// Counted from RefreshView: the number waits 0.5 s and rolls for 1 s, which leaves 0.5 s at
    /// the final total before closing.
    /// </summary>
    public const float HideSeconds = 2f;

    private float mCurCache;
    private Tween? mTween;
    private Timer? mTimer;
    private EventManger.EventFunc? mHandler;

    public AbilityChangeTipBhvr? View => _mUIRes as AbilityChangeTipBhvr;

    public override string UIPath => Path;

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents => new(StringComparer.Ordinal);

    public float Shown => mCurCache;

    public override void Init()
    {
        base.Init();
        mHandler = OnAbilityChange;
        EventManger.Instance.Register(EventName.EVENT_ABILITY_CHANGE, mHandler);
    }

    public override void Uninit()
    {
        base.Uninit();
        if (mHandler is not null)
            EventManger.Instance.Unregister(EventName.EVENT_ABILITY_CHANGE, mHandler);
    }

    public override void OnSetBehavior() { }

    public void OnAbilityChange(object[] args)
    {
        // Expects the old and new totals as ints in that order; anything else, or an unchanged
        // total, opens nothing.
        if (args.Length < 2 || args[0] is not int before || args[1] is not int after || before == after)
            return;
        if (IsActive)
            Hide();
        Show(_ => RefreshView(before, after));
    }

    public void RefreshView(int before, int after)
    {
        StopCount();
        var diff = after - before;
        // Must come before the tween is built, as it sets mCurCache, the tween's starting value.
        // For 100 to 130 the tip shows 100 and +30, then rolls to 130.
        FillText(before, diff, true);
        mTween = Tweens
            .Float(mCurCache, after, CountSeconds, value => FillText(value, diff, true), this)
            .SetDelay(CountDelay)
            .OnComplete(OnTweenComplete);
        // The timer outlives a Hide made by OnAbilityChange, so without this the previous change's
        // deadline would close the new tip early.
        if (mTimer is not null)
            TimerManager.Live.CancelTimer(mTimer);
        mTimer = TimerManager.Live.Register(HideSeconds, OnTimerComplete);
    }

    private void StopCount()
    {
        // The tween was created with this window as its last argument, which is the key Kill finds
        // it by.
        if (mTween is not null)
            Tweens.Kill(this);
        mTween = null;
    }

    public void FillText(float ability, int diff, bool isWriteDiff)
    {
        mCurCache = ability;
        if (View is not { } view)
            return;
        view.AddText.Value = "";
        view.CutText.Value = "";
        view.AbilityText.Value =
            LanguageUtil.GetLanguage("PlayerAbility") + StringUtil.FormatNumberToString((decimal)MathF.Round(ability));
        if (!isWriteDiff)
            return;
        // A loss brings its own minus sign, so 130 to 100 reads -30 without a prefix.
        if (diff >= 1)
            view.AddText.Value = "+" + diff.ToString(CultureInfo.InvariantCulture);
        else
            view.CutText.Value = diff.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Clears the difference once the total has arrived; the total stays until the timer fires.
    /// </summary>
    private void OnTweenComplete()
    {
        mTween = null;
        if (View is not { } view)
            return;
        view.AddText.Value = "";
        view.CutText.Value = "";
    }

    private void OnTimerComplete()
    {
        // Forgotten first, so a later RefreshView does not cancel a timer that has already fired.
        mTimer = null;
        StopCount();
        Hide();
    }
}
