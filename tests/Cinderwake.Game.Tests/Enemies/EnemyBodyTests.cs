/*
 * Covers how an enemy's body and the enemy manager react to damage, revival, pausing, cover walks,
 * summons, bonus steps, thrown bottles and timed squads. Nearly every test begins with
 * FirstSoldier, which starts the training stage and waits until both targets run their AI. From
 * there a test sets internal fields, the AI's blackboard or the manager's lists by hand to reach
 * the state it needs. It then advances time with Frames, RunUntil or the manager's Tick, and reads
 * the outcome from events and fields.
 */
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Enemies;
using Cinderwake.Engine.Physics;

namespace Cinderwake.Tests.Enemies;

public sealed class EnemyBodyTests : EnemyFixture
{
    /// <summary>
    /// Relies on the fixture giving one collider's object a name that contains "Head"; First throws
    /// if there is none.
    /// </summary>
    private static Collider Head(Enemy enemy) =>
        enemy.GameObject.GetComponentsInChildren<Collider>().First(c => c.GameObject.Name.Contains("Head"));

    [Fact]
    public void Hits_ReportFullDamage_CountBands_KillOnce_AndIgnoreTheDead()
    {
        var enemy = FirstSoldier();
        var others = Living();
        // The two targets must have neighbouring ids, in either order.
        Assert.Equal(1, Math.Abs(others[0].ai!.GUID - others[1].ai!.GUID));
        var bars = new List<object[]>();
        var kills = 0;
        EventManger.Instance.Register(EventName.EVENT_UPDATE_HEALTH_BAR, args => bars.Add(args));
        EventManger.Instance.Register(EventName.EVENT_KILL_ENEMY, _ => kills++);
        var pelvis = enemy.GetBody()!.GameObject.GetComponent<Collider>()!;
        bool Hit(Collider c, int damage) =>
            enemy.BeHitted(
                new Hit(Soldier, c, Vector3.UnitZ, null, "", 0, Enemy.EHurtType.defaultType, false)
                {
                    LimitedHurt = damage,
                }
            );

        // 60 hit points in two bands: the first hit from full health never reacts, 35 -> 25 crosses into the lower band.
        Assert.False(Hit(pelvis, 25));
        Frames(10);
        Assert.Equal(0, enemy.ai!.blackboard!.Get<int>("beHurtted"));
        // This hit takes 35 down to 25 and so leaves the upper band, which ends at 30; the bar
        // event must name the head as the part struck.
        Assert.False(Hit(Head(enemy), 10));
        Assert.Equal(EBehurtType.head, bars[^1][5]);
        // From 25 to 24 the enemy stays in the lower band, so the count read next is still the
        // single crossing.
        Assert.False(Hit(pelvis, 1));
        Assert.Equal(1, enemy.ai.blackboard.Get<int>("beHurtted"));

        // Only 24 points are left, yet the bar is told the full 500, while the enemy's own hit
        // points stop at zero.
        Assert.True(Hit(pelvis, 500));
        Assert.Equal(500, bars[^1][6]);
        Assert.Equal(0, enemy.CurHp);
        Frames(10);
        Assert.True(enemy.IsDead());
        // A hit on a dead enemy still answers true, but it must not raise a second kill event.
        Assert.True(Hit(pelvis, 5));
        Assert.Equal(1, kills);
    }

    [Fact]
    public void TheDamageStep_ClampsAtZero_ReportsTheChangeToBuffs_AndTheFullDamageToTheBar()
    {
        var enemy = FirstSoldier();
        var pelvis = enemy.GetBody()!;
        var max = enemy.MaxHp;
        // With the target's 60 hit points the blow is 100. The buff event carries 60, 60, 0 and
        // 60, limited to what could be lost, while the last value of the bar event keeps the whole
        // 100.
        var (change, bar) = LoseThroughDamageStep(() =>
            enemy.BeHitted(Soldier, Vector3.UnitX, pelvis, max + 40, EBehurtType.head, "")
        );
        Assert.Equal([max, max, 0, max], change);
        Assert.Equal([enemy.ai!.GUID, (int)EBehurtType.body, 0, max, pelvis, EBehurtType.head, max + 40], bar);
        Assert.Equal(0, enemy.CurHp);
        Assert.Equal(Vector3.UnitX, enemy._lastBulletForward);
    }

    [Fact]
    public void ABuffRevive_ReleasesTheSpawnHold_AndTheBattlePauseRestartsOnlyThePausedTree()
    {
        var enemy = FirstSoldier();
        var manager = Play.EnemyManager;
        // The death event puts the manager in its player-dead state; the revive that arrives
        // through the buff events, not the ordinary event manager, has to clear it.
        EventManger.Instance.Trigger(EventName.EVENT_DEAD);
        Assert.True(manager.IsPlayerDead);
        BuffEventCenter.Trigger(BuffEvent.EVENT_PLAYER_REVIVE);
        Assert.False(manager.IsPlayerDead);

        var ai = enemy.ai!;
        Play.Pause();
        Assert.False(ai.behaviorTree!.IsActive);
        Play.Continue();
        Assert.True(ai.behaviorTree.IsActive);
        // Stopping the tree leaves it null, unlike a pause, which only makes it inactive. Continue
        // must therefore skip this enemy and not build a tree for it.
        ai.StopBehaviorTree();
        Play.Pause();
        Play.Continue();
        Assert.Null(ai.behaviorTree);
    }

    [Fact]
    public void ReloadWait_IsShortenedByTheRunOnce_ThenExact()
    {
        var ai = FirstSoldier().ai!;
        // Set up as if a run of 0.8 s had just been made. The target's reload time is 1, so the
        // first wait must come out at 0.7 or less; the second call returns the full 1, because the
        // first has used up the run. SetQuickTime then halves it to 0.5.
        ai._isRundom = true;
        ai._runUsedTime = 0.8f;
        Assert.InRange(ai.MathReloadTime(), 0f, 0.7f);
        Assert.Equal(1f, ai.MathReloadTime());
        ai.SetQuickTime();
        Assert.Equal(0.5f, ai.MathReloadTime());
    }

    // A walk to cover that starts where the last run ended ends once, at the cover point, not where it began.
    [Fact]
    public void ACoverWalkEndsOnceAtItsPoint_NotWhereTheLastRunEnded()
    {
        var soldier = FirstSoldier();
        soldier.StopAI();
        soldier.StopMove();
        // Plants the end point of an earlier run exactly where the walk begins. If the walk took
        // that old point for its own goal, it would report its end within the first three frames.
        soldier._moveToPos = soldier.Position;
        var cover = soldier.Position + new Vector3(soldier.Position.X > 0 ? -2f : 2f, 0, 0);
        var ends = 0;
        soldier.MoveClipTo(cover, () => ends++, null);
        Frames(3);
        Assert.Equal(0, ends);
        Assert.True(RunUntil(() => ends > 0, 5f));
        // Five more frames give a repeated end callback the chance to show itself before the count
        // is checked.
        Frames(5);
        Assert.Equal(1, ends);
        Assert.True(Vector3.Distance(cover, soldier.Position) < 0.61f);
    }

    [Fact]
    public void SummonsThatCannotCallAnyoneAnswerWithAnEmptyList()
    {
        var soldier = FirstSoldier();
        var manager = Play.EnemyManager;
        // With no AI left in the chapter's list there is nobody to call, whatever type is asked
        // for; the last call also leaves out the summoner.
        manager.ChapterAIList.Clear();
        var answers = new List<List<Engine.Scene.GameObject>?>();
        manager.Summon(SummonAIType.Doctor, soldier, answers.Add);
        manager.Summon(SummonAIType.WallE, soldier, answers.Add);
        manager.Summon(SummonAIType.Spaceship, soldier, answers.Add);
        manager.Summon(SummonAIType.Spaceship, null, answers.Add);
        Assert.Equal(4, answers.Count);
        // A missing list is turned into -1, so a null answer fails here and only a real, empty
        // list passes.
        Assert.All(answers, answer => Assert.Equal(0, answer?.Count ?? -1));
    }

    // A bonus step whose airdrops run out before anything was dropped leaves no kill to follow it: the zombie waves
    // go on all the same.
    [Fact]
    public void ABonusStepEndedWithoutADrop_StillMovesTheWavesOn()
    {
        FirstSoldier();
        var manager = Play.EnemyManager;
        // Spawning is stopped before the killing, so no newcomer can keep the count of living
        // enemies above zero.
        manager.StopSpawnEnemy();
        foreach (var enemy in Living())
            Kill(enemy);
        Assert.True(RunUntil(() => Play.GetAliveModeAICount() == 0, 5f));
        manager.EnemyList.Clear();
        manager.VehicleList.Clear();
        // Goes on to the last step, and the enemy list is emptied again afterwards so that nothing
        // the steps may have added is left in it.
        while (manager.CurStepIndex < manager.StepCount - 1)
            manager.LoadNextStep();
        manager.EnemyList.Clear();
        var finished = 0;
        EventManger.Instance.Register(EventName.EVENT_ENEMY_STEP_FINISH, _ => finished++);
        Play.EnemyStepCounter.IsWorking = true;
        // Builds a bonus step that has begun, has one entry left and has dropped nothing. A single
        // tick must empty the list, mark the step finished and raise the step-finish event once.
        manager.BonusList.Add(10001);
        manager.IsSpawnBonusStart = true;
        manager.IsSpawnBonusFinsh = false;
        manager.Tick(1f);
        Assert.True(manager.IsSpawnBonusFinsh);
        Assert.Empty(manager.BonusList);
        Assert.Equal(1, finished);
    }

    // A bottle is spent on the first comrade it reaches: a long throw does not fly on and reach it a second time.
    [Fact]
    public void ABottleBuffsTheFirstComradeItReaches_AndIsSpentThere()
    {
        var thrower = FirstSoldier();
        var comrade = Living()[1];
        // Both enemies are held still so that the comrade stays on the bottle's path.
        foreach (var enemy in Living())
        {
            enemy.StopAI();
            enemy.StopMove();
        }
        var bottle = Game.Level.CreateActor<Pharmacy>(thrower)!;
        bottle.Instigator = thrower;
        var target = comrade.GetBody()!.Position;
        // The throw is aimed 20 m behind the comrade, so the bottle would fly on past it if the
        // contact did not use it up. The flight time above 2 s confirms that the throw is long
        // enough to tell the difference.
        bottle.StartThrow(target + new Vector3(0, 0, 20), target, 1.5f, thrower);
        Assert.True(bottle._flyTime > 2f);
        Assert.True(RunUntil(() => comrade.GameObject.GetComponent<AIBuffCure>() is not null, 4f));
        Assert.True(bottle.IsDestroyed);
        // The thrower stands where the flight starts, yet it must not receive the buff itself.
        Assert.Null(thrower.GameObject.GetComponent<AIBuffCure>());
    }

    // A soldier given a stop point fires from where it stands; while shooting is not allowed it never raises its gun.
    [Fact]
    public void AStopPointSkipsTheRun_AndNoGunIsRaisedWhileShootingIsHeld()
    {
        var soldier = FirstSoldier();
        var ai = soldier.ai!;
        Play.isCanShoot = false;
        ai.SetStopPoint(World.AllComponents<Cinderwake.Battle.Stage.AIStopPoint>()[0]);
        soldier.StopMove();
        // Both states go back to 0 so that the AI decides afresh with the stop point set and
        // shooting held.
        ai.blackboard!.Set("fireState", 0);
        ai.blackboard.Set("enemyState", 0);
        var stood = soldier.Position;
        var highestFireState = 0;
        // The highest state over 180 frames is kept, because a gun raised and lowered between two
        // checks would not show in the final value.
        for (var i = 0; i < 180; i++)
        {
            Frames(1);
            highestFireState = Math.Max(highestFireState, ai.blackboard.Get<int>("fireState"));
        }
        Assert.Equal(3, ai.blackboard.Get<int>("enemyState"));
        Assert.True(highestFireState <= 1, highestFireState.ToString());
        Assert.True(Vector3.Distance(stood, soldier.Position) < 0.01f);

        Play.isCanShoot = true;
        // Once shooting is allowed the fire state must climb to 6 or more, with the soldier still
        // on the spot where it stood.
        Assert.True(RunUntil(() => ai.blackboard.Get<int>("fireState") >= 6, 5f));
        Assert.True(Vector3.Distance(stood, soldier.Position) < 0.01f);
    }

    [Fact]
    public void TheFixedTimeSquad_IsRefilledToItsCapFromTheListHead_HoldsWhileThePlayerIsDown_AndEndsWithABoss()
    {
        FirstSoldier();
        var manager = Play.EnemyManager;
        manager.StopSpawnEnemy();
        // Eight entries are more than the squad's cap of six, so the cap and not the length of the
        // list decides how many appear.
        manager.FixedData.EnemyList.AddRange(Enumerable.Repeat(10001, 8));
        manager.IntervalFixedTime = 10f;
        manager.IsFixedTimeStart = true;
        manager.IsFixedTimeFinish = false;
        List<Enemy> Squad() => Living().FindAll(e => e.IsFixedTimeAI);

        // The interval is 10 s: 9.5 s brings nobody, and the next 0.5 s completes it and brings
        // six at once.
        manager.Tick(9.5f);
        Assert.Empty(Squad());
        manager.Tick(0.5f);
        Assert.Equal(6, Squad().Count);
        Assert.All(Squad(), e => Assert.True(e.IsSummon));
        // Spawning reads the list without removing entries, so all eight are there for later
        // refills.
        Assert.Equal(8, manager.FixedData.EnemyList.Count);
        manager.Tick(10f);
        Assert.Equal(6, Squad().Count);

        // Waits until each member has hit points before one is killed, since a member may be
        // listed as living before it has them.
        Assert.True(RunUntil(() => Squad().TrueForAll(e => e.CurHp > 0), 2f));
        Kill(Squad()[0]);
        Assert.True(RunUntil(() => Squad().Count == 5, 2f));
        EventManger.Instance.Trigger(EventName.EVENT_DEAD);
        Assert.True(manager.IsPlayerDead);
        // Three whole intervals pass while the player is down and the gap stays open; after the
        // revive, one interval fills it from 5 back to 6.
        manager.Tick(30f);
        Assert.Equal(5, Squad().Count);
        EventManger.Instance.Trigger(EventName.EVENT_REVIVE_SUCCESS);
        manager.Tick(10f);
        Assert.Equal(6, Squad().Count);

        // The fourth value of a kill event is the enemy's type. After this one the next full
        // interval ends the squad instead of refilling it, so the five left stay five.
        EventManger.Instance.Trigger(EventName.EVENT_KILL_ENEMY, Soldier.Transform, 0, EBehurtType.body, 2);
        Assert.True(RunUntil(() => Squad().TrueForAll(e => e.CurHp > 0), 2f));
        Kill(Squad()[0]);
        Assert.True(RunUntil(() => Squad().Count == 5, 2f));
        manager.Tick(10f);
        Assert.True(manager.IsFixedTimeFinish);
        Assert.Equal(5, Squad().Count);
    }
}
