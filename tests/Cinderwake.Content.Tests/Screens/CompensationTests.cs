/*
 * Checks the compensation window for its two cases, a level change and a perks change, and its
 * place in the queue of pop-ups shown on entering the hall. The first two tests open the window
 * directly with ShowByBegin. The last goes through the hall: the level compensation opens, its
 * experience brings up the level-up window, and the perks compensation follows once that window
 * and any newly unlocked lesson are done.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.UI;
using Cinderwake.Hall;
using Cinderwake.PlayerData;
using Cinderwake.UI;

namespace Cinderwake.Tests.Screens;

public sealed class CompensationTests : ScreenTest
{
    [Fact]
    public void TheRebalanceCompensationShowsOnlyWhatThePlayerIsOwed()
    {
        var window = Panels.GetWindow<NewVersionCompensationWin>()!;
        window.ShowByBegin([(int)NewVersionCompensationType.LevelChange]);
        Frames(3);

        Assert.NotEmpty(window.Rewards);
        Assert.All(window.Rewards, reward => Assert.True(reward.value > 0));
        var view = (NewVersionCompensationBhvr)window.Behavior!;
        // The view's cells are filtered by their active state, so cells left over beyond the owed
        // rewards must be hidden for the counts to match.
        var shown = view.Rewards.FindAll(cell => cell.GameObject.ActiveSelf);
        Assert.Equal(window.Rewards.Count, shown.Count);
        Assert.DoesNotContain(shown, cell => cell.GetComponentsInChildren<Text>(true).Any(text => text.Value == "x0"));
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData(NewVersionCompensationType.LevelChange, PlayerKVProxy.KVKey.IsGetNewVersionCompensation, true)]
    [InlineData(NewVersionCompensationType.PerksChange, PlayerKVProxy.KVKey.IsGetNewVersionCompensation1, false)]
    public void GetMarksTheCompensationReceived_AndARaisedLevelHandsTheQueueToTheLevelUpWindow(
        NewVersionCompensationType type,
        string receivedKey,
        bool raisesLevel
    )
    {
        var db = GameDB.Instance;
        db.PlayerBeginProxy.OnEnterHall([]);
        // Both compensations queue under the same view name, so the two entries cannot be told
        // apart by name, and closing the window must take away one of them only.
        Assert.Equal(
            [(int)ViewName.NewVersionCompensation, (int)ViewName.NewVersionCompensation],
            db.PlayerBeginProxy.WaitingViewNames.Take(2)
        );
        // The level is read before the tap because receiving the compensation is what may raise
        // it.
        var before = db.PlayerBaseProxy.Level;
        var window = Panels.GetWindow<NewVersionCompensationWin>()!;
        window.ShowByBegin([(int)type]);
        Seconds(0.5f);
        TapOn(((NewVersionCompensationBhvr)window.Behavior!).GetButton);
        Seconds(0.5f);

        Assert.Equal("1", db.PlayerKVProxy.Get(receivedKey));
        Assert.False(window.IsActive);
        Assert.Equal(raisesLevel, db.PlayerBaseProxy.Level > before);
        Assert.Equal(raisesLevel, Panels.GetWindow<LevelUpWin>()!.IsActive);
        // Closing the window ends one compensation entry; after a level-up the other waits for the level-up window.
        Assert.Equal(
            raisesLevel ? (int)ViewName.LevelUp : (int)ViewName.NewVersionCompensation,
            db.PlayerBeginProxy.WaitingViewNames[0]
        );
    }

    /// <summary>A level-10 player arriving in the hall after the update, owed both compensations.</summary>
    private void EnterHallOwedBoth()
    {
        var db = GameDB.Instance;
        db.PlayerChapterProxy.SetTrainStageComplete();
        // The level is tested after each portion of 100 experience, so the loop stops as soon as
        // it reaches 10 or more.
        while (db.PlayerBaseProxy.Level < 10)
            db.PlayerBaseProxy.AddExp(100);
        db.PlayerGuideProxy.CurGuideType = (int)GuideType.Train;
        db.PlayerGuideProxy.CurGuideStep = 11;
        // Both debts are confirmed before the hall opens, so a later failure points at the queue
        // and not at the player's setup.
        Assert.True(db.PlayerBaseProxy.IsHaveNewVersionCompensation());
        Assert.True(db.PlayerBaseProxy.IsHaveNewVersionCompensation1());
        ShowHall();
        Seconds(1f);
        EventManger.Instance.Trigger(EventName.EVENT_GAME_ENTER_HALL);
        Seconds(1f);
    }

    /// <summary>A level reached may bring a lesson, which holds the pop-ups back till the hall is ready again.</summary>
    private void FinishTheLessonTheNewLevelUnlocked()
    {
        var guide = GameDB.Instance.PlayerGuideProxy;
        // With no lesson running there is nothing to hold the queue back, so the hall-ready event
        // is not sent a second time.
        if (guide.IsFinish())
            return;
        // The guide jumps to the last step of its current type, and must do so before the event,
        // because the waiting pop-ups resume on that event only when no lesson is in the way.
        guide.CurGuideStep = PlayerGuideProxy.FinalStep((GuideType)guide.CurGuideType);
        EventManger.Instance.Trigger(EventName.EVENT_GAME_HALL_READY);
        Seconds(1f);
    }

    [Fact]
    public void BothCompensationsReachThePlayerOneAfterTheOther()
    {
        EnterHallOwedBoth();
        var window = Panels.GetWindow<NewVersionCompensationWin>()!;
        Assert.True(window.IsActive, "the level compensation did not open");
        TapOn(((NewVersionCompensationBhvr)window.Behavior!).GetButton);
        Seconds(1f);

        var levelUp = Panels.GetWindow<LevelUpWin>()!;
        // The experience levels the player up: the level-up window comes between the two.
        Assert.True(levelUp.IsActive);
        // The same window object is used for both compensations, so it has to be seen closed here
        // for its later active state to prove that it opened again.
        Assert.False(window.IsActive);
        TapOn(((LevelUpBhvr)levelUp.Behavior!).GetButton);
        Seconds(1f);
        FinishTheLessonTheNewLevelUnlocked();
        Assert.True(window.IsActive, "the perks compensation did not follow");
        // The title tells the perks compensation from the level one, since the window itself is
        // the same.
        var title = ((NewVersionCompensationBhvr)window.Behavior!).Title!.Value;
        Assert.Equal(LanguageUtil.GetLanguage("CompensateTips_02"), title);
        // The diamonds are read just before the tap, so anything gained earlier, such as at the
        // level-up, stays out of the difference.
        var diamonds = GameDB.Instance.PlayerBaseProxy.RealDiamond;
        TapOn(((NewVersionCompensationBhvr)window.Behavior!).GetButton);
        Seconds(1f);
        Assert.Equal("1", GameDB.Instance.PlayerKVProxy.Get(PlayerKVProxy.KVKey.IsGetNewVersionCompensation1));
        Assert.Equal(
            diamonds + (ulong)LogicUtil.PerksCompensationDiamonds,
            GameDB.Instance.PlayerBaseProxy.RealDiamond
        );
        Assert.Empty(Errors);
    }
}
