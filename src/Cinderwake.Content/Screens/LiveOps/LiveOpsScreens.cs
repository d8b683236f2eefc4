/*
 * Ties each daily window's path to the method that builds it, and adds the activity banners, so
 * Register has to run before one of these paths is requested.
 */
using Cinderwake.Engine.Resources;
using Cinderwake.LiveOps;

namespace Cinderwake.Content.Screens.LiveOps;

/// <summary>Registers the templates of the daily windows under their paths.</summary>
public static class LiveOpsScreens
{
    public static void Register()
    {
        Assets.RegisterTemplate(SignNewWin.Path, SignTemplate.Build);
        Assets.RegisterTemplate(TaskWin.Path, TaskTemplate.Build);
        Assets.RegisterTemplate(OnlineRewardWin.Path, OnlineRewardTemplate.Build);
        Assets.RegisterTemplate(MailWin.Path, MailTemplate.Build);
        Assets.RegisterTemplate(GiftCodeWin.Path, GiftCodeTemplate.Build);
        Assets.RegisterTemplate(NoticeWin.Path, NoticeTemplate.Build);
        Assets.RegisterTemplate(MiniGameChangeWin.Path, ActivityListTemplate.Build);
        Assets.RegisterTemplate(SpringFestivalWin.Path, ActivityTemplate.Build);
        // The activity window has a second template, because its zombie step cell is fetched under
        // a path of its own.
        Assets.RegisterTemplate(SpringFestivalWin.ZombieCellPath, ActivityTemplate.BuildZombieCell);
        Assets.RegisterTemplate(ScoreSliderTemplate.Path, ScoreSliderTemplate.Build);
        ActivityArt.Register();
    }
}
