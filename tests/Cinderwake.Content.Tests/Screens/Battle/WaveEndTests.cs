/*
 * Announces and kills enemies through events and counts which stage events come back. A new enemy
 * gets a bar in the static healthDic; a kill marks that bar dead at once and removes it after a
 * delay. With the spawn count finished, the last kill raises the clear event immediately and the
 * move to the next place a second or two later. The tests step time to just before and just after
 * those moments, and _raised holds the counts.
 */
using Cinderwake.Battle;
using Cinderwake.BattleUI;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Enemies;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Screens.Battle;

/// <summary>
/// The end of a wave: the last enemy gone clears the stage and, after a short pause, sends the player to the slot
/// machine or the finish point; a boss stage left with the player hurt offers the medical video first.
/// </summary>
public sealed class WaveEndTests : HudTest
{
    private const int Chapter = 1001;
    private const int MidStep = 5;
    private readonly GamePlay _stage;
    private readonly Player _player;
    private readonly HealthBarSingleManager _bars;
    private readonly Dictionary<string, int> _raised = [];

    public WaveEndTests()
    {
        _player = new GameObject("player").AddComponent<Player>();
        var control = new GameObject("control").AddComponent<PlayerController>();
        control.Initialize();
        control.Target = _player;
        _player.MaxHp = _player.CurHp = 100;
        _bars = new GameObject("bars").AddComponent<HealthBarSingleManager>();
        _stage = Game.Level.CreateActor<GamePlay>()!;
        _stage.SceneGenerator.Init(Chapter, MidStep);
        // Without this flag a battle with no living enemy is not over, and the last kill raises
        // none of the counted events.
        _stage.EnemyManager.IsFixedCountFinish = true;
        Game.Level.GamePlay = _stage;
        foreach (
            var name in new[]
            {
                EventName.EVENT_MISSION_CLEAR,
                EventName.EVENT_MISSION_GOTO_SLOT_MACHINE,
                EventName.EVENT_MISSION_GOTO_FINISH_POINT,
            }
        )
            EventManger.Instance.Register(name, _ => _raised[name] = Raised(name) + 1);
        Frames(2);
    }

    /// <summary>
    /// A name gets its entry only when it is first raised, so a missing one reads as 0 and an empty
    /// dictionary means that none of the three events came.
    /// </summary>
    private int Raised(string name) => _raised.GetValueOrDefault(name);

    private static void EnemyAppears(int id) =>
        EventManger.Instance.Trigger(
            EventName.EVENT_INIT_HEALTH_BAR,
            new GameObject("enemy" + id).Transform,
            100,
            id,
            (int)EnemyType.Normal,
            1
        );

    /// <summary>
    /// Uses a fresh transform instead of the enemy's own, so the bar must be found by its id.
    /// </summary>
    private static void Kill(int id) =>
        EventManger.Instance.Trigger(
            EventName.EVENT_KILL_ENEMY,
            new GameObject("fallen" + id).Transform,
            id,
            0,
            (int)EnemyType.Normal
        );

    /// <summary>
    /// The rows pair room modes with a pause of 1 s and vehicle modes with 2 s, and a positive
    /// skill count with the slot machine, zero with the finish point.
    /// </summary>
    [Theory]
    [InlineData(GamePlayMode.RoomNormal, 3, 1f, EventName.EVENT_MISSION_GOTO_SLOT_MACHINE)]
    [InlineData(GamePlayMode.RoomLimitTime, 0, 1f, EventName.EVENT_MISSION_GOTO_FINISH_POINT)]
    [InlineData(GamePlayMode.VehicleNormal, 1, 2f, EventName.EVENT_MISSION_GOTO_SLOT_MACHINE)]
    [InlineData(GamePlayMode.VehicleLimitTime, 0, 2f, EventName.EVENT_MISSION_GOTO_FINISH_POINT)]
    public void TwoLastRemovalsClearTwice_AndOnePauseLaterThePlayerMovesOnOnce(
        GamePlayMode mode,
        int randomSkills,
        float pause,
        string next
    )
    {
        _stage.SceneGenerator.PlayMode = mode;
        _stage.SceneGenerator.RandomSkillCount = randomSkills;
        EnemyAppears(1);
        EnemyAppears(2);
        // Both kills happen without a frame between them. Each raises a clear, so the move that
        // follows must be guarded against running twice.
        Kill(1);
        Kill(2);
        Assert.Equal(2, Raised(EventName.EVENT_MISSION_CLEAR));
        // Brackets the pause: for 1 s the event must be absent at 0.9 s and present at 1.1 s.
        Seconds(pause - 0.1f);
        Assert.Equal(0, Raised(next));
        Seconds(0.2f);
        Assert.Equal(1, Raised(next));
        Seconds(3f);
        Assert.Equal(
            1,
            Raised(EventName.EVENT_MISSION_GOTO_SLOT_MACHINE) + Raised(EventName.EVENT_MISSION_GOTO_FINISH_POINT)
        );
        Assert.Empty(HealthBarSingleManager.healthDic);
    }

    [Fact]
    public void AKillWhileEnemiesRemainOnlyDropsTheBar_ANegativeIdIsIgnored()
    {
        _stage.EnemyManager.IsFixedCountFinish = false;
        EnemyAppears(1);
        Kill(1);
        // During the delay the dead bar is still in the dictionary but no longer counts as an
        // enemy, so use GetEnemyNum, not the size of healthDic, to ask who lives.
        Assert.True(HealthBarSingleManager.healthDic[1]._isDead);
        Assert.Equal(0, HealthBarSingleManager.GetEnemyNum());
        Seconds(1.1f);
        Assert.Empty(HealthBarSingleManager.healthDic);

        // With the flag set and nobody alive, a valid kill could end the stage; only the negative
        // id holds it back here.
        _stage.EnemyManager.IsFixedCountFinish = true;
        Kill(-1);
        Seconds(2.5f);
        Assert.Empty(_raised);
    }

    [Fact]
    public void ClearingDuringTheRemovalDelayReturnsTheBarAtOnce_AndNothingFollows()
    {
        EnemyAppears(1);
        var bar = HealthBarSingleManager.healthDic[1];
        Kill(1);
        _bars.Clear([]);
        Assert.Empty(HealthBarSingleManager.healthDic);
        Assert.Null(bar.GetTarget());
        Assert.False(bar.GameObject.ActiveSelf);
        // A new enemy arrives while the old removal would still be pending. The 2.5 s outlast both
        // delay and pause, so a leftover timer would show as a lost bar or a move.
        EnemyAppears(2);
        Seconds(2.5f);
        Assert.True(HealthBarSingleManager.healthDic.ContainsKey(2));
        Assert.Equal(0, Raised(EventName.EVENT_MISSION_GOTO_SLOT_MACHINE));
        Assert.Equal(0, Raised(EventName.EVENT_MISSION_GOTO_FINISH_POINT));
    }

    /// <summary>
    /// Of 100 health, 50 brings the offer and 95 does not; at step 12, the chapter's end, even 50
    /// brings none.
    /// </summary>
    [Theory]
    [InlineData(MidStep, 50, true)]
    [InlineData(MidStep, 95, false)]
    [InlineData(12, 50, false)]
    public void ABossStageLeftHurtOffersTheMedicalVideoFirst_UnlessItEndsTheChapter(int step, int hp, bool offered)
    {
        // The stage row is changed before Init runs again, so that the scene is set up as a boss
        // stage.
        GameConfigManager.Instance.CfgChapterStage.Get(Chapter * 1000 + step)!.stageType = 2;
        _stage.SceneGenerator.Init(Chapter, step);
        _player.CurHp = hp;
        EnemyAppears(1);
        Kill(1);
        Seconds(1.1f);
        var moved = Raised(EventName.EVENT_MISSION_GOTO_SLOT_MACHINE);
        // Without an offer the move has already come after the usual pause of 1 s; with one it is
        // held back.
        Assert.Equal(offered ? 0 : 1, moved);
        Seconds(1f);
        Assert.Equal(offered, _hud.IsMedicalOpen);
        if (!offered)
            return;
        Assert.False(_player._canAddSth);
        // Gives the panel 2.1 s before its close button is tapped.
        Seconds(2.1f);
        TapOn(_view.HPViewCloseBtn);
        Frames(2);
        Assert.Equal(0, Raised(EventName.EVENT_MISSION_GOTO_SLOT_MACHINE));
        // The pause starts anew when the panel closes: no move after two frames, one after a
        // further 1.1 s.
        Seconds(1.1f);
        Assert.Equal(1, Raised(EventName.EVENT_MISSION_GOTO_SLOT_MACHINE));
        Assert.True(_player._canAddSth);
    }
}
