/*
 * Checks the arithmetic of the buff store and of the player and weapon figures read from it. The
 * store keeps a value, and optionally a parameter, for each pair of target and effect; factors
 * rest at 1 and additions at 0. PlayerProperty and WeaponProperty look into the store they are
 * given, so the tests change the store and then read the finished figure. xUnit builds a new
 * instance for each case, so no buff carries over from one to the next.
 */
using Cinderwake.Combat;
using Cinderwake.Enemies;
using E = Cinderwake.Combat.BuffEffectType;

namespace Cinderwake.Tests.Combat;

public sealed class StatRecordTests : FreshGameTest
{
    private readonly BuffProperty _store = new();
    private const BuffTargetType P = BuffTargetType.Player;

    [Fact]
    public void NewStoreIsNeutralForBothTargetsAndRejectsUnknownSlots()
    {
        foreach (var target in new[] { BuffTargetType.Player, BuffTargetType.UAV })
        {
            Assert.Equal(1f, _store.GetValue(target, E.AttackFactor));
            Assert.Equal(1f, _store.GetValue(target, E.None));
            Assert.Equal(0f, _store.GetValue(target, E.CritRate));
            Assert.Equal(0f, _store.GetValue(target, E.BulletBomb));
        }
        // Two targets with 54 slots each make 108. The Limit members only mark bounds and have no
        // slot, so using one throws.
        Assert.Equal(2 * (17 + 37), _store.FactorDic.Count);
        var error = Assert.Throws<InvalidOperationException>(() => _store.AddValue(P, E.FactorLimit, 1f));
        Assert.Equal("invalid buff", error.Message);
        Assert.Throws<InvalidOperationException>(() => _store.GetValue(BuffTargetType.Limit, E.AttackFactor));
        // A parameter that was never set throws, whereas an untouched value reads as neutral.
        Assert.Throws<InvalidOperationException>(() => _store.GetParam(P, E.BulletBomb));
    }

    [Fact]
    public void StackedValuesAddAroundNeutralAndNeverReadNegative()
    {
        // Each factor adds its distance from 1, so two of 1.2 give 1 + 0.2 + 0.2 = 1.4 and not
        // 1.44. Removing one takes the same 0.2 away again.
        _store.AddValue(P, E.AttackFactor, 1.2f);
        _store.AddValue(P, E.AttackFactor, 1.2f);
        Assert.Equal(1.4f, _store.GetValue(P, E.AttackFactor), 5);
        _store.RemoveValue(P, E.AttackFactor, 1.2f);
        Assert.Equal(1.2f, _store.GetValue(P, E.AttackFactor), 5);
        _store.AddValue(P, E.CritRate, 0.1f);
        _store.AddValue(P, E.CritRate, 0.1f);
        Assert.Equal(0.2f, _store.GetValue(P, E.CritRate), 5);
        // The sum is 1 − 3 × 0.5 = −0.5, which reads as 0.
        for (var i = 0; i < 3; i++)
            _store.AddValue(P, E.ReloadTimeFactor, 0.5f);
        Assert.Equal(0f, _store.GetValue(P, E.ReloadTimeFactor));
    }

    [Fact]
    public void LargestSlotsCountTheirHolders()
    {
        // The larger 0.3 stays, but both calls count as holders. The first clear therefore leaves
        // the value alone, and only the second returns it to neutral.
        _store.SetValue(P, E.ProbabilityMultiBullet, 0.3f, BuffProperty.ValueUseRule.Bigger);
        _store.SetValue(P, E.ProbabilityMultiBullet, 0.2f, BuffProperty.ValueUseRule.Bigger);
        Assert.Equal(0.3f, _store.GetValue(P, E.ProbabilityMultiBullet));
        _store.ClearValue(P, E.ProbabilityMultiBullet);
        Assert.Equal(0.3f, _store.GetValue(P, E.ProbabilityMultiBullet));
        _store.ClearValue(P, E.ProbabilityMultiBullet);
        Assert.Equal(0f, _store.GetValue(P, E.ProbabilityMultiBullet));
        // Compared with the neutral 0, 0.5 is not smaller, so it is not taken.
        _store.SetValue(P, E.KORate, 0.5f, BuffProperty.ValueUseRule.Smaller);
        Assert.Equal(0f, _store.GetValue(P, E.KORate));
    }

    [Fact]
    public void TagsCountWithoutFloor()
    {
        // Removing a tag that nobody holds leaves it absent and does not cancel the add that
        // follows.
        _store.RemoveTag(BuffTag.NewBulletEffect);
        Assert.False(_store.IsHaveTag(BuffTag.NewBulletEffect));
        _store.AddTag(BuffTag.NewBulletEffect);
        Assert.True(_store.IsHaveTag(BuffTag.NewBulletEffect));
        _store.RemoveTag(BuffTag.NewBulletEffect);
        Assert.False(_store.IsHaveTag(BuffTag.NewBulletEffect));
    }

    [Theory]
    [InlineData(700f, 1.3f, 910)]
    [InlineData(1000f, 1f, 1000)]
    public void MaxHpAddsATenThousandthBeforeTruncating(float baseHp, float factor, int expected)
    {
        // In single precision 700 × 1.3 falls just short of 910 and would truncate to 909; the
        // small addition lifts it over. A product that is already whole, such as 1000, is not
        // changed by it.
        var player = new PlayerProperty { BuffProperty = _store, _MaxHp = baseHp };
        _store.AddValue(P, E.HpFactor, factor);
        Assert.Equal(expected, player.MaxHp);
    }

    [Theory]
    [InlineData(30, 36)]
    [InlineData(25, 31)]
    public void MagazineSizeIsTheCeilingOfTheScaledSize(int size, int expected)
    {
        // On paper 25 × 1.2 is 30, but in single precision it lands a hair above, and the ceiling
        // makes it 31. 30 × 1.2 rounds to exactly 36 and stays there.
        var weapon = new WeaponProperty { BuffProperty = _store, _CartridgeCapacity = size };
        _store.AddValue(P, E.CartridgeCapacityFactor, 1.2f);
        Assert.Equal(expected, weapon.CartridgeCapacity);
    }

    [Fact]
    public void ShotIntervalFollowsShotsPerMinuteAndLostHealth()
    {
        // 600 shots a minute are 60 / 600 = 0.1 s apart. A weapon without a shooting speed gets
        // the largest float, in effect never firing, instead of a division by zero.
        var weapon = new WeaponProperty { BuffProperty = _store, _ShootSpeed = 600f };
        Assert.Equal(0.1f, weapon.GetShootInterval(100, 100), 5);
        Assert.Equal(float.MaxValue, new WeaponProperty { BuffProperty = _store }.GetShootInterval(100, 100));
        _store.AddValue(P, E.ShootSpeedFactorAddition, 0.01f);
        // 50 % lost: 1 + 0.01 × 50 = 1.5 times the rate.
        Assert.Equal(0.1f / 1.5f, weapon.GetShootInterval(50, 100), 5);
        // 99 of 100 counts as nothing lost in single precision.
        Assert.Equal(0, CombatMath.LostHpPercent(99, 100));
        Assert.Equal(1, CombatMath.LostHpPercent(98, 100));
    }

    [Fact]
    public void AttackSumsEveryBonusAndGuardsTheSteps()
    {
        var weapon = new WeaponProperty { BuffProperty = _store, _Attack = 100f };
        Assert.Equal(100f, weapon.GetAttack(P, 100, 100, 50, 100, EnemyType.Normal));

        // The value is the bonus and the parameter the share of health at or below which it
        // applies. A target at 30 of 100 just meets 0.3, giving 150; the shooter at 90 of 100 gets
        // no full-health bonus and the normal enemy no boss bonus.
        _store.SetValue(P, E.TargetHpLessAttackFactorAddition, 0.5f, BuffProperty.ValueUseRule.Bigger);
        _store.SetParam(P, E.TargetHpLessAttackFactorAddition, 0.3f);
        _store.AddValue(P, E.ToBossAttackFactorAddition, 0.2f);
        _store.AddValue(P, E.FullHPAttackFactorAddition, 0.1f);
        Assert.Equal(150f, weapon.GetAttack(P, 90, 100, 30, 100, EnemyType.Normal), 3);
        // Bonuses are summed before multiplying: 1 + 0.5 + 0.2 + 0.1 = 1.8.
        Assert.Equal(180f, weapon.GetAttack(P, 100, 100, 30, 100, EnemyType.Boss), 3);
        // The drone's slots are separate.
        Assert.Equal(100f, weapon.GetAttack(BuffTargetType.UAV, 100, 100, 30, 100, EnemyType.Boss));

        var hits = new BuffProperty();
        var counted = new WeaponProperty { BuffProperty = hits, _Attack = 100f };
        // Five targets hit against a parameter of 3 earn the 0.1 once, hence 110. With a parameter
        // of 0 the bonus is left out.
        hits.SetValue(P, E.HitTargetCountWhenAimingAttackFactorAddition, 0.1f, BuffProperty.ValueUseRule.Bigger);
        hits.SetParam(P, E.HitTargetCountWhenAimingAttackFactorAddition, 3f);
        hits.CurHitTargetCountWhenAiming = 5;
        Assert.Equal(110f, counted.GetAttack(P, 100, 100, 1, 1, EnemyType.Normal), 3);
        hits.SetParam(P, E.HitTargetCountWhenAimingAttackFactorAddition, 0f);
        Assert.Equal(100f, counted.GetAttack(P, 100, 100, 1, 1, EnemyType.Normal));

        // A zero parameter here makes the attack infinite instead, so DamageToInt has to cope:
        // infinity becomes the largest int and NaN becomes 0.
        hits.SetValue(P, E.ShootingTimeAttackFactorAddition, 0.1f, BuffProperty.ValueUseRule.Bigger);
        hits.SetParam(P, E.ShootingTimeAttackFactorAddition, 0f);
        Assert.Equal(float.PositiveInfinity, counted.GetAttack(P, 100, 100, 1, 1, EnemyType.Normal));
        Assert.Equal(int.MaxValue, CombatMath.DamageToInt(float.PositiveInfinity));
        Assert.Equal(0, CombatMath.DamageToInt(float.NaN));
    }

    [Theory]
    [InlineData(700f, 1000f, 1.4f)]
    [InlineData(699f, 1000f, 1.5f)]
    [InlineData(1100f, 1000f, 1.0f)]
    [InlineData(500f, 0f, 1.0f)]
    [InlineData(0f, 1000f, 1f)]
    public void PowerFactorComparesWithTheStage(float power, float stage, float expected)
    {
        // A ratio of exactly 0.7 still gets 1.4 and anything just below it 1.5. Power above the
        // stage's gives 1, as does a zero on either side.
        var player = new PlayerProperty { Power = power };
        player.CalcPowerFactor(stage);
        Assert.Equal(expected, player.PowerFactor);
    }

    [Fact]
    public void GrenadeCooldownImpendingDeathAndMagic()
    {
        var player = new PlayerProperty { BuffProperty = _store };
        // The reductions add up and shorten the base of 30 s: 30 × (1 − 0.5) = 15. Together 0.5
        // and 0.6 exceed 1, and the result stops at 0.
        Assert.Equal(30f, player.GetBombRestoreCD());
        _store.AddValue(P, E.Bomb_RestoreCDReduce, 0.5f);
        Assert.Equal(15f, player.GetBombRestoreCD());
        _store.AddValue(P, E.Bomb_RestoreCDReduce, 0.6f);
        Assert.Equal(0f, player.GetBombRestoreCD());

        // The parameter is a number of charges. Spending one when none is left keeps it at 0, not
        // −1.
        _store.SetParam(P, E.ImpendingDeathRecoverHpPercent, 1f);
        Assert.True(player.IsImpendingDeathRecoverHpPercent());
        player.CostImpendingDeathRecoverHpPercent();
        Assert.False(player.IsImpendingDeathRecoverHpPercent());
        player.CostImpendingDeathRecoverHpPercent();
        Assert.Equal(0f, _store.GetParam(P, E.ImpendingDeathRecoverHpPercent));

        // A magic damage figure alone is not enough: with type None or Freeze it counts as 0.
        foreach (var type in new[] { MagicDamageType.None, MagicDamageType.Freeze })
            Assert.Equal(0f, new WeaponProperty { _magicDmg = 50f, MagicDmgType = (int)type }.GetMagicDmg(P));
        Assert.Equal(
            50f,
            new WeaponProperty { _magicDmg = 50f, MagicDmgType = (int)MagicDamageType.Fire }.GetMagicDmg(P)
        );
    }

    // A blast share without its radius (the buff always gives one) reads as a blast of radius 0, not a crash.
    [Fact]
    public void BulletBlastInfoFollowsItsShareAndRadius()
    {
        var player = new PlayerProperty { BuffProperty = _store };
        Assert.Equal(new PlayerProperty.BulletBombInfo(false, 0f, 0f), player.GetBulletBombInfo());
        // The share alone switches the blast on; the missing radius reads as 0 here, although
        // GetParam throws for an unset parameter.
        _store.AddValue(P, E.BulletBomb, 0.3f);
        Assert.Equal(new PlayerProperty.BulletBombInfo(true, 0f, 0.3f), player.GetBulletBombInfo());
        _store.SetParam(P, E.BulletBomb, 3f);
        Assert.Equal(new PlayerProperty.BulletBombInfo(true, 3f, 0.3f), player.GetBulletBombInfo());
    }
}
