/*
 * Covers the life of a buff, from grant and stacking through duration and cooldown to its end,
 * using the helpers of BuffFixture. Effects are observed in two ways: lasting ones through the
 * values, parameters and tags of the player's store, and one-off ones through recorded effect
 * events. Time passes only through Tick, so the number and size of the ticks decide when a buff
 * ends.
 */
using Cinderwake.Combat;
using E = Cinderwake.Combat.BuffEffectType;

namespace Cinderwake.Tests.Combat;

public sealed class BuffTests : BuffFixture
{
    private const BuffTargetType P = BuffTargetType.Player;

    /// <summary>
    /// The kind fills the bits above the low 32 and the row id the rest: 2 * 4294967296 + 20001 =
    /// 8589954593.
    /// </summary>
    [Fact]
    public void UniqueIdsJoinKindAndRow()
    {
        Assert.Equal(4294967301L, BuffItem.MakeUniqueId(BuffType.WeaponBuff, 5));
        Assert.Equal(8589934597L, BuffItem.MakeUniqueId(BuffType.PickupBuff, 5));
        Assert.Equal(8589954593L, BuffItem.MakeUniqueId(BuffType.PickupBuff, 20001));
    }

    [Fact]
    public void RegrantsStackPerKindAndApplyAtOnceWhileRunning()
    {
        var id = Row(7, E.AttackFactor, param: 1.2f, duration: 5f);
        var pickup = Grant(id);
        Grant(id);
        Grant(id);
        Grant(id, BuffType.WeaponBuff);
        Assert.Equal(3, pickup.Count);
        // Three pickup grants share one item and the weapon grant makes the second.
        Assert.Equal(2, Container.BuffDic.Count);
        Assert.Equal(2, Container.Condition2BuffDic[BuffConditionType.WorkNow].Count);
        // Weapon buff (one stack) and pickup (started with one, then two stacks added while running).
        Assert.Equal(1.8f, Store.GetValue(P, E.AttackFactor), 4);
        // Each stack added only its part above 1, so four stacks of 1.2 gave 1 + 4 * 0.2 = 1.8
        // rather than a product. Six seconds outlast the duration of five and take all of it back.
        for (var i = 0; i < 6; i++)
            Tick(1f);
        Assert.Equal(1f, Store.GetValue(P, E.AttackFactor), 4);
    }

    [Fact]
    public void InstantBuffsLeaveTheStoreAsItWasAndHealAgainWithMoreStacks()
    {
        Grant(Row(8, E.AttackFactor, param: 1.5f, duration: 0f));
        Assert.Equal(1f, Store.GetValue(P, E.AttackFactor));

        var heals = ListenEffect(EffectEvent.EVENT_ADD_HP_BY_PERCENT);
        var heal = Row(9, E.RecoverHpPercent, param: 0.1f, duration: 0f);
        Grant(heal);
        Grant(heal);
        // Regranting an instant buff fires it again with the whole stack: 0.1 for the first grant,
        // then 2 * 0.1 = 0.2.
        Assert.Equal(2, heals.Count);
        Assert.Equal(AddHpTypeGreen, heals[0][0]);
        Assert.Equal(0.1f, (float)heals[0][1], 5);
        Assert.Equal(0.2f, (float)heals[1][1], 5);
    }

    /// <summary>
    /// Typed as object because event arguments arrive boxed.
    /// </summary>
    private static readonly object AddHpTypeGreen = Cinderwake.Battle.AddHpType.GreenAddHp;

    [Fact]
    public void DurationAndCooldownAdvanceInTheSameTick()
    {
        var buff = Grant(Row(10, E.CritRate, param: 0.1f, duration: 5f, cd: 10f));
        for (var i = 1; i <= 5; i++)
            Tick(1f);
        Assert.False(buff.IsInEffect());
        // The fifth tick both ends the effect and counts towards the cooldown, so that already
        // stands at 1 and not 0. Eight more ticks bring it to 9, still cooling, and the next
        // reaches 10 and ends it.
        Assert.Equal(1f, buff.CurCD);
        for (var i = 6; i <= 13; i++)
            Tick(1f);
        Assert.True(buff.IsInCD());
        Tick(1f);
        Assert.False(buff.IsInCD());
        // A grant while cooling would only have added a stack; idle now, so the stack restarts it.
        buff.CurCD = 0f;
        Grant(10);
        // The grant raises the count to two, but the effect stays off.
        Assert.False(buff.IsInEffect());
        Assert.Equal(2, buff.Count);
    }

    [Fact]
    public void CapacityAndHealthBuffsAnnounceEveryChange()
    {
        var capacity = ListenEffect(EffectEvent.EVENT_CARTRIDGE_CAPACITY_CHANGED);
        var health = ListenEffect(EffectEvent.EVENT_MAX_HP_CHANGED);
        var mag = Grant(Row(11, E.CartridgeCapacityFactorAndAttackFactor, param: 1.5f, param2: 1.1f, duration: 2f));
        Grant(11);
        Assert.True(Store.IsHaveTag(BuffTag.NewBulletEffect));
        Grant(Row(12, E.HpFactor, param: 1.3f, duration: 2f));
        Tick(2f);
        // Capacity changes at the start, at the added stack and at the end, which makes three; the
        // health buff has no added stack, hence two.
        Assert.Equal(3, capacity.Count);
        Assert.Equal(2, health.Count);
        Assert.False(Store.IsHaveTag(BuffTag.NewBulletEffect));
        Assert.Equal(1f, Store.GetValue(P, E.CartridgeCapacityFactor), 4);
        Assert.False(mag.IsInEffect());
    }

    /// <summary>
    /// Two stacks double the first argument for shelter points, 2 * 30 = 60, and for revival, 2 *
    /// 0.5 = 1, while the invincibility keeps its 3.
    /// </summary>
    [Theory]
    [InlineData(E.AddShelterPoint, EffectEvent.EVENT_ADD_SHELTER_POINT, 30f, 0f, 60)]
    [InlineData(E.ReviveAndAddHp, EffectEvent.EVENT_REVIVE_AND_ADD_HP_BY_PERCENT, 0.5f, 0f, 1f)]
    [InlineData(E.TriggerInvincible1, EffectEvent.EVENT_TRIGGER_INVINCIBLE_1, 3f, 10f, 3f)]
    public void EventEffectsScaleWithStacksAtStart(
        E effect,
        string eventName,
        float param,
        float param2,
        object firstValue
    )
    {
        var seen = ListenEffect(eventName);
        // The BeHit condition holds the effect back, so both stacks are in place when the single
        // trigger starts it.
        var id = Row(13, effect, param: param, param2: param2, duration: 0f, condition: BuffConditionType.BeHit);
        Grant(id);
        Grant(id);
        BuffEventCenter.Trigger(BuffEvent.EVENT_BE_HIT);
        Assert.Single(seen);
        // Both sides go through double, since an int and a float never compare equal as boxed
        // objects.
        Assert.Equal(Convert.ToDouble(firstValue), Convert.ToDouble(seen[0][0]), 4);
    }

    [Fact]
    public void LargestSlotsAndImpendingDeathCharges()
    {
        Grant(Row(14, E.ProbabilityMultiBullet, param: 0.3f, param2: 2f));
        // For this effect the value slot holds the second parameter and the parameter slot the
        // first.
        Assert.Equal(2f, Store.GetValue(P, E.ProbabilityMultiBullet));
        Assert.Equal(0.3f, Store.GetParam(P, E.ProbabilityMultiBullet));

        var death = Row(15, E.ImpendingDeathRecoverHpPercent, param: 0.3f);
        Grant(death);
        Assert.Equal(1f, Store.GetParam(P, E.ImpendingDeathRecoverHpPercent));
        Grant(death);
        // Here the parameter slot counts the grants, while the value adds up: 0.3 + 0.3 = 0.6.
        Assert.Equal(2f, Store.GetParam(P, E.ImpendingDeathRecoverHpPercent));
        Assert.Equal(0.6f, Store.GetValue(P, E.ImpendingDeathRecoverHpPercent), 4);
    }

    [Fact]
    public void MissingRowsAndNonPlayerOwnersDoNothing()
    {
        var ghost = Grant(999);
        // A missing row still leaves an entry in the container, with no stack and no condition.
        Assert.Equal(0, ghost.Count);
        Assert.Null(ghost.Condition);
        var enemyBuff = new BuffItem(
            new Cinderwake.Battle.Human(),
            BuffType.PickupBuff,
            Row(16, E.AttackFactor, param: 2f)
        );
        // The buff of an owner who is not the player runs, but the player's store stays at its
        // neutral 1 even though the row targets the player.
        Assert.True(enemyBuff.IsInEffect());
        Assert.Equal(1f, Store.GetValue(P, E.AttackFactor));
    }

    [Fact]
    public void UninitStopsTicksAndRouting()
    {
        var buff = Grant(Row(17, E.CritRate, param: 0.1f, duration: 2f));
        Container.Uninit();
        Tick(5f);
        // Five seconds exceed the duration of two, so a buff still in effect shows that ticks no
        // longer reach it.
        Assert.True(buff.IsInEffect());
        Assert.DoesNotContain(Container, BuffEventCenter.List);
    }
}
