/*
 * Binds asset paths to the code that supplies them: window paths to template builders, icon paths
 * to drawing callbacks, and the mini-battle's stage through MiniStage. Register passes the
 * builders as method groups instead of calling them, so adding a window means pairing its Path
 * constant with a builder here.
 */
using Cinderwake.Content.Kit;
using Cinderwake.Content.Stages;
using Cinderwake.Content.Tables;
using Cinderwake.Engine.Resources;
using Cinderwake.Hall;
using Cinderwake.Idle;

namespace Cinderwake.Content.Screens.Idle;

/// <summary>Registers the idle windows, the hall's feature announcement, the skill icons and the mini-battle's scene.</summary>
public static class IdleScreens
{
    public static void Register()
    {
        Assets.RegisterTemplate(FangZhiWin.Path, IdleRewardTemplates.IdleRewards);
        Assets.RegisterTemplate(OfflineFangZhiWin.Path, IdleRewardTemplates.Offline);
        Assets.RegisterTemplate(QuicklyRewardWin.Path, IdleRewardTemplates.Quick);
        Assets.RegisterTemplate(QuiklyKissBossWin.Path, IdleInfoTemplates.BoostEnded);
        Assets.RegisterTemplate(KissBossShowWin.Path, IdleInfoTemplates.StageUp);
        Assets.RegisterTemplate(FangZhiMessageWin.Path, IdleInfoTemplates.Bonus);
        Assets.RegisterTemplate(FangZhiDetailWin.Path, IdleInfoTemplates.Energy);
        Assets.RegisterTemplate(MiniSkillAutoWin.Path, IdleSkillTemplates.Auto);
        Assets.RegisterTemplate(MiniSkillDetailWin.Path, IdleSkillTemplates.Detail);
        Assets.RegisterTemplate(FangZhiGuideWin.Path, FangZhiGuideTemplate.Build);
        // A path that already has an asset keeps it, and the kit's drawn icon fills in just where
        // none exists.
        foreach (var (path, icon) in IdleSkillIcons.Rows)
            if (!Assets.Exists(path))
            {
                var art = icon;
                Assets.Register(path, () => KitArt.Get(art));
            }
        MiniStage.Register();
    }
}
