/*
 * Shows the daily online-time rewards and keeps the clock text moving while the window is open.
 * OnShow and the refresh event both lead to RefreshUI, which redraws the steps from
 * PlayerDailyOnlineProxy and then either starts a one-second timer or, once no step has a free
 * reward left, shows a note instead. The timer only rereads the time; the counting itself is done
 * in the proxy. Hiding the window cancels the timer.
 */
using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.LiveOps;

/// <summary>The five online-time steps of the day, today's online time counting up and today's date.</summary>
public sealed class OnlineRewardWin : UIWindow
{
    public const string Path = "Builds/biji/biji";

    private Timer? mTimer;

    /// <summary>
    /// Null when mUIRes is missing or of another type, so the code that can run late tests it
    /// before use.
    /// </summary>
    private OnlineRewardBhvr? View => _mUIRes as OnlineRewardBhvr;

    public override string UIPath => Path;

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents =>
        new(StringComparer.Ordinal) { [EventName.EVENT_REFRESH_ONLINE_REWARD] = RefreshUI };

    private static PlayerDailyOnlineProxy Online => GameDB.Instance.PlayerDailyOnlineProxy;

    public override void OnSetBehavior() => View!.CloseButton.OnClick.AddListener(OnClickCloseButton);

    /// <summary>The automatic opening: every step claimable now counts as presented.</summary>
    public void ShowByMaxTime(List<object>? values)
    {
        // Marked before showing, so that IsShowRedPonitForShow no longer reports these steps and
        // they don't open the window again.
        Online.ChangeShowListData();
        Show();
    }

    protected override void OnShow()
    {
        base.OnShow();
        // Runs before CheckTDInfo, which reads the State of the items this call goes through.
        RefreshUI([]);
        CheckTDInfo();
    }

    protected override void OnHide()
    {
        base.OnHide();
        CancelTimer();
    }

    public void RefreshUI(object[] args)
    {
        if (View is not { } view)
            return;
        SetRewardListView(view);
        if (Online.IsAllRewardGet())
        {
            CancelTimer();
            SetAllGetText(view);
        }
        else
            StartOnlineTime(view);
        SetTodayDate(view);
    }

    /// <summary>Every step has at least its free reward taken: the clock gives way to a note.</summary>
    private static void SetAllGetText(OnlineRewardBhvr view) =>
        view.OnlineTimeText.Value = LanguageUtil.GetLanguage("OnlineReward_08");

    private static void SetTodayDate(OnlineRewardBhvr view) =>
        view.TodayDateText.Value = Format("OnlineReward_01", DateTimeUtil.DateTimeToAnnouncement(DeviceClock.LocalNow));

    private static void SetRewardListView(OnlineRewardBhvr view)
    {
        var highlight = Online.GetCurHighlightRewardIndex();
        for (var i = 0; i < PlayerDailyOnlineProxy.StepCount; i++)
        {
            // Both lists come from the view and may hold fewer than five entries, so each is
            // checked against its own length.
            if (i < view.OnlineRewardItems.Count)
                view.OnlineRewardItems[i].ShowItem(i, i == highlight);
            if (i < view.HighlightGameObject.Count)
                view.HighlightGameObject[i].SetActive(i == highlight);
        }
    }

    private void StartOnlineTime(OnlineRewardBhvr view)
    {
        // Every refresh event can come through here; without the cancel, each would leave one more
        // looped timer running.
        CancelTimer();
        // Written at once, because the first firing comes only a second later.
        SetOnlineTimeText(view, Online.GetOnlineTime());
        mTimer = TimerManager.Live.Register(1f, SetOnlineTime, isLooped: true, useRealTime: true);
    }

    private void SetOnlineTime()
    {
        // The timer can outlive the view, so a firing that finds it gone stops the loop.
        if (View is not { } view || !view.IsAlive())
        {
            CancelTimer();
            return;
        }
        var t = Online.GetOnlineTime();
        SetOnlineTimeText(view, t);
        if (t >= Online.GetMaxOnlineTime())
            CancelTimer();
    }

    private static void SetOnlineTimeText(OnlineRewardBhvr view, int seconds) =>
        view.OnlineTimeText.Value = Format(
            "OnlineReward_07",
            DateTimeUtil.SecondToStringNoDay(
                seconds,
                DateTimeUtil.TimeLanguage.Character,
                DateTimeUtil.TimePrecision.Second
            )
        );

    private void CancelTimer()
    {
        // Clearing the field makes a second call harmless, and the Exists test avoids reaching for
        // a timer manager that is already gone.
        if (mTimer is not null && TimerManager.Exists)
            TimerManager.Live.CancelTimer(mTimer);
        mTimer = null;
    }

    private void CheckTDInfo()
    {
        // With no claimable step there is no video button to report or to press.
        if (!Online.IsShowRedPonit() || View is not { } view)
            return;
        TDStatistics.TriggerAdButtonShow(EVideoType.Online);
        var popAds = GameDB.Instance.PlayerPopAdsProxy;
        if (!popAds.CheckPopAds(EPopAdsType.OnlineRewardDouble))
            return;
        var panel = view.OnlineRewardItems.Find(IsClaimable);
        if (panel is null)
            return;
        popAds.CheckPopAdsCount(
            EPopAdsType.OnlineRewardDouble,
            () =>
            {
                // The callback may run after the item is destroyed, so it is checked again here.
                if (panel.IsAlive())
                    panel.OnClickDoubleButton();
            }
        );
    }

    private static bool IsClaimable(OnlineRewardItem item) =>
        item.State is OnlineRewardState.CanGetReward or OnlineRewardState.CanGetExtraReward;

    public void OnClickCloseButton()
    {
        // Closing with a reward still unclaimed adds to the count kept for the doubled-reward
        // prompt, the same type CheckTDInfo asks about.
        if (View is { } view && view.OnlineRewardItems.Exists(IsClaimable))
            GameDB.Instance.PlayerPopAdsProxy.AddPopAdsCount(EPopAdsType.OnlineRewardDouble);
        Hide();
    }

    private static string Format(string key, string value) =>
        string.Format(CultureInfo.InvariantCulture, LanguageUtil.GetLanguage(key), value);
}
