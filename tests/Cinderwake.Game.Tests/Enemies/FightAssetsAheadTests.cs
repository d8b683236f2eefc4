/*
 * Runs the training chapter with counting templates behind the bullet and the robot, to prove that
 * both, and the gun's fire sound, exist before a target shoots. UseStageTables gives the targets
 * weapon 101 and the summoned enemy 10030, and Counted tallies the builds of a template in _built.
 * The test reads the caches, the tallies and the bullet pool once after loading, and the bullet's
 * figures again after twenty volleys.
 */
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Enemies;
using Cinderwake.Engine.Audio;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Enemies;

/// <summary>
/// What the enemies bring into a fight besides their own bodies (their bullets, the sounds of their guns, the
/// enemies they summon) is built while the stage loads, so that no first shot or summon builds it mid-fight.
/// </summary>
public sealed class FightAssetsAheadTests : EnemyFixture
{
    private const string Bullet = "r:fixture/enemy_bullet";
    private const string Gun = "r:fixture/enemy_rifle";
    private const string Robot = "r:fixture/robot";

    // Two practice targets of the training stage, each firing 600 a minute: 30 shots within an effect's 3 s.
    private const int OutAtOnce = 2 * 30;

    /// <summary>
    /// Builds per uri. A uri that was never built has no entry, so a missing key reads as zero
    /// builds.
    /// </summary>
    private readonly Dictionary<string, int> _built = [];

    protected override string TargetAi => "gatling";

    protected override void UseStageTables()
    {
        base.UseStageTables();
        UseTable(
            "CfgEnemy",
            """
            {"Dic":{
              "10001":{"id":10001,"inMission":1,"enemyType":1,"enemyName":"Rifleman","AIType":"base","weaponID01":101,"baseHP":100,"injureTimes":1,"aimTime":0.5,"reloadTime":1,"createType":1,"enemyModel":"r:fixture/enemy"},
              "10004":{"id":10004,"inMission":1,"enemyType":1,"enemyName":"Target","AIType":"gatling","weaponID01":101,"baseHP":60,"injureTimes":1,"aimTime":0.5,"reloadTime":1,"createType":0,"enemyModel":"r:fixture/enemy","targetSummon":"10030"},
              "10030":{"id":10030,"inMission":1,"enemyType":1,"enemyName":"Robot","AIType":"base","baseHP":10,"injureTimes":1,"aimTime":0.5,"reloadTime":1,"createType":0,"enemyModel":"r:fixture/robot"}}}
            """
        );
        UseTable(
            "CfgEnemyWeapon",
            """
            {"Dic":{"101":{"id":101,"weaponType":1,"attack":6,"magCapital":3,"shootSpeed":600,"ammo":1,"maxAccuracy":1,"minAccuracy":3,"diffusion":1,"recovery":1,"bulletSpeed":90,"model":"r:fixture/enemy_gun","bulletFX":"r:fixture/enemy_bullet","weaponSound":"r:fixture/enemy_rifle"}}}
            """
        );
        Counted(Bullet, () => new GameObject("bullet"));
        Counted(Robot, () => new GameObject("robot"));
        Assets.Register(
            $"{Gun[2..]}/Fire",
            () => new SoundListObj { sounds = [new SoundData { clip = new AudioClip("shot", new float[480]) }] }
        );
    }

    /// <summary>
    /// Tables name assets with a two-character "r:" prefix that the registry does without, so
    /// "r:fixture/robot" registers as "fixture/robot". The tally keeps the full uri as its key.
    /// </summary>
    private void Counted(string uri, Func<GameObject> build) =>
        Assets.RegisterTemplate(
            uri[2..],
            () =>
            {
                _built[uri] = _built.GetValueOrDefault(uri) + 1;
                return build();
            }
        );

    [Fact]
    public void BulletsGunSoundsAndSummonedEnemiesAreReadyBeforeTheFight_AndNoShotBuildsABullet()
    {
        StartChapter(AppConst.TrainChapterId);
        ReachCover();
        Assert.Equal(1, _built.GetValueOrDefault(Robot));
        Assert.NotNull(ObjCache.GetObj(Robot));
        Assert.IsType<SoundListObj>(ObjCache.GetObj($"{Gun}/Fire"));
        var bullet = (GameObject)ObjCache.GetObj(Bullet)!;
        Assert.Equal(OutAtOnce, BulletEnemyCache.Instance.PooledCount(bullet));

        Assert.True(RunUntil(() => Living().Count == 2, 5f));
        // The shot counter is static and may already stand above zero, so volleys are measured as
        // a difference from here.
        var volleys = Enemy.SHOOTINDEX;
        Assert.True(RunUntil(() => Enemy.SHOOTINDEX - volleys >= 20, 30f));
        // The same pool size and a tally still at one, after at least twenty volleys, show that no
        // shot had to build a bullet.
        Assert.Equal(OutAtOnce, BulletEnemyCache.Instance.PooledCount(bullet));
        Assert.Equal(1, _built[Bullet]);
    }
}
