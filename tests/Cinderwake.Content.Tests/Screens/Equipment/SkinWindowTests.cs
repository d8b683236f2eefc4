/*
 * Covers wearing skins and reading their bonuses in the detail window, the totals window, and the
 * hall tab that swaps between gear and skins. Skins are pushed into the player's equip store and
 * looked up again by equip id, because the windows and the store's wear checks take the uid. The
 * tab tests drive the hall window and step time forward, since the swap is animated and its state
 * is checked partway through as well as at the end.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Equipment;
using Cinderwake.Equipment.Skins;
using Cinderwake.Hall;
using Cinderwake.PlayerData;

namespace Cinderwake.Tests.Screens.Equipment;

public sealed class SkinWindowTests : ScreenTest
{
    private static PlayerEquipProxy Store => GameDB.Instance.PlayerEquipProxy;

    private EquipSkinDetailWin Detail => Panels.GetWindow<EquipSkinDetailWin>()!;

    /// <summary>
    /// Finds the owned entry by its equip id. First throws when there is none, so push the skin or
    /// its fragments before calling this.
    /// </summary>
    private static EquipItem Skin(int id) => Store.GetAllHaveEquipDic().Values.First(i => i.mEquipId == id);

    [Fact]
    public void ACompleteSkinShowsItsBonusesAndIsWornAndTakenOff()
    {
        Store.PushEquip(8000401, 1, null);
        var skin = Skin(8000401);
        var redraws = 0;
        // The callback counts how often the window reports a change to its caller. Later openings
        // that pass null add nothing to the count.
        EquipSkinDetailWin.ShowByData(skin.mUid, () => redraws++);
        Seconds(0.5f);
        var view = Detail.View!;
        Assert.Equal("2.00%", view.ExpAddText.Value);
        Assert.Equal("4.00%", view.GoldAddText.Value);
        Assert.False(view.SkillAdd.ActiveSelf);
        Assert.False(view.IsCurEquip.ActiveSelf);
        Detail.OnClickEquip();
        Seconds(0.5f);
        Assert.Equal(1, redraws);
        EquipSkinDetailWin.ShowByData(skin.mUid, null);
        Seconds(0.5f);
        Assert.False(Store.IsCurEquip(skin.mUid));

        // Wears the skin straight through the store, so the part below starts from a worn skin
        // whatever the clicks above did.
        Store.Equip(skin.mUid);
        EquipSkinDetailWin.ShowByData(skin.mUid, () => redraws++);
        Seconds(0.5f);
        Assert.True(Detail.View!.UnequipButton.GameObject.ActiveSelf);
        Click(Detail.View.UnequipButton);
        Assert.False(Store.IsCurEquip(skin.mUid));
        Assert.Equal(2, redraws);
        Assert.Empty(Errors);
    }

    [Fact]
    public void ASkinStillCollectingShowsItsProgressAndCannotBeWorn()
    {
        // Fragments alone are enough to create an entry that Skin can find: 14 of the 40 needed,
        // which the window shows as 14/40.
        Store.PushEquipFragment(50080401, 14);
        var skin = Skin(8000401);
        EquipSkinDetailWin.ShowByData(skin.mUid, null);
        Seconds(0.5f);
        Assert.Equal("14/40", Detail.View!.FragmentText.Value);
        // Calls the handler directly, so the refusal is tested in the handler itself and does not
        // depend on a button being hidden.
        Detail.OnClickEquip();
        Assert.False(Store.IsCurEquip(skin.mUid));
    }

    [Fact]
    public void TheTotalsSumTheWornSkinsAndFollowAChangeWithinASecond()
    {
        var totals = Panels.GetWindow<FashionAdditionWin>()!;
        totals.Show();
        Seconds(0.5f);
        Assert.Equal("0.00%", totals.View!.ExpAddText.Value);
        Assert.False(totals.View.ExpImage.GameObject.ActiveSelf);
        Store.PushEquip(8000401, 1, null);
        Store.PushEquip(7000205, 1, null);
        Store.Equip(Skin(8000401).mUid);
        Store.Equip(Skin(7000205).mUid);
        // The window is not shown again after the change, so it has to pick up the newly worn
        // skins by itself in this time. The first skin gives 2.00% in its own window, and the
        // second brings the total to 4.00%.
        Seconds(1.1f);
        Assert.Equal("4.00%", totals.View.ExpAddText.Value);
        Assert.True(totals.View.ExpImage.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheTabSwitchesToTheSkinPanelWithItsEmojiBag()
    {
        var hall = Panels.GetWindow<HallWin>()!;
        hall.Show();
        Frames(3);
        hall.SwitchChildView(HallChildViewType.Equip, true);
        Frames(3);
        var tab = (HallEquipView)hall.GetChildView(HallChildViewType.Equip)!;
        Assert.False(tab.IsSkinShown);
        Click(tab.SwitchToSkinButton);
        Seconds(0.6f);
        Assert.True(tab.IsSkinShown);
        Assert.Equal(EquipBagViewItemType.Emoji, tab.EquipBagView.BagViewItemType);
        Click(tab.SwitchToEquipButton);
        Seconds(0.6f);
        Assert.False(tab.IsSkinShown);
        Assert.Equal(EquipBagViewItemType.MainWeapon, tab.EquipBagView.BagViewItemType);
        Assert.Empty(Errors);
    }

    [Fact]
    public void TheSkinPanelTakesTouchesOnlyOnceItHasOpened_AndShowingTheTabAgainReturnsToTheGear()
    {
        var hall = Panels.GetWindow<HallWin>()!;
        hall.Show();
        Frames(3);
        hall.SwitchChildView(HallChildViewType.Equip, true);
        Frames(3);
        var tab = (HallEquipView)hall.GetChildView(HallChildViewType.Equip)!;
        Seconds(0.3f);
        // Goes up on each show and down on each hide, so 1 means the blocker is up and 0 means
        // shows and hides balance. Registering after the tab has settled keeps its opening out of
        // the count.
        var blocked = 0;
        EventManger.Instance.Register(EventName.EVENT_SHOW_OBSTRUCT_TOUCH, _ => blocked++);
        EventManger.Instance.Register(EventName.EVENT_HIDE_OBSTRUCT_TOUCH, _ => blocked--);
        TapOn(tab.SwitchToSkinButton);
        Assert.Equal(1, blocked);
        // Neither panel takes touches while the swap runs, so a tap cannot land on a half-faded
        // one.
        Assert.False(tab.EquipRoot!.BlocksRaycasts);
        Assert.False(tab.SkinRoot!.BlocksRaycasts);

        // Halfway state: the blocker has lifted and the bag already lists emojis, yet the skin
        // panel still refuses touches and IsSkinShown stays false until the next wait is over.
        Seconds(0.3f);
        Assert.Equal(0, blocked);
        Assert.Equal(EquipBagViewItemType.Emoji, tab.EquipBagView.BagViewItemType);
        Assert.False(tab.SkinRoot.BlocksRaycasts);
        Assert.False(tab.IsSkinShown);

        Seconds(0.3f);
        Assert.True(tab.IsSkinShown);
        Assert.True(tab.SkinRoot.BlocksRaycasts);
        Assert.Equal(0f, tab.EquipRoot.Alpha);
        Assert.False(tab.EquipRoot.BlocksRaycasts);

        // Leaving on the skin panel and coming back must reset alpha, touches and bag type
        // together. If one were left behind, the visible panel and the one taking touches could
        // differ.
        hall.SwitchChildView(HallChildViewType.Chapter, true);
        Frames(3);
        hall.SwitchChildView(HallChildViewType.Equip, true);
        Frames(3);
        Assert.Equal(0f, tab.SkinRoot.Alpha);
        Assert.False(tab.SkinRoot.BlocksRaycasts);
        Assert.Equal(1f, tab.EquipRoot.Alpha);
        Assert.True(tab.EquipRoot.BlocksRaycasts);
        Assert.Equal(EquipBagViewItemType.MainWeapon, tab.EquipBagView.BagViewItemType);
        Assert.Empty(Errors);
    }
}
