/*
 * Checks when buff conditions start and stop their buffs. A test grants a buff through Make,
 * raises events on BuffEventCenter, and then reads IsInEffect, the shared Store or the condition's
 * own fields. Time moves only through Tick, so every duration below is an exact sum of the ticks
 * given. Conditions handle an event before plain listeners do, and some tests rely on that order
 * to look at a condition's state from inside a listener.
 */
using Cinderwake.Combat;
using Cinderwake.Combat.Conditions;
using C = Cinderwake.Combat.BuffConditionType;
using E = Cinderwake.Combat.BuffEffectType;

namespace Cinderwake.Tests.Combat;

public sealed class ConditionTests : BuffFixture
{
    /// <summary>
    /// Gives each row granted within a test its own id; xUnit builds a new instance per test, so
    /// the count restarts at 100.
    /// </summary>
    private int _nextId = 100;

    /// <summary>
    /// Only the condition side varies between tests: conditionParam is the threshold, count or time
    /// the condition compares with, while the effect stays a CritRate of 0.1. The default duration
    /// of -1 is used for conditions that end the buff themselves or never start it; a positive
    /// duration lets the buff run out through Tick.
    /// </summary>
    private BuffItem Make(
        C condition,
        float conditionParam,
        float duration = -1f,
        BuffTargetType target = BuffTargetType.Player
    ) =>
        Grant(
            Row(
                _nextId++,
                E.CritRate,
                condition,
                param: 0.1f,
                duration: duration,
                conditionParam: conditionParam,
                target: target
            )
        );

    private static void Kill(int killer) => BuffEventCenter.Trigger(BuffEvent.EVENT_KILL, killer, null!);

    /// <summary>
    /// The shooter is fixed at 0, which matches buffs targeting Player and not those targeting UAV.
    /// </summary>
    private static void Shot(bool hit, bool head = false, int kills = 0) =>
        BuffEventCenter.Trigger(BuffEvent.EVENT_SHOOT, 0, hit, head, kills);

    [Fact]
    public void RoutingFollowsTheRegistrationOrder()
    {
        Assert.Equal(32, BuffConditionDef.TypeDic.Count);
        // The comparison is order-sensitive, so moving a registration fails here even when the set
        // of conditions is unchanged.
        Assert.Equal(
            [
                C.ContinuousHitTarget,
                C.ContinuousHitTargetHead,
                C.HitTargetAndHaveAChance,
                C.MakeFirstDamage,
                C.MultiKillByOneShot,
                C.HitTargetCountWhenAiming,
            ],
            BuffConditionDef.ConditionDic[BuffEvent.EVENT_SHOOT]
        );
        Assert.False(BuffConditionDef.ConditionDic.ContainsKey(BuffEvent.EVENT_STATE_BATTLE_FINISH));
        Assert.Equal("EVENT_STATE_BATTLE_BEGIN", BuffEvent.EVENT_STATE_BATTLE_FINISH);
    }

    [Fact]
    public void ConditionsRunBeforePlainListenersAndListenersRunPerRegistration()
    {
        var a = Make(C.KillCount, 1f, duration: 10f);
        var order = new List<string>();
        // The listener notes whether the buff is already running when it is called, so "after"
        // proves that the condition saw the kill first.
        BuffEventCenter.EventFunc listener = _ => order.Add(a.IsInEffect() ? "after" : "before");
        BuffEventCenter.Register(BuffEvent.EVENT_KILL, listener);
        BuffEventCenter.Register(BuffEvent.EVENT_KILL, listener);
        Kill(0);
        Assert.Equal(["after", "after"], order);
        // Registering the same delegate twice gave two calls per event, and one Unregister removes
        // just one of them: the second kill adds a single entry, 2 + 1 = 3.
        BuffEventCenter.Unregister(BuffEvent.EVENT_KILL, listener);
        Kill(0);
        Assert.Equal(3, order.Count);
        // The container already receives events at this point, so registering it again must not
        // add a second entry, which would make its conditions count each event twice.
        BuffEventCenter.Register(Container);
        Assert.Single(BuffEventCenter.List);
    }

    [Fact]
    public void TargetTypeMatchesShooter()
    {
        var player = new BCBeHit { TargetType = BuffTargetType.Player };
        var drone = new BCBeHit { TargetType = BuffTargetType.UAV };
        Assert.True(player.IsMatchTargetType(0));
        Assert.False(drone.IsMatchTargetType(0));
        Assert.True(drone.IsMatchTargetType(1));
        Assert.False(player.IsMatchTargetType(1));
        // Shooter 0 belongs to Player and 1 to UAV; any buff whose event carries -1 must stay
        // untouched for both targets.
        Assert.False(player.IsMatchTargetType(-1) || drone.IsMatchTargetType(-1));
    }

    [Fact]
    public void KillCountIgnoresKillsWhileRunningAndOtherShooters()
    {
        var buff = Make(C.KillCount, 3f, duration: 10f);
        var drone = Make(C.KillCount, 1f, duration: 10f, target: BuffTargetType.UAV);
        Kill(0);
        Kill(0);
        Assert.False(buff.IsInEffect());
        Assert.False(drone.IsInEffect());
        Kill(0);
        Assert.True(buff.IsInEffect());
        // These three kills fall inside the ten seconds the buff runs and must not be stored up.
        // If they were, the two kills after it ends would start it again instead of leaving the
        // count at 2 of 3.
        Kill(0);
        Kill(0);
        Kill(0);
        Tick(10f);
        Assert.False(buff.IsInEffect());
        Kill(0);
        Kill(0);
        Assert.False(buff.IsInEffect());
        Kill(1);
        Assert.True(drone.IsInEffect());
    }

    [Fact]
    public void HitStreakResetsOnAMiss()
    {
        var buff = Make(C.ContinuousHitTarget, 3f, duration: 1f);
        Shot(true);
        Shot(true);
        // The miss drops the streak from 2 to 0, so the next two hits reach only 2 and the third
        // one starts the buff.
        Shot(false);
        Shot(true);
        Shot(true);
        Assert.False(buff.IsInEffect());
        Shot(true);
        Assert.True(buff.IsInEffect());
    }

    /// <summary>
    /// The condition wants a crossing, not just a low value: health must be above 30% before the
    /// change and at or below it after. 40 to 30 crosses because the limit itself counts as
    /// reached, while 30 to 20 began at the limit and does not.
    /// </summary>
    [Theory]
    [InlineData(40, 30, true)]
    [InlineData(30, 20, false)]
    [InlineData(31, 25, true)]
    public void HealthCrossingDown(int before, int after, bool starts)
    {
        var buff = Make(C.HPSmallerEqualToPercent, 0.3f, duration: 1f);
        BuffEventCenter.Trigger(BuffEvent.EVENT_HP_CHANGED, before, 100, after, 100);
        Assert.Equal(starts, buff.IsInEffect());
    }

    [Fact]
    public void HealthCrossingUpAndMagazineEmptying()
    {
        var full = Make(C.HPMoreEqualToPercent, 1f, duration: 1f);
        // The arguments are old value, old maximum, new value, new maximum. Going from 100 to 120
        // begins at the threshold already, so nothing is crossed; 90 to 100 reaches it.
        BuffEventCenter.Trigger(BuffEvent.EVENT_HP_CHANGED, 100, 100, 120, 100);
        Assert.False(full.IsInEffect());
        BuffEventCenter.Trigger(BuffEvent.EVENT_HP_CHANGED, 90, 100, 100, 100);
        Assert.True(full.IsInEffect());

        var empty = Make(C.AmmonInCartridgeLeftTo, 0f, duration: 1f);
        BuffEventCenter.Trigger(BuffEvent.EVENT_AMMO_CHANGED, 1, 30, 0, 30);
        Assert.True(empty.IsInEffect());
    }

    [Fact]
    public void PeriodicCountsOnlyDuringPlayAndPausesOverDeath()
    {
        var buff = Make(C.TriggerPerSeconds, 5f, duration: 0.5f);
        var starts = 0;
        BuffEventCenter.RegisterEffect("never", _ => { });
        Tick(0f);
        // Six seconds would be enough for a five-second period, but no stage has been entered yet,
        // so none of them count.
        Tick(6f);
        Assert.False(buff.IsInEffect());
        BuffEventCenter.Trigger(BuffEvent.EVENT_ENTER_NEW_STAGE);
        // Twelve one-second ticks start the buff after 5 and 10 seconds. Its half-second duration
        // is shorter than a tick, so each start is seen once, and 2 seconds of the next period are
        // left over.
        for (var i = 0; i < 12; i++)
        {
            Tick(1f);
            if (buff.IsInEffect())
                starts++;
        }
        Assert.Equal(2, starts);
        BuffEventCenter.Trigger(BuffEvent.EVENT_PLAYER_DEAD);
        var timer = ((BCTriggerPerSeconds)buff.Condition!).Timer;
        // The timer has to hold its value while the player is dead. The 2 seconds kept from before
        // plus the 3 after the revive make up the 5 needed, so a timer cleared by death would fail
        // the last check.
        Tick(3f);
        Assert.Equal(timer, ((BCTriggerPerSeconds)buff.Condition!).Timer);
        BuffEventCenter.Trigger(BuffEvent.EVENT_PLAYER_REVIVE);
        Tick(3f);
        Assert.True(buff.IsInEffect());
    }

    [Fact]
    public void InShelterCountRestartsOnEachChangeOfCover()
    {
        var buff = Make(C.TriggerPerSecondsInShelter, 5f, duration: 0.5f);
        Tick(0f);
        BuffEventCenter.Trigger(BuffEvent.EVENT_ENTER_NEW_STAGE);
        BuffEventCenter.Trigger(BuffEvent.EVENT_ENTER_EXIT_SHELTER, true);
        Tick(4f);
        BuffEventCenter.Trigger(BuffEvent.EVENT_ENTER_EXIT_SHELTER, false);
        Tick(4f);
        BuffEventCenter.Trigger(BuffEvent.EVENT_ENTER_EXIT_SHELTER, true);
        // Two stays of 4 seconds add up to 8 seconds in cover, yet the count restarted when cover
        // was left and entered again, so it stands at 4 and needs one more second.
        Tick(4f);
        Assert.False(buff.IsInEffect());
        Tick(1f);
        Assert.True(buff.IsInEffect());
    }

    [Fact]
    public void ShootingStateBeforeAndAfterTime()
    {
        // Both buffs share the three-second limit from opposite sides: one runs from entering the
        // shoot state until the limit, the other from the limit until the state is left. At
        // exactly 2 + 1 = 3 seconds they swap.
        var before = Make(C.EnterShootStateBeforeTime, 3f);
        var after = Make(C.EnterShootStateAfterTime, 3f);
        Tick(0f);
        BuffEventCenter.Trigger(BuffEvent.EVENT_ENTER_SHOOT_STATE);
        Assert.True(before.IsInEffect());
        Assert.False(after.IsInEffect());
        Tick(2f);
        Tick(1f);
        Assert.False(before.IsInEffect());
        Assert.True(after.IsInEffect());
        BuffEventCenter.Trigger(BuffEvent.EVENT_EXIT_SHOOT_STATE);
        Assert.False(after.IsInEffect());
        // Entering again must open a fresh window, and leaving early must close it without waiting
        // for the three seconds.
        BuffEventCenter.Trigger(BuffEvent.EVENT_ENTER_SHOOT_STATE);
        Assert.True(before.IsInEffect());
        BuffEventCenter.Trigger(BuffEvent.EVENT_EXIT_SHOOT_STATE);
        Assert.False(before.IsInEffect());
    }

    [Fact]
    public void CountersWriteTheStoreAndNeverStart()
    {
        var hits = Make(C.HitTargetCountWhenAiming, 0f);
        var time = Make(C.ShootingTime, 0f);
        Tick(0f);
        // This hit comes before aiming begins and is not counted. Of the three shots fired while
        // aiming, two hit, so the store reads 2; both counters go back to zero when their state
        // ends.
        Shot(true);
        Assert.Equal(0, Store.CurHitTargetCountWhenAiming);
        BuffEventCenter.Trigger(BuffEvent.EVENT_AIM_TARGET_BEGIN);
        BuffEventCenter.Trigger(BuffEvent.EVENT_ENTER_SHOOT_STATE);
        Shot(true);
        Shot(false);
        Shot(true);
        Tick(1.5f);
        Assert.Equal(2, Store.CurHitTargetCountWhenAiming);
        Assert.Equal(1.5f, Store.ShootingTime);
        BuffEventCenter.Trigger(BuffEvent.EVENT_AIM_TARGET_END);
        BuffEventCenter.Trigger(BuffEvent.EVENT_EXIT_SHOOT_STATE);
        Assert.Equal(0, Store.CurHitTargetCountWhenAiming);
        Assert.Equal(0f, Store.ShootingTime);
        Assert.False(hits.IsInEffect() || time.IsInEffect());
    }

    [Fact]
    public void AimTimerStartsAfterTheTimeAndLeavesNoTickBehind()
    {
        var buff = Make(C.AimToOneTargetForAWhile, 1f, duration: 0.5f);
        Tick(0f);
        // Baseline taken with the buff granted but no aiming yet. Aiming is begun three times and
        // never ended, so a timer callback that outlived Uninit would keep the count from falling
        // below this number.
        var ticks = Cinderwake.Core.Ticker.Count;
        BuffEventCenter.Trigger(BuffEvent.EVENT_AIM_TARGET_BEGIN);
        Tick(0.6f);
        Tick(0.6f);
        Assert.True(buff.IsInEffect());
        BuffEventCenter.Trigger(BuffEvent.EVENT_AIM_TARGET_BEGIN);
        Tick(0f);
        buff.CurDuration = -1f;
        BuffEventCenter.Trigger(BuffEvent.EVENT_AIM_TARGET_BEGIN);
        Container.Uninit();
        Tick(0f);
        Assert.True(Cinderwake.Core.Ticker.Count < ticks);
    }

    [Fact]
    public void ShotConditionsOneOffAndMultiKill()
    {
        var first = Make(C.MakeFirstDamage, 0f, duration: 0f);
        var multi = Make(C.MultiKillByOneShot, 0f, duration: 1f);
        var seen = 0;
        BuffEventCenter.Register(
            BuffEvent.EVENT_SHOOT,
            _ => seen += first.Condition is BCMakeFirstDamage { IsDone: true } ? 1 : 0
        );
        Shot(false);
        Shot(true, kills: 1);
        Shot(true, kills: 2);
        Assert.True(multi.IsInEffect());
        Assert.Equal(2, seen);
        Assert.True(((BCMakeFirstDamage)first.Condition!).IsDone);
    }

    [Fact]
    public void EveryOpenedSkillOfferStartsTheSlotMachineCondition()
    {
        var play = Cinderwake.Battle.Game.Level.CreateActor<Cinderwake.Battle.GamePlay>()!;
        Cinderwake.Battle.Game.Level.GamePlay = play;
        play.SceneGenerator.RandomSkillCount = 2;
        Cinderwake.PlayerData.BattleRunHost.Current = new Cinderwake.Battle.BattleHost();
        Grant(Row(_nextId++, E.RecoverHpPercent, C.SlotMachineRandomSkill, param: 0.15f, duration: 0f));
        var heals = ListenEffect(EffectEvent.EVENT_ADD_HP_BY_PERCENT);
        var skills = Cinderwake.Data.GameDB.Instance.PlayerBattleSkillProxy = new();
        skills.OnPopSelectSkillView();
        // Three calls against RandomSkillCount 2: only two offers open, and each gives one heal
        // carrying the row's 0.15.
        for (var round = 0; round < 3; round++)
            skills.ShowOnceSkillView();
        Assert.Equal(2, heals.Count);
        Assert.Equal(0.15f, (float)heals[0][1]);
    }

    [Fact]
    public void EnemyCountFollowsTheLivingEnemiesAndIgnoresRemovalsWithoutKills()
    {
        var play = Cinderwake.Battle.Game.Level.CreateActor<Cinderwake.Battle.GamePlay>()!;
        Cinderwake.Battle.Game.Level.GamePlay = play;
        var enemies = Enumerable.Range(0, 3).Select(_ => Spawn()).ToList();
        var buff = Make(C.EnemyCount, 1f);
        Assert.False(buff.IsInEffect());
        Die(enemies[0]);
        Die(enemies[1]);
        Assert.True(buff.IsInEffect());
        Spawn();
        BuffEventCenter.Trigger(BuffEvent.EVENT_SPAWN_ENEMY);
        Assert.False(buff.IsInEffect());
        // Removed without a kill: the next event still counts right.
        enemies[2].Destroy();
        BuffEventCenter.Trigger(BuffEvent.EVENT_SPAWN_ENEMY);
        Assert.True(buff.IsInEffect());
    }

    /// <summary>
    /// Ties death to health, so setting CurHp to 0 is all a test needs to remove an enemy from the
    /// living.
    /// </summary>
    private sealed class Mortal : Cinderwake.Enemies.Enemy
    {
        public override bool IsDead() => CurHp == 0;
    }

    private static Cinderwake.Enemies.Enemy Spawn()
    {
        var enemy = Cinderwake.Battle.Game.Level.CreateActor<Mortal>()!;
        enemy.MaxHp = enemy.CurHp = 10;
        return enemy;
    }

    private static void Die(Cinderwake.Enemies.Enemy enemy)
    {
        // Health must reach zero before the kill is raised, because the condition judges the
        // living enemies while handling that event.
        enemy.CurHp = 0;
        Kill(0);
    }
}
