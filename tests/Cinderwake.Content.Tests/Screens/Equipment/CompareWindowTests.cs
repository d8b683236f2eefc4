using Cinderwake.Data;
using Cinderwake.Equipment;
using Cinderwake.Equipment.Compare;
using Cinderwake.Equipment.Detail;

namespace Cinderwake.Tests.Screens.Equipment;

public sealed class CompareWindowTests : ScreenTest
{
    private static PlayerEquipProxy Store => GameDB.Instance.PlayerEquipProxy;

    private EquipDetailWin Detail => Panels.GetWindow<EquipDetailWin>()!;

    private EquipCompareWin Compare => Panels.GetWindow<EquipCompareWin>()!;

    private EquipCompareBhvr OpenCompareOfSpare(int equipId)
    {
        Store.PushEquip(equipId, 1, null);
        var spare = Store.GetEquipByUid(Store.GetNewGetEquips()[^1])!;
        EquipDetailWin.ShowByData(spare.mUid, () => { });
        Seconds(0.6f);
        Detail.OnClickCompare();
        Seconds(0.6f);
        Assert.True(Compare.IsActive);
        return Compare.View!;
    }

    private static bool[] RowsShown(SingleEquipCompareView panel) =>
        [.. panel.m_AdditionPropertys.Select(row => row.GameObject.ActiveSelf)];

    [Fact]
    public void BothPanelsShowTheSlotsLevel_TheSparesLinesAndItsArrowAgainstTheWornPiece()
    {
        var worn = Store.GetCurrentEquipByType(EquipType.MainWeapon)!;
        Store.Strength(worn.mUid, 5);
        var view = OpenCompareOfSpare(1010301);
        var (select, current) = (view.SelectEquipCompareView, view.CurEquipCompareView);

        Assert.Contains("6", select.m_LevelText.Value);
        Assert.Equal(select.m_LevelText.Value, current.m_LevelText.Value);
        Assert.Equal([true, true, true, false, false], RowsShown(select));
        Assert.False(current.m_AdditionPropertyRoot.ActiveSelf);
        Assert.True(select.m_CompareUp.ActiveSelf);
        Assert.False(select.m_CompareDown.ActiveSelf);
        Assert.False(current.m_CompareUp.ActiveSelf || current.m_CompareDown.ActiveSelf);
        Assert.True(current.m_CurEquipTag.ActiveSelf && !current.m_CancleObj.ActiveSelf);
        Assert.True(select.m_CancleObj.ActiveSelf && !select.m_CurEquipTag.ActiveSelf);
        // The line rows stand one under another, each showing its line.
        var ys = select.m_AdditionPropertys.Take(3).Select(row => row.Transform.Position.Y).ToArray();
        Assert.True(ys[0] > ys[1] && ys[1] > ys[2], string.Join(", ", ys));
        Assert.All(select.m_AdditionPropertys.Take(3), row => Assert.NotEqual("", row.m_NameText.Value));

        Compare.UpdateEquipCompare(worn, worn);
        Assert.Equal(0f, view.RootCanvasGroup.Alpha);
        Assert.False(view.RootLayoutGroup.Enabled || select.m_LayoutGroup.Enabled);
        Frames(1);
        Assert.Equal(1f, view.RootCanvasGroup.Alpha);
        Assert.True(view.RootCanvasGroup.BlocksRaycasts);
        Assert.True(view.RootLayoutGroup.Enabled && select.m_LayoutGroup.Enabled);
        Assert.False(select.m_CompareUp.ActiveSelf || select.m_CompareDown.ActiveSelf);
        Assert.Empty(Errors);
    }

    [Fact]
    public void BackReturnsToTheDetailWindowAndCloseShutsBoth()
    {
        var view = OpenCompareOfSpare(1010401);
        Assert.False(Detail.View!.RootGroup.GameObject.ActiveSelf);
        TapOn(view.SelectEquipCompareView.m_CancleButton);
        Seconds(0.6f);
        Assert.False(Compare.IsActive);
        Assert.True(Detail.IsActive);
        Assert.True(Detail.View!.RootGroup.GameObject.ActiveSelf);

        Detail.OnClickCompare();
        Seconds(0.6f);
        TapOn(Compare.View!.CloseButton);
        Seconds(0.6f);
        Assert.False(Compare.IsActive);
        Assert.False(Detail.IsActive);
        Assert.Empty(Errors);
    }
}
