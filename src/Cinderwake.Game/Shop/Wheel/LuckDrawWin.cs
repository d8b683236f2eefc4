/*
 * Runs the lucky wheel from click to payout. OnClickDarwButton locks input and asks the proxy to
 * draw; on success PlayLuckyDarwAni reads the drawn id and StartAnimal starts a looped timer,
 * whose ticks turn the table until OnAniEnd unlocks input and claims the reward. On failure
 * DarwButtonErrorCb unlocks instead. Showing the window and the refresh event both redraw it
 * through SetView, which leaves the lock alone during a spin.
 */
using System.Globalization;
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Maths;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.Shop;

/// <summary>
/// The lucky wheel: today's eight items on a table that spins about seven seconds to the drawn item, the draws
/// left, the bar towards the certain gold prize and the chance list. A draw holds the buttons until it has paid.
/// </summary>
public sealed class LuckDrawWin : UIWindow
{
    public const string Path = "Builds/luckdarw/luckdarw";
    /// <summary>
    /// Eight full turns of 360 degrees; being a whole number of turns, they do not change where the
    /// table stops.
    /// </summary>
    public const int WholeTurns = 2880;
    /// <summary>
    /// One eighth of a circle, the angle between neighbouring cells.
    /// </summary>
    public const float StepDegrees = 45f;

    /// <summary>
    /// The lock shared by the draw and close buttons. It is false from the draw click until the
    /// draw fails or the spin ends.
    /// </summary>
    private bool mIsCantouch = true;
    private bool mIsSpinning;
    private Timer? _rotateTimer;
    private float _currentDegree;
    private int _roundToDegree;
    private int mDrawId;
    private int mIndex;
    /// <summary>
    /// Counts showings, so that a late callback can tell whether it belongs to the current one.
    /// </summary>
    private int mShowing;

    public override string UIPath => Path;

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents =>
        new(StringComparer.Ordinal) { [EventName.EVENT_REFRESH_LUCKDRAW_VIEW] = RefreshUI };

    public LuckDrawBhvr? View => _mUIRes as LuckDrawBhvr;

    public bool IsCanTouch => mIsCantouch;

    public bool IsSpinning => mIsSpinning;

    public float CurrentDegree => _currentDegree;

    public int RoundToDegree => _roundToDegree;

    public int DrawIndex => mIndex;

    private static PlayerLuckDrawProxy Wheel => GameDB.Instance.PlayerLuckDrawProxy;

    public void ImdShow(List<object>? param) => Show();

    public override void OnSetBehavior()
    {
        var view = View!;
        view.CloseButton.OnClick.AddListener(OnClickCloseButton);
        view.DarwButton.OnClick.AddListener(OnClickDarwButton);
        view.DarwGrayButton.OnClick.AddListener(OnClickGrayButton);
        view.ProbabilityButton.OnClick.AddListener(ShowProView);
        // The chance list is a part of this window's view, wired with it: its close button hides the list.
        view.ProbabilityView.Initialize();
    }

    protected override void OnShow()
    {
        base.OnShow();
        mShowing++;
        SetView();
    }

    public void RefreshUI(object[] args) => SetView();

    private void SetView()
    {
        if (View is not { } view)
            return;
        // A refresh during a spin (the day change raises one) keeps the buttons locked until that spin has paid.
        if (!mIsSpinning)
            mIsCantouch = true;
        // The lock is settled before this point because SetLeftDrawNum reads it to decide whether
        // the draw button shows.
        SetDrawItemView(view);
        var left = SetLeftDrawNum(view);
        SetLeftDrawNumToGetGoldReward(view);
        // Every redraw also closes the chance list, including one raised by the refresh event.
        HideProView();
        if (left > 0)
            CheckTDStatistics();
    }

    private static void SetDrawItemView(LuckDrawBhvr view)
    {
        // Fills as many cells as both lists have; a cell beyond the day's items keeps what it
        // showed.
        for (var i = 0; i < view.LuckyDarwItemList.Count; i++)
            if (i < Wheel.LuckDarwItemList.Count)
                view.LuckyDarwItemList[i].ShowItem(Wheel.LuckDarwItemList[i]);
    }

    private int SetLeftDrawNum(LuckDrawBhvr view)
    {
        var left = Wheel.GetLeftDrawNum();
        // Only the text is held at 0 or above; the raw number goes on to SetDrawState and the
        // caller.
        view.LeftDarwNumText.Value = "(" + S(Math.Max(0, left)) + "/" + S(AppConst.MaxDailyLuckDarwNum) + ")";
        SetDrawState(view, left);
        return left;
    }

    private void SetDrawState(LuckDrawBhvr view, int left)
    {
        // While draws are left but a draw is running, both buttons are hidden; the grey one
        // appears only when none are left.
        view.DarwButton.GameObject.SetActive(left > 0 && mIsCantouch);
        view.DarwGrayButton.GameObject.SetActive(left <= 0);
    }

    private static void SetLeftDrawNumToGetGoldReward(LuckDrawBhvr view)
    {
        var n = Wheel.GetLeftDrawNumToGetGoldReward();
        view.LeftDarwNumGetGoldRewardText.Value = string.Format(
            CultureInfo.InvariantCulture,
            LanguageUtil.GetLanguage("LuckDrawTips_01"),
            S(n)
        );
        // The bar shows draws already made towards the gold prize. If the daily maximum were 10
        // with 3 still to go, it would read 7/10 and stand at 0.7; the float cast below avoids
        // integer division.
        var p = AppConst.MaxDailyLuckDarwNum - n;
        view.LeftDarwNumGetGoldRewardSliderText.Value =
            LanguageUtil.GetLanguage("Progress") + S(p) + "/" + S(AppConst.MaxDailyLuckDarwNum);
        view.GetGoldRewardSlider.Value = (float)p / AppConst.MaxDailyLuckDarwNum;
    }

    public void HideProView() => View?.ProbabilityView.HideView();

    private static string S(int n) => n.ToString(CultureInfo.InvariantCulture);

    private void CheckTDStatistics()
    {
        TDStatistics.TriggerAdButtonShow(EVideoType.LuckDraw);
        // A local copy is captured; reading the field inside the callback would compare it with
        // itself and let a stale callback through.
        var showing = mShowing;
        GameDB.Instance.PlayerPopAdsProxy.CheckPopAdsCount(
            EPopAdsType.LuckyTable,
            () =>
            {
                // Only for the same showing of the window, and not while a draw or its video is already running.
                if (showing == mShowing && IsActive && !GameDB.Instance.PlayerVideoProxy.IsRunning)
                    OnClickDarwButton();
            }
        );
    }

    public void OnClickCloseButton()
    {
        // Closing is refused while a draw is running, so the spin can reach its payout.
        if (!mIsCantouch)
            return;
        if (Wheel.GetLeftDrawNum() > 0)
            GameDB.Instance.PlayerPopAdsProxy.AddPopAdsCount(EPopAdsType.LuckyTable);
        Hide();
    }

    public void OnClickDarwButton()
    {
        if (!mIsCantouch || View is not { } view || Wheel.GetLeftDrawNum() < 1)
            return;
        // Locks before DoDraw, so a second click cannot start another draw while this one waits
        // for its callback.
        mIsCantouch = false;
        view.DarwButton.GameObject.SetActive(false);
        Wheel.DoDraw(PlayLuckyDarwAni, DarwButtonErrorCb);
    }

    public static void OnClickGrayButton() => UITools.ShowToastByKey("FreeDiamindLimit");

    public void ShowProView() => View?.ProbabilityView.ShowView();

    private void DarwButtonErrorCb()
    {
        // The success path unlocks in OnAniEnd; a failed draw has no spin, so it must unlock here
        // and bring the button back itself.
        mIsCantouch = true;
        if (View is { } view && Wheel.GetLeftDrawNum() > 0)
            view.DarwButton.GameObject.SetActive(true);
    }

    private void PlayLuckyDarwAni()
    {
        mDrawId = Wheel.GetRandomDrawId();
        mIndex = Wheel.GetIndexById(mDrawId);
        StartAnimal(mIndex);
    }

    public void StartAnimal(int index)
    {
        mIsSpinning = true;
        mIsCantouch = false;
        _currentDegree = 0;
        // Index 3, for example, gives 3 * 45 + 2880 = 3015 degrees.
        _roundToDegree = index * (int)StepDegrees + WholeTurns;
        // A timer left running would advance the same angle twice per tick.
        TimerManager.Live.CancelTimer(_rotateTimer);
        _rotateTimer = null;
        SetTableDegree(0);
        _rotateTimer = TimerManager.Live.Register(0.01f, OnTimerRotation, isLooped: true, useRealTime: true);
        SoundManager.Instance?.Play(SoundName.LuckDraw);
    }

    /// <summary>One tick of the spin: fast in the middle, slowing to a crawl over the last tenth of the way.</summary>
    public void OnTimerRotation()
    {
        _currentDegree = NextDegree(_currentDegree, _roundToDegree);
        SetTableDegree(_currentDegree);
        // Exact comparison is enough because NextDegree caps its result at the target.
        if (_currentDegree < _roundToDegree)
            return;
        TimerManager.Live.CancelTimer(_rotateTimer);
        _rotateTimer = null;
        OnAniEnd();
    }

    /// <summary>
    /// Gives the next angle from the share of the way done, mapped onto one cosine period. A step
    /// is 4 degrees at the start, grows to about 39 just before halfway, drops to about 27 once the
    /// extra push ends, and shrinks from about 3.4 to 0.8 over the last tenth. No step is smaller
    /// than 0.8, so the spin always ends. The target must not be 0, which WholeTurns ensures for
    /// the wheel's indices.
    /// </summary>
    public static float NextDegree(float current, int target)
    {
        var ratio = current / target * 2f;
        var theta = ratio * Math.PI;
        var cos = (float)Math.Cos(theta);
        if (theta > 1.8 * Math.PI)
            current += (18f - 17f * cos) * 0.8f;
        else
        {
            if (theta < Math.PI)
                current += (18f - 12f * cos) * 0.5f * 0.8f;
            current += (18f - 16f * cos) * 0.8f;
        }
        return Math.Min(current, target);
    }

    private void SetTableDegree(float degrees)
    {
        // The timer can outlive the table object, so each tick checks that it is still alive.
        if (View?.LuckyDarwTableTransform is { } table && Engine.Scene.EngineObject.IsAlive(table))
            table.LocalRotation = Rotation.AngleAxis(degrees, Vector3.UnitZ);
    }

    private void OnAniEnd()
    {
        mIsSpinning = false;
        // Stays at zero when the view is gone or the index lies outside the cell list; the reward
        // is claimed either way.
        var pos = Vector3.Zero;
        if (View is { } view && mIndex >= 0 && mIndex < view.LuckyDarwItemList.Count)
            pos = view.LuckyDarwItemList[mIndex].Transform.Position;
        // Both flags are cleared before GetReward, so a refresh that follows the payout finds the
        // wheel unlocked and can show the draw button again.
        mIsCantouch = true;
        Wheel.GetReward(mDrawId, pos);
    }
}
