/*
 * Tests boss enemies: a hovercraft, a gun boat, a transport ship and a plane. Meet starts the
 * chapter and waits until a hovercraft and an ordinary soldier are alive, holding the soldier back
 * meanwhile. Tests that need another boss build it on the enemy model, add its AI and then switch
 * the object on. Most of them force the AI's fields and blackboard keys, call one method or let
 * frames pass, and read the same state back.
 */
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Data.Configs;
using Cinderwake.Enemies;
using Cinderwake.Enemies.Bosses;
using Cinderwake.Enemies.Kinds;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Enemies;

/// <summary>
/// The summoning boss on the fixture's bare body (no weapon positions of its own) beside an ordinary rifleman,
/// who stands in for a summoned troop.
/// </summary>
public sealed class BossTests : EnemyFixture
{
    protected override string TargetAi => "hovercraftLR";

    private (AIHovercraft Boss, EnemyPersonAI Troop) Meet()
    {
        StartChapter(1001);
        EnemyPersonAI? troop = null;
        Assert.True(
            RunUntil(
                () =>
                {
                    // The first living enemy whose brain is not a boss's becomes the troop, and
                    // ??= keeps that same one through later polls. Holding it from the poll that
                    // finds it keeps it from starting while the hovercraft is still awaited.
                    troop ??= Living().Find(e => e.ai is { } ai and not BossAI)?.ai;
                    troop?.Hold();
                    return troop is not null && Living().Exists(e => e.ai is AIHovercraft);
                },
                20f
            )
        );
        return ((AIHovercraft)Living().Find(e => e.ai is AIHovercraft)!.ai!, troop!);
    }

    // Positions: 0 grenade thrower, 1 robot thrower, 2 and 3 the gun's left and right mounts.
    [Theory]
    [InlineData(new int[0], new[] { 0, 1, 2, 3 })]
    [InlineData(new[] { 2 }, new[] { 0, 1, 3 })]
    [InlineData(new[] { 0, 3 }, new[] { 1, 2 })]
    [InlineData(new[] { 0, 1, 2 }, new[] { 3 })]
    public void AHovercraftChoosesAmongItsStandingPositionsOnly_CountingEveryChoice(int[] broken, int[] standing)
    {
        var (boss, _) = Meet();
        Assert.True(RunUntil(() => boss._initOK, 5f));
        // Each index in broken sets one flag: { 0, 3 } marks the grenade thrower and the right
        // mount as gone, which leaves 1 and 2 to choose from.
        boss._lDie = broken.Contains(0);
        boss._rDie = broken.Contains(1);
        boss._l2Die = broken.Contains(2);
        boss._r2Die = broken.Contains(3);
        var chosen = new HashSet<int>();
        // The final check wants the exact set, so it fails both when a broken position is chosen
        // and when a standing one never comes up. Sixty choices give each standing position ample
        // chance to appear.
        for (var i = 0; i < 60; i++)
        {
            var before = boss.blackboard!.Get<int>("fireIndex");
            boss.ChangeWeaponTrans();
            // The count must go up by exactly one a choice, because it is this count that later
            // sends the craft to its summon.
            Assert.Equal(before + 1, boss.blackboard.Get<int>("fireIndex"));
            Assert.Equal(0, boss.blackboard.Get<int>("fireState"));
            chosen.Add(boss._isFire);
        }
        Assert.Equal(standing, chosen.Order().ToArray());
        Assert.False(boss.HasDied);
    }

    [Fact]
    public void AHovercraftWithNoPositionLeftDies_StillCountingTheChoice()
    {
        var (boss, _) = Meet();
        Assert.True(RunUntil(() => boss._initOK, 5f));
        boss._lDie = boss._rDie = boss._l2Die = boss._r2Die = true;
        var before = boss.blackboard!.Get<int>("fireIndex");
        boss.ChangeWeaponTrans();
        Assert.True(boss.HasDied);
        Assert.Equal(before + 1, boss.blackboard.Get<int>("fireIndex"));
    }

    // The third choice since the last summon turns the craft to its summon; the summon ends with the count back at
    // zero and the fire cycle on the position it had, with no new choice.
    [Fact]
    public void TheThirdChoiceSendsTheCraftToSummon_ThenItFiresOnFromTheSamePosition()
    {
        var (boss, _) = Meet();
        // A count still below 2 means the craft has not come to a summon by itself before the test
        // forces one.
        Assert.True(RunUntil(() => boss._initOK && boss.blackboard!.Get<int>("fireIndex") < 2, 20f));
        boss.blackboard!.Set("fireIndex", 2);
        // From fireState 11 the cycle goes on to its next choice. With two already counted, that
        // choice makes three and opens the summon.
        boss.blackboard.Set("fireState", 11);
        Assert.True(RunUntil(() => boss._isCalled, 2f));
        // Read only after the third choice, since that choice may itself have changed the
        // position. The summon must then leave it alone.
        var position = boss._isFire;
        Assert.Equal(3, boss.blackboard.Get<int>("fireIndex"));
        Assert.True(RunUntil(() => boss.blackboard.Get<int>("fireIndex") == 0, 15f));
        Assert.False(boss._isCalled);
        Assert.Equal(position, boss._isFire);
        Assert.Equal(0, boss.blackboard.Get<int>("fireState"));
    }

    [Fact]
    public void AHeldTroopKeepsItsTreeAndWaits_TheReleaseStartsItAndItsDeathReachesTheSummoner()
    {
        var (_, troop) = Meet();
        Frames(120);
        // The tree is built but not running: being held delays the start and does not remove the
        // tree, so the release has something to start.
        Assert.NotNull(troop.behaviorTree);
        Assert.False(troop.behaviorTree!.IsActive);
        Assert.False(troop._enemy!._isAIStart);

        Enemy? reported = null;
        // Release reports whether it let the troop go, and takes the callback that is handed the
        // body when the troop dies.
        Assert.True(troop.Release(e => reported = e));
        Assert.True(troop.behaviorTree!.IsActive);
        Frames(60);
        troop.SetBlood(0);
        Frames(10);
        Assert.Same(troop._enemy, reported);
    }

    // A held troop keeps trying to start; a second try begun by the battle's start signal must not start it twice
    // once it is let go.
    [Fact]
    public void AHeldTroopStartsOnceWhenLetGo()
    {
        var (_, troop) = Meet();
        var body = troop._enemy!;
        var starts = 0;
        EventManger.Instance.Register(
            EventName.EVENT_ENEMY_START,
            args =>
            {
                // Other enemies may raise the same event, so a start counts only when it carries
                // this troop's body.
                if (ReferenceEquals(args[0], body))
                    starts++;
            }
        );
        EventManger.Instance.Trigger(EventName.EVENT_MISSION_ICE_STOP);
        Frames(60);
        Assert.Equal(0, starts);
        // The flag is cleared directly instead of through Release, so the tries already waiting
        // have to notice it themselves. If two of them went through, starts would be 2.
        troop._isHeld = false;
        Frames(60);
        Assert.Equal(1, starts);
    }

    [Fact]
    public void TheEndOfASummonLetsGoEveryTroopStillHeld_AndASkippedSummonKeepsItsCallOpenForTheNextRun()
    {
        var (boss, troop) = Meet();
        Assert.True(RunUntil(() => boss._initOK, 5f));
        // Sets up a summon that finds its last troop alive: one listed troop, no open call and a
        // count of 3. ToCall then makes no new call but moves fireState from 1 to 6 and keeps the
        // list, so the run that follows still has its troop.
        boss._calledEnemyList = [troop.GameObject];
        boss._isCalled = false;
        boss.blackboard!.Set("fireIndex", 3);
        boss.blackboard.Set("fireState", 1);
        boss.ToCall();
        Assert.Equal(6, boss.blackboard.Get<int>("fireState"));
        Assert.True(boss._isCalled);
        Assert.Same(troop.GameObject, boss._calledEnemyList!.Single());

        // The summon ends here with the troop still held. It has to be let go now, because a held
        // troop's tree does not run.
        boss.CCheckChangeLR();
        Assert.False(troop.IsHeld);
        Assert.True(troop.behaviorTree!.IsActive);
        Assert.Equal(0, boss.blackboard.Get<int>("fireIndex"));
    }

    // Troops whose summon reports after the craft has died are not left standing held on its wreck: they die with it.
    [Fact]
    public void TroopsThatArriveAfterTheirCraftDied_DieWithIt()
    {
        Meet();
        // The row is changed before the craft is built from it, so that its summon asks for enemy
        // 10001.
        GameConfigManager.Instance.CfgEnemy.Get(10004)!.targetSummon = "10001";
        var obj = GameObject.Instantiate(Assets.Load<GameObject>(EnemyModel[2..])!);
        // The summoned troop needs a place on the craft's own body: a child that carries both a
        // spawn point and a stop point.
        var seat = new GameObject("seat");
        seat.Transform.SetParent(obj.Transform, false);
        seat.AddComponent<Cinderwake.Battle.Stage.AISpawnPointOnCar>().CreateType = 1;
        seat.AddComponent<Cinderwake.Battle.Stage.AIStopPoint>();
        Cinderwake.Battle.Game.Level.CreateActor<Enemy>(null, true, obj);
        // The AI goes onto the body before the object is switched on, so both are in place when
        // the first frame runs.
        var boss = (AIHovercraft)EnemyPersonAI.AddAIPersonComponent(obj, "hovercraftRN", 10004);
        obj.SetActive(true);
        Frames(1);

        // Death comes before the call, so the troops that appear belong to a craft that is already
        // dead.
        boss.Dead();
        boss.ToCall();
        // Looks through the whole world for summoned bodies and not through Living(), because
        // these troops are expected to be dead.
        List<Enemy> Summoned() => World.Current.AllComponents<Enemy>().FindAll(e => e.IsSummon);
        Assert.True(RunUntil(() => Summoned().Count > 0, 1f));
        Frames(1);
        Assert.All(Summoned(), troop => Assert.True(troop.IsDead()));
    }

    // A troop that fell while it was still held never reports to the craft; its body left on the list must not keep
    // the craft from calling new troops for the rest of the fight.
    [Fact]
    public void ASummonThatFindsOnlyFallenTroopsListed_CallsNewOnes()
    {
        var (boss, troop) = Meet();
        Assert.True(RunUntil(() => boss._initOK, 5f));
        // Killed while held and never released, so no death callback has taken it off the craft's
        // list.
        troop._enemy!.Dead();
        boss._calledEnemyList = [troop.GameObject];
        boss._isCalled = false;
        boss.blackboard!.Set("fireIndex", 3);
        boss.blackboard.Set("fireState", 1);
        boss.ToCall();
        Assert.True(boss._isCalled);
        // A fireState still at 1 shows that a new call was made; a skipped summon would have moved
        // it on to 6.
        Assert.Equal(1, boss.blackboard.Get<int>("fireState"));
    }

    // A summon that found the last troops still fighting sent them on the next run: when they reach the run point
    // they start over with the craft's death report, like the troops it has just let out.
    [Fact]
    public void TroopsStillFightingFromTheLastSummon_StartOverWhenTheirRunArrives()
    {
        var (boss, troop) = Meet();
        Assert.True(RunUntil(() => boss._initOK, 5f));
        // Released without a callback, so the CallDead found in _deadCB further down can only have
        // come from the arriving run.
        Assert.True(troop.Release(null));
        Frames(30);
        Assert.True(troop.behaviorTree!.IsActive);
        troop.Transform.SetParent(null, true);
        // Standing free at the craft's own position, the troop has its run settled within the
        // single frame that follows, which clears _isRun.
        troop.Transform.Position = boss.Transform.Position;
        boss._calledEnemyList = [troop.GameObject];
        boss._isRun = true;
        Frames(1);
        Assert.False(boss._isRun);
        Assert.Equal<Action<Enemy>?>(boss.CallDead, troop._deadCB);

        troop.SetBlood(0);
        // The list empties through the death report: a troop that started over without it would
        // stay listed after its death.
        Assert.True(RunUntil(() => boss._calledEnemyList!.Count == 0, 2f));
    }

    [Fact]
    public void AHeldTroopDiesWithItsBoss_AndABossKilledTwiceCountsOnce()
    {
        var (boss, troop) = Meet();
        Assert.True(RunUntil(() => boss._initOK, 5f));
        boss._calledEnemyList = [troop.GameObject];
        var kills = 0;
        void Counted(object[] args)
        {
            // The second argument of the kill event is the GUID of the enemy killed. Shorter
            // argument lists and other enemies are passed over, which matters here because the
            // troop dies along with the boss.
            if (args.Length > 1 && args[1] is int guid && guid == boss.GUID)
                kills++;
        }
        EventManger.Instance.Register(EventName.EVENT_KILL_ENEMY, Counted);
        boss.Dead();
        boss.Dead();
        Assert.True(troop._enemy!.IsDead());
        Assert.True(RunUntil(() => kills > 0, 5f));
        // Waits on after the first report so that a second one, set off by the repeated Dead,
        // would have time to arrive and be counted.
        Frames(120);
        EventManger.Instance.Unregister(EventName.EVENT_KILL_ENEMY, Counted);
        Assert.Equal(1, kills);
        Assert.False(boss.behaviorTree is { IsActive: true });
    }

    [Fact]
    public void AShotReachedBeforeTheWeaponsHaveLoaded_IsSkipped_AndTheLoadedGunFires()
    {
        Meet();
        // A gun no one has loaded yet: the new boss's load takes frames, as a real model's does.
        Assets.RegisterTemplate(
            "fixture/late_gun",
            () => GameObject.Instantiate(Assets.Load<GameObject>(GunModel[2..])!)
        );
        var configs = GameConfigManager.Instance;
        // The weapon row is copied by way of JSON, so changing the copy's model leaves weapon 101
        // as it was for the enemies that already use it.
        var gun = Newtonsoft.Json.JsonConvert.DeserializeObject<EnemyWeaponData>(
            Newtonsoft.Json.JsonConvert.SerializeObject(configs.CfgEnemyWeapon.Get(101))
        )!;
        gun.model = "r:fixture/late_gun";
        configs.CfgEnemyWeapon.Dic["109"] = gun;
        configs.CfgEnemy.Get(10004)!.weaponID01 = 109;

        var obj = GameObject.Instantiate(Assets.Load<GameObject>(EnemyModel[2..])!);
        Cinderwake.Battle.Game.Level.CreateActor<Enemy>(null, true, obj);
        var boss = (AIHovercraft)EnemyPersonAI.AddAIPersonComponent(obj, "hovercraftLR", 10004);
        obj.SetActive(true);
        Frames(1);
        Assert.NotNull(boss._enemy);
        Assert.False(boss._weaponsReady);
        // Meets the other conditions of a shot: the target in view, the left mount chosen and 3 in
        // magCapital. Whether the weapons have loaded is then the one thing that differs between
        // the two calls.
        void Shoot()
        {
            boss._isInFOV = true;
            boss.ChangeL2Fire();
            boss.blackboard!.Set("magCapital", 3);
            boss.ToFireN();
        }
        // SHOOTINDEX is static and shared by all enemies, so only the difference counts. The last
        // check also relies on nobody else firing while the gun loads.
        var shots = Enemy.SHOOTINDEX;
        Shoot();
        Assert.Equal(shots, Enemy.SHOOTINDEX);
        Assert.True(RunUntil(() => boss._weaponsReady, 5f));
        Shoot();
        Assert.Equal(shots + 1, Enemy.SHOOTINDEX);
    }

    // The robot thrower's two robots leave from the thrower itself, half a metre either side of it and a metre up,
    // wherever the craft's hand happens to be.
    [Fact]
    public void TheRobotThrowersRobotsLeaveFromTheThrower()
    {
        Meet();
        var configs = GameConfigManager.Instance;
        // A copied row again: the robots get their own id and AI type while row 10001 keeps its
        // own.
        var walle = Newtonsoft.Json.JsonConvert.DeserializeObject<EnemyData>(
            Newtonsoft.Json.JsonConvert.SerializeObject(configs.CfgEnemy.Get(10001))
        )!;
        walle.id = 13005;
        walle.AIType = "walle";
        configs.CfgEnemy.Dic["13005"] = walle;
        configs.CfgEnemy.Get(10004)!.targetSummon = "13005";
        var obj = GameObject.Instantiate(Assets.Load<GameObject>(EnemyModel[2..])!);
        obj.Transform.Position = new Vector3(0f, 0f, 20f);
        var thrower = new GameObject("r_01");
        thrower.Transform.SetParent(obj.Transform, false);
        thrower.Transform.LocalPosition = new Vector3(2f, 1.5f, 0f);
        // The fire point has no offset of its own, so it lies exactly on the thrower: beside the
        // craft's middle, 1.5 up and, with the craft at z 20, far from the world's origin.
        new GameObject("fp").Transform.SetParent(thrower.Transform, false);
        Cinderwake.Battle.Game.Level.CreateActor<Enemy>(null, true, obj);
        var boss = (AIHovercraft)EnemyPersonAI.AddAIPersonComponent(obj, "hovercraftRN", 10004);
        obj.SetActive(true);
        Assert.True(RunUntil(() => boss._weaponsReady, 5f));
        // Robots already in the world can enter starts too, so the wait asks for two more than
        // were there before the shot.
        var before = World.Current.AllComponents<AIWallE>().Count;

        boss.ChangeRFire();
        boss.blackboard!.Set("magCapital", 3);
        boss.ToFireN();
        var starts = new Dictionary<AIWallE, Vector3>();
        Assert.True(
            RunUntil(
                () =>
                {
                    // Keeps the first usable position of each robot, since robots move on once
                    // they are out. A robot at y -50 or lower, or 1000 or more from the origin, is
                    // looked at again on the next poll.
                    foreach (var robot in World.Current.AllComponents<AIWallE>())
                        if (
                            robot.Transform.Position is { Y: > -50f } at
                            && at.Length() < 1000f
                            && !starts.ContainsKey(robot)
                        )
                            starts[robot] = at;
                    return starts.Count >= before + 2;
                },
                3f
            )
        );
        var up = new Vector3(0f, 1f, 0f);
        var fp = boss._r!.Position;
        // Makes sure the fire point is really out at the craft, near z 20, before the expected
        // starts are worked out from it.
        Assert.True(fp.Z > 19f, fp.ToString());
        // With the fire point at (2, 1.5, 20) the robots should start near (1.5, 2.5, 20) and
        // (2.5, 2.5, 20). These lie 1 apart and each match must be closer than 0.5, so one robot
        // cannot satisfy both.
        foreach (var expected in new[] { fp + up - Vector3.UnitX * 0.5f, fp + up + Vector3.UnitX * 0.5f })
            Assert.Contains(starts.Values, start => Vector3.Distance(expected, start) < 0.5f);
    }

    /// <summary>A gun boat on the fixture's body with two bare turrets, each holding its fire point where the boat looks.</summary>
    private AIBoatBOSS Boat()
    {
        Meet();
        var obj = GameObject.Instantiate(Assets.Load<GameObject>(EnemyModel[2..])!);
        foreach (var side in new[] { "L", "R" })
        {
            var turret = new GameObject(side);
            turret.Transform.SetParent(obj.Transform, false);
            // The fire point sits two levels below the turret, next to the base. The boat keeps
            // this "point" as its turret transform, and the test of a boat's death checks that by
            // name.
            var mount = new GameObject("mount");
            mount.Transform.SetParent(turret.Transform, false);
            new GameObject("base").Transform.SetParent(mount.Transform, false);
            new GameObject("point").Transform.SetParent(mount.Transform, false);
        }
        Cinderwake.Battle.Game.Level.CreateActor<Enemy>(null, true, obj);
        var boat = (AIBoatBOSS)EnemyPersonAI.AddAIPersonComponent(obj, "boatBOSS", 10004);
        obj.SetActive(true);
        Frames(1);
        return boat;
    }

    // Positions: 0 left turret, 1 middle gun, 2 right turret.
    [Theory]
    [InlineData(false, false, new[] { 0, 1, 2 })]
    [InlineData(true, false, new[] { 1, 2 })]
    [InlineData(false, true, new[] { 0, 1 })]
    public void AGunBoatChoosesAmongItsMiddleGunAndStandingTurrets(bool leftBroken, bool rightBroken, int[] positions)
    {
        var boat = Boat();
        boat._lDie = leftBroken;
        boat._rDie = rightBroken;
        var chosen = new HashSet<int>();
        for (var i = 0; i < 60; i++)
        {
            boat.ChangeWeaponTrans();
            chosen.Add(boat._fireSelectNum);
        }
        Assert.Equal(positions, chosen.Order().ToArray());
        // The stage stays at 0 while at least one turret stands; losing one only narrows the
        // choice.
        Assert.Equal(0, boat._stageNum);
    }

    // With both turrets gone the boat turns to its gunner, and from then on every choice is the middle gun.
    [Fact]
    public void AGunBoatWithBothTurretsGone_FightsOnFromTheMiddle()
    {
        var boat = Boat();
        // Starting on the left turret makes the turn visible: both the weapon index and the weapon
        // data have to change to the gunner's.
        boat.SelectLFire();
        boat._lDie = boat._rDie = true;
        boat.ChangeWeaponTrans();
        Assert.Equal(1, boat._stageNum);
        Assert.Equal(0, boat._enemy!._currentWeaponIndex);
        Assert.Same(boat._weapon, boat.GetWeaponData());
        // The first call after the loss is the one that changes the stage, so a second call is
        // needed to see what the boat chooses in its new stage.
        boat.ChangeWeaponTrans();
        Assert.Equal(1, boat._fireSelectNum);
        Assert.Equal(3, boat.blackboard!.Get<int>("enemyState"));
    }

    // A boat that dies while a turret is its chosen position lets the camera's aim go of that turret too, not only
    // of its gunner.
    [Fact]
    public void ABoatDyingOnATurret_DropsThatTurretAsAnAimTarget()
    {
        var boat = Boat();
        // Confirms that _l holds the fire point and not the turret object, as the event must carry
        // this very transform.
        Assert.Equal("point", boat._l!.Name);
        boat.SelectLFire();
        var passed = new List<object>();
        void Passed(object[] args) => passed.Add(args[0]);
        EventManger.Instance.Register(EventName.EVENT_PASS_ENEMY, Passed);
        boat.Dead();
        EventManger.Instance.Unregister(EventName.EVENT_PASS_ENEMY, Passed);
        // The boat may drop several targets as it dies, so the turret only has to be among them.
        Assert.Contains(boat._l, passed);
    }

    [Fact]
    public void ARunThatComesAgain_LeavesTroopsAlreadyOffTheirSeatsWhereTheyStand()
    {
        var (_, troop) = Meet();
        var obj = GameObject.Instantiate(Assets.Load<GameObject>(EnemyModel[2..])!);
        Cinderwake.Battle.Game.Level.CreateActor<Enemy>(null, true, obj);
        var ship = (AITransportShip)EnemyPersonAI.AddAIPersonComponent(obj, "transportShip", 10004);
        obj.SetActive(true);
        Frames(1);
        var seat = new GameObject("seat");
        seat.Transform.Position = new Vector3(2f, 0f, 20f);
        // The troop is seated the way a summon leaves it: a child of its seat, with a local
        // position that counts from there.
        troop.Transform.SetParent(seat.Transform, false);
        ship._calledEnemyList = [troop.GameObject];

        ship.CalledRun();
        Assert.Null(troop.Transform.Parent);
        Assert.Equal(new Vector3(2f, 0f, 20f), troop.Transform.Position);
        // Part of the way to the player, a broken part sends the summon round again.
        troop.Transform.Position = new Vector3(1f, 0f, 12f);
        // The troop now has no parent and stands away from its seat's place at (2, 0, 20). The
        // second run must therefore leave it at (1, 0, 12) and not move it as if it were still
        // seated.
        ship.CalledRun();
        Assert.Equal(new Vector3(1f, 0f, 12f), troop.Transform.Position);
    }

    [Fact]
    public void ATroopRunningOverNoGround_KeepsItsPlaceInsteadOfJumpingToTheOrigin()
    {
        var (boss, troop) = Meet();
        // This point is about 85 from the origin, so a jump there breaks the 1 metre limit at
        // once, while the few steps run in three frames stay within it.
        var far = new Vector3(60f, 4f, 60f);
        troop.Transform.Position = far;
        boss._calledEnemyList = [troop.GameObject];
        boss._isRun = true;
        Frames(3);
        Assert.True(Vector3.Distance(far, troop.Transform.Position) < 1f, troop.Transform.Position.ToString());
    }

    [Fact]
    public void ABossDestroyedAliveStopsListeningForTheAim_AndADeadOneIsNeverStarted()
    {
        var before = EventManger.Instance.CountListeners(EventName.EVENT_READY_FIRE);
        var boss = new GameObject("boss").AddComponent<AIPlane>();
        boss._ID = "10004";
        boss.Init("plane");
        Assert.Equal(before + 1, EventManger.Instance.CountListeners(EventName.EVENT_READY_FIRE));
        // DestroyImmediate works at once, so the listener count can be read on the next line with
        // no frame in between.
        GameObject.DestroyImmediate(boss.GameObject);
        Assert.Equal(before, EventManger.Instance.CountListeners(EventName.EVENT_READY_FIRE));

        var (hovercraft, _) = Meet();
        Assert.True(RunUntil(() => hovercraft._initOK, 5f));
        var late = hovercraft.GameObject.AddComponent<AIPlane>();
        late._ID = "10004";
        late.Init("plane");
        // Dead comes before AIStart, so the start that follows must bring up neither _initOK nor a
        // running tree, however many frames pass.
        late.Dead();
        late.AIStart(null);
        Frames(120);
        Assert.False(late._initOK);
        Assert.False(late.behaviorTree is { IsActive: true });
    }

    [Fact]
    public void AHelicopterWithBothPodsShotOff_TurnsToItsGunner_AndLeavesTheSideGunSquareOnItsPod()
    {
        Meet();
        // A second weapon in the row gives the plane a side gun in slot 1, beside the gunner's
        // weapon in slot 0.
        GameConfigManager.Instance.CfgEnemy.Get(10004)!.weaponID02 = 101;
        var obj = GameObject.Instantiate(Assets.Load<GameObject>(EnemyModel[2..])!);
        foreach (var pod in new[] { "plane_weapon_L", "plane_weapon_R" })
            new GameObject(pod).Transform.SetParent(obj.Transform, false);
        Cinderwake.Battle.Game.Level.CreateActor<Enemy>(null, true, obj);
        var plane = (AIPlane)EnemyPersonAI.AddAIPersonComponent(obj, "plane", 10004);
        obj.SetActive(true);
        Assert.True(RunUntil(() => plane._weaponsReady, 5f));
        var sideGun = plane._enemy!._weapons[1]!.Transform;
        // The side gun hangs on the pod it fires from, so its parent must agree with _isLFire.
        Assert.Same(plane._isLFire ? plane._l : plane._r, sideGun.Parent);

        // The gun is pushed 0.3 off its pod first, so that a zero local position at the end proves
        // it was put back.
        sideGun.LocalPosition = new Vector3(0.3f, 0f, 0f);
        plane._lDie = plane._rDie = true;
        plane.ChangeWeaponTrans();
        Assert.Equal(1, plane._stageNum);
        Assert.Equal(0, plane._enemy._currentWeaponIndex);
        Assert.Equal(Vector3.Zero, sideGun.LocalPosition);
    }
}
