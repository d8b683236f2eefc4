using Cinderwake.Data;
using Cinderwake.Equipment;
using Cinderwake.Equipment.Bag;
using Cinderwake.Equipment.Compose;
using Cinderwake.Hall;
using Cinderwake.PlayerData;
using Cinderwake.UI;

namespace Cinderwake.Tests.Screens.Equipment;

/// <summary>
/// Composing from the gear tab leaves the tab's bag as the store now holds it: no cell shows a piece used up by
/// the compose, and every cell that shows a piece opens it.
/// </summary>
public sealed class ComposeBagRefreshTests : ScreenTest
{
    private static PlayerEquipProxy Store => GameDB.Instance.PlayerEquipProxy;

    /// <summary>With a short bag, and with one long enough that composing takes a row off the list.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    [InlineData(10)]
    public void TheGearTabsBagShowsWhatComposingLeft(int others)
    {
        for (var i = 0; i < others; i++)
            Store.PushEquip(1010101 + 100 * (i % 2), 1, null);
        var hall = ShowTrainedHall();
        Seconds(0.5f);
        hall.SwitchChildView(HallChildViewType.Equip, true);
        Seconds(0.5f);
        for (var i = 0; i < 3; i++)
            Store.PushEquip(1010301, 1, null);
        Seconds(0.3f);
        var compose = Panels.GetWindow<EquipComposeWin>()!;
        compose.Show();
        Seconds(0.5f);
        TapOn(compose.View!.AutoComposeButton);
        Frames(2);
        TapOn(compose.View.ComposeButton);
        Seconds(1.5f);
        foreach (var window in Panels.Windows.Where(w => w.IsActive && w.Behavior?.ViewLayer > ViewLayer.Base))
            window.Hide();
        Seconds(1f);
        Assert.DoesNotContain(Store.GetAllHaveEquipDic().Values, p => p.mEquipId == 1010301);

        var bag = ((HallEquipView)hall.GetChildView(HallChildViewType.Equip)!).EquipBagView;
        var cells = bag.GetComponentsInChildren<EquipBagCellView>()
            .Where(c => c.GameObject.ActiveInHierarchy && c.EquipId != 0)
            .ToList();
        Assert.NotEmpty(cells);
        foreach (var cell in cells)
            Assert.True(
                cell.EquipId != 1010301,
                $"a used-up rifle still shows in the bag (new tag {cell.mIsNewTag.ActiveSelf})"
            );
        var result = cells.Single(c => c.EquipId == 1010401);
        Assert.True(result.mIsNewTag.ActiveSelf);
        TapOn(result.mButton);
        Seconds(0.5f);
        Assert.True(Panels.GetWindow<Cinderwake.Equipment.Detail.EquipDetailWin>()!.IsActive);
        Assert.Empty(Errors);
    }
}
