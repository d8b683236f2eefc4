/*
 * Builds ships and robots out of bare named transforms and drives their AI mostly by direct calls.
 * Ship and Robot dress the body, and Spawn adds the shared pilot and wreck nodes, attaches the AI
 * and waits for its weapons, after StartStage has prepared three weapon rows. The tests then
 * select parts, shoot, break parts or kill the boss, and read which part is active, where its gun
 * hangs, which row it uses and which events were raised.
 */
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Data.Configs;
using Cinderwake.Enemies;
using Cinderwake.Enemies.Bosses;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;
using static Cinderwake.Enemies.Bosses.PairedPartsAI;

namespace Cinderwake.Tests.Enemies;

/// <summary>
/// The ships and the robots on the fixture's bare body dressed with their named parts: three weapon rows told
/// apart by their magazines, so that what a part shoots with shows which row it took.
/// </summary>
public sealed class PairedPartsBossTests : EnemyFixture
{
    private const int FirstRow = 101;
    private const int SecondRow = 102;
    private const int ThirdRow = 103;

    private static readonly string[] RobotNodes = ["l_qiang_01", "r_qiang_01", "l_pao_01", "r_pao_01"];

    /// <summary>
    /// Loads the chapter and waits for a living enemy, then adds rows 102 and 103 and names them on
    /// enemy 10004. It has to run before the AI is attached, as Spawn builds its boss from that
    /// enemy's row.
    /// </summary>
    private void StartStage()
    {
        StartChapter(1001);
        Assert.True(RunUntil(() => Living().Count > 0, 20f));
        var configs = GameConfigManager.Instance;
        foreach (var (id, mag) in new[] { (SecondRow, 4), (ThirdRow, 5) })
        {
            // The round trip through JSON makes a separate copy of the first row. Changing the
            // loaded row itself would give all three ids the same object, and the last magazine
            // size would win.
            var row = Newtonsoft.Json.JsonConvert.DeserializeObject<EnemyWeaponData>(
                Newtonsoft.Json.JsonConvert.SerializeObject(configs.CfgEnemyWeapon.Get(FirstRow))
            )!;
            row.id = id;
            row.magCapital = mag;
            configs.CfgEnemyWeapon.Dic[id.ToString(System.Globalization.CultureInfo.InvariantCulture)] = row;
        }
        var boss = configs.CfgEnemy.Get(10004)!;
        boss.weaponID02 = SecondRow;
        boss.weaponID03 = ThirdRow;
    }

    private static Transform Child(Transform parent, string name, Vector3 at = default)
    {
        var child = GameObject.Create(name, parent).Transform;
        child.LocalPosition = at;
        return child;
    }

    /// <summary>
    /// The order matters: the body gets its parts before the AI is attached, because the AI finds
    /// them by name, and it is activated only after that. The wait for _weaponsReady lets the tests
    /// index the weapon slots at once.
    /// </summary>
    private PairedPartsAI Spawn(string ai, Action<Transform> dress)
    {
        StartStage();
        var obj = GameObject.Instantiate(Assets.Load<GameObject>(EnemyModel[2..])!);
        dress(obj.Transform);
        var role = Child(obj.Transform, "role", new Vector3(0, 2, 0));
        Child(role, "fp", new Vector3(0, 0.5f, 0));
        // The wreck node starts hidden, so finding it active later proves that the death has shown
        // it.
        Child(obj.Transform, "die").GameObject.SetActive(false);
        Cinderwake.Battle.Game.Level.CreateActor<Enemy>(null, true, obj);
        var boss = (PairedPartsAI)EnemyPersonAI.AddAIPersonComponent(obj, ai, 10004);
        obj.SetActive(true);
        Assert.True(RunUntil(() => boss._weaponsReady, 5f));
        return boss;
    }

    private PairedPartsAI Ship(string ai) =>
        Spawn(
            ai,
            body =>
            {
                // The outer pair sits two units from the middle and the inner pair one unit, each
                // part with its own muzzle node.
                foreach (var (name, x) in new[] { ("L", -2f), ("R", 2f), ("L2", -1f), ("R2", 1f) })
                {
                    var part = Child(body, name, new Vector3(x, 2, 0));
                    Child(part, "fp");
                    Child(part, "tishi");
                }
                // The two ships keep their shell node in different places: the transport ship
                // directly under the body, the space ship at the end of the path Body, total,
                // part.
                if (ai == "transportShip")
                    Child(body, "ke", new Vector3(0, 3, 0));
                else
                    Child(Child(Child(Child(body, "Body"), "total"), "part"), "ke");
            }
        );

    private PairedPartsAI Robot(string ai) =>
        Spawn(
            ai,
            body =>
            {
                for (var i = 0; i < RobotNodes.Length; i++)
                {
                    // Each gun node hangs under an arm of its own. For i from 0 to 3 the arms
                    // stand at x = -1.5, -0.5, 0.5 and 1.5.
                    var arm = Child(body, RobotNodes[i] + "_arm", new Vector3(i - 1.5f, 2, 0));
                    Child(Child(arm, RobotNodes[i]), "fp");
                }
                Child(body, "dunpai_01", new Vector3(0, 1.5f, 0.5f));
            }
        );

    /// <summary>
    /// Keeps the first argument of each event raised from this call on, so it must be called before
    /// the step whose events are checked.
    /// </summary>
    private static List<object> Heard(string eventName)
    {
        var heard = new List<object>();
        EventManger.Instance.Register(eventName, args => heard.Add(args[0]));
        return heard;
    }

    /// <summary>
    /// Maps a part index to the transform that the AI holds for it. An index other than L, R or L2
    /// gives the second right part.
    /// </summary>
    private static Transform PartFp(PairedPartsAI boss, int index) =>
        index switch
        {
            L => boss._l!,
            R => boss._r!,
            L2 => boss._l2!,
            _ => boss._r2!,
        };

    [Theory]
    [InlineData("spaceShip", "RSBS")]
    [InlineData("transportShip", "daodan_R")]
    public void EachPairsGunHopsBetweenItsStandingParts_AndShootsWithTheOtherPairsRow(string ai, string rightPart)
    {
        var ship = Ship(ai);
        var body = ship._enemy!;
        // Slot 1 holds the gun shared by the outer pair and slot 2 the one shared by the inner
        // pair. The rows are crossed: slot 1 shoots with row 103 and slot 2 with row 102.
        var outerGun = body._weapons[1]!.Transform;
        var innerGun = body._weapons[2]!.Transform;
        ship._isInFOV = true;

        ship.SelectLFire();
        Assert.Equal(1, body._currentWeaponIndex);
        Assert.Equal(ThirdRow, ship.GetWeaponData()!.id);
        // Nine rounds outlast the three shots, so the hops are seen without a magazine running
        // out, and 9 - 3 = 6 remain.
        ship.blackboard!.Set("magCapital", 9);
        var hops = new List<int>();
        for (var shot = 0; shot < 3; shot++)
        {
            ship.ToFireN();
            hops.Add(ship._isFire);
            Assert.Same(PartFp(ship, ship._isFire).FindDeep("fp"), outerGun.Parent);
        }
        // Selecting starts at L and each shot moves on to the other part, so three shots end on R,
        // L and R, and the gun is hung under the muzzle of the new part each time.
        Assert.Equal([R, L, R], hops);
        Assert.Equal(6, ship.blackboard.Get<int>("magCapital"));

        ship.SetBroken(rightPart, null);
        Assert.True(ship._rDie);
        ship.SelectLFire();
        ship.ToFireN();
        ship.ToFireN();
        // With R broken there is nothing to hop to, so after two shots the active part and the gun
        // are still at L.
        Assert.Equal(L, ship._isFire);
        Assert.Same(ship._l!.FindDeep("fp"), outerGun.Parent);

        ship.SelectL2Fire();
        Assert.Equal(2, body._currentWeaponIndex);
        Assert.Equal(SecondRow, ship.GetWeaponData()!.id);
        Assert.Same(ship._l2!.FindDeep("fp"), innerGun.Parent);
        ship.ToFireN();
        Assert.Same(ship._r2!.FindDeep("fp"), innerGun.Parent);
    }

    [Theory]
    [InlineData("spaceShip")]
    [InlineData("transportShip")]
    public void BelowAFifthOfItsHitPoints_EveryPartGoesAtOnce_AndThePilotFightsOnWithTheFirstRow(string ai)
    {
        var ship = Ship(ai);
        var body = ship._enemy!;
        var passed = Heard(EventName.EVENT_PASS_ENEMY);
        var created = Heard(EventName.EVENT_CREATE_ENEMY);
        var pilotFp = ship._role!.FindDeep("fp")!;

        // The limit is strict. With 100 hit points, 20 would leave the ship in stage 0 and 19
        // would break it.
        body.CurHp = body.MaxHp / 5;
        ship.UpdateEnemyState();
        Assert.Equal(0, ship._stageNum);
        body.CurHp -= 1;
        ship.UpdateEnemyState();

        Assert.Equal(1, ship._stageNum);
        Assert.True(ship._lDie && ship._rDie && ship._l2Die && ship._r2Die);
        Assert.Equal(0, body._currentWeaponIndex);
        Assert.Equal(FirstRow, ship.GetWeaponData()!.id);
        Assert.Same(pilotFp, ship.AimPoint);
        // The camera's aim targets change hands by events: the pilot's muzzle is announced as a
        // new target and the four parts are passed.
        Assert.Contains(pilotFp, created);
        foreach (var part in new[] { ship._l, ship._r, ship._l2, ship._r2 })
            Assert.Contains(part!, passed);
        Assert.Equal(Layers.NameToLayer("Enemy"), pilotFp.GameObject.Layer);

        // From now on the end of a magazine only starts the next one.
        ship.blackboard!.Set("fireState", 11);
        ship.ChangeWeaponTrans();
        Assert.Equal(0, ship.blackboard.Get<int>("fireState"));
        Assert.Equal(3, ship.blackboard.Get<int>("enemyState"));
        Assert.Equal(0, body._currentWeaponIndex);

        if (ai == "transportShip")
        {
            // Its broken parts vanish, and its shell is blown off into the world.
            Assert.False(ship._l!.GameObject.ActiveSelf);
            var shell = ((AITransportShip)ship)._tempKe!;
            Assert.Null(shell.Parent);
            Assert.NotNull(shell.GameObject.GetComponent<Rigidbody>());
        }
    }

    // A dead ship must not leave the part it last fired from as one of the camera's aim targets.
    [Theory]
    [InlineData("spaceShip")]
    [InlineData("transportShip")]
    public void ADeadShipCountsItsKillOnce_AtOnce_AndNoneOfItsPositionsStaysAnAimTarget(string ai)
    {
        var ship = Ship(ai);
        Assert.True(RunUntil(() => ship._initOK, 5f));
        // Makes the second right part the last one fired from, so that the death below has an
        // active part to withdraw besides the pilot.
        ship.SelectR2Fire();
        var passed = Heard(EventName.EVENT_PASS_ENEMY);
        var kills = 0;
        EventManger.Instance.Register(
            EventName.EVENT_KILL_ENEMY,
            args =>
            {
                // Soldiers of the chapter can raise the same event, so a kill counts only if its
                // second argument is this ship's GUID.
                if (args.Length > 1 && args[1] is int guid && guid == ship.GUID)
                    kills++;
            }
        );

        ship.Dead();
        // No frame has run since Dead, so the kill must have been raised within the call itself.
        Assert.Equal(1, kills);
        Assert.Contains(ship._r2!, passed);
        Assert.Contains(ship._role!.FindDeep("fp")!, passed);
        Assert.False(ship._role.GameObject.ActiveSelf);

        // The wreck no longer turns after the player.
        var turned = System.Numerics.Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
        ship.Transform.SetPositionAndRotation(new Vector3(4f, 0f, 20f), turned);
        // A second call on a dead ship must not raise another kill, which the count after ninety
        // more frames confirms.
        ship.Dead();
        Frames(90);
        Assert.Equal(1, kills);
        Assert.True(ship.Transform.FindDeep("die")!.GameObject.ActiveSelf);
        Assert.Equal(turned, ship.Transform.Rotation);
    }

    [Fact]
    public void TheTransportShipCountsAChoiceTowardItsSummonOnlyWhileTheCameraTracksFourOrFewer()
    {
        var ship = Ship("transportShip");
        var camera = Cinderwake.Battle.CameraManager.Instance!;
        // The loop runs over a copy, because passing a target changes the list that the camera is
        // tracking.
        foreach (var tracked in camera.GetAllEnemy().ToArray())
            EventManger.Instance.Trigger(EventName.EVENT_PASS_ENEMY, tracked, -1, 0, 0);
        ship.blackboard!.Set("fireIndex", 0);

        ship.ChangeWeaponTrans();
        Assert.Equal(1, ship.blackboard.Get<int>("fireIndex"));
        // The crowd is added by events, as real enemies would be. At the end the camera tracks
        // five, four of them from the crowd, and the choice made then leaves fireIndex at 2.
        for (var i = 0; i < 3; i++)
            EventManger.Instance.Trigger(EventName.EVENT_CREATE_ENEMY, new GameObject("crowd").Transform);
        ship.ChangeWeaponTrans();
        Assert.Equal(2, ship.blackboard.Get<int>("fireIndex"));
        EventManger.Instance.Trigger(EventName.EVENT_CREATE_ENEMY, new GameObject("crowd").Transform);
        Assert.Equal(5, camera.GetAllEnemy().Count);
        ship.ChangeWeaponTrans();
        Assert.Equal(2, ship.blackboard.Get<int>("fireIndex"));
    }

    [Fact]
    public void TheTransportShipsSummonRunsInPlaceOfAMagazine_ThenTheSamePartFiresOn_FromTheFirstSummonsPlace()
    {
        var ship = (AITransportShip)Ship("transportShip");
        Assert.True(RunUntil(() => ship._initOK, 5f));
        ship.SelectR2Fire();
        var board = ship.blackboard!;
        var start = ship.Transform.Position;
        var created = Heard(EventName.EVENT_CREATE_ENEMY);
        // A fireIndex of 3 with the fire state back at 0 makes the ship summon where it would
        // otherwise begin a magazine. The wait ends once the summon has begun, not when it is
        // over.
        void Summon()
        {
            board.Set("fireIndex", 3);
            board.Set("fireState", 0);
            Assert.True(RunUntil(() => ship._isCalled, 1f));
        }

        Summon();
        Assert.Equal(start, ship._callPos);
        // The index returning to 0 marks the end of the summon.
        Assert.True(RunUntil(() => board.Get<int>("fireIndex") == 0, 8f));
        Assert.False(ship._isCalled || ship._isRun);
        Assert.Equal(R2, ship._isFire);
        // None of the ship's direct parts was announced as a new aim target, so the part chosen
        // before the summon is still the active one.
        Assert.DoesNotContain(created, t => t is Transform part && part.Parent == ship.Transform);

        // Moved three units aside, the ship must go back to where it first summoned, which shows
        // that _callPos is kept and not taken anew.
        ship.Transform.Position = start + new Vector3(3, 0, 0);
        Summon();
        Assert.Equal(start, ship.Transform.Position);
    }

    /// <summary>(robot, chosen part, its weapon slot, the row it shoots with, the active part after a shot, where the gun is then).</summary>
    public static TheoryData<string, int, int, int, int, int> RobotShots() =>
        new()
        {
            { "robotGatling", L, 1, SecondRow, R, R },
            { "robotRPG", L2, 1, SecondRow, R2, R2 },
            { "robotKing", L, 1, SecondRow, L, L },
            // The throwing cannons take turns, but the cannon's gun stays where it was mounted.
            { "robotKing", L2, 2, ThirdRow, R2, L2 },
            { "robotGrenade", L2, 1, SecondRow, R2, L2 },
        };

    [Theory]
    [MemberData(nameof(RobotShots))]
    public void EachRobotFiresOrThrowsFromItsOwnParts(string ai, int chosen, int slot, int row, int after, int gunAt)
    {
        var robot = Robot(ai);
        var body = robot._enemy!;
        robot._isInFOV = true;
        if (chosen == L)
            robot.SelectLFire();
        else
            robot.SelectL2Fire();
        Assert.Equal(slot, body._currentWeaponIndex);
        Assert.Equal(row, robot.GetWeaponData()!.id);

        // One call to ToFireN costs one round, whether the part shoots or throws: 3 becomes 2.
        robot.blackboard!.Set("magCapital", 3);
        robot.ToFireN();
        Assert.Equal(after, robot._isFire);
        Assert.Same(PartFp(robot, gunAt), body._weapons[slot]!.Transform.Parent);
        Assert.Equal(2, robot.blackboard.Get<int>("magCapital"));
    }

    [Fact]
    public void ARobotWithOnePair_FightsWithItsPilotOnceThatPairIsGone_AndBreaksUpAfterItsDeath()
    {
        var robot = Robot("robotGatling");
        // A robot without a second pair has those two parts marked dead from the start. Losing
        // both guns of the first pair is then enough to bring on stage 1, while losing one is not.
        Assert.True(robot._l2Die && robot._r2Die);
        robot.SetBroken("l_qiang_01", null);
        Assert.Equal(0, robot._stageNum);
        robot.SetBroken("r_qiang_01", null);
        Assert.Equal(1, robot._stageNum);
        Assert.Equal(0, robot._enemy!._currentWeaponIndex);

        var shield = ((AIRobotBase)robot)._tempKe!;
        Assert.Null(shield.Parent);
        Assert.NotNull(shield.GameObject.GetComponent<Rigidbody>());

        robot.Dead();
        // The loose shield outlives the robot for a while: it is still there 60 frames after the
        // death and gone by frame 90.
        Frames(60);
        Assert.False(shield.IsDestroyed);
        Frames(30);
        Assert.True(shield.IsDestroyed);
        Assert.True(robot.Transform.FindDeep("die")!.GameObject.ActiveSelf);
    }
}
