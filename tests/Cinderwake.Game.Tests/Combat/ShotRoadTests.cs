/*
 * Flies bullets and shells through simulated seconds and checks who is hit, who is caught in a
 * blast and which events are raised. Two tests begin with EVENT_HIT, which a gun answers by
 * firing; the others call Init on a BulletCom directly, so that start, direction and speed are
 * exact. Enemies are Target actors that only count hits, and RunSeconds moves the world on between
 * setup and assertion. The bullet template, ticker and player controller are set up in the
 * constructor, before a shot can need them.
 */
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Data.Configs;
using Cinderwake.Enemies;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Combat;

/// <summary>One shot from the gun's answer to the crosshair to the buff report, with pooled bullets.</summary>
public sealed class ShotRoadTests : BuffFixture
{
    /// <summary>
    /// The weapon takes the path with its two-character prefix, while the template is registered
    /// under the path without it.
    /// </summary>
    private const string BulletPath = "r:Tests/combat/bullet";
    private const string BulletTag = "TestBullet";

    /// <summary>
    /// Counts hits instead of working out damage. Health drops to zero on the first hit, but later
    /// hits still count, so a bullet or blast that strikes twice shows up as 2.
    /// </summary>
    private sealed class Target : Enemy
    {
        public int Hits;

        public override bool BeHitted(Hit hit)
        {
            Hits++;
            CurHp = 0;
            // Reports the full MaxHp as damage, 50 for the enemies made here, whatever the shot
            // would have dealt.
            hit.OnDamage?.Invoke(MaxHp);
            return true;
        }
    }

    public ShotRoadTests()
    {
        Assets.RegisterTemplate(
            BulletPath[2..],
            () =>
            {
                var bullet = new GameObject("Bullet_player") { Tag = BulletTag };
                new GameObject("model").Transform.SetParent(bullet.Transform, false);
                return bullet;
            }
        );
        PoolCacheManager.IsWorking = true;
        new GameObject("ticker").AddComponent<GlobalTicker>();
        var controller = Game.Level.CreateActor<PlayerController>()!;
        controller.Target = Player;
        Player.MaxHp = Player.CurHp = 100;
        // EnemyAt gives its AI the same id, 10001, so this row has to exist before an enemy is
        // made.
        GameConfigManager.Instance.CfgEnemy.Dic["10001"] = new EnemyData { id = 10001, enemyType = 1 };
    }

    /// <summary>
    /// Incremented before use, so enemies in one test get the distinct GUIDs 1, 2, 3 and so on.
    /// </summary>
    private int _guid;

    /// <summary>
    /// The collider sits on a child in the Enemy layer, while the actor is on the root. The box is
    /// 1 wide, 2 high and 1 deep around the given point, so an enemy at z = 8 has its front face at
    /// z = 7.5.
    /// </summary>
    private Target EnemyAt(Vector3 at)
    {
        var root = new GameObject("enemy");
        root.Transform.Position = at;
        var ai = root.AddComponent<AIBase>();
        ai._ID = "10001";
        ai.GUID = ++_guid;
        var enemy = Game.Level.CreateActor<Target>(obj: root)!;
        enemy.Type = EHumanType.enemy;
        enemy.MaxHp = enemy.CurHp = 50;
        var body = new GameObject("Bip001 Spine") { Layer = Layers.NameToLayer("Enemy") };
        body.Transform.SetParent(root.Transform, false);
        body.AddComponent<BoxCollider>().Size = new Vector3(1, 2, 1);
        return enemy;
    }

    [Fact]
    public void AShotsBulletsHitAndItsResultIsReportedASecondLater()
    {
        var near = EnemyAt(new Vector3(0, 1, 8));
        var gun = new GameObject("gun").AddComponent<NearWeaponCom>();
        gun._wp = new WeaponProperty
        {
            BuffProperty = Store,
            _CartridgeCapacity = 30,
            ammo = 1,
            BulletFX = BulletPath,
            BulletSpeed = 120f,
            WeaponType = 1,
        };
        gun._owner = Player;
        gun.Transform.Position = new Vector3(0, 1, 0);
        var reports = new List<object[]>();
        BuffEventCenter.Register(BuffEvent.EVENT_SHOOT, args => reports.Add(args));

        // The vectors travel as one event argument, not as one argument each.
        EventManger.Instance.Trigger(EventName.EVENT_HIT, (object)new[] { Vector3.UnitZ, Vector3.UnitZ });
        Assert.StartsWith("0_1", gun._shootIndex);
        // At 120 m/s the bullet needs less than a tenth of a second for the 7.5 m. The hit is
        // therefore counted by now, while the report is still held back; the next run takes the
        // clock to 1.2 s, past the one-second delay.
        RunSeconds(0.5f);
        Assert.Equal(1, near.Hits);
        Assert.Empty(reports);
        RunSeconds(0.7f);
        Assert.Single(reports);
        Assert.Equal([0, true, false, 1], reports[0]);
    }

    [Fact]
    public void ABulletBlastBuffHurtsTheNeighboursButNotTheEnemyHit()
    {
        var hit = EnemyAt(new Vector3(0, 1, 8));
        var neighbour = EnemyAt(new Vector3(1.5f, 1, 8.5f));
        var far = EnemyAt(new Vector3(10, 1, 8));
        // The value is the blast's share and the parameter its radius, here 3 m. The neighbour
        // stands about 1.6 m from the struck enemy and the far one 10 m away.
        Store.AddValue(BuffTargetType.Player, BuffEffectType.BulletBomb, 0.5f);
        Store.SetParam(BuffTargetType.Player, BuffEffectType.BulletBomb, 3f);
        var bullet = new GameObject("bullet").AddComponent<BulletCom>();
        bullet.Init(
            WeaponType.AssaultRifle,
            "9_1",
            new Shot(new Vector3(0, 1, 0), new Vector3(0, 1, 0), Vector3.UnitZ, Player, 100f, 0, 0, 0, 1)
        );
        RunSeconds(0.3f);
        // One hit, not two: the struck enemy takes the bullet but is left out of the blast that
        // the bullet sets off.
        Assert.Equal(1, hit.Hits);
        Assert.Equal(1, neighbour.Hits);
        Assert.Equal(0, far.Hits);
    }

    // Two extra rockets from the multi-bullet skill leave along the first direction turned about the second, the
    // aim centre; a rocket shot books no hit statistics.
    [Fact]
    public void ARocketShotSendsItsExtrasAroundTheAimCentreAndReportsNothing()
    {
        var gun = new GameObject("launcher").AddComponent<NearWeaponRPG>();
        gun._wp = new WeaponProperty
        {
            BuffProperty = Store,
            _CartridgeCapacity = 4,
            ammo = 2,
            BulletFX = BulletPath,
            BulletSpeed = 40f,
            WeaponType = (int)WeaponType.GrenadeLauncher,
        };
        gun._owner = Player;
        // High above the ground, so that no rocket lands before it is looked at.
        gun.Transform.Position = new Vector3(0, 50, 0);
        Store.AddValue(BuffTargetType.Player, BuffEffectType.ProbabilityMultiBullet, 2f);
        Store.SetParam(BuffTargetType.Player, BuffEffectType.ProbabilityMultiBullet, 1f);
        var reports = new List<object[]>();
        BuffEventCenter.Register(BuffEvent.EVENT_SHOOT, args => reports.Add(args));

        EventManger.Instance.Trigger(
            EventName.EVENT_HIT,
            (object)new[] { Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY }
        );
        Assert.EndsWith("_1", gun._shootIndex);
        RunSeconds(0.1f);
        var rockets = GameObject.FindGameObjectsWithTag(BulletTag);
        Assert.Equal(3, rockets.Count);
        var headings = rockets.Select(r => Vector3.Normalize(r.GetComponent<BulletCom>()!.GetSpeed())).ToList();
        // Turned about the centre they keep their right angle to it, and leave the first direction.
        Assert.All(headings, h => Assert.Equal(0f, h.X, 4));
        // Two of the three rockets have turned away from Z, so one still flies straight along the
        // aimed direction.
        Assert.Equal(2, headings.Count(h => Vector3.Dot(h, Vector3.UnitZ) < 0.9999f));
        // This takes the clock to 1.3 s, beyond the second after which a bullet shot is reported,
        // so an empty list means that no report was made and not that it is still to come.
        RunSeconds(1.2f);
        Assert.Empty(reports);
    }

    // A shell split from another carries its generation: with one split allowed, only the first shell splits, so
    // split shells cannot bounce between two enemies for ever.
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void AShellSplitsOnlyWhileItsGenerationIsBelowTheSplitCount(int generation, int splits)
    {
        EnemyAt(new Vector3(0, 1, 8));
        // Allows one split. Generation 0 is below it and asks for a split once; generation 1 is
        // not and asks for none.
        Store.AddValue(BuffTargetType.Player, BuffEffectType.BulletReflectionAbility, 1f);
        var asked = new List<int>();
        EventManger.Instance.Register(EventName.EVENT_SPLIT_SHOOT, args => asked.Add((int)args[0]));
        var shell = new GameObject("Rpg_test").AddComponent<BulletCom>();
        shell.Init(
            WeaponType.GrenadeLauncher,
            "5_1",
            new Shot(new Vector3(0, 1, 0), new Vector3(0, 1, 0), Vector3.UnitZ, Player, 60f, 2f, 0, 0, 1)
            {
                SplitNum = generation,
            }
        );
        RunSeconds(0.5f);
        Assert.Equal(splits, asked.Count);
        // The first event argument is the new shell's generation, 0 + 1. In the row without a
        // split the list is empty and this check passes by itself.
        Assert.All(asked, n => Assert.Equal(1, n));
    }

    /// <summary>
    /// Makes a shell without gun or pool, with a blast range of 3 m unless told otherwise. The
    /// logic object that flies it exists only after Init, so a test that changes its fields must do
    /// so on the returned shell.
    /// </summary>
    private BulletCom Shell(Vector3 from, Vector3 direction, float speed, Human owner, float range = 3f)
    {
        var shell = new GameObject("Rpg_test").AddComponent<BulletCom>();
        new GameObject("aim").Transform.SetParent(shell.Transform, false);
        shell.Init(WeaponType.GrenadeLauncher, "7_1", new Shot(from, from, direction, owner, speed, range, 0, 0, 1));
        return shell;
    }

    [Fact]
    public void AShellFallsByItsDropTimesTheSquareOfThePhysicsTimeFlown()
    {
        var shell = Shell(new Vector3(0, 20, 0), Vector3.UnitZ, 5f, Player);
        ((BulletRpg)shell._bulletLogic!)._dropG = 2f;
        // The height is 20 − 2 × t²: 18 after one second and 20 − 2 × 4 = 12 after two, with no
        // factor of one half. The fall is twice as fast at the second reading, and its tolerance
        // is twice as wide.
        RunSeconds(1f);
        Assert.Equal(18f, shell.Transform.Position.Y, 0.15f);
        RunSeconds(1f);
        Assert.Equal(12f, shell.Transform.Position.Y, 0.3f);
    }

    /// <summary>
    /// The first enemy fills z = 2 to 3, inside the stretch where contact is ignored. The second
    /// has its front at z = 9.5, reached after about 0.32 s at 30 m/s. The neighbour is about 1.6 m
    /// from it, within the 3 m blast; the far enemy, 8 m to the side, is outside.
    /// </summary>
    [Fact]
    public void AShellTouchesNothingInItsFirstFourMetres_ThenItsBlastHurtsWhatStandsAround()
    {
        var passed = EnemyAt(new Vector3(0, 1, 2.5f));
        var struck = EnemyAt(new Vector3(0, 1, 10));
        var neighbour = EnemyAt(new Vector3(1.5f, 1, 10.5f));
        var far = EnemyAt(new Vector3(8, 1, 10));
        Shell(new Vector3(0, 1, 0), Vector3.UnitZ, 30f, Player);
        RunSeconds(0.6f);
        Assert.Equal(0, passed.Hits);
        Assert.Equal(1, struck.Hits);
        Assert.Equal(1, neighbour.Hits);
        Assert.Equal(0, far.Hits);
    }

    [Fact]
    public void APlayersShellThatLandsBlastsTheEnemiesAroundWhereItFell()
    {
        var beside = EnemyAt(new Vector3(2, 1, 6));
        // The aimed line comes down from height 3 to 0 at z = 6, about 6.7 m away. The enemy
        // stands 2 m to the side of that line, so only the blast can reach it, not the shell
        // itself.
        Shell(new Vector3(0, 3, 0), Vector3.Normalize(new Vector3(0, -3, 6)), 20f, Player);
        RunSeconds(0.8f);
        Assert.Equal(1, beside.Hits);
    }

    [Fact]
    public void AnEnemyShellShotDownHurtsTheEnemiesAroundItAndSparesThePlayer()
    {
        // An enemy's shell shows a warning effect loaded from this path, so the template must be
        // registered before the shell is made.
        Assets.RegisterTemplate("Effects/other/shouleiTishi_01", () => new GameObject("warning"));
        var gunner = EnemyAt(new Vector3(0, 1, 40));
        var beside = EnemyAt(new Vector3(1, 1, 18));
        // The player stands about 2.3 m from the shell and the enemy beside it about 1.6 m, both
        // inside the 3 m range. The player is thus spared by the rule and not by distance; the
        // gunner, some 20 m off, is simply out of reach.
        Player.Transform.Position = new Vector3(0, 1, 17);
        var events = new List<string>();
        EventManger.Instance.Register(EventName.EVENT_HIT_RPG, _ => events.Add("shot down"));
        EventManger.Instance.Register(EventName.EVENT_BOOM_OUT, _ => events.Add("warning over"));
        var shell = Shell(new Vector3(0, 1, 19.5f), -Vector3.UnitZ, 1f, gunner);
        RunSeconds(0.2f);
        Assert.Empty(events);

        // The second call must change nothing: each event is expected once and the neighbour is
        // hurt once.
        shell.BeHitted();
        shell.BeHitted();
        RunSeconds(0.5f);
        Assert.Equal(["shot down", "warning over"], events);
        Assert.Equal(1, beside.Hits);
        Assert.Equal(0, gunner.Hits);
        Assert.Equal(100, Player.CurHp);
    }

    // An enemy's shell carries a small sphere on the bullet layer so that the player can shoot it down; its own
    // contact sweep starts inside that sphere, and must not set the shell off a few metres out of the barrel.
    [Fact]
    public void AnEnemyShellFliesPastItsOwnHitSphereTowardsThePlayer()
    {
        Assets.RegisterTemplate("Effects/other/shouleiTishi_01", () => new GameObject("warning"));
        var gunner = EnemyAt(new Vector3(0, 1, 40));
        var blasts = 0;
        EventManger.Instance.Register(EventName.EVENT_BOOM_OUT, _ => blasts++);
        var shell = new GameObject("Bullet_enemy_big").AddComponent<BulletCom>();
        new GameObject("model").Transform.SetParent(shell.Transform, false);
        var sphere = new GameObject("Bullet") { Layer = Layers.NameToLayer("Bullet") };
        sphere.Transform.SetParent(shell.Transform, false);
        sphere.AddComponent<SphereCollider>().Radius = 0.12f;
        var from = new Vector3(0, 1, 30);
        shell.Init(WeaponType.GrenadeLauncher, "7_1", new Shot(from, from, -Vector3.UnitZ, gunner, 20f, 3f, 0, 0, 1));
        // Ten metres of flight at 20 m/s, from z = 30 to about 20. That goes well beyond the first
        // four metres, in which contacts are ignored anyway.
        RunSeconds(0.5f);
        Assert.Equal(0, blasts);
        // The logic object is there while the shell flies and is null once it has ended, so this
        // shows the shell still under way.
        Assert.NotNull(shell._bulletLogic);
        Assert.InRange(shell.Transform.Position.Z, 19f, 22f);
    }

    // A falling body tumbles differently from run to run; a shell that burst on one would split one seed's battle.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AShellFliesThroughAFallingBody(bool playersShell)
    {
        Assets.RegisterTemplate("Effects/other/shouleiTishi_01", () => new GameObject("warning"));
        var gunner = EnemyAt(new Vector3(0, 1, 40));
        var falling = new GameObject("Bip001 Pelvis") { Layer = Layers.NameToLayer("Ragdoll") };
        // Either way the body is centred 8 m from the muzzle, past the four metres without contact
        // and in the line of flight. In half a second the shell covers 10 m and should be beyond
        // it.
        falling.Transform.Position = playersShell ? new Vector3(0, 1, 8) : new Vector3(0, 1, 22);
        falling.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 1);
        var blasts = 0;
        EventManger.Instance.Register(EventName.EVENT_BOOM_OUT, _ => blasts++);
        var shell = playersShell
            ? Shell(new Vector3(0, 1, 0), Vector3.UnitZ, 20f, Player)
            : Shell(new Vector3(0, 1, 30), -Vector3.UnitZ, 20f, gunner);
        RunSeconds(0.5f);
        Assert.NotNull(shell._bulletLogic);
        Assert.InRange(shell.Transform.Position.Z, playersShell ? 9f : 19f, playersShell ? 11f : 21f);
        Assert.Equal(0, blasts);
    }

    // Left to itself the shell would hang in the air with its warning, and the camera would keep turning to it.
    [Fact]
    public void AnEnemyShellWhoseGunnerIsGoneEndsItsWarningAndLeaves()
    {
        Assets.RegisterTemplate("Effects/other/shouleiTishi_01", () => new GameObject("warning"));
        var gunner = EnemyAt(new Vector3(0, 1, 40));
        var warnings = 0;
        EventManger.Instance.Register(EventName.EVENT_BOOM_OUT, _ => warnings++);
        var shell = Shell(new Vector3(0, 1, 30), -Vector3.UnitZ, 2f, gunner);
        RunSeconds(0.2f);
        // The shell has moved only 0.4 m by now and has met nothing, so what ends it is the loss
        // of its owner. The warning must end once, not on each later frame.
        gunner.Destroy();
        RunSeconds(0.1f);
        Assert.Equal(1, warnings);
        Assert.Null(shell._bulletLogic);
    }
}
