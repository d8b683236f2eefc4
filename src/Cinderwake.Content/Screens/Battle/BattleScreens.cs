/*
 * Ties each battle screen's path to the method that builds it, so a screen can be requested by
 * path without its caller knowing the template class. Register has to run before any of these
 * paths is asked for.
 */
using Cinderwake.BattleUI;
using Cinderwake.BattleUI.Skills;
using Cinderwake.Engine.Resources;

namespace Cinderwake.Content.Screens.Battle;

/// <summary>Registers the battle screens' templates under their paths.</summary>
public static class BattleScreens
{
    public static void Register()
    {
        // The builder is passed as a method, not called, and the key comes from the window class
        // itself, so both sides use one path.
        Assets.RegisterTemplate(BattleWin.Path, BattleHudTemplate.Build);
        Assets.RegisterTemplate(SettlementWin.Path, SettlementTemplate.Build);
        Assets.RegisterTemplate(BattleReviveWin.Path, ReviveTemplate.Build);
        Assets.RegisterTemplate(PauseWin.Path, PauseTemplate.Build);
        Assets.RegisterTemplate(HealthBarSingleManager.BarPath, EnemyBarTemplate.Build);
        Assets.RegisterTemplate(SkillSelectWin.Path, SkillSelectTemplate.Build);
        Assets.RegisterTemplate(SkillItemDescribeWin.Path, SkillInfoTemplate.Build);
        Assets.RegisterTemplate(BattleUI.Activity.ActivitySettlementWin.Path, ActivitySettlementTemplate.Build);
        Assets.RegisterTemplate(SkillSelectNewWin.Path, SkillSelectNewTemplate.Build);
        // Shares a template class with the entry above but uses a different builder.
        Assets.RegisterTemplate(GetSkillWin.Path, SkillSelectNewTemplate.BuildGetSkill);
        Assets.RegisterTemplate(PlayerInfoTemplate.Path, PlayerInfoTemplate.Build);
        Icons.SkillIcons.Register();
    }
}
