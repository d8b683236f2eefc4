/*
 * Pins the numbers DamageCalculator returns and the debuffs it starts. The constructor gives the
 * player 1000 health and a gun with attack 100, and registers two enemy rows: 10001, a normal
 * enemy without defence but with a 0.2 body reduction, and 10002, a boss with 1000 defence. Tests
 * raise chances and bonuses through the shared Store or by editing the gun before the hit, then
 * compare the DamageResult or look at the components left on the enemy.
 */
using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Data.Configs;
using Cinderwake.Enemies;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Combat;

public sealed class DamageTests : BuffFixture
{
    private readonly WeaponProperty _gun;

    public DamageTests()
    {
        Player.MaxHp = Player.CurHp = 1000;
        // Both factors are added to 1: a critical hit multiplies by 1 + 1 = 2 and a head shot by 1
        // + 2 = 3.
        _gun = new WeaponProperty
        {
            _Attack = 100f,
            _CritDamageFactor = 1f,
            _HeadshotDamageFactor = 2f,
        };
        Player.InitWeapons([_gun, null, null, null], 0, null);
        EnemyRow(10001, EnemyType.Normal, def: 0f, reduce: 0.2f, damage: 50f);
        EnemyRow(10002, EnemyType.Boss, def: 1000f, reduce: 0f, damage: 80f);
    }

    /// <summary>
    /// The key is the id as an invariant string, the same text MakeEnemy writes to _ID, which ties
    /// an enemy to its row. Using an id again replaces the row.
    /// </summary>
    private static void EnemyRow(int id, EnemyType type, float def, float reduce, float damage) =>
        GameConfigManager.Instance.CfgEnemy.Dic[id.ToString(System.Globalization.CultureInfo.InvariantCulture)] =
            new EnemyData
            {
                id = id,
                enemyType = (int)type,
                baseDef = def,
                unheadshotReduce = reduce,
                baseDamage = damage,
            };

    private static Enemy MakeEnemy(int id, int hp = 1000)
    {
        var go = new GameObject("enemy");
        go.AddComponent<AIBase>()._ID = id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var enemy = Game.Level.CreateActor<Enemy>(obj: go)!;
        enemy.MaxHp = enemy.CurHp = hp;
        return enemy;
    }

    [Fact]
    public void BodyHitsAreReducedAndPiercingFallsOff()
    {
        // A body hit is 100 × (1 - 0.2) = 80. A head hit skips that reduction and gives 100 × 3 =
        // 300. The calf hit further down starts from 100 × 0.8 × 0.8 = 64, and 64 × 0.512 = 32.77
        // is cut to 32.
        var enemy = MakeEnemy(10001);
        Assert.Equal(80, DamageCalculator.HitEnemy(Player, enemy, false, 0, 0, BodyType.Body, false).Damage);
        var head = DamageCalculator.HitEnemy(Player, enemy, true, 0, 0, BodyType.Head, false);
        Assert.Equal(300, head.Damage);
        Assert.True(head.IsHeadshot);
        // Two targets passed and one split: 0.8³ of the first-target damage, with the calf factor.
        Assert.Equal(32, DamageCalculator.HitEnemy(Player, enemy, false, 2, 1, BodyType.Calf, false).Damage);
        var boss = MakeEnemy(10002);
        // A defence of 1000 halves the attack, so 100 becomes 50.
        Assert.Equal(50, DamageCalculator.HitEnemy(Player, boss, false, 0, 0, BodyType.Body, false).Damage);
    }

    [Fact]
    public void KnockOutsOnlyHitNormalEnemies()
    {
        // A rate of 1 makes both rolls certain, so the results are fixed. The boss ignores the
        // knock-out but still takes the critical hit: 50 × 2 = 100.
        Store.AddValue(BuffTargetType.Player, BuffEffectType.KORate, 1f);
        Store.AddValue(BuffTargetType.Player, BuffEffectType.CritRate, 1f);
        var normal = DamageCalculator.HitEnemy(Player, MakeEnemy(10001), false, 0, 0, BodyType.Body, false);
        Assert.Equal(int.MaxValue, normal.Damage);
        Assert.True(normal.IsKO && normal.IsCritcal);
        var boss = DamageCalculator.HitEnemy(Player, MakeEnemy(10002), false, 0, 0, BodyType.Body, false);
        Assert.False(boss.IsKO);
        Assert.Equal(100, boss.Damage);
        // The drone rolls its own slots.
        Player.Weapons[2] = _gun;
        Assert.False(DamageCalculator.HitEnemy(Player, MakeEnemy(10001), false, 0, 0, BodyType.Body, true).IsKO);
    }

    [Fact]
    public void EnemyOnPlayerFollowsDefenceAndSparesTheTrainee()
    {
        var enemy = MakeEnemy(10001);
        // The same defence rule applies to the player: the enemy's 50 becomes 25.
        Player.Property._Defend = 1000f;
        Assert.Equal(25, DamageCalculator.HitEnemy(enemy, Player, false, 0, 0, BodyType.Body, false).Damage);
        var play = Game.Level.CreateActor<GamePlay>()!;
        Game.Level.GamePlay = play;
        play.SceneGenerator.ChapterId = AppConst.TrainChapterId;
        // Lifts the hit far above the 10 health left, so the training chapter cuts it to 10 - 1 =
        // 9.
        play.SceneGenerator.EnemyAttackAddFactor = 99f;
        Player.CurHp = 10;
        Assert.Equal(9, DamageCalculator.HitEnemy(enemy, Player, false, 0, 0, BodyType.Body, false).Damage);
        Assert.Equal(DamageResult.Zero, DamageCalculator.HitEnemy(Player, Player, true, 0, 0, BodyType.Head, false));
    }

    [Fact]
    public void GrenadeSharesByRankAndHalvesPerSplit()
    {
        Store.AddValue(BuffTargetType.Player, BuffEffectType.Bomb_EnhangceDamage, 2f);
        // The bonus is in the store before each blast. One split halves the normal enemy's share
        // from 450 to 225, the boss takes far less than a normal enemy, and a thrower that is not
        // the player deals nothing through this method.
        Assert.Equal(450, DamageCalculator.PlayerGrenadeDamage(Player, MakeEnemy(10001), 0).Damage);
        Assert.Equal(40, DamageCalculator.PlayerGrenadeDamage(Player, MakeEnemy(10002), 0).Damage);
        Assert.Equal(225, DamageCalculator.PlayerGrenadeDamage(Player, MakeEnemy(10001), 1).Damage);
        Assert.Equal(DamageResult.Zero, DamageCalculator.PlayerGrenadeDamage(MakeEnemy(10001), MakeEnemy(10001), 0));
    }

    [Fact]
    public void FireGrenadeAndOilExploderSetFire()
    {
        Store.AddValue(BuffTargetType.Player, BuffEffectType.Bomb_Fire, 1f);
        var enemy = MakeEnemy(10001);
        DamageCalculator.PlayerGrenadeDamage(Player, enemy, 0);
        var fire = enemy.GetComponent<DebuffFire>()!;
        Assert.True(fire.IsWorking);
        Assert.Equal(53, fire.FireDmg);
        var other = MakeEnemy(10001);
        // An Electronic exploder has to start the thunderbolt debuff on its victim.
        DamageCalculator.ExploderDamage(Player, other, Exploder.ExploderType.Electronic);
        Assert.True(other.GetComponent<DebuffThunderbolt>()!.IsWorking);
    }

    [Fact]
    public void ThunderboltCountersRage()
    {
        var medic = MakeEnemy(10001);
        var enemy = MakeEnemy(10001);
        DamageCalculator.BossGrenadeBuff(medic, enemy, AIBuffType.Rage);
        var rage = enemy.GetComponent<AIBuffRage>()!;
        Assert.True(rage.IsWorking);
        _gun.MagicDmgType = (int)MagicDamageType.Thunderbolt;
        _gun._magicDmg = 10f;
        // A rate of 1 makes the magic certain, so this one hit must both start the thunderbolt and
        // stop the running rage. The same Rage buff given again afterwards must not take hold.
        _gun.MagicDmgRate = 1f;
        DamageCalculator.HitEnemy(Player, enemy, false, 0, 0, BodyType.Body, false);
        Assert.False(rage.IsWorking);
        DamageCalculator.BossGrenadeBuff(medic, enemy, AIBuffType.Rage);
        Assert.False(rage.IsWorking);
    }

    [Fact]
    public void CureHealsATenthOfABossAndHalfOfOthers()
    {
        var medic = MakeEnemy(10001);
        // 1005 shows the rounding: a tenth is 100.5, cut to 100, so health goes from 1 to 101. For
        // the soldier half of 101 is cut to 50, giving 51 and then exactly the full 101.
        var boss = MakeEnemy(10002, 1005);
        boss.CurHp = 1;
        DamageCalculator.BossGrenadeBuff(medic, boss, AIBuffType.Cure);
        Assert.Equal(101, boss.CurHp);
        var soldier = MakeEnemy(10001, 101);
        soldier.CurHp = 1;
        DamageCalculator.BossGrenadeBuff(medic, soldier, AIBuffType.Cure);
        Assert.Equal(51, soldier.CurHp);
        DamageCalculator.BossGrenadeBuff(medic, soldier, AIBuffType.Cure);
        Assert.Equal(101, soldier.CurHp);
    }

    // A body hit that the roll turns into a head shot lifts the body-part reduction but keeps the part's factor.
    [Fact]
    public void ARolledHeadShotLiftsTheBodyReductionButKeepsThePartsFactor()
    {
        var enemy = MakeEnemy(10001);
        // Reference value without the roll: 100 × 0.8 body reduction × 0.8 calf = 64.
        Assert.Equal(64, DamageCalculator.HitEnemy(Player, enemy, false, 0, 0, BodyType.Calf, false).Damage);
        Store.AddValue(BuffTargetType.Player, BuffEffectType.HeadShotRate, 1f);
        var rolled = DamageCalculator.HitEnemy(Player, enemy, false, 0, 0, BodyType.Calf, false);
        Assert.True(rolled.IsHeadshot);
        // 100 × (1 + head factor 2) × calf 0.8, with no body reduction.
        Assert.Equal(240, rolled.Damage);
    }

    // In training a hit of exactly the player's health is left to the hit entry; a larger one leaves one point.
    [Theory]
    [InlineData(50, 50)]
    [InlineData(49, 48)]
    [InlineData(51, 50)]
    public void TheTraineeKeepsAPointOnlyAgainstALargerHit(int curHp, int expected)
    {
        var play = Game.Level.CreateActor<GamePlay>()!;
        Game.Level.GamePlay = play;
        play.SceneGenerator.ChapterId = AppConst.TrainChapterId;
        // The enemy's hit is worth 50. Health 49 is below it, so the hit shrinks to 48; at 50 and
        // 51 it passes unchanged.
        Player.CurHp = curHp;
        var hit = DamageCalculator.HitEnemy(MakeEnemy(10001), Player, false, 0, 0, BodyType.Body, false);
        Assert.Equal(expected, hit.Damage);
    }

    // An enemy's grenade turned on its own side: the thrower's attack against the victim's defence and body.
    [Theory]
    [InlineData(false, BodyType.Body, 20)]
    [InlineData(true, BodyType.Head, 25)]
    [InlineData(false, BodyType.Thigh, 17)]
    public void AnEnemysBlastOnAnotherEnemy(bool head, BodyType part, int expected)
    {
        // The victim's own attack is 0, so any damage must come from the thrower's 50. Defence
        // halves it to 25 and the body reduction gives 20; a head hit skips the reduction but gets
        // no head bonus and no headshot flag, and a thigh hit falls below the body value.
        EnemyRow(10003, EnemyType.Normal, def: 1000f, reduce: 0.2f, damage: 0f);
        var hit = DamageCalculator.HitEnemy(MakeEnemy(10001), MakeEnemy(10003), head, 0, 0, part, false);
        Assert.Equal(new DamageResult(expected, false, false, false), hit);
    }

    // A thunderbolt gun whose magic misses this hit still deals it through a thunderbolt that is already running.
    [Fact]
    public void ARunningThunderboltTakesTheMagicEvenWhenItMisses()
    {
        var enemy = MakeEnemy(10001);
        Debuff.Of<DebuffThunderbolt>(enemy.GameObject, MagicDamageType.Thunderbolt).StartEffect();
        _gun.MagicDmgType = (int)MagicDamageType.Thunderbolt;
        _gun._magicDmg = 30f;
        _gun.MagicDmgRate = 0f;
        DamageCalculator.HitEnemy(Player, enemy, false, 0, 0, BodyType.Body, false);
        // Only the 30 magic points leave the enemy's health. HitEnemy returns the gun's own damage
        // to its caller without subtracting it here.
        Assert.Equal(970, enemy.CurHp);
    }
}
