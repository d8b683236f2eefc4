/*
 * Switches between the quick reward button and its waiting panel, and shows the reward after the
 * video. OnQuickVideo restarts the one-second timer on UpDateQuickly, so the countdown moves and
 * the button returns by itself once Idle.CanQuickly is true.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.Hall;

public sealed partial class HallMiniView
{
    /// <summary>The quick reward button, or its waiting panel with the countdown or the day's limit.</summary>
    public void UpDateQuickly()
    {
        var n = Idle.getCount;
        if (!Idle.CanQuickly())
        {
            QuicklyRewardButton.GameObject.SetActive(false);
            DisableRoot1.SetActive(true);
            RedPointTiShi.SetActive(false);
            // With the clock behind the last quick reward the wait stands at its full length until it catches up.
            var wait = Math.Max(0, Idle.QuickWait());
            // Compared before subtracting because CountDown is unsigned and cannot hold the
            // negative difference of a wait beyond the limit.
            CountDown = wait >= AppConst.ReceiveCountDown ? 0u : (uint)(AppConst.ReceiveCountDown - wait);
            DisableRoot1Text.Value =
                n < Cinderwake.Idle.PlayerFangZhiProxy.QuickPerDay
                    ? DateTimeUtil.SecondToStringNoDay(
                        CountDown,
                        DateTimeUtil.TimeLanguage.Symbol,
                        DateTimeUtil.TimePrecision.Second
                    )
                    : LanguageUtil.GetLanguage("FreeDiamindLimit");
            return;
        }
        // HallWin listens to this event and refreshes its own red point.
        EventManger.Instance.Trigger(EventName.EVENT_FANGZHI_ONECETIME_CHANGE);
        DisableRoot1.SetActive(false);
        QuicklyRewardButton.GameObject.SetActive(true);
        RedPointTiShi.SetActive(true);
    }

    public void mMaiDian()
    {
        if (Idle.CanQuickly())
            TDStatistics.TriggerAdButtonShow(EVideoType.QuickGain);
    }

    public void OnClickQuicklyButton()
    {
        // Asked again here, since the state may have changed after the last refresh and
        // CheckPopAds also passes this method on as a callback.
        if (!Idle.CanQuickly())
            return;
        DB.PlayerVideoProxy.ShowVideo(EVideoType.QuickGain, OnQuickVideo, null, null, true);
    }

    private void OnQuickVideo()
    {
        // Recomputes only when Idle's level lags behind the stage, say 3 against 5; with equal
        // values the reward window opens directly.
        if (Idle.GetLvlIndex < Mini.GetCurrentFangZhiIndex())
        {
            Idle.ClearQuickly();
            Idle.Qrecieve();
            Idle.GetSixHourRecieve();
            Idle.Qrecieve();
            Idle.GetLevel();
        }
        callBack = null;
        UITools.ShowQuiklyRewards(Idle.GetQRecieve(), callBack);
        CancelTimer(ref UpgradeTimer);
        UpgradeTimer = TimerManager.Live.Register(1f, UpDateQuickly, isLooped: true);
    }
}
