/*
 * Covers the offer to resume a battle that was cut off: going back in, the wording of the
 * question, and giving up. The first test writes a resume file and lets the hall's own check find
 * it, while the dialog test calls ShowWindow directly with two counters as its answers. Both reach
 * the buttons through the window's behaviour and tap them as a player would.
 */
using Cinderwake.Battle;
using Cinderwake.BattleUI;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Hall;
using Cinderwake.PlayerData;
using Newtonsoft.Json.Linq;

namespace Cinderwake.Tests.Screens.Hall;

public sealed class ContinueBattleTests : ScreenTest
{
    private const int Chapter = 1001;

    /// <summary>A returning player whose last battle, the first step of the first chapter, was cut off.</summary>
    private static void LeaveABattleUnfinished()
    {
        // Training is marked complete first, so that the hall's check can get as far as the resume
        // offer instead of starting the training stage.
        var db = GameDB.Instance;
        db.PlayerChapterProxy.SetTrainStageComplete();
        db.PlayerGuideProxy.CurGuideType = (int)GuideType.Train;
        db.PlayerGuideProxy.CurGuideStep = 11;
        var data = new GamePlaySerializer.SerializerData
        {
            ChapterId = Chapter,
            StepId = 1,
            SceneId = GameConfigManager.Instance.CfgScene.Dic.Values.First().id,
            CurHp = 100,
        };
        // The save is wrapped with the running version beside its data, and the Load below proves
        // the file is accepted before a test relies on it.
        var file = new JObject { ["version"] = Sdk.NativeUtil.GetVersion(), ["data"] = data.ToJObject() };
        StorageUtil.Save(GamePlaySerializer.FileName, file.ToString());
        Assert.True(new GamePlaySerializer().Load());
    }

    [Fact]
    public void GoingBackIntoTheCutOffBattleTakesTheHallAndItsTopBarAway()
    {
        LeaveABattleUnfinished();
        var hall = ShowHall();
        Frames(5);
        EventManger.Instance.Trigger(EventName.EVENT_CHECK_TRAIN_OR_GUIDE);
        var offer = Panels.GetWindow<MessageContinueBattleWin>()!;
        Seconds(1f);
        Assert.True(offer.IsActive);
        Assert.True(hall.IsActive);

        TapOn(((MessageContinueBattleBhvr)offer.Behavior!).ContinueButton);
        Frames(2);
        Assert.Equal(Chapter, Game.CurGameParam?.ChapterId);
        Assert.False(hall.IsActive);
        // The top bar is a window of its own, so hiding the hall does not by itself prove that it
        // went.
        Assert.False(Panels.GetWindow<TopPlayerInfoWin>()!.IsActive);
    }

    /// <summary>
    /// The chapter id splits into a leading difficulty digit and a chapter number: 2003 reads as 困难
    /// chapter 3, and 1005 as 普通 chapter 5.
    /// </summary>
    [Theory]
    [InlineData(2003, 4, "上次的战斗（困难 第3章 第4关）尚未结束，是否继续？")]
    [InlineData(1005, 1, "上次的战斗（普通 第5章 第1关）尚未结束，是否继续？")]
    public void TheQuestionNamesTheChapterWithoutItsDifficultyDigit_TheStepAndTheDifficulty(
        int chapter,
        int step,
        string shown
    ) => Assert.Equal(shown, MessageContinueBattleWin.QuestionText(chapter, step));

    /// <summary>The close button gives the battle up as the give-up button does, and a dialog answers only once.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ClosingGivesUp_AndASecondPressRunsNothing(bool byClose)
    {
        var offer = Panels.GetWindow<MessageContinueBattleWin>()!;
        var (continued, gaveUp) = (0, 0);
        MessageContinueBattleWin.ShowWindow(2003, 4, () => continued++, () => gaveUp++);
        // The flag is up while the question is open and must be down again once it is answered.
        Assert.True(GameDB.Instance.PlayerBattleProxy.IsCheckContinueGame);
        Seconds(0.5f);
        var view = (MessageContinueBattleBhvr)offer.Behavior!;
        var button = byClose ? view.CloseButton : view.AbortButton;
        // The rectangle is measured while the dialog is still open, because the second press lands
        // by coordinates after the first has already answered.
        var box = ScreenRect(view.ContinueButton.Transform);
        TapOn(button);
        TapAt(new System.Numerics.Vector2(box.X + box.Width / 2, box.Y + box.Height / 2));
        Seconds(0.5f);
        // Continue must stay at zero even though its place was pressed, and giving up must count
        // one, not two.
        Assert.Equal((0, 1), (continued, gaveUp));
        Assert.False(offer.IsActive);
        Assert.False(GameDB.Instance.PlayerBattleProxy.IsCheckContinueGame);
    }
}
