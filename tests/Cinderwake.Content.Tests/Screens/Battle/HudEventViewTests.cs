/*
 * Checks the parts of the battle HUD that follow game events: the festival and zombie point views,
 * their countdown and skill pop-ups, and the enemy step displays. Most tests open a mode view with
 * Open, send events through Trigger and read the view's fields straight away; only pop-ups and
 * effects need Seconds to pass. Points are checked in the view and in the GameDB proxy, while
 * announced scores are collected in _scores by a listener registered in the constructor.
 */
using Cinderwake.BattleUI;
using Cinderwake.BattleUI.Modes;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Enemies;

namespace Cinderwake.Tests.Screens.Battle;

public sealed class HudEventViewTests : HudTest
{
    /// <summary>
    /// Points announced through the score event, in order. xUnit builds a new instance for each
    /// test, so the list starts empty.
    /// </summary>
    private readonly List<int> _scores = [];

    public HudEventViewTests()
    {
        EventManger.Instance.Register(EventName.EVENT_ACTIVITY_ADD_GAME_SCORE, a => _scores.Add((int)a[0]));
    }

    /// <summary>
    /// Initialize comes before Show, and the view must be inactive until then. One view class
    /// serves both ChunJie and Zombie, so the cast holds for either.
    /// </summary>
    private BattleChunJieView Open(ModeViewType type)
    {
        var view = (BattleChunJieView)_hud.GetModeViewByType(type)!;
        Assert.False(view.GameObject.ActiveSelf);
        view.Initialize();
        view.Show();
        return view;
    }

    private static void Trigger(string name, params object[] args) => EventManger.Instance.Trigger(name, args);

    [Fact]
    public void TheFestivalStartsAtAThousand_AndEscapesCostPointsAtOnce()
    {
        var view = Open(ModeViewType.ChunJie);
        Assert.Equal(1000, view.Point);
        // A normal escape costs 10 (1000 to 990) and an elite one 20 (990 to 970); neither is
        // announced as a score.
        Trigger(EventName.EVENT_ENEMY_RUN_AWAY, null!, 1, (int)EnemyType.Normal);
        Assert.Equal("990", view.PointView.m_Text.Value);
        Trigger(EventName.EVENT_ENEMY_RUN_AWAY, null!, 2, (int)EnemyType.Elite);
        Assert.Equal(970, GameDB.Instance.PlayerBattleProxy.ActivityPoint);
        Assert.Empty(_scores);
    }

    [Fact]
    public void ScoringKillsAddTheirTruncatedScore_OtherKindsAndKillsAfterTheEndDoNot()
    {
        var view = Open(ModeViewType.Zombie);
        Assert.Equal(0, view.Point);
        Trigger(EventName.EVENT_KILL_ACTIVE_ENEMY, (int)EnemyType.Normal, 15f);
        // 20.7 is cut to 20, not rounded, and the boss adds nothing, so the total is 15 + 20 = 35.
        Trigger(EventName.EVENT_KILL_ACTIVE_ENEMY, (int)EnemyType.Elite, 20.7f);
        Trigger(EventName.EVENT_KILL_ACTIVE_ENEMY, (int)EnemyType.Boss, 100f);
        Assert.Equal(35, view.Point);
        Assert.Equal([15, 20], _scores);
        Trigger(EventName.EVENT_GAME_PLAY_COUNT_DOWN_FINISH);
        Trigger(EventName.EVENT_KILL_ACTIVE_ENEMY, (int)EnemyType.Normal, 15f);
        Trigger(EventName.EVENT_ENEMY_RUN_AWAY, null!, 1, (int)EnemyType.Normal);
        Assert.Equal(35, view.Point);
        Assert.Equal(2, _scores.Count);
    }

    [Fact]
    public void TheClockIsBlankUntilTheCountdown_ThenCountsDownWithThreeTwoOne()
    {
        var view = Open(ModeViewType.ChunJie);
        Assert.Equal("", view.CountdownTimeText.Value);
        Assert.False(view.CountdownTimeText.Transform.Parent!.GameObject.ActiveSelf);
        Trigger(EventName.EVENT_GAME_PLAY_COUNT_DOWN_START, 90);
        Assert.Equal("01:30", view.CountdownTimeText.Value);
        Assert.True(view.CountdownTimeText.Transform.Parent!.GameObject.ActiveSelf);
        // Four is still too early for the large digits; they start at three, and at zero the
        // finish text takes their place.
        Trigger(EventName.EVENT_GAME_PLAY_COUNT_DOWN_TIME, 4);
        Assert.False(view.Countdown321Root.ActiveSelf);
        Trigger(EventName.EVENT_GAME_PLAY_COUNT_DOWN_TIME, 3);
        Assert.True(view.Countdown321Root.ActiveSelf);
        Assert.Equal("3", view.Countdown321Text.Value);
        Assert.False(view.CountdownFinishText.GameObject.ActiveSelf);
        Trigger(EventName.EVENT_GAME_PLAY_COUNT_DOWN_TIME, 0);
        Assert.True(view.CountdownFinishText.GameObject.ActiveSelf);
        Assert.False(view.Countdown321Text.GameObject.ActiveSelf);
    }

    [Fact]
    public void HidingTheViewCancelsTheFinishThatTheCountdownScheduled()
    {
        var view = Open(ModeViewType.ChunJie);
        Trigger(EventName.EVENT_GAME_PLAY_COUNT_DOWN_FINISH);
        // Confirmed before hiding, so that false afterwards proves a cancellation and not a finish
        // that was never scheduled.
        Assert.True(view.IsQuitPending);
        view.Hide();
        Assert.False(view.IsQuitPending);
        Assert.False(view.GameObject.ActiveSelf);
        Trigger(EventName.EVENT_KILL_ACTIVE_ENEMY, (int)EnemyType.Normal, 15f);
        Assert.Empty(_scores);
    }

    [Fact]
    public void AirdroppedSkillsPopUpOneAfterAnotherInArrivalOrder()
    {
        var view = Open(ModeViewType.ChunJie);
        // No frame passes between the drops, so all three queue up. The skill on display keeps its
        // place in WaitingSkills, while the proxy records every id at once.
        foreach (var id in new[] { 5, 8, 12 })
            Trigger(EventName.EVENT_GAME_PLAY_AIR_DROP_SKILL, id);
        Assert.Equal([5, 8, 12], view.WaitingSkills);
        Assert.Equal([5, 8, 12], GameDB.Instance.PlayerBattleSkillProxy.SkillSelectIdList);
        Assert.Equal(
            LanguageUtil.GetLanguage(GameConfigManager.Instance.CfgSkill.Get(5)!.skillName),
            view.GetSkillName.Value
        );
        // A skill stays up for about two seconds: 8 is on display at 2.1 s, and the queue is empty
        // by 6.1 s.
        Seconds(2.1f);
        Assert.Equal(
            LanguageUtil.GetLanguage(GameConfigManager.Instance.CfgSkill.Get(8)!.skillName),
            view.GetSkillName.Value
        );
        Seconds(4f);
        Assert.Empty(view.WaitingSkills);
        Assert.False(view.GetSkillRoot.ActiveSelf);
        Assert.Empty(Errors);
    }

    [Fact]
    public void AStepDisplayWithoutAClockIgnoresTheSeconds_AndBothDisplaysCanStandTogether()
    {
        var steps = _hud.mUIRes!.EnemyStepView!;
        steps.ShowStep(false);
        // Only the display without a clock is on, so the 9 must not reach LeftSeconds of the other
        // one, which keeps its 0.
        steps.SetLeftTime(9);
        steps.PlayLeftTimeChangeEffect(true);
        Assert.Equal("0", steps.StepWithTime.LeftSeconds.Value);
        steps.ShowStep(true);
        Assert.True(steps.StepNoTime.RootObj.ActiveSelf);
        Assert.True(steps.StepWithTime.RootObj.ActiveSelf);
        steps.SetCurStep(2);
        steps.PlayCurSetpChangeEffect();
        Seconds(0.1f);
        // The second effect interrupts the first after 0.1 s; the scale must still come back to 1
        // and not to a size caught midway.
        steps.PlayCurSetpChangeEffect();
        Seconds(0.5f);
        Assert.Equal(1f, steps.StepWithTime.CurStep.Transform.LocalScale.X, 3);
        steps.HideStep();
        Assert.False(steps.StepNoTime.RootObj.ActiveSelf || steps.StepWithTime.RootObj.ActiveSelf);
    }

    [Fact]
    public void AStageWithoutWavesShowsNoStepDisplay()
    {
        // Neither the step nor its seconds may turn on a display here, the last-step one included.
        Trigger(EventName.EVENT_ENEMY_GOTO_NEXT_STEP, 1, 3);
        Trigger(EventName.EVENT_ENEMY_CUR_STEP_LEFT_SECONDS, 20);
        var steps = _hud.mUIRes!.EnemyStepView!;
        Assert.False(steps.StepNoTime.RootObj.ActiveSelf || steps.StepWithTime.RootObj.ActiveSelf);
        Assert.False(steps.LastStep.RootObj.ActiveSelf);
    }
}
