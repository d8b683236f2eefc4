/*
 * Creates the screen controllers by reflection. CreateControllers walks ControllerOrder, resolves
 * each controller name and its view name through a type index built on first use, and adds a new
 * instance to mUITypeMap. StartUp calls it after the layer roots are collected and runs Init on
 * the windows only once it has returned, so a controller's constructor cannot count on the other
 * controllers being there. The map keeps insertion order, so moving a name in the list also moves
 * its Init.
 */
namespace Cinderwake.UI;

public sealed partial class PanelManager
{
    /// <summary>
    /// Every screen controller in registration order. A controller is found by its class name anywhere in the game
    /// and registered under its view, the class of the same name with Bhvr for Win; a name without its class is a
    /// build fault and stops the start.
    /// </summary>
    public static readonly string[] ControllerOrder =
    [
        "StartWin",
        "LoadingWin",
        "SloadingWin",
        "ObstructTouchWin",
        "HallWin",
        "TopPlayerInfoWin",
        "BattleWin",
        "SettlementWin",
        "ToastWin",
        "RoleInfoWin",
        "ChangeNameWin",
        "SignNewWin",
        "CommonRewardWin",
        "CommonRewardNewWin",
        "MessageWithToggleWin",
        "GiftCodeWin",
        "FangZhiDetailWin",
        "GetRewardWin",
        "EquipTransformDetailWin",
        "SupplyRewardWin",
        "CurrencyAddWin",
        "BattleReviveWin",
        "SkillSelectNewWin",
        "PauseWin",
        "FangZhiWin",
        "MessageCloseTwoBtnWin",
        "LevelUpWin",
        "DeComposeWin",
        "QuicklyRewardWin",
        "EquipDetailWin",
        "EquipCompareWin",
        "DecomposeBatchWin1",
        "AbilityChangeTipWin",
        "GuideWin",
        "MessageWithNewEquipWin",
        "FangZhiGuideWin",
        "TuJianWin",
        "TuJianCollectionWin",
        "TuJianEquipWin",
        "SupplyWin",
        "TryFreeWeaponWin",
        "EachTakingWin",
        "FreeLevelUpWin",
        "TrainCartoonWin",
        "LuckDrawWin",
        "TryWeaponGuideWin",
        "GetStrongWin",
        "GetStrongGuideWin",
        "OfflineFangZhiWin",
        "FirstGiftWin",
        "MessageContinueBattleWin",
        "EquipSkinDetailWin",
        "LegendWin",
        "MailWin",
        "NoticeWin",
        "SpringFestivalWin",
        "ActivitySettlementWin",
        "GetSkillWin",
        "UnlockChapterMessageWin",
        "SkinRewardWin",
        "MessageCloseWin",
        "OnlineRewardWin",
        "JumpStageWin",
        "JumpStageRewardWin",
        "JumpStageSkillWin",
        "SkillSelectWin",
        "FashionAdditionWin",
        "CommentWin",
        "FeedBackWin",
        "NewVersionCompensationWin",
        "EquipComposeWin",
        "TaskWin",
        "FangZhiMessageWin",
        "MiniSkillDetailWin",
        "MiniSkillAutoWin",
        "KissBossShowWin",
        "VideoShopWin",
        "SupplyDropInfoWin",
        "SupplyMaterialDropInfoWin",
        "MiniGameChangeWin",
        "ChapterRewardShowWin",
        "QuiklyKissBossWin",
        "SkillItemDescribeWin",
    ];

    /// <summary>The view class name a controller is registered under.</summary>
    public static string ViewNameOf(string controllerName) =>
        controllerName == "DecomposeBatchWin1"
            ? "DecomposeBatchBhvr"
            : controllerName.Replace("Win", "Bhvr", StringComparison.Ordinal);

    /// <summary>
    /// Simple class name to type, filled by the first FindType call and reused by later ones.
    /// </summary>
    private static Dictionary<string, Type>? s_typesByName;

    /// <summary>
    /// Gives null both for an unknown name and for a class that does not derive from baseType, so a
    /// view can never come back where a controller was asked for.
    /// </summary>
    private static Type? FindType(string simpleName, Type baseType)
    {
        s_typesByName ??= BuildTypeIndex();
        return s_typesByName.TryGetValue(simpleName, out var type) && baseType.IsAssignableFrom(type) ? type : null;
    }

    /// <summary>
    /// Keys are simple names without namespace. If two classes share one, TryAdd keeps the first
    /// that GetTypes yields and the other cannot be found. Only PanelManager's own assembly is
    /// searched, and abstract or open generic classes are left out because they cannot be
    /// instantiated.
    /// </summary>
    private static Dictionary<string, Type> BuildTypeIndex()
    {
        var index = new Dictionary<string, Type>(StringComparer.Ordinal);
        foreach (var type in typeof(PanelManager).Assembly.GetTypes())
            if (
                !type.IsAbstract
                && !type.IsGenericTypeDefinition
                && (typeof(UIWindow).IsAssignableFrom(type) || typeof(UIBehavior).IsAssignableFrom(type))
            )
                index.TryAdd(type.Name, type);
        return index;
    }

    private void CreateControllers()
    {
        foreach (var name in ControllerOrder)
        {
            // Throwing here leaves StartUp before IsReady is set, so the start-up callback is not
            // run either.
            var controllerType =
                FindType(name, typeof(UIWindow))
                ?? throw new InvalidOperationException($"No screen controller class is named {name}.");
            // "HallWin" looks for "HallBhvr". Without such a view class the controller is keyed by
            // its own type, and GetWindow and GetWindowByName still find it because they compare
            // the controllers, not the keys.
            var viewType = FindType(ViewNameOf(name), typeof(UIBehavior)) ?? controllerType;
            // Needs a public parameterless constructor on the controller class; CreateInstance
            // throws without one.
            var controller = (UIWindow)Activator.CreateInstance(controllerType)!;
            // The first controller under a view type wins; a later one with the same key is
            // dropped without a message.
            mUITypeMap.TryAdd(viewType, controller);
        }
    }
}
