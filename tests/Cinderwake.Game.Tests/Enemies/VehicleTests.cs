/*
 * Spawns vehicles built by BuildVehicle and follows them from the drive into the field to the
 * wreck. Spawn starts chapter 1001, waits until the vehicle has arrived and can seat riders, and
 * Hit strikes a collider picked by name. Kill events gather in _kills from the constructor on, so
 * tests that count them clear the list first. Other tests cover the SUV's swerve, the manager's
 * fixed placements, and AI components that are attached but never started.
 */
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Battle.Stage;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Enemies;
using Cinderwake.Enemies.Kinds;
using Cinderwake.Engine.Navigation;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Enemies;

/// <summary>Enemy vehicles spawned on the fixture's field: a body with two wheels, a wreck look and two seats.</summary>
public sealed class VehicleTests : EnemyFixture
{
    private const string VehicleModel = "r:fixture/vehicle";
    /// <summary>
    /// The arguments of each kill event; the transform at index 1 tells whose kill it was.
    /// </summary>
    private readonly List<object[]> _kills = [];

    public VehicleTests()
    {
        Assets.RegisterTemplate(VehicleModel[2..], BuildVehicle);
        BuffEventCenter.Register(BuffEvent.EVENT_KILL, _kills.Add);
    }

    /// <summary>
    /// Three vehicles share one model and differ in their AI kind and blood. The third has a kind
    /// that no AI answers to and an odd blood value, so that both the fallback and the rounding
    /// show.
    /// </summary>
    protected override void UseStageTables()
    {
        base.UseStageTables();
        UseTable(
            "CfgVehicle",
            """
            {"Dic":{
              "1":{"id":1,"vehicleName":"Truck","AIType":"truck","baseHP":300,"createType":1,"vehicleModel":"r:fixture/vehicle"},
              "2":{"id":2,"vehicleName":"Suv","AIType":"suv","baseHP":300,"createType":1,"vehicleModel":"r:fixture/vehicle"},
              "3":{"id":3,"vehicleName":"Odd","AIType":"hovering","baseHP":101,"createType":1,"vehicleModel":"r:fixture/vehicle"}}}
            """
        );
    }

    private static GameObject BuildVehicle()
    {
        var root = new GameObject("vehicle");
        var model = GameObject.Create("model", root.Transform);
        var pieces = GameObject.Create("pieces", model.Transform);
        var body = GameObject.Create("body", pieces.Transform);
        body.Layer = Layers.NameToLayer("Enemy");
        body.AddComponent<BoxCollider>().Size = new Vector3(2, 1.5f, 4);
        body.AddComponent<MeshRenderer>().SharedMaterial = new Material("m_vehicle");
        GameObject.Create("door", pieces.Transform);
        // Both wheels have the same name, so a hit on "lun" strikes whichever of them is found
        // first.
        foreach (var x in new[] { -1f, 1f })
        {
            var wheel = GameObject.Create("lun", root.Transform);
            wheel.Layer = Layers.NameToLayer("Enemy");
            wheel.Transform.LocalPosition = new Vector3(x, 0.4f, 1.2f);
            wheel.AddComponent<SphereCollider>().Radius = 0.4f;
            wheel.AddComponent<MeshRenderer>().SharedMaterial = new Material("m_vehicle");
            wheel.AddComponent<Wheel>();
            wheel.AddComponent<AutoRotate>();
        }
        GameObject.Create("smoke", model.Transform);
        // The wreck look starts hidden, and a test can tell from its active flag when the damage
        // is first shown.
        GameObject.Create("broken", root.Transform).SetActive(false);
        foreach (var x in new[] { -0.5f, 0.5f })
        {
            var seat = GameObject.Create("seat", root.Transform);
            seat.Transform.LocalPosition = new Vector3(x, 1.2f, -1f);
            seat.AddComponent<AISpawnPointOnCar>().CreateType = 1;
        }
        var aim = GameObject.Create("AimBody", root.Transform);
        aim.Layer = Layers.NameToLayer("AimBody");
        aim.AddComponent<BoxCollider>().Size = new Vector3(2.2f, 2f, 4.2f);
        root.AddComponent<NavMeshAgent>();
        return root;
    }

    /// <summary>
    /// Returns a living vehicle that has reached enemy state 3, its place in the field. Riders are
    /// spawned onto its seats while it is still on its way, and with two seats in the model two is
    /// the most that can be asked for.
    /// </summary>
    private Vehicle Spawn(int id, int riders = 0)
    {
        StartChapter(1001);
        ReachCover();
        GameObject? made = null;
        Play.EnemyManager.Spawn<SpawnPoint>(id, null, obj => made = obj);
        Assert.True(RunUntil(() => made is not null, 2f));
        var vehicle = made!.GetComponent<Vehicle>()!;
        Frames(1);
        Assert.False(vehicle.IsDead());
        Assert.Equal(vehicle.ai!._currentBlood, vehicle.MaxHp);
        foreach (var seat in made.GetComponentsInChildren<AISpawnPointOnCar>().Take(riders))
            Play.EnemyManager.Spawn(10001, seat, null);
        Assert.True(RunUntil(() => vehicle.ai?.EnemyState is 3 && Living().Count >= riders, 20f));
        return vehicle;
    }

    /// <summary>
    /// Returns BeHitted's answer, which the tests read as whether the vehicle is dead after the
    /// hit. A collider name that the model lacks makes First throw.
    /// </summary>
    private static bool Hit(Vehicle vehicle, string collider, int damage) =>
        vehicle.BeHitted(
            new Hit(
                Soldier,
                vehicle.GameObject.GetComponentsInChildren<Collider>().First(c => c.GameObject.Name == collider),
                Vector3.UnitZ,
                null,
                "1_1_0",
                0,
                Enemy.EHurtType.defaultType,
                false
            )
            {
                LimitedHurt = damage,
            }
        );

    [Fact]
    public void ItDrivesIntoTheFieldAhead_FlashesWhenHit_AndShowsItsDamageBelowAQuarter()
    {
        var vehicle = Spawn(1);
        Assert.InRange(vehicle.Position.X, -3.7f, 3.7f);
        Assert.InRange(vehicle.Position.Z, 13.3f, 20.7f);
        Assert.Equal("Truck", vehicle.GameObject.Name);
        Assert.Equal(300, vehicle.MaxHp);

        var body = vehicle.Transform.FindDeep("body")!.GameObject.GetComponent<MeshRenderer>()!;
        // 230 of 300 leaves 70, just below the quarter of 75, so the vehicle lives and the next
        // hit can show the damage.
        Assert.False(Hit(vehicle, "body", 230));
        // The flash swaps the material's shader to unlit, and within 0.2 s it is lit again.
        Assert.Equal(ShaderKind.Unlit, body.SharedMaterial!.Shader);
        RunSeconds(0.2f);
        Assert.Equal(ShaderKind.Lit, body.SharedMaterial!.Shader);
        var broken = vehicle.Transform.Find("broken")!.GameObject;
        Assert.False(broken.ActiveSelf);
        // A hit of zero damage is enough to bring up the wreck look, which the first hit had left
        // hidden although it took the blood below the limit.
        Assert.False(Hit(vehicle, "lun", 0));
        Assert.True(broken.ActiveSelf);
        Assert.True(Hit(vehicle, "lun", 500));
        Assert.Equal(0, vehicle.CurHp);
        Assert.True(Hit(vehicle, "body", 10));
    }

    [Fact]
    public void ItsDamageStep_ClampsAtZero_ReportsTheChangeToBuffs_AndTheFullDamageToTheBar()
    {
        var vehicle = Spawn(1);
        // 340 damage meets 300 blood: the blood stops at 0, the buffs hear of a loss of 300, and
        // the bar still receives all 340.
        var (change, bar) = LoseThroughDamageStep(() =>
            vehicle.BeHitted(Soldier, Vector3.UnitX, null, 340, EBehurtType.boom, "")
        );
        Assert.Equal([300, 300, 0, 300], change);
        Assert.Equal([vehicle.ai!.GUID, (int)EBehurtType.body, 0, 300, vehicle.Transform, EBehurtType.boom, 340], bar);
        Assert.Equal(Vector3.UnitX, vehicle._lastBulletForward);
    }

    /// <summary>
    /// Each rider dies and raises its own kill; the vehicle raises one more for each rider aboard, with its own
    /// transform. Only the last of them all may bring on a new step.
    /// </summary>
    [Fact]
    public void ItsDeathRaisesAKillForEachRiderAboard_AndOnlyTheLastKillMayBringANewStep()
    {
        var vehicle = Spawn(1, riders: 2);
        var riders = vehicle.GameObject.GetComponentsInChildren<Enemy>();
        Assert.Equal(2, riders.Count);
        var stepMay = new List<bool>();
        // Notes at each kill whether a new step would be allowed at that moment. The order of the
        // entries therefore shows which kill opened the way.
        BuffEventCenter.Register(BuffEvent.EVENT_KILL, _ => stepMay.Add(!Vehicle.RidersFalling));
        _kills.Clear();
        Hit(vehicle, "body", 9999);
        // Two riders give four kills: one of each rider's own and two with the vehicle's
        // transform. The half second after that leaves time for a surplus kill to show up.
        Assert.True(RunUntil(() => vehicle.IsDead() && _kills.Count >= 4, 2f));
        RunSeconds(0.5f);
        Assert.Equal(2, _kills.Count(kill => ReferenceEquals(kill[1], vehicle.Transform)));
        Assert.Equal(2, _kills.Count(kill => riders.Any(rider => ReferenceEquals(kill[1], rider.Transform))));
        Assert.Equal(4, _kills.Count);
        Assert.Equal([false, false, false, true], stepMay);
        Assert.All(riders, rider => Assert.True(rider.IsDead()));
        Assert.True(RunUntil(() => vehicle.IsDestroyed, 8f));
    }

    // Riders who die without a hit (their own blast) still leave the vehicle to break down, alive, as a wreck.
    [Fact]
    public void RidersDeadWithoutAHitLeaveTheirVehicleAWreck()
    {
        var vehicle = Spawn(1, riders: 2);
        // The play mode is set before the riders die, so that their deaths are handled under the
        // vehicle mode.
        Play.SceneGenerator.PlayMode = GamePlayMode.VehicleNormal;
        foreach (var rider in vehicle.GameObject.GetComponentsInChildren<Enemy>())
            rider.SetSuicide();
        // The vehicle must blow up while IsDead still says no: it breaks down for want of riders
        // and not through lost blood.
        Assert.True(RunUntil(() => vehicle._isBoom, 5f));
        Assert.False(vehicle.IsDead());
    }

    [Fact]
    public void ARiderWhoseVehicleWasWreckedBeforeItCameIsNotMade()
    {
        var vehicle = Spawn(1);
        var seat = vehicle.GameObject.GetComponentsInChildren<AISpawnPointOnCar>()[0];
        Hit(vehicle, "body", 9999);
        Assert.True(RunUntil(() => vehicle._isDead, 2f));
        // The callback must come even though there is no rider. Without the flag a null answer
        // would look the same as no answer.
        var answered = false;
        GameObject? made = null;
        Play.EnemyManager.Spawn(
            10001,
            seat,
            obj =>
            {
                answered = true;
                made = obj;
            }
        );
        Assert.True(RunUntil(() => answered, 2f));
        Assert.Null(made);
        Assert.DoesNotContain(vehicle.GameObject.GetComponentsInChildren<Enemy>(), rider => !rider.IsDead());
    }

    [Fact]
    public void AVehicleThatFindsNoWayInAtFirst_DrivesInOnceTheGroundIsWalkable()
    {
        StartChapter(1001);
        ReachCover();
        var ground = World.AllComponents<NavMeshSource>().Single();
        // The ground is switched off before the spawn, so the vehicle is made and spends two
        // seconds without a walkable way in. Reaching state 3 after the ground returns shows that
        // it goes on trying.
        ground.Enabled = false;
        RunSeconds(1f);
        GameObject? made = null;
        Play.EnemyManager.Spawn<SpawnPoint>(1, null, obj => made = obj);
        Assert.True(RunUntil(() => made is not null, 2f));
        RunSeconds(2f);
        ground.Enabled = true;
        var vehicle = made!.GetComponent<Vehicle>()!;
        Assert.True(RunUntil(() => vehicle.ai?.EnemyState is 3, 20f));
        Assert.InRange(vehicle.Position.Z, 13.3f, 20.7f);
    }

    [Fact]
    public void AnEmptyVehicleRaisesItsOwnKill()
    {
        var vehicle = Spawn(1);
        _kills.Clear();
        // With nobody aboard there are no riders to raise kills for, so the vehicle raises a
        // single one with its own transform.
        Hit(vehicle, "body", 9999);
        Assert.True(RunUntil(() => _kills.Count > 0, 2f));
        RunSeconds(0.5f);
        Assert.Single(_kills);
        Assert.Same(vehicle.Transform, _kills[0][1]);
    }

    [Fact]
    public void AnUnknownKindIsATruck_AndTheStagesHealthFactorScalesItsBlood()
    {
        StartChapter(1001);
        ReachCover();
        // The factor must be set before the AI is attached, because the blood is worked out then:
        // 101 * 1.5 = 151.5, cut down to 151.
        Play.SceneGenerator.EnemyHpAddFactor = 0.5f;
        var ai = EnemyVehicleAI.AddAIPersonComponent(new GameObject("odd"), "hovering", 3);
        Assert.IsType<AITruck>(ai);
        Assert.Equal(151, ai._maxBlood);
    }

    [Fact]
    public void TheSuvSwervesOnlyWhenItIsAimedAt_AtMostOnceInFiveSeconds()
    {
        var vehicle = Spawn(2);
        var suv = (AISUV)vehicle.ai!;
        // An aim at some other GUID must leave the SUV where it is.
        EventManger.Instance.Trigger(EventName.EVENT_READY_FIRE, true, suv.GUID + 1000, null!, true, Vector3.UnitZ);
        Assert.False(suv._isMoving);
        var before = vehicle.Position;
        EventManger.Instance.Trigger(EventName.EVENT_READY_FIRE, true, suv.GUID, null!, true, Vector3.UnitZ);
        Assert.True(suv._isMoving);
        Assert.Equal(4f, vehicle._runSpeed);
        var target = vehicle._moveToPos;
        Assert.Equal(4f, Vector3.Distance(before, target), 2);
        // The swerve goes toward the middle of the field: from a positive x the target lies at a
        // smaller x, and otherwise it does not.
        Assert.Equal(before.X > 0f, target.X < before.X);
        RunSeconds(1f);
        EventManger.Instance.Trigger(EventName.EVENT_READY_FIRE, true, suv.GUID, null!, true, Vector3.UnitZ);
        // A second aim after one second leaves the first target in place. After 5.5 s in all the
        // swerve is over.
        Assert.Equal(target, vehicle._moveToPos);
        RunSeconds(4.5f);
        Assert.False(suv._isMoving);
    }

    [Fact]
    public void AnSuvAimedAtWhileDrivingInSwervesAndThenDrivesOnIntoTheField()
    {
        StartChapter(1001);
        ReachCover();
        GameObject? made = null;
        Play.EnemyManager.Spawn<SpawnPoint>(2, null, obj => made = obj);
        Assert.True(RunUntil(() => made is not null, 2f));
        var vehicle = made!.GetComponent<Vehicle>()!;
        // Catches the SUV in state 1, still driving, with z above 25 and so short of the field,
        // which ends near 21. The swerve must not make it forget the drive.
        Assert.True(RunUntil(() => vehicle.ai is AISUV { EnemyState: 1 } && vehicle.Position.Z > 25f, 10f));
        var suv = (AISUV)vehicle.ai!;
        EventManger.Instance.Trigger(EventName.EVENT_READY_FIRE, true, suv.GUID, null!, true, Vector3.UnitZ);
        Assert.True(suv._isMoving);
        Assert.True(RunUntil(() => suv.EnemyState == 3, 20f));
        Assert.InRange(vehicle.Position.Z, 13f, 21f);
    }

    /// <summary>
    /// Counts the enemies whose topmost parent is a vehicle, which tells riders from soldiers on
    /// foot.
    /// </summary>
    private int Seated() =>
        World.AllComponents<Enemy>().Count(e => e.Transform.Root.GameObject.GetComponent<Vehicle>() is not null);

    // With the models already built every placement answers at once; the stage still goes on only once the fixed
    // seats of the placed vehicles are filled.
    [Fact]
    public void TheFixedPlacementsAnswerOnce_AfterTheSeatsOfTheirVehiclesAreFilled()
    {
        Spawn(1);
        var manager = Play.EnemyManager;
        // Stops the chapter's own spawning and empties its lists, so that the one vehicle and the
        // one soldier added below are the whole placement.
        manager.StopSpawnEnemy();
        manager.EnemyList.Clear();
        manager.VehicleList.Clear();
        manager.VehicleList.Add(1);
        manager.EnemyList.Add(10001);
        manager.IsHaveVehicle = true;
        var seatedAtAnswer = new List<int>();
        manager.StartSpawnEnemy(() => seatedAtAnswer.Add(Seated()));
        // The single entry checks two things at once: the callback came once, and one rider was
        // already seated when it did.
        Assert.Equal([1], seatedAtAnswer);
        Assert.Empty(manager.EnemyList);
    }

    // A battle paused and resumed before an AI was ever started must not start it ahead of its body.
    [Fact]
    public void PauseAndContinue_LeaveATreeThatNeverStartedAsItWas()
    {
        StartChapter(1001);
        ReachCover();
        var truck = EnemyVehicleAI.AddAIPersonComponent(new GameObject("waiting truck"), "truck", 1);
        var soldier = EnemyPersonAI.AddAIPersonComponent(new GameObject("waiting soldier"), "base", 10001);
        // Both events are raised with no frame between them, while neither behavior tree has
        // started, so a resume that started trees blindly would show up as an active one.
        EventManger.Instance.Trigger(EventName.EVENT_MISSION_PAUSE);
        EventManger.Instance.Trigger(EventName.EVENT_MISSION_CONTINUE);
        Frames(2);
        Assert.False(truck.behaviorTree!.IsActive);
        Assert.False(soldier.behaviorTree!.IsActive);
    }

    [Fact]
    public void OffTheRoad_ItsEngineSoundsAsABoats()
    {
        StartChapter(1001);
        ReachCover();
        // Without a main vehicle the stage does not take place on the road, and that is the case
        // in which SoundKind answers with the boat.
        Assert.Null(Play.ShelterManager.GetMainVehicle());
        Assert.Equal(NpcVecicleType.Boat, Vehicle.SoundKind());
    }
}
