/*
 * Ties resource paths to the methods that build their windows, so that a screen can be asked for
 * by path. Register runs its body once: first the art, then the templates listed here, then the
 * registers of the other screen groups. Templates are handed over as methods, not as built
 * objects. Art has to be in place before a template is built, because builders such as the toast's
 * fetch their sprites while they run.
 */
using Cinderwake.Content.Screens.Battle;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Content.Screens.Hall;
using Cinderwake.Content.Screens.Message;
using Cinderwake.Content.Screens.Reward;
using Cinderwake.Content.Screens.Start;
using Cinderwake.Engine.Resources;

namespace Cinderwake.Content.Screens;

/// <summary>Registers the art and the templates of the window framework's own screens under their paths.</summary>
public static class ScreenLibrary
{
    private static bool s_registered;

    public static void Register()
    {
        if (s_registered)
            return;
        // Set before the work starts, so a call that comes back here from one of the registers
        // below returns at once instead of registering everything twice.
        s_registered = true;
        // The coin icon serves as the probe for the whole kit: if it is already there, the kit's
        // art counts as registered and is not registered again.
        if (!Assets.Exists(Kit.KitArt.IconPath + "coin"))
            Kit.KitArt.Register();
        ScreenArt.Register();
        ItemIconArt.Register();
        TitleBackdrop.Register();
        Assets.RegisterTemplate(StartPanelTemplate.Path, StartPanelTemplate.Build);
        Assets.RegisterTemplate(LoadingPanelTemplate.Path, LoadingPanelTemplate.Build);
        Assets.RegisterTemplate(SloadingTemplate.Path, SloadingTemplate.Build);
        Assets.RegisterTemplate(ObstructTouchTemplate.Path, ObstructTouchTemplate.Build);
        Assets.RegisterTemplate(ToastTemplate.Path, ToastTemplate.Build);
        Assets.RegisterTemplate(MessageBoxes.ClosePath, MessageBoxes.BuildClose);
        Assets.RegisterTemplate(MessageBoxes.TwoButtonPath, MessageBoxes.BuildTwoButtons);
        Assets.RegisterTemplate(MessageBoxes.PurplePath, MessageBoxes.BuildPurple);
        Assets.RegisterTemplate(MessageBoxes.NewEquipPath, MessageBoxes.BuildNewEquip);
        Assets.RegisterTemplate(MessageBoxes.DialogPath, MessageBoxes.BuildDialog);
        Sdk.ComplianceDialogs.Register();
        Assets.RegisterTemplate(RewardTemplates.CardsPath, RewardTemplates.BuildCards);
        Assets.RegisterTemplate(RewardTemplates.ListPath, RewardTemplates.BuildList);
        Assets.RegisterTemplate(RewardTemplates.GetRewardPath, RewardTemplates.BuildGetReward);
        Assets.RegisterTemplate(CompensationTemplate.Path, CompensationTemplate.Build);
        Assets.RegisterTemplate(FlyIconTemplate.Path, FlyIconTemplate.Build);
        Icons.TableIcons.Register();
        // These groups keep their own lists of paths; a new screen of theirs belongs in their
        // Register, not here.
        HallScreens.Register();
        Equipment.EquipScreens.Register();
        Shop.ShopScreens.Register();
        BattleScreens.Register();
        LiveOps.LiveOpsScreens.Register();
        Idle.IdleScreens.Register();
    }
}
