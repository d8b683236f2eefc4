/*
 * Checks how enemy waves are built from config tables and handed out during play. The constructor
 * puts small JSON tables in place and loads them, and the tests look rows up by id: a library
 * names groups, a group names steps, and a step names enemies and vehicles. The loader tests fill
 * plain containers directly, while the manager test takes the same data from generation to the end
 * of the waves. Events pass through the shared EventManger.Instance, so a test registers its
 * listeners before the call whose event it counts.
 */
using Cinderwake.Core;
using Cinderwake.Enemies;

namespace Cinderwake.Tests.Enemies;

public sealed class WaveTests : GameFixture
{
    public WaveTests()
    {
        // The ids sit at the edges the tests need: 10000 is the lowest person id, 7 is in the
        // enemy table although it falls in the vehicle range, and 13007 spells its AIType in other
        // letter case than 13005.
        UseTable(
            "CfgEnemy",
            """
            {"Dic":{
              "10001":{"id":10001,"enemyType":1,"AIType":"base","createType":1},
              "10002":{"id":10002,"enemyType":2,"AIType":"base"},
              "13005":{"id":13005,"AIType":"walle"},
              "13006":{"id":13006,"AIType":"walle"},
              "13007":{"id":13007,"AIType":"WallE"},
              "10000":{"id":10000,"enemyType":3,"AIType":"dodge","baseDef":5,"baseDamage":7,"unheadshotReduce":0.5,"createType":-1,"enemyModel":"r:e"},
              "7":{"id":7,"AIType":"base","enemyModel":"r:e"}}}
            """
        );
        UseTable(
            "CfgVehicle",
            """{"Dic":{"5":{"id":5,"AIType":"truck"},"9999":{"id":9999,"AIType":"jeep","createType":2,"vehicleModel":"r:v"}}}"""
        );
        // Row 1 mixes a leading space, a full-width comma and an ordinary one, row 2 lacks braces,
        // and row 3 has one usable id beside a zero and a letter.
        UseTable(
            "CfgEnemyLib",
            """{"Dic":{"1":{"id":1,"enemyGroupList":" {3001，3002, 3003}"},"2":{"id":2,"enemyGroupList":"3001"},"3":{"id":3,"enemyGroupList":"{3001,0,x}"}}}"""
        );
        // There is no enemyList2, which gives the step test a gap to see closed.
        UseTable(
            "CfgEnemyGroup",
            """
            {"Dic":{
              "3001":{"id":3001,"enemyList1":"{10001,2}{5,1}","enemyList3":"10002,1|10001,1","enemyList4":"{10001,2,7}",
                      "enemyListFixedTime":"{10001,1}{99999,1}","enemyOnVehicle":"{10001,10002}{5}","bonusList":"{10001,2}"}}}
            """
        );
        LoadTables();
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    [InlineData(404, 0)]
    public void Library_ReadsBracedGroupsWithEitherComma_AndMalformedOrMissingGiveGroupZero(int lib, int groups)
    {
        var libs = new Dictionary<int, List<int>>();
        EnemyStepLoader.LoadLib(lib, libs);
        Assert.Equal(groups, libs.TryGetValue(lib, out var list) ? list.Count : 0);
        // FetchGroupId takes the id it returns out of the list, so library 1 goes from 3 groups to
        // 2. With nothing to give it returns 0 and the count stays 0.
        var first = EnemyStepLoader.FetchGroupId(lib, libs);
        Assert.Equal(groups == 0, first == 0);
        Assert.Equal(Math.Max(0, groups - 1), libs.TryGetValue(lib, out var left) ? left.Count : 0);
    }

    [Fact]
    public void Group_StepsCloseGaps_PairsRepeatById_ThreeValuesGiveNothing_AndIdsWithoutRowsAreDropped()
    {
        var steps = new List<EnemyStepData>();
        EnemyStepLoader.LoadStepInfo(3001, steps);
        // Columns 1, 3 and 4 become steps 0, 1 and 2. The entry {10001,2,7} has three values
        // instead of an id and a count, so its column still takes a step but puts nothing in it.
        Assert.Equal(3, steps.Count);
        Assert.Empty(steps[2].EnemyList);
        // {10001,2} becomes the id twice, and 5 goes to the vehicle list because it is below
        // 10000.
        Assert.Equal([10001, 10001], steps[0].EnemyList);
        Assert.Equal([5], steps[0].VehicleList);
        // Sorted before comparing, so the order within this step is left open.
        Assert.Equal([10001, 10002], steps[1].EnemyList.Order());

        var fixedData = new EnemyFixedData();
        EnemyStepLoader.LoadFixedInfo(3001, fixedData);
        // 99999 has no row in the enemy table, so only 10001 is kept.
        Assert.Equal([10001], fixedData.EnemyList);
        // This column holds bare ids, not pairs: {10001,10002} means two enemies, not 10002 copies
        // of one.
        Assert.Equal([10001, 10002], fixedData.EnemyOnVehicleList);

        var bonus = new EnemyBonusData();
        EnemyStepLoader.LoadBunusInfo(3001, bonus);
        Assert.Equal([10001, 10001], bonus.BonusList);
    }

    [Fact]
    public void Manager_FetchesByOption_AnnouncesSteps_AndEndsTheWavesAfterTheLast()
    {
        var steps = new List<object[]>();
        var finished = 0;
        EventManger.Instance.Register(EventName.EVENT_ENEMY_GOTO_NEXT_STEP, args => steps.Add(args));
        EventManger.Instance.Register(EventName.EVENT_ENEMY_STEP_FINISH, _ => finished++);
        var manager = new EnemyManager();
        // Library 3 yields only group 3001, which makes the draw certain. The 4 equals the two
        // persons of step 1 plus the two of step 2.
        Assert.Equal(4, manager.GenerateEnemyList(3, 10f));
        Assert.True(manager.IsHaveVehicle);
        // Generating already announces the first step, with the step number counted from 1 and the
        // number of steps.
        Assert.Equal([1, 3], steps[0]);

        // Step 1 holds only 10001, whose enemyType is 1, so asking for a boss gives 0. The boss
        // 10002, of enemyType 2, can be fetched once step 2 is loaded.
        Assert.Equal(0, manager.FetchEnemyId(EnemyKind.Person, 0, EnemyManager.FectEnemyOption.OnlyEnemyBoss));
        Assert.Equal(10001, manager.FetchEnemyId(EnemyKind.Person, 1, EnemyManager.FectEnemyOption.ExceptEnemyBoss));
        Assert.True(manager.LoadNextStep());
        Assert.Equal(10002, manager.FetchEnemyId(EnemyKind.Person, 0, EnemyManager.FectEnemyOption.OnlyEnemyBoss));
        Assert.Equal([2, 3], steps[1]);
        // Step 2's own list names no vehicle, yet 5 is still there to be fetched; it is handed out
        // once, and the next request below gives 0.
        Assert.Equal(5, manager.FetchEnemyId(EnemyKind.Vehicle, 0, EnemyManager.FectEnemyOption.Nothing));
        Assert.False(manager.IsFixedCountFinish);
        Assert.True(manager.LoadNextStep());
        Assert.Equal(0, manager.FetchEnemyId(EnemyKind.Vehicle, 0, EnemyManager.FectEnemyOption.Nothing));
        Assert.True(manager.IsFixedCountFinish);

        // Past the third step each call returns false and raises the finish event again, so two
        // calls count 2 and a listener must bear repeats.
        Assert.False(manager.LoadNextStep());
        Assert.False(manager.LoadNextStep());
        Assert.Equal(2, finished);
    }

    [Fact]
    public void TheReader_SplitsIdsAt10000_AndAVehicleHasNoPersonValues()
    {
        // 9999 and 10000 lie on either side of the split: the id alone decides which table is
        // read. Values that only a person has read as 0 for a vehicle.
        var vehicle = new EnemyTableReader(9999);
        Assert.Equal(
            (true, false, EnemyType.Vehicle, "jeep", 2, "r:v", 0f, 0f, 0f, false),
            (
                vehicle.Valid,
                vehicle.IsPerson,
                vehicle.enemyType,
                vehicle.AIType,
                vehicle.createType,
                vehicle.enemyModel,
                vehicle.baseDef,
                vehicle.baseDamage,
                vehicle.unheadshotReduce,
                vehicle.Freezable
            )
        );
        var person = new EnemyTableReader(10000);
        Assert.Equal(
            (true, true, EnemyType.Elite, "dodge", -1, "r:e", 5f, 7f, 0.5f, true),
            (
                person.Valid,
                person.IsPerson,
                person.enemyType,
                person.AIType,
                person.createType,
                person.enemyModel,
                person.baseDef,
                person.baseDamage,
                person.unheadshotReduce,
                person.Freezable
            )
        );
        // A person's row under a vehicle's id is never looked for.
        var misplaced = new EnemyTableReader(7);
        Assert.Equal(
            (false, EnemyType.None, "", "", 0),
            (misplaced.Valid, misplaced.enemyType, misplaced.AIType, misplaced.enemyModel, misplaced.createType)
        );
        // The cast picks the Human overload, since a bare null would not say which type is meant.
        Assert.False(new EnemyTableReader((Cinderwake.Battle.Human?)null).Valid);
    }

    [Fact]
    public void Ids_ParseWithEitherSeparator_AndBombRobotsAreFoundOrRemovedInPlace()
    {
        Assert.Equal([12001, 12002, 12003], EnemyUtil.ParseIds("12001; 12002；12003"));
        // An empty part is kept as 0, also after a trailing separator, so positions do not shift;
        // only an empty text gives an empty list.
        Assert.Equal([12001, 0, 12002], EnemyUtil.ParseIds("12001;;12002"));
        Assert.Equal([12001, 0], EnemyUtil.ParseIds("12001;"));
        Assert.Empty(EnemyUtil.ParseIds(""));
        // The AIType match is case-sensitive: 13007 has "WallE", not "walle", so nothing is found
        // and the result is 0.
        Assert.Equal(0, EnemyUtil.FindWallE([13007, 12001]));
        var ids = new List<int> { 12001, 13005, 13006 };
        Assert.Equal(13005, EnemyUtil.FindWallE(ids));
        // The caller's own list is changed and returned, so anyone else holding it sees the ids
        // vanish too.
        Assert.Same(ids, EnemyUtil.RemoveWallE(ids));
        Assert.Equal([12001], ids);
    }

    [Fact]
    public void StepClock_CountsWholeSecondsDown_HoldsWhilePaused()
    {
        var seconds = new List<int>();
        EventManger.Instance.Register(EventName.EVENT_ENEMY_CUR_STEP_LEFT_SECONDS, args => seconds.Add((int)args[0]));
        var clock = new EnemyStepTimer();
        clock.Init(Cinderwake.Battle.GamePlayMode.RoomLimitTime);
        clock.Timer = clock.StepTime;
        clock.OnChangeTimer(clock.Timer);
        clock.Tick(0.5f);
        clock.Tick(0.6f);
        EventManger.Instance.Trigger(EventName.EVENT_ENEMY_STEP_PAUSE, true);
        clock.Tick(5f);
        Assert.Equal(18.9f, clock.Timer, 3);
        EventManger.Instance.Trigger(EventName.EVENT_ENEMY_STEP_PAUSE, false);
        clock.Tick(30f);
        // Seconds are rounded up and sent only when they change: 20 − 0.5 = 19.5 still shows 20,
        // and 18.9 shows 19. The paused tick takes nothing off, and the tick of 30 stops at 0
        // without sending the seconds it skips.
        Assert.Equal([20, 19, 0], seconds);
        Assert.Equal(0f, clock.Timer);
        clock.Uninit();
    }
}
