/*
 * Exercises the transform mode of the equip detail window, where a draw proposes new lines for a
 * piece and the player keeps or discards them. OpenPurple pushes a piece, opens it and enters the
 * mode; the tests then lock lines, draw, and save or drop the result. A draw is paid for at once,
 * while its lines wait in PendingTransform and reach the item only on saving. The last test checks
 * the layout once a draw has made the window taller.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Equipment;
using Cinderwake.Equipment.Detail;

namespace Cinderwake.Tests.Screens.Equipment;

public sealed class TransformWindowTests : ScreenTest
{
    private static PlayerEquipProxy Store => GameDB.Instance.PlayerEquipProxy;

    private static decimal Count(int id) => GameDB.Instance.PlayerStuffProxy.GetStuffItem(id).GetCount();

    private EquipDetailWin Detail => Panels.GetWindow<EquipDetailWin>()!;

    /// <summary>
    /// Takes the last uid in the list of newly got equips as the piece just pushed. The piece is
    /// not put on, so these tests run on a spare. The waits let the window open and then enter the
    /// mode before a test clicks anything.
    /// </summary>
    private EquipItem OpenPurple()
    {
        Store.PushEquip(1010301, 1, null);
        var item = Store.GetEquipByUid(Store.GetNewGetEquips()[^1])!;
        EquipDetailWin.ShowByData(item.mUid, () => { });
        Seconds(0.5f);
        Detail.OnClickGoToTransform();
        Seconds(0.5f);
        return item;
    }

    [Fact]
    public void ADrawPaysMaterialAndLocksAndKeepingTakesTheNewLinesWhileLocksHold()
    {
        LogicUtil.AddItem(70001, 2, "test");
        LogicUtil.AddItem(AppConst.TransformLockId, 2, "test");
        var item = OpenPurple();
        var before = item.mTransformIds.ToList();
        Detail.OnClickLock(0);
        Detail.OnClickLock(1);
        Detail.OnClickLock(2);
        // The third click leaves its line unlocked, so only two of the three clicks take effect.
        Assert.Equal([1, 1, 0], item.mTransformLockData.Take(3).Select(b => (int)b));
        Detail.OnClickTransform();
        // The draw uses one of the two materials and one lock item for each of the two locked
        // lines, so 2 - 1 = 1 and 2 - 2 = 0 remain.
        Assert.Equal(1m, Count(70001));
        Assert.Equal(0m, Count(AppConst.TransformLockId));
        var drawn = Detail.PendingTransform!.ToList();
        Assert.Equal(before.Take(2), drawn.Take(2));
        // The item keeps its old lines until the save, even though the price is already paid.
        Assert.Equal(before, item.mTransformIds);
        Detail.OnClickSaveTransform();
        Seconds(0.5f);
        Assert.Equal(drawn, item.mTransformIds);
        Assert.Equal(1, item.mTransformCount);
        Assert.Null(Detail.PendingTransform);
        Assert.Empty(Errors);
    }

    [Fact]
    public void DiscardingKeepsTheLinesAndTheSpentMaterialAndAShortDrawSpendsNothing()
    {
        LogicUtil.AddItem(70001, 1, "test");
        var item = OpenPurple();
        var before = item.mTransformIds.ToList();
        Detail.OnClickTransform();
        Detail.OnClickDontSaveTransform();
        Seconds(0.5f);
        Assert.Equal(before, item.mTransformIds);
        // Discarding gives no refund: the single material is gone, so the next draw is refused and
        // leaves nothing pending.
        Assert.Equal(0m, Count(70001));
        Assert.True(Detail.View!.CantTransformRoot.ActiveSelf);
        Detail.OnClickTransform();
        Assert.Null(Detail.PendingTransform);

        // Material is now enough, but the locked line needs a lock item and the test adds none.
        // The refused draw must leave the material at 1, so both prices are checked before either
        // is taken.
        LogicUtil.AddItem(70001, 1, "test");
        Detail.OnClickLock(0);
        Detail.OnClickTransform();
        Assert.Null(Detail.PendingTransform);
        Assert.Equal(1m, Count(70001));
    }

    [Fact]
    public void BackFromTheModeSwitchesTheStrengthenCostOn_WhileASparePiecesFooterStaysHidden()
    {
        OpenPurple();
        Detail.OnClickBackInit();
        Seconds(1f);
        Assert.False(Detail.IsInTransform);
        Assert.True(Detail.View!.StrengthenCostRoot.ActiveSelf);
        Assert.False(Detail.View.BottomTipCanvasGroup.GameObject.ActiveSelf);
        Assert.True(Detail.View.EquipTransformRoot.ActiveSelf);
    }

    [Theory]
    [InlineData(LanguageUtil.LanguageType.Chinese)]
    [InlineData(LanguageUtil.LanguageType.English)]
    public void AWindowGrownByItsDrawStaysBetweenTheHallsBars(LanguageUtil.LanguageType language)
    {
        // A legendary piece: four lines, and the result panel under them, make the tallest window.
        LogicUtil.AddItem(70001, 2, "test");
        LanguageUtil.ChangeLanuage(language);
        AtScreen(540, 960);
        GameDB.Instance.PlayerChapterProxy.SetTrainStageComplete();
        ShowHall().SwitchChildView(Cinderwake.PlayerData.HallChildViewType.Equip, true);
        Panels.GetWindow<Cinderwake.Hall.TopPlayerInfoWin>()!.Show();
        Seconds(0.5f);
        Store.PushEquip(1010401, 1, null);
        EquipDetailWin.ShowByData(Store.GetNewGetEquips()[^1], () => { });
        Seconds(0.5f);
        // Taken before the draw, so a fault present on opening is told apart from one caused by
        // the window growing.
        var opened = Cinderwake.UI.LayoutAudit.Faults(Panels);
        Detail.OnClickGoToTransform();
        Seconds(0.5f);
        Detail.OnClickTransform();
        Seconds(0.8f);
        Assert.Empty(opened);
        Assert.Empty(Cinderwake.UI.LayoutAudit.Faults(Panels));
    }
}
