/*
 * Opens the top-up window for diamonds and then for gold, checks that one section shows at a time,
 * and changes the stage while the gold section is open.
 */
using Cinderwake.Data;
using Cinderwake.Shop;

namespace Cinderwake.Tests.Screens.Shop;

public sealed class CurrencyAddTests : ScreenTest
{
    [Fact]
    public void TheTopUpShowsOneSection_ItsCloseButtonClosesIt_AndTheGoldCellsFollowTheStage()
    {
        var window = Panels.GetWindow<CurrencyAddWin>()!;
        window.ShowAddDiamond();
        Frames(3);
        var view = window.View!;
        Assert.True(view.ShopDiamondView.ActiveSelf);
        Assert.False(view.ShopGoldView.ActiveSelf);
        window.Hide();
        Seconds(0.6f);

        window.ShowAddGold();
        Frames(3);
        view = window.View!;
        Assert.True(view.ShopGoldView.ActiveSelf);
        Assert.False(view.ShopDiamondView.ActiveSelf);
        var gold = view.ShopGoldView.GetComponent<ShopGoldView>()!;
        var cell = gold.GoldItemViews[1];
        var before = cell.NumText!.Value;
        // The easy stage with the most gold is chosen so that the cell's amount has to differ from
        // the one at the new player's stage.
        var richest = GameConfigManager
            .Instance.CfgChapterStage.Dic.Values.Where(row =>
                LogicUtil.GetDifficultyByStageId(row.id) == ChapterDifficulty.Easy
            )
            .MaxBy(row => row.gold)!;
        GameDB.Instance.PlayerChapterProxy.ChangeStageId(richest.id);
        // The window is not shown again, so the open cell must have followed the stage change
        // itself.
        Assert.NotEqual(before, cell.NumText.Value);

        Assert.Equal(1f, gold.CloseCanvasGroup!.Alpha);
        Seconds(0.6f);
        Click(gold.CloseButton);
        Seconds(0.6f);
        Assert.False(window.IsActive);
    }
}
