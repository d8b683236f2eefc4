using Cinderwake.Data;
using Cinderwake.Equipment.Detail;
using Cinderwake.Hall;
using Cinderwake.PlayerData;
using Cinderwake.Shop;
using Cinderwake.UI;

namespace Cinderwake.Workbench.Scenarios;

/// <summary>What a press under a lesson's hand has done besides moving the lesson on, read before the press.</summary>
internal sealed record LessonEffect(string What, Func<bool> Seen);

/// <summary>
/// The effect each lesson step's press must have: the tab opened, the piece opened, worn or strengthened, the box
/// opened. A step that moves on without its effect strands the lesson a step later, where it is harder to see why.
/// </summary>
internal static class LessonEffects
{
    private static GameDB Db => GameDB.Instance;

    private static PanelManager? Panels => PanelManager.Instance;

    private static EquipDetailWin? Detail => Panels?.GetWindow<EquipDetailWin>() is { IsActive: true } w ? w : null;

    /// <summary>The effect of pressing under the hand of this step, or null for a step judged by moving on alone.</summary>
    public static LessonEffect? Before(GuideType type, int step) =>
        (type, step) switch
        {
            (GuideType.Shop, 1) => Tab(HallChildViewType.Shop),
            (GuideType.Shop, 3 or 6) or (GuideType.Equip, 5 or 9 or 13 or 17) => Tab(HallChildViewType.Equip),
            (GuideType.Equip, 6) => Bag(EquipBagViewItemType.UAV),
            (GuideType.Equip, 10 or 14) => Bag(EquipBagViewItemType.Defend),
            (GuideType.Equip, 18) => Bag(EquipBagViewItemType.Accessory),
            (GuideType.Equip, 2) => new("the trial weapon lent", () => Db.PlayerTryWeaponProxy.IsCurUseTryWeapon),
            (GuideType.Equip, 4) => TrialGunChosen(),
            (GuideType.Shop, 10) => Tab(HallChildViewType.Chapter),
            (GuideType.Perks, 1) => Tab(HallChildViewType.Perks),
            (GuideType.Shop, 2) => BoxOpened(),
            (GuideType.Shop, 4 or 7) or (GuideType.Equip, 7 or 11 or 15 or 19) => new(
                "the piece's window open",
                () => Detail?.ShownItem is not null
            ),
            (GuideType.Shop, 5) or (GuideType.Equip, 8 or 12 or 16 or 20) => Worn(),
            (GuideType.Shop, 8) => Strengthened(),
            (GuideType.Shop, 9) => new("the piece's window closed", () => Detail is null),
            (GuideType.Shop, 11) or (GuideType.Equip, 1) => new(
                "the battle on its way",
                () =>
                    Panels?.GetWindow<HallWin>()?.GetChildView(HallChildViewType.Chapter)
                        is HallChapterView { IsStartingBattle: true }
                    || Cinderwake.Battle.Game.Level.GamePlay is not null
            ),
            (GuideType.Train, 2) => Weapon(1),
            (GuideType.Train, 5) => Weapon(0),
            (GuideType.Train, 6) => Reloaded(),
            (GuideType.Train, 3 or 4 or 8 or 9) => SkillTaken(),
            (GuideType.Train, 7) => GrenadeThrown(),
            _ => null,
        };

    private static Cinderwake.Battle.Player? Fighter => Cinderwake.Battle.PlayerController.Instance?.Target;

    private static LessonEffect Weapon(int index) =>
        new($"weapon {index + 1} in hand", () => Fighter?.GetCurrentWeaponIndex() == index);

    /// <summary>The lesson leaves the magazine half full: the press starts the reload that fills it.</summary>
    private static LessonEffect Reloaded() =>
        new(
            "the magazine reloading",
            () =>
                Fighter?.PersonControl is { } control
                && (control.State == Cinderwake.Battle.PersonState.Reload || control.CurrentHand?.IsFull == true)
        );

    /// <summary>
    /// The battle's trial gun waits in the third model slot; once its window has flown away it is the second slot's
    /// gun, and that slot is chosen (raised the next time the soldier aims).
    /// </summary>
    private static LessonEffect TrialGunChosen()
    {
        const int TrialModel = 2;
        const int TrialSlot = 1;
        var trial = Fighter?.PersonControl.WeaponCom._wps[TrialModel];
        return new(
            "the trial gun in the second slot and chosen",
            () =>
                trial is not null
                && Fighter?.PersonControl is { } control
                && control.GetWP(TrialSlot) == trial
                && control.WeaponCom._currentIndex == TrialSlot
        );
    }

    private static LessonEffect SkillTaken()
    {
        var taken = Db.PlayerBattleSkillProxy.SkillSelectIdList.Count;
        return new("a skill taken", () => Db.PlayerBattleSkillProxy.SkillSelectIdList.Count > taken);
    }

    private static LessonEffect GrenadeThrown()
    {
        var left = Fighter?.boomNum ?? 0;
        return new("a grenade thrown", () => Fighter is { } fighter && fighter.boomNum < left);
    }

    private static LessonEffect Tab(HallChildViewType tab) =>
        new(
            $"the {tab} tab open",
            () => Panels?.GetWindow<HallWin>() is { IsActive: true } hall && hall.CurChildViewType == tab
        );

    private static LessonEffect Bag(EquipBagViewItemType type) =>
        new(
            $"the {type} bag shown",
            () =>
                Panels?.GetWindow<HallWin>()?.GetChildView(HallChildViewType.Equip) is HallEquipView { } equip
                && equip.EquipBagView.BagViewItemType == type
        );

    private static LessonEffect BoxOpened()
    {
        var opened = Db.PlayerShopSupplyProxy.GetDailySupplyFreeLeftNum(ShopSupplyType.Super);
        return new(
            "the equipment box open and counted",
            () =>
                Panels?.GetWindow<SupplyRewardWin>() is { IsActive: true }
                && Db.PlayerShopSupplyProxy.GetDailySupplyFreeLeftNum(ShopSupplyType.Super) == opened - 1
        );
    }

    private static LessonEffect Worn()
    {
        var uid = Detail?.ShownItem?.mUid ?? 0;
        return new("the piece worn", () => uid != 0 && Db.PlayerEquipProxy.IsCurEquip(uid));
    }

    private static LessonEffect Strengthened()
    {
        var item = Detail?.ShownItem;
        var count = item?.mStrengthenCount ?? int.MaxValue;
        return new("the piece strengthened", () => item is not null && item.mStrengthenCount > count);
    }
}
