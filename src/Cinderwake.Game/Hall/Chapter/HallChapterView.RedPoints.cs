/*
 * Switches the red points on the hall's feature buttons by asking the matching player-data proxy
 * at the moment of the call and passing the answer to SetActive. Nothing is remembered between
 * calls, so a refresh can be repeated, and the order of refreshes does not matter. The class's
 * event table leads to most of these methods, and Show also calls RefreshFestivalIcon directly.
 */
using Cinderwake.Data;
using Cinderwake.PlayerData;
using Cinderwake.UI;

namespace Cinderwake.Hall;

public sealed partial class HallChapterView
{
    private const string PumpClip = "NotePump";
    private const string QuietPumpClip = "NotePump2";

    private void RefreshSignRedPoint() => SignRedPoint.SetActive(DB.PlayerSignProxy.CheckTodayCanSignNormalOrExtra());

    private void RefreshLuckDrawRedPoint()
    {
        var left = DB.PlayerLuckDrawProxy.GetLeftDrawNum() > 0;
        LuckDrawRedPoint.SetActive(left);
        // The animator is optional, but the red point above is set either way.
        if (LuckDrawAni is null)
            return;
        if (left)
            LuckDrawAni.Play();
        else
            LuckDrawAni.Stop();
    }

    private void RefreshGetStrongRedPoint() => GetStrongRedPoint.SetActive(DB.PlayerGetStrongProxy.IsShowRedPonit);

    private void RefreshOnlineRewardRedPoint()
    {
        var show = DB.PlayerDailyOnlineProxy.IsShowRedPonit();
        OnlineRewardRedPoint.SetActive(show);
        // Unlike the luck-draw animator, this one is never stopped here: with nothing to claim it
        // changes to the other clip.
        OnlineRewardAni?.Play(show ? PumpClip : QuietPumpClip);
    }

    private void RefreshMailRedPoint() => MailRedPoint.SetActive(DB.PlayerMailProxy.IsNeedLook());

    private void RefreshNoticeRedPoint() => NoticeRedPoint.SetActive(DB.PlayerNoticeProxy.RedPoint());

    private void RefreshLegendRedPoint()
    {
        var legend = DB.PlayerLegendProxy;
        var show =
            legend.GetIsCanGetReward(LegendType.Level)
            || legend.GetIsCanGetReward(LegendType.Equip)
            || legend.GetIsCanGetReward(LegendType.Chapter);
        LegenRedPoint.SetActive(show);
        if (LegenRedAnimation is null)
            return;
        if (show)
            LegenRedAnimation.Play();
        else
            LegenRedAnimation.Stop();
    }

    private void RefreshVideoShopRedPoint()
    {
        var show = DB.PlayerVideoShopProxy.IsHaveCanGetRewardItem();
        VideoShopRedPoint.SetActive(show);
        VideoShopAni?.Play(show ? PumpClip : QuietPumpClip);
    }

    /// <summary>The festival shortcut, wearing the icon of the first festival running, while one runs.</summary>
    private void RefreshFestivalIcon()
    {
        var activity = DB.PlayerActivityProxy;
        var show = activity.IconShow();
        GetSpringFestivalBtn.GameObject.SetActive(show);
        // The pattern needs at least one running activity and takes the first, so a list of 7 and
        // 9 gives 7. With none, the button keeps the icon it had.
        if (!show || activity.GetRunningActives() is not [var first, ..])
            return;
        if (GameConfigManager.Instance.CfgActivityBase.Get(first) is { } row)
            UITools.FillIcon(row.Icon, SpringFestivalIcon, true);
    }
}
