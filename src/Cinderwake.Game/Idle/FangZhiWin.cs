/*
 * Shows the idle rewards and lets the player collect them. OnShow fills the view and starts a
 * one-second loop of RewardsDisplay, which rewrites the texts, swaps button and countdown and
 * reloads the rewards through UpdateData; the data-change event calls UpdateData too. A collection
 * picks the rewards from the proxy, grants the items on display, opens the level-up window if the
 * level rose, and hides. OnHide stops the loop and hands over to the hall.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Hall;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.Idle;

/// <summary>
/// What the idle mode gathered since the last collection, the idle time, the stage's hourly rates and bonuses;
/// collecting is possible from one hour on, and a showing collects once.
/// </summary>
public sealed class FangZhiWin : IdleRewardWin
{
    public const string Path = "Builds/fangzhi/fangzhi";

    /// <summary>A return after this many seconds away closes the window; the rewards wait.</summary>
    public const double AwaySeconds = 1800;

    private Timer? mTickTimer;

    private FangZhiBhvr? View => _mUIRes as FangZhiBhvr;

    public override string UIPath => Path;

    protected override EventManger.EventFunc? OnDataChange => UpdateData;

    protected override void SetBehavior()
    {
        var view = View!;
        view.CloseButton.OnClick.AddListener(OnClickCloseButton);
        view.GetRewardButton.OnClick.AddListener(OnClickSingleButton);
        view.LoopVerticalScroll.SetGetDataAction(GetData);
    }

    protected override void OnShow()
    {
        base.OnShow();
        UpdateData([]);
        RewardsDisplay();
        // A showing that follows another without a hide between would otherwise leave two loops
        // running.
        CancelTimer();
        mTickTimer = TimerManager.Live.Register(1f, RewardsDisplay, isLooped: true);
    }

    protected override void OnHide()
    {
        base.OnHide();
        mFzShow = false;
        CancelTimer();
        HandBackToHall();
    }

    public void UpdateData(object[] args)
    {
        mRewards = Idle.CombineGoldAndEnergyReward();
        if (View is { } view)
            FillList(view.LoopVerticalScroll);
    }

    public void RewardsDisplay()
    {
        // The null test alone does not notice a view whose engine object was destroyed, so a late
        // tick needs IsAlive as well.
        if (View is not { } view || !EngineObject.IsAlive(view))
            return;
        var stage = PlayerFangZhiProxy.CurrentStage;
        view.TitleText.Value = LanguageUtil.GetLanguage("FangZhiTitle");
        view.MaxChapterText.Value = IdleText.Stage("FangzhiTips_01", IdleText.CurrentStageId());
        view.GoldEachTimeText.Value = IdleText.EachHour(stage?.dropGold ?? 0);
        view.EnergyText.Value = IdleText.EachHour(stage?.dropExp ?? 0);
        var seconds = (int)Math.Truncate(Idle.GetFangZhiTime());
        view.FangZhiTotalTime.Value = DateTimeUtil.SecondToStringNoDay(
            seconds,
            DateTimeUtil.TimeLanguage.Symbol,
            DateTimeUtil.TimePrecision.Mutant
        );
        view.TuJianText.Value = IdleText.Bonus(Idle.HandleBookAddition());
        view.TianFuText.Value = IdleText.Bonus(Idle.PerksAddition());
        // Whole seconds decide: one second short still shows the countdown, and reaching OneHour
        // swaps in the button.
        var canCollect = seconds >= PlayerFangZhiProxy.OneHour;
        view.GetRewardButton.GameObject.SetActive(canCollect);
        view.CantGetReward.SetActive(!canCollect);
        if (!canCollect)
            view.CantGetText.Value = DateTimeUtil.SecondToStringNoDay(
                (int)PlayerFangZhiProxy.OneHour - seconds,
                DateTimeUtil.TimeLanguage.Symbol,
                DateTimeUtil.TimePrecision.Second
            );
        // Tests the list of the previous refresh, since UpdateData reloads it only afterwards.
        if (mRewards.Count == 0)
            EventManger.Instance.Trigger(EventName.EVENT_FANGZHI_ONECETIME_CHANGE);
        UpdateData([]);
    }

    /// <summary>Collects what was on display, once per showing, then closes.</summary>
    public void OnClickSingleButton()
    {
        if (!CanCollect)
            return;
        // Set before paying, so a second click while the window closes is stopped by CanCollect.
        mCollected = true;
        // Kept in a local because a data-change event raised while picking would reassign
        // mRewards, and the grant must pay the list on display.
        var items = mRewards;
        if (items.Count > 0)
        {
            Idle.SetIsFirstGet();
            Idle.IsTure();
            Idle.PickAllReward();
        }
        IdleGrant.Collect(items, 1, TDStatistics.ResouceChangeReason.FangZhi);
        // Must follow the grant, which may raise Level above the mPrevLevel taken at showing.
        ShowLevelUp();
        Hide();
    }

    public void OnClickCloseButton() => Hide();

    private void CancelTimer()
    {
        if (mTickTimer is not null && TimerManager.Exists)
            TimerManager.Live.CancelTimer(mTickTimer);
        mTickTimer = null;
    }
}
