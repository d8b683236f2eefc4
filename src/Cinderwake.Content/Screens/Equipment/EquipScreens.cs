/*
 * Ties the equipment windows to the code that builds them, by handing Assets one pair per window:
 * a path and a builder method. The builders are passed as method groups, so Register itself
 * constructs no interface. Several windows share a template class, such as the three for the
 * collection book, and differ only in which of its methods is named.
 */
using Cinderwake.Engine.Resources;
using Cinderwake.Equipment.Book;
using Cinderwake.Equipment.Compare;
using Cinderwake.Equipment.Compose;
using Cinderwake.Equipment.Decompose;
using Cinderwake.Equipment.Detail;
using Cinderwake.Equipment.Skins;
using Cinderwake.Equipment.Tip;
using Cinderwake.Equipment.Trial;

namespace Cinderwake.Content.Screens.Equipment;

/// <summary>Registers the equipment windows' templates under their paths.</summary>
public static class EquipScreens
{
    public static void Register()
    {
        // The path is read from the window class rather than typed again here, so changing that
        // constant carries over to this registration.
        Assets.RegisterTemplate(EquipDetailWin.Path, EquipDetailTemplate.Build);
        Assets.RegisterTemplate(TryFreeWeaponWin.Path, TryWeaponTemplates.BuildOffer);
        Assets.RegisterTemplate(TryWeaponGuideWin.Path, TryWeaponTemplates.BuildGuide);
        Assets.RegisterTemplate(EquipComposeWin.Path, ComposeTemplate.Build);
        Assets.RegisterTemplate(DeComposeWin.Path, DecomposeTemplates.BuildSingle);
        Assets.RegisterTemplate(DecomposeBatchWin1.Path, DecomposeTemplates.BuildBatch);
        Assets.RegisterTemplate(EquipSkinDetailWin.Path, SkinTemplates.BuildDetail);
        Assets.RegisterTemplate(FashionAdditionWin.Path, SkinTemplates.BuildTotals);
        Assets.RegisterTemplate(SkinRewardWin.Path, SkinTemplates.BuildReward);
        Assets.RegisterTemplate(TuJianWin.Path, BookTemplates.BuildBook);
        Assets.RegisterTemplate(AbilityChangeTipWin.Path, AbilityTipTemplate.Build);
        // Here one class supplies both the path and the builder.
        Assets.RegisterTemplate(FreeLevelUpTemplate.Path, FreeLevelUpTemplate.Build);
        Assets.RegisterTemplate(EquipCompareWin.Path, CompareTemplate.Build);
        Assets.RegisterTemplate(EquipTransformDetailWin.Path, TransformRulesTemplate.Build);
        Assets.RegisterTemplate(TuJianCollectionWin.Path, BookTemplates.BuildLevels);
        Assets.RegisterTemplate(TuJianEquipWin.Path, BookTemplates.BuildPage);
    }
}
