/*
 * Opens two idle reward windows in turn, in English and in Chinese, and compares their two bonus
 * rows with the expected captions and amounts. The language is written to the player's record
 * before either window is fetched, and the first window is hidden before the second is shown. One
 * helper reads the rows of both.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.UI;
using Cinderwake.Idle;

namespace Cinderwake.Tests.Screens.Idle;

public sealed class IdleBonusRowTests : ScreenTest
{
    /// <summary>Each bonus row of the open window: its caption and its amount, as the player reads them.</summary>
    private static List<(string Caption, string Amount)> Rows(params Text[] amounts) =>
        [
            .. amounts.Select(amount =>
            {
                // The parent's search also returns the amount itself, so it is skipped; the
                // caption must therefore be the first other Text under the same parent.
                var caption = amount
                    .Transform.Parent!.GameObject.GetComponentsInChildren<Text>()
                    .First(t => t != amount);
                return (caption.Value, amount.Value);
            }),
        ];

    [Theory]
    [InlineData(LanguageUtil.LanguageType.English, "Codex bonus", "Perk bonus", "Bonus +0%")]
    [InlineData(LanguageUtil.LanguageType.Chinese, "图鉴加成", "天赋加成", "加成+0%")]
    public void EachRowNamesItsBonus_AndItsAmountCarriesTheBonusLabel(
        LanguageUtil.LanguageType language,
        string collection,
        string perks,
        string none
    )
    {
        ClientDataManager.Instance.SimpleData!.Language = (int)language;
        var message = Panels.GetWindow<FangZhiMessageWin>()!;
        message.Show();
        Frames(3);
        var view = (FangZhiMessageBhvr)message.Behavior!;
        Assert.Equal([(collection, none), (perks, none)], Rows(view.TuJianText, view.TianFuText));
        message.Hide();

        var quick = Panels.GetWindow<QuicklyRewardWin>()!;
        quick.ShowByRewards([new BaseItem(AppConst.GoldId, 100)], null);
        Frames(3);
        var quickView = (QuicklyRewardBhvr)quick.Behavior!;
        Assert.Equal([(collection, none), (perks, none)], Rows(quickView.TuJianText, quickView.TianFuText));
    }
}
