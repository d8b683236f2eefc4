using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Data.Configs;
using Cinderwake.Enemies;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Combat;

public sealed class BulletTests : BuffFixture
{
    private sealed class CountingEnemy : Enemy
    {
        public int Hits;

        public override bool BeHitted(Hit hit)
        {
            Hits++;
            return false;
        }
    }

    private readonly List<(string Id, bool Head, int Kills)> _hits = [];

    public BulletTests()
    {
        PlayerController.Instance?.Destroy();
        var controller = Game.Level.CreateActor<PlayerController>()!;
        controller.Target = Player;
        GameConfigManager.Instance.CfgEnemy.Dic["10001"] = new EnemyData { id = 10001, enemyType = 1 };
    }

    private CountingEnemy EnemyAt(float z, string colliderName = "Bip001 Spine")
    {
        var root = new GameObject("enemy");
        root.Transform.Position = new Vector3(0, 1, z);
        root.AddComponent<AIBase>()._ID = "10001";
        var enemy = Game.Level.CreateActor<CountingEnemy>(obj: root)!;
        enemy.Type = EHumanType.enemy;
        var body = new GameObject(colliderName) { Layer = Layers.NameToLayer("Enemy") };
        body.Transform.SetParent(root.Transform, false);
        body.AddComponent<BoxCollider>().Size = new Vector3(1, 2, 0.5f);
        return enemy;
    }

    private BulletCom Fire(Vector3 from, Vector3 direction, float speed, string shot = "3_1", bool piercer = false)
    {
        var bullet = new GameObject("bullet").AddComponent<BulletCom>();
        bullet.Init(
            WeaponType.AssaultRifle,
            shot,
            new Shot(from, from, direction, Player, speed, 0, 0, 0, 1)
            {
                OnHit = (id, head, kills) => _hits.Add((id, head, kills)),
                ArmorPiercer = piercer,
            }
        );
        return bullet;
    }

    // With one split allowed, a hit asks the screen for a split shot at another enemy, except on a gift box; the
    // gun hears of a head only where "Head" comes after the collider name's first character.
    [Theory]
    [InlineData(EHumanType.enemy, "Bip001 Head", 1, true)]
    [InlineData(EHumanType.giftBox, "Bip001 Head", 0, true)]
    [InlineData(EHumanType.enemy, "Head cap", 1, false)]
    public void AHitAsksForASplitShotAndReportsTheHead(EHumanType kind, string collider, int splits, bool head)
    {
        Player.BuffProperty.AddValue(BuffTargetType.Player, BuffEffectType.BulletReflectionAbility, 1f);
        var enemy = EnemyAt(10f, collider);
        World.Frame();
        enemy.Type = kind;
        var asked = new List<object[]>();
        EventManger.Instance.Register(EventName.EVENT_SPLIT_SHOOT, asked.Add);
        Fire(new Vector3(0, 1, 0), Vector3.UnitZ, 100f);
        RunSeconds(0.3f);
        Assert.Equal(1, enemy.Hits);
        Assert.Equal(head, Assert.Single(_hits).Head);
        Assert.Equal(splits, asked.Count);
        if (splits > 0)
        {
            Assert.Equal(1, asked[0][0]);
            Assert.Same(enemy.Transform, asked[0][2]);
        }
    }

    [Fact]
    public void APiercingBulletHurtsAnEnemyOnceThroughTwoOfItsParts_ThenTheNextOne()
    {
        var near = EnemyAt(6f);
        var second = new GameObject("Bip001 Pelvis") { Layer = Layers.NameToLayer("Enemy") };
        second.Transform.SetParent(near.Transform, false);
        second.Transform.LocalPosition = new Vector3(0, 0, 0.4f);
        second.AddComponent<BoxCollider>().Size = new Vector3(1, 2, 0.2f);
        var far = EnemyAt(12f);
        var bullet = Fire(new Vector3(0, 1, 0), Vector3.UnitZ, 100f, piercer: true);
        RunSeconds(0.3f);
        Assert.Equal(1, near.Hits);
        Assert.Equal(1, far.Hits);
        Assert.Equal(2, _hits.Count);
    }

    [Fact]
    public void AnEnemyBulletPushesALoosePlayerPartWithoutHurtingThePlayer()
    {
        var shooter = EnemyAt(20f);
        var crate = new GameObject("crate") { Layer = Layers.NameToLayer("Player") };
        crate.Transform.Position = new Vector3(0, 1, 5);
        crate.AddComponent<BoxCollider>().Size = new Vector3(1, 1, 1);
        var body = crate.AddComponent<Rigidbody>();
        var hp = Player.CurHp;
        var bullet = new GameObject("Bullet_enemy").AddComponent<BulletCom>();
        bullet.Init(
            WeaponType.AssaultRifle,
            "7_1",
            new Shot(new Vector3(0, 1, 10), new Vector3(0, 1, 10), -Vector3.UnitZ, shooter, 50f, 0, 0, 0, 1)
        );
        RunSeconds(0.3f);
        Assert.Null(bullet._bulletLogic);
        Assert.Equal(hp, Player.CurHp);
        Assert.True(body.Velocity.Z < -1f && body.Velocity.Y > 1f, body.Velocity.ToString());
    }

    [Fact]
    public void ABulletHitsTheEnemyAheadAndReportsToItsShooter()
    {
        var enemy = EnemyAt(10f, "Bip001 Head");
        BulletCom.ReInitBulletNum(true);
        var bullet = Fire(new Vector3(0, 1, 0), Vector3.UnitZ, 100f);
        Assert.Equal("3_1_0", bullet._id);
        RunSeconds(0.3f);
        Assert.Equal(1, enemy.Hits);
        Assert.Equal([("3_1_0", true, 0)], _hits);
        Assert.Null(bullet._bulletLogic);
    }

    [Fact]
    public void AFastBulletDoesNotPassThroughATargetInItsFirstStep()
    {
        // 150 m/s covers 3 m in one 0.02 s step; the enemy stands 1.5 m ahead.
        var enemy = EnemyAt(1.5f);
        Fire(new Vector3(0, 1, 0), Vector3.UnitZ, 150f);
        RunSeconds(0.1f);
        Assert.Equal(1, enemy.Hits);
    }

    [Fact]
    public void APauseDoesNotStopAFlightAndTheNextStepHitsAlongTheWholeJump()
    {
        var enemy = EnemyAt(20f);
        var bullet = Fire(new Vector3(0, 1, 0), Vector3.UnitZ, 10f);
        RunSeconds(0.5f);
        Assert.InRange(bullet.Transform.Position.Z, 4f, 6f);
        World.Time.TimeScale = 0f;
        RunSeconds(2f);
        Assert.Equal(0, enemy.Hits);
        World.Time.TimeScale = 1f;
        RunSeconds(0.05f);
        // 2.5 s of real time have passed: the bullet is 25 m out, through the enemy at 20 m.
        Assert.Equal(1, enemy.Hits);
    }

    [Fact]
    public void AnOrdinaryBulletFliesOneStepPastThirtyMetresBeforeItIsFreed()
    {
        var bullet = Fire(new Vector3(0, 5, 0), Vector3.UnitZ, 30f);
        var furthest = 0f;
        for (var i = 0; i < 200 && bullet._bulletLogic is not null; i++)
        {
            furthest = MathF.Max(furthest, bullet.Transform.Position.Z);
            World.Frame();
        }
        Assert.Null(bullet._bulletLogic);
        Assert.InRange(furthest, 30.01f, 31.5f);
    }

    /// <summary>
    /// A shield standing across the line of fire: its forward axis lies across it, so turning about that axis sends
    /// a bullet off the line.
    /// </summary>
    private static GameObject Shield(Vector3 at)
    {
        var shield = new GameObject("dunpai_01") { Layer = Layers.NameToLayer("Bunker") };
        shield.Transform.Position = at;
        shield.Transform.Rotation = Cinderwake.Engine.Maths.Rotation.Euler(0, 90, 0);
        shield.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 2, 2);
        return shield;
    }

    [Fact]
    public void ARicochetFarFromTheMuzzleFliesOnFromItsTurningPoint()
    {
        Shield(new Vector3(0, 5, 20));
        var bullet = Fire(new Vector3(0, 5, 0), Vector3.UnitZ, 100f);
        var logic = bullet._bulletLogic!;
        for (var i = 0; i < 60 && !logic._changedSpeed; i++)
            World.Frame();
        Assert.True(logic._changedSpeed);
        World.Frame();
        World.Frame();
        Assert.Same(logic, bullet._bulletLogic);
        RunSeconds(0.3f);
        Assert.Null(bullet._bulletLogic);
    }

    [Fact]
    public void BulletsFallOutBehindAndBelow()
    {
        var down = Fire(new Vector3(0, 1, 0), -Vector3.UnitY, 10f);
        RunSeconds(0.3f);
        Assert.Null(down._bulletLogic);
        var back = Fire(new Vector3(0, 5, 0), -Vector3.UnitZ, 20f);
        RunSeconds(0.6f);
        Assert.Null(back._bulletLogic);
    }

    [Fact]
    public void AShieldTurnsTheBulletAtTheShieldAndItFliesOnAtFullSpeed()
    {
        var shield = Shield(new Vector3(0, 1, 5));
        var bullet = Fire(new Vector3(0, 1, 0), Vector3.UnitZ, 100f);
        var logic = bullet._bulletLogic!;
        for (var i = 0; i < 30 && !logic._changedSpeed; i++)
            World.Frame();
        Assert.True(
            logic._changedSpeed,
            $"{bullet.Transform.Position} {logic._trans is null} {bullet._bulletLogic is null}"
        );
        // The step that turned it ended at the turning point, on the shield's face.
        Assert.InRange(bullet.Transform.Position.Z, 4.7f, 5f);
        Assert.Equal(100f, logic._vSpeed.Length(), 2);
        Assert.True(Vector3.Dot(Vector3.Normalize(logic._vSpeed), Vector3.UnitZ) < 0.2f, logic._vSpeed.ToString());
        Assert.Same(shield.Transform, logic._safeTrans);
    }

    /// <summary>
    /// A bounce spins the bullet about the shield's jittered forward axis: across the line of fire that spin points
    /// it anywhere on a circle through straight up. Shields square to the shot, across it and tilted back all turn
    /// it, but none sends it climbing over the horizon more steeply than an aimed shot.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(90f, 0f)]
    [InlineData(40f, -30f)]
    [InlineData(180f, 25f)]
    public void NoShieldBounceClimbsSteeplyIntoTheSky(float yaw, float tilt)
    {
        var shield = Shield(new Vector3(0, 1, 5));
        shield.Transform.Rotation = Cinderwake.Engine.Maths.Rotation.Euler(tilt, yaw, 0);
        shield.GetComponent<BoxCollider>()!.Size = new Vector3(3, 3, 3);
        var turns = 0;
        for (var shot = 0; shot < 40; shot++)
        {
            var bullet = Fire(new Vector3(0, 1, 0), Vector3.UnitZ, 100f);
            var logic = bullet._bulletLogic!;
            for (var i = 0; i < 30 && !logic._changedSpeed; i++)
                World.Frame();
            if (logic._changedSpeed)
            {
                turns++;
                AssertSkims(logic._vSpeed);
            }
            GameObject.DestroyImmediate(bullet.GameObject);
        }
        Assert.Equal(40, turns);
    }

    /// <summary>
    /// With bullet collision on, the player's round knocks an enemy round aside by spinning its own course about the
    /// enemy round's: one crossing the line of fire is so sent anywhere round a circle through straight up.
    /// </summary>
    [Fact]
    public void AnEnemyRoundKnockedAsideNeverClimbsSteeplyIntoTheSky()
    {
        Player.BuffProperty.AddValue(BuffTargetType.Player, BuffEffectType.BulletCollide, 1f);
        var shooter = EnemyAt(30f);
        var knocked = 0;
        for (var shot = 0; shot < 40; shot++)
        {
            var round = new GameObject("Bullet_enemy").AddComponent<BulletCom>();
            var box = new GameObject("Bullet") { Layer = Layers.NameToLayer("Bullet") };
            box.Transform.SetParent(round.Transform, false);
            box.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 0.6f, 0.6f);
            round.Init(
                WeaponType.AssaultRifle,
                "9_1",
                new Shot(new Vector3(0.05f, 1, 8), new Vector3(0.05f, 1, 8), -Vector3.UnitX, shooter, 0.5f, 0, 0, 0, 1)
            );
            World.Frame();
            var mine = Fire(new Vector3(0, 1, 0), Vector3.UnitZ, 100f);
            var logic = round._bulletLogic!;
            for (var i = 0; i < 30 && !logic._changedSpeed; i++)
                World.Frame();
            if (logic._changedSpeed)
            {
                knocked++;
                AssertSkims(logic._vSpeed);
            }
            GameObject.DestroyImmediate(round.GameObject);
            GameObject.DestroyImmediate(mine.GameObject);
        }
        Assert.Equal(40, knocked);
    }

    private static void AssertSkims(Vector3 velocity)
    {
        var climb = MathF.Asin(Vector3.Normalize(velocity).Y) * 180f / MathF.PI;
        Assert.True(climb <= Bullet.MostRiseAfterTurn + 0.01f, $"climbs {climb:0.0} degrees: {velocity}");
    }

    // A turn switches the tracer off for a step; a bullet freed within that step must not come back from the
    // pool without one.
    [Fact]
    public void ABulletLaunchedFromThePoolShowsItsTracerAgainFromTheMuzzle()
    {
        var bullet = new GameObject("bullet").AddComponent<BulletCom>();
        var model = new GameObject("model");
        model.Transform.SetParent(bullet.Transform, false);
        var tracer = new GameObject("trail");
        tracer.Transform.SetParent(model.Transform, false);
        var trail = tracer.AddComponent<Cinderwake.Engine.Rendering.TrailRenderer>();
        trail.Enabled = false;
        bullet.Transform.Position = new Vector3(0, 1000, -1000);
        RunSeconds(0.1f);
        bullet.Init(
            WeaponType.AssaultRifle,
            "4_1",
            new Shot(new Vector3(0, 1, 0), new Vector3(0, 1, 0), Vector3.UnitZ, Player, 50f, 0, 0, 0, 1)
        );
        Assert.True(trail.Enabled);
        Assert.Equal(0, trail.PointCount);
        // For one frame it keeps no path, so nothing is drawn from where the pool parked it.
        Assert.Equal(0f, trail.Time);
        World.Frame();
        World.Frame();
        Assert.Equal(0.3f, trail.Time);
    }

    /// <summary>
    /// The hole's template loads after the bullet has struck and been freed: the hole still goes where the bullet
    /// struck, a little back along its flight, not where the pool made it.
    /// </summary>
    [Fact]
    public void AHoleWhoseTemplateLoadsAfterTheBulletIsFreedStillMarksTheImpact()
    {
        Engine.Resources.Assets.RegisterTemplate(
            "hitEffect/BulletProjector",
            () =>
            {
                var hole = new GameObject("hole");
                hole.AddComponent<HittedEffect>();
                hole.SetActive(false);
                return hole;
            }
        );
        GlobalCoroutine.CreateHosts();
        PoolCacheManager.IsWorking = true;
        var bullet = Fire(new Vector3(0, 1, 0), Vector3.UnitZ, 100f);
        var impact = new Vector3(0.5f, 1.5f, 6f);
        bullet._bulletLogic!.Biu(Utils.MaterialType.stone, impact, null, true);
        RunSeconds(0.5f);
        var holes = World.Current.AllRoots().SelectMany(r => r.GetComponentsInChildren<HittedEffect>(true)).ToList();
        var placed = Assert.Single(holes);
        Assert.Equal(impact - 0.1f * Vector3.UnitZ, placed.Transform.Position);
    }
}
