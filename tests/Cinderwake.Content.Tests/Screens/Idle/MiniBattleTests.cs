/*
 * Runs the hall's mini-battle headlessly: a test loads it, steps frames until the hero and an
 * enemy exist, then drives the enemy, the skill proxy or the show and hide calls, and reads the
 * outcome. Outcomes come from events captured by Listen, from the live actors and from animator
 * states sampled frame by frame. The battle, its level and the game database are reached through
 * statics, so Play is read afresh and is null when no battle runs. Loading spans frames, so
 * StartAndWaitForTheFirstEnemy comes before any use of Play, and WaitUntilReady before hits are
 * counted.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Hall;
using Cinderwake.Idle;
using Cinderwake.PlayerData;
using Cinderwake.UI;

namespace Cinderwake.Tests.Screens.Idle;

/// <summary>The hall mini-battle over the shipped tables and models, hidden unless a test shows it.</summary>
public sealed class MiniBattleTests : ScreenTest
{
    private readonly Dictionary<string, List<object[]>> mRaised = [];

    private static MiniGamePlay? Play => MiniGame.Play;

    /// <summary>
    /// The list's own Add is the handler, so each raise appends its argument array and the returned
    /// list fills as frames run. Entry [^1][2] is thus the third argument of the latest raise. It
    /// must be called before the action whose events are wanted.
    /// </summary>
    private List<object[]> Listen(string name)
    {
        var list = new List<object[]>();
        mRaised[name] = list;
        EventManger.Instance.Register(name, list.Add);
        return list;
    }

    private void StartAndWaitForTheFirstEnemy()
    {
        MiniGame.LoadGame(new MiniGameInitParam());
        // The pattern matches any non-null enemy, so the loop runs while there is none. The cap of
        // 600 frames turns a load that never ends into a failed assertion below instead of a hang.
        for (var i = 0; i < 600 && Play?.GetCurrentEnemy() is not { } _; i++)
            Frames(1);
        Assert.NotNull(Play?.GetMiniPlayer());
        Assert.NotNull(Play?.GetCurrentEnemy());
    }

    private void WaitUntilReady()
    {
        // Comparing with true makes a missing battle or enemy count as not ready, so the wait also
        // spans the gap between two enemies.
        for (var i = 0; i < 900 && Play?.GetCurrentEnemy()?.IsReady() != true; i++)
            Frames(1);
        Assert.True(Play?.GetCurrentEnemy()?.IsReady());
    }

    [Fact]
    public void ANormalEnemyFallsAtTheTenthHit_TheLastReportingWhatWasLeft_AndTheHeroRunsOn()
    {
        var hits = Listen(EventName.EVENT_HP_PERCENT_MINI);
        var dead = Listen(EventName.EVENT_ENEMY_DEAD_MINI);
        StartAndWaitForTheFirstEnemy();
        WaitUntilReady();
        var enemy = Play!.GetCurrentEnemy()!;
        // Drops reports raised while the enemy was arriving, so the count of 10 below covers these
        // hits alone.
        hits.Clear();
        for (var i = 0; i < 9; i++)
            enemy.BeHit(1f, false);
        Assert.True(enemy.CurrentHP > 0);
        // Nine hits of 1 leave a tenth of the health, so this 1.5 hit is larger than what remains.
        // The report must carry the remainder: with an attack of 20 that is 0.1 × 10 × 20 = 20,
        // not 30.
        enemy.BeHit(1.5f, true);
        Assert.Equal(0f, enemy.CurrentHP);
        Assert.Equal(10, hits.Count);
        var attack =
            GameDB
                .Instance.PlayerEquipProxy.GetCurrentEquipByType(Cinderwake.Equipment.EquipType.MainWeapon)
                ?.mPropertys.GetValueOrDefault(Cinderwake.Equipment.EquipProperty.Attack)
            ?? 0f;
        Assert.Equal(0.1f * 10 * attack, (float)hits[^1][1], 2);
        Assert.True((bool)hits[^1][2]);
        // The bar names the enemy in the player's language, not by its table name.
        var tableName = GameConfigManager.Instance.CfgEnemy.Get(enemy.EnemyId)!.enemyName;
        Assert.Equal(LanguageUtil.GetLanguage(MiniEnemyName.Key(enemy.EnemyId)), hits[^1][4]);
        Assert.NotEqual(tableName, hits[^1][4]);
        Seconds(3);
        Assert.Single(dead);
        // Three states are accepted because the moment sampled may fall anywhere in the hero's run
        // to the next enemy.
        Assert.True(Play.GetMiniPlayer()!.State is PlayerState.run2Next or PlayerState.running or PlayerState.stand);
        Assert.Empty(Errors);
    }

    [Fact]
    public void ABossTakesThirtyHits_AndItsFallEndsTheChallengeOnce()
    {
        var finished = Listen(EventName.EVENT_MINI_CHALLENGE_FINISH);
        var dead = Listen(EventName.EVENT_ENEMY_DEAD_MINI);
        StartAndWaitForTheFirstEnemy();
        GameDB.Instance.PlayerMiniProxy.BeginChallenge();
        // The challenge starts while a normal enemy stands, so this waits for the current enemy to
        // become the boss. An absent enemy fails the pattern too and keeps the loop going.
        for (var i = 0; i < 600 && Play!.GetCurrentEnemy() is not { AIType: MiniAIType.Boss }; i++)
            Frames(1);
        WaitUntilReady();
        var boss = Play!.GetCurrentEnemy()!;
        for (var i = 0; i < 29; i++)
            boss.BeHit(1f, false);
        Assert.True(boss.CurrentHP > 0);
        boss.BeHit(1f, false);
        Seconds(3);
        Assert.Single(finished);
        // A boss's fall is told by the challenge's finish event alone; the normal death event must
        // stay silent.
        Assert.Empty(dead);
        Assert.False(GameDB.Instance.PlayerMiniProxy.IsChallengeBoss);
        Assert.True(GameDB.Instance.PlayerMiniProxy.IsNeedLevelUp);
    }

    [Fact]
    public void ANormalEnemyStillLoadingWhenABossIsAskedForNeverTakesTheBosssPlace()
    {
        StartAndWaitForTheFirstEnemy();
        var manager = Play!.EnemyManager;
        // Starts another normal enemy and asks for the boss with no frame between. Two seconds
        // later the boss must be current and the level must hold a single enemy, so a late normal
        // one has not stayed beside it.
        manager.GenerateEnemy((_, _) => { });
        GameDB.Instance.PlayerMiniProxy.BeginChallenge();
        Seconds(2);
        Assert.Equal(MiniAIType.Boss, Play.GetCurrentEnemy()?.AIType);
        Assert.Single(MiniGame.Level.GetActors<MiniEnemy>());
    }

    [Fact]
    public void StartsAndAnExitAskedForDuringTheLoadRunInOrderOnceItEnds()
    {
        // Two starts and an exit are asked for without a frame passing, so they meet a load still
        // under way. The exit came last, so once all have run its callback has fired and no play,
        // scene or hero remains.
        MiniGame.LoadGame(new MiniGameInitParam());
        MiniGame.LoadGame(new MiniGameInitParam());
        var exited = false;
        MiniGame.ExitGame(() => exited = true);
        Assert.True(MiniGame.IsLoading);
        Seconds(3);
        Assert.True(exited);
        Assert.Null(Play);
        Assert.Null(World.GetScene(MiniGame.SceneName));
        Assert.Empty(MiniGame.Level.GetActors<MiniPlayer>());
        MiniGame.LoadGame(new MiniGameInitParam());
        // Keeps the play of the first start, so the end can show that the second start destroyed
        // it and left one hero, not two.
        var loading = MiniGame.LastPlay;
        MiniGame.LoadGame(new MiniGameInitParam());
        Seconds(3);
        Assert.True(loading!.IsDestroyed);
        Assert.NotNull(Play?.GetMiniPlayer());
        Assert.Single(MiniGame.Level.GetActors<MiniPlayer>());
        Assert.Empty(Errors);
    }

    [Fact]
    public void TheShownHeroAimsAndKicksAtEachShot_AndAGrenadeSkillThrowsOverItsShoulder()
    {
        var mini = GameDB.Instance.PlayerMiniProxy;
        // Unlocks stages until the grenade skill has a level above 0; an unknown skill is null and
        // also keeps the loop going. There is no frame cap, so the loop relies on the stage tables
        // reaching that skill.
        while (mini.GetSkillBySkillId(MiniGamePlay.GrenadeSkill) is not { Level: > 0 })
            mini.TryUnlockStage();
        StartAndWaitForTheFirstEnemy();
        Play!.ShowMini();
        var hero = Play.GetMiniPlayer()!;
        for (var i = 0; i < 600 && hero.Role is null; i++)
            Frames(1);
        var animator = hero.Role!.GetComponent<Cinderwake.Engine.Animation.Animator>()!;
        Assert.Same(Cinderwake.Content.Clips.MiniSoldierController.Shared, animator.Controller);
        WaitUntilReady();
        // Names are gathered on every frame because a state such as the shot may last only briefly
        // and a single look could miss it. Layer 0 gives the body here, layer 1 the throw further
        // down.
        var body = new HashSet<string>();
        for (var i = 0; i < 240; i++)
        {
            Frames(1);
            body.Add(animator.GetCurrentStateInfo(0).Name);
        }
        Assert.Contains("Aim", body);
        Assert.Contains("Fire", body);

        var answers = new List<DoSkillResult>();
        mini.TryDoSkill(MiniGamePlay.GrenadeSkill, answers.Add);
        // No frame has run since the request, so the answer must arrive within the call, and
        // exactly once.
        Assert.Equal([DoSkillResult.Success], answers);
        var upper = new HashSet<string>();
        for (var i = 0; i < 240; i++)
        {
            Frames(1);
            upper.Add(animator.GetCurrentStateInfo(1).Name);
        }
        Assert.Contains("Throw", upper);
        Assert.Empty(Errors);
    }

    [Fact]
    public void WithAMachineGunTheHeroAimsAndFiresFromTheHip()
    {
        const int machineGun = 1010103;
        var store = GameDB.Instance.PlayerEquipProxy;
        LogicUtil.AddItem(machineGun, 1, "test");
        // Equip takes the uid of an owned piece, not its table id, so the piece just granted is
        // looked up by id first. It is worn before the battle loads, and the hero then counts as
        // heavy.
        store.Equip(store.GetAllHaveEquipDic().Values.First(i => i.mEquipId == machineGun).mUid);
        StartAndWaitForTheFirstEnemy();
        Play!.ShowMini();
        var hero = Play.GetMiniPlayer()!;
        for (var i = 0; i < 600 && hero.Role is null; i++)
            Frames(1);
        WaitUntilReady();
        Assert.True(hero.IsHeavy());
        var animator = hero.Role!.GetComponent<Cinderwake.Engine.Animation.Animator>()!;
        var body = new HashSet<string>();
        for (var i = 0; i < 240; i++)
        {
            Frames(1);
            body.Add(animator.GetCurrentStateInfo(0).Name);
        }
        Assert.Contains("AimHeavy", body);
        Assert.Contains("FireHeavy", body);
        // The set compares whole names, so "AimHeavy" does not count as "Aim"; this fails only if
        // the rifle's stance was played.
        Assert.DoesNotContain("Aim", body);
    }

    [Fact]
    public void ABulletThatMissedLeavesTheListOnceItsPoolTakesItBack_AndHidingClearsThemAll()
    {
        StartAndWaitForTheFirstEnemy();
        Play!.ShowMini();
        WaitUntilReady();
        var hero = Play.GetMiniPlayer()!;
        for (var i = 0; i < 900 && hero.BulletsInFlight == 0; i++)
            Frames(1);
        Assert.True(hero.BulletsInFlight > 0);
        var enemy = Play.GetCurrentEnemy()!;
        // Ten hits fell the enemy while a bullet is still on its way, leaving that bullet without
        // its target. The wait then gives the pool time to take it back, and the hero's count must
        // drop to zero without a hit.
        for (var i = 0; i < 10; i++)
            enemy.BeHit(1f, false);
        Seconds(3.5f);
        Assert.Equal(0, hero.BulletsInFlight);
        Play.HideMini();
        Assert.False(PoolCacheManager.IsWorking);
        Assert.False(hero.Role!.ActiveSelf);
    }

    /// <summary>A battle's pools, switched on before the hall's idle tab hides a mini-battle it never showed, stay on.</summary>
    [Fact]
    public void HidingAMiniBattleThatWasNeverShownLeavesABattlesPoolsOn()
    {
        // ShowMini is deliberately left out: after a showing, HideMini switches the pools off, as
        // the test above checks.
        StartAndWaitForTheFirstEnemy();
        PoolCacheManager.IsWorking = true;
        Play!.HideMini();
        Assert.True(PoolCacheManager.IsWorking);
    }
}
