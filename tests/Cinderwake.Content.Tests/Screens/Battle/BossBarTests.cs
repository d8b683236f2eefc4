/*
 * Checks which boss the HUD's single health bar belongs to, and that leaving for the hall closes
 * the HUD. Bars are looked up by enemy id in the static healthDic; BossStarts registers a boss by
 * event and then swaps the HUD's bar in under its id, and Hurt sends health updates that are
 * routed by id.
 */
using Cinderwake.BattleUI;
using Cinderwake.Core;
using Cinderwake.Enemies;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Screens.Battle;

public sealed class BossBarTests : ScreenTest
{
    private readonly BattleBossHPView _bar;
    private readonly HealthBarSingleManager _bars;

    public BossBarTests()
    {
        BattleWin.Instance.Show();
        Frames(3);
        _bar = BattleWin.Instance.mUIRes!.BossHpView!;
        _bars = new GameObject("bars").AddComponent<HealthBarSingleManager>();
        Frames(2);
    }

    // A boss appears: its pooled bar is made from its health event, then the HUD's bar takes its place.
    private void BossStarts(int id, int hp)
    {
        var boss = new GameObject("boss" + id);
        // The order matters: the event creates the entry for this id, and ReplaceBossHPView can
        // then put the prepared bar in its place.
        EventManger.Instance.Trigger(EventName.EVENT_INIT_HEALTH_BAR, boss.Transform, hp, id, (int)EnemyType.Boss, 1);
        _bar.Init(boss.Name, hp, id, boss, EnemyType.Boss, 1);
        _bars.ReplaceBossHPView(_bar, id);
    }

    private static void Hurt(int id, int hp, int max) =>
        EventManger.Instance.Trigger(EventName.EVENT_UPDATE_HEALTH_BAR, id, 0, hp, max);

    [Fact]
    public void TheNextBossOwnsTheBar_EvenWhenTheLastStageEndedWithItsBossAlive()
    {
        BossStarts(1, 1000);
        Hurt(1, 600, 1000);
        // The stage ends before the boss falls; the next stage's boss comes up.
        BossStarts(2, 5000);
        Hurt(2, 4000, 5000);
        Assert.Equal("4,000", _bar.currentBloodText.Value);
        Assert.Same(_bar, HealthBarSingleManager.healthDic[2]);
        Assert.False(HealthBarSingleManager.healthDic.ContainsKey(1));
        // A late update for the first boss must find no bar. Were its entry still mapped to the
        // shared bar, the text would change from 4,000 to 100.
        Hurt(1, 100, 1000);
        Assert.Equal("4,000", _bar.currentBloodText.Value);
    }

    [Fact]
    public void LeavingForTheHallClosesTheHud()
    {
        Assert.True(BattleWin.Instance.IsActive);
        EventManger.Instance.Trigger(EventName.EVENT_WILL_GO_TO_HALL_FROM_GAME);
        Frames(30);
        Assert.False(BattleWin.Instance.IsActive);
    }
}
