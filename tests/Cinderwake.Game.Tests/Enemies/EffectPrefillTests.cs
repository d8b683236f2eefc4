/*
 * Checks that the pools for enemy muzzle flashes, casings and impacts are full before the first
 * shot and are not enlarged by the fight. The weapon table and the templates are set up before the
 * stage starts, because loading the stage is what fills the pools. The test then counts the pools
 * at cover, lets the two targets fire, and counts the flashes and casings again.
 */
using Cinderwake.Core;
using Cinderwake.Enemies;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Enemies;

/// <summary>The enemies' flashes and casings are built while the stage loads, as many as can be out at once.</summary>
public sealed class EffectPrefillTests : EnemyFixture
{
    private const string Flash = "r:fixture/enemy_flash";
    private const string Casing = "r:Effects/shellFXs/ShellFXRifle";
    private const string Impact = "r:fixture/enemy_hit";

    // An impact's pool holds at most ten copies.
    private const int ImpactsAtOnce = 10;

    // Two practice targets of the training stage, each firing 600 a minute: 30 shots within an effect's 3 s.
    private const int OutAtOnce = 2 * 30;

    protected override string TargetAi => "gatling";

    protected override void UseStageTables()
    {
        // The base tables go in first; the weapon table is then replaced by one whose weapon 101
        // also names a muzzle flash and hit effects, which the fixture's own row lacks.
        base.UseStageTables();
        UseTable(
            "CfgEnemyWeapon",
            """
            {"Dic":{"101":{"id":101,"weaponType":1,"attack":6,"magCapital":3,"shootSpeed":600,"ammo":1,"maxAccuracy":1,"minAccuracy":3,"diffusion":1,"recovery":1,"bulletSpeed":90,"model":"r:fixture/enemy_gun","muzzleFX":"r:fixture/enemy_flash","hitFX":"r:fixture/enemy_hit","hitFXWood":"r:fixture/enemy_hit"}}}
            """
        );
        // Templates are registered without the "r:" that starts the resource keys, so the first
        // two characters are cut off.
        Assets.RegisterTemplate(Flash[2..], () => new GameObject("flash"));
        Assets.RegisterTemplate(Casing[2..], () => new GameObject("casing"));
        Assets.RegisterTemplate(Impact[2..], () => new GameObject("impact"));
    }

    [Fact]
    public void TheFightFiresFromFlashesAndCasingsBuiltWhileTheStageLoaded_AndItsImpactsAreReady()
    {
        StartChapter(AppConst.TrainChapterId);
        ReachCover();
        var flash = (GameObject)ObjCache.GetObj(Flash)!;
        var casing = (GameObject)ObjCache.GetObj(Casing)!;
        Assert.Equal(OutAtOnce, EnemyFireCache.Instance.PooledCount(flash));
        Assert.Equal(OutAtOnce, EnemyCCCache.Instance.PooledCount(casing));
        Assert.Equal(ImpactsAtOnce, EnemyHitEffectCache.Instance.PooledCount((GameObject)ObjCache.GetObj(Impact)!));

        Assert.True(RunUntil(() => Living().Count == 2, 5f));
        // The shot counter is static and may already be above zero, so only its growth from here
        // is compared with 20.
        var volleys = Enemy.SHOOTINDEX;
        Assert.True(RunUntil(() => Enemy.SHOOTINDEX - volleys >= 20, 30f));
        Assert.Contains(
            World.AllComponents<EnemyFireEffect>(includeInactive: true),
            effect => effect.GameObject.ActiveSelf
        );
        // The counts are still 60 after 20 shots, so firing has not made the pools grow.
        Assert.Equal(OutAtOnce, EnemyFireCache.Instance.PooledCount(flash));
        Assert.Equal(OutAtOnce, EnemyCCCache.Instance.PooledCount(casing));
    }
}
