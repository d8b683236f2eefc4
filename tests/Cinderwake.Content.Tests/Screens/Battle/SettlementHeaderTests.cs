/*
 * Looks at what the settlement window shows for a given run: grade, chapter and stage header,
 * title placement, loot list and level bar. Open writes the battle result and the loot before
 * showing the window, then waits a second so that positions can be measured. The grade is tested
 * on its own through the static SettlementWin.Grade, with no window open.
 */
using Cinderwake.BattleUI;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Hall;

namespace Cinderwake.Tests.Screens.Battle;

public sealed class SettlementHeaderTests : ScreenTest
{
    /// <summary>
    /// Plays as step 3 of the chapter; without loot the drop list is empty, not null.
    /// </summary>
    private SettlementBhvr Open(int chapter, bool loot = true)
    {
        GameDB.Instance.PlayerBattleProxy.LastBattleResultInfo = new PlayerData.BattleResultInfo
        {
            CurStageId = chapter * 1000 + 3,
            CurChapterId = chapter,
            CurStep = 3,
        };
        GameDB.Instance.PlayerBattleProxy.RestoreDropItemList(loot ? [new BaseItem(AppConst.GoldId, 350)] : []);
        Panels.GetWindow<SettlementWin>()!.Show();
        Seconds(1f);
        return (SettlementBhvr)Panels.GetWindow<SettlementWin>()!.Behavior!;
    }

    /// <summary>
    /// Gives the transform's world position, not the middle of the drawn letters, so the length of
    /// a text does not matter.
    /// </summary>
    private static float CentreX(Component widget) => widget.Transform.Position.X;

    /// <summary>
    /// The grade of a run in the second chapter (14 stages) by a player 1.2 times weaker than the stage, or far
    /// weaker (the ratio stops at 1.5); below 0.5 the stand-in low grade is shown instead.
    /// </summary>
    [Theory]
    [InlineData(14, false, 1.2f, 0.78f)]
    [InlineData(14, true, 1.2f, 0.6f)]
    [InlineData(14, false, 10f, 0.975f)]
    [InlineData(7, false, 1.2f, 0.42f)]
    public void TheGradeWeighsPowerAndProgress_AndALowOneGivesWayToTheStandIn(
        int step,
        bool finishedBefore,
        float weaker,
        float grade
    )
    {
        const int chapter = 1002;
        var stage = chapter * 1000 + step;
        var result = new PlayerData.BattleResultInfo
        {
            CurStageId = stage,
            CurChapterId = chapter,
            CurStep = step,
            curChapterIsFinishBefore = finishedBefore,
        };
        // Dividing the stage's power by the factor makes the stage exactly that many times
        // stronger than the player.
        var power = GameConfigManager.Instance.CfgChapterStage.Get(stage)!.fightingPower / weaker;
        // For a chapter not finished before, the full-run rows come to 0.65 of the power ratio:
        // 1.2 gives 0.78 and the capped 1.5 gives 0.975. Finished before, it is half the ratio,
        // 0.6. The seven-step row falls below 0.5, so the callback's 0.42 comes back.
        Assert.Equal(grade, SettlementWin.Grade(result, power, () => 0.42f), 0.0001f);
    }

    [Fact]
    public void ATrainingRunShowsItsStageAloneInTheMiddle()
    {
        var view = Open(AppConst.TrainChapterId);
        var grade = view.StepOverText;

        Assert.False(view.ChapterText.GameObject.ActiveInHierarchy);
        Assert.True(view.StageText.GameObject.ActiveInHierarchy);
        Assert.Equal(CentreX(grade), CentreX(view.StageText), 2);
    }

    [Fact]
    public void ACampaignRunShowsChapterAndStageEitherSideOfTheMiddle()
    {
        var view = Open(AppConst.FirstChapterId);
        var middle = CentreX(view.StepOverText);

        Assert.True(view.ChapterText.GameObject.ActiveInHierarchy);
        Assert.NotEqual("", view.ChapterText.Value);
        Assert.True(CentreX(view.ChapterText) < middle);
        Assert.True(CentreX(view.StageText) > middle);
        // Equal distances to two decimals; being on the right sides alone would also pass a
        // lopsided header.
        Assert.Equal(middle - CentreX(view.ChapterText), CentreX(view.StageText) - middle, 2);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 1080)]
    [InlineData(640, 1200)]
    public void TheTitleStaysInsideThePanelAndBelowTheCurrencyBar(int width, int height)
    {
        // The size is set before the window opens, so the layout is made for it.
        AtScreen(width, height);
        var view = Open(AppConst.FirstChapterId);
        var bar = Panels.GetWindow<TopPlayerInfoWin>()!.Behavior!;
        Assert.True(bar.GameObject.ActiveInHierarchy);
        // Screen Y grows upwards, so the lowest Y is the bar's foot. Fully transparent graphics
        // are left out, since they would lower the foot without being seen.
        var barFoot = bar.GetComponentsInChildren<Graphic>()
            .Where(g => g.Color.W > 0)
            .Min(g => ScreenRect(g.Transform).Y);
        // Measures the drawn glyphs, because the text's own box can be larger or smaller than the
        // words in it.
        var title = GlyphRect(view.ChapterTitelText);
        var panel = ScreenRect(view.ChapterTitelText.Transform.Parent!);

        Assert.True(title.Y + title.Height < barFoot, $"the title {title} reaches the bar, whose foot is at {barFoot}");
        Assert.True(title.Y + title.Height < panel.Y + panel.Height && title.Y > panel.Y, $"{title} leaves {panel}");
        Assert.True(panel.Y >= 0, $"the panel {panel} runs off the foot of a {width}x{height} window");
    }

    [Fact]
    public void AnEmptyLootListShowsNothingInTheListsPlace()
    {
        var view = Open(AppConst.FirstChapterId, loot: false);
        Assert.Equal(0, view.RewardScrollRect.totalCount);
        // A zero count alone would not rule out a leftover cell, so the active texts under the
        // list are searched as well.
        Assert.DoesNotContain(
            view.RewardScrollRect.GetComponentsInChildren<Engine.UI.Text>(false),
            text => text.Value.Length > 0
        );
    }

    [Fact]
    public void AtTheTopLevelTheBarIsLeftAsItStands()
    {
        var top = GameConfigManager.Instance.CfgPlayerLevel.Dic.Values.Max(row => row.nextLevelExp);
        // Twice the largest experience figure in the table lies past every level's end. It is
        // added before the battle begins, so the run already starts at the top level.
        GameDB.Instance.PlayerBaseProxy.AddExp(top * 2);
        EventManger.Instance.Trigger(EventName.EVENT_BATTLE_BEGIN, AppConst.FirstChapterId);
        Assert.True(LogicUtil.ComputeLevelByExp(GameDB.Instance.PlayerBattleProxy.ExpBeforeBattle).isMaxLevel);
        var view = Open(AppConst.FirstChapterId);
        Assert.Equal(0f, view.LevelSlider.Value);
    }
}
