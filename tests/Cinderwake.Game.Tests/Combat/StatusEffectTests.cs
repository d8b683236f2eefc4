/*
 * Checks how long status effects last, how often they tick and what a second start does to a
 * running one. Effects are attached to a Target that records damage, freeze switches and messages
 * instead of reacting to them. Time moves through RunSeconds, mostly to just before and just after
 * an expected end.
 */
using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Combat;

public sealed class StatusEffectTests : FreshGameTest
{
    private sealed class Target : Human
    {
        public readonly List<(EBehurtType Type, int Damage)> Hurts = [];
        public readonly List<string> Messages = [];
        public int FreezeOn;

        public override void TakeDamage(EBehurtType type, int num) => Hurts.Add((type, num));

        /// <summary>
        /// Kept as a balance: a second switch-on without a switch-off would show as 2.
        /// </summary>
        public override void TakeEffect(EffectType type, bool enable) => FreezeOn += enable ? 1 : -1;

        /// <summary>
        /// This and the next three methods are reached by message name, so their spelling has to
        /// match what the effects send.
        /// </summary>
        public void BeEllectric() => Messages.Add("on");

        public void OffEllectric() => Messages.Add("off");

        public void OnBeginRage() => Messages.Add("rage");

        public void OnEndRage() => Messages.Add("calm");
    }

    private readonly Target _target;

    public StatusEffectTests() => _target = new GameObject("enemy").AddComponent<Target>();

    private T Add<T>(MagicDamageType type)
        where T : Debuff, new() => Debuff.Of<T>(_target.GameObject, type);

    [Fact]
    public void FireRestartsOnlyWhenStrongerAndInStepWithItsSecond()
    {
        // The tick at 1 s deals 10. At 1.4 s the weaker 8 is ignored, while 12 starts three new
        // ticks that keep the old rhythm at 2, 3 and 4 s.
        var fire = Add<DebuffFire>(MagicDamageType.Fire);
        fire.StartEffect(10);
        RunSeconds(1.4f);
        fire.StartEffect(8);
        fire.StartEffect(12);
        RunSeconds(4f);
        Assert.Equal([10, 12, 12, 12], _target.Hurts.Select(h => h.Damage));
        Assert.All(_target.Hurts, h => Assert.Equal(EBehurtType.burn, h.Type));
        Assert.False(fire.IsWorking);
    }

    [Fact]
    public void ALongFrameDealsAtMostThreeFireTicks()
    {
        var fire = Add<DebuffFire>(MagicDamageType.Fire);
        fire.StartEffect(5);
        // One frame of four seconds spans more ticks than the burn has, so the count must stop at
        // three.
        World.Frame(4f);
        Assert.Equal(3, _target.Hurts.Count);
    }

    [Fact]
    public void ErosionTicksUntilDeath()
    {
        // Ticks at 1 and 2 s deal 3; the start at 2.5 s changes the damage to 7 for those at 3 and
        // 4 s. There is no time limit, and only the OnDead message stops it.
        var erosion = Add<DebuffErosion>(MagicDamageType.Erosion);
        erosion.StartEffect(3);
        RunSeconds(2.5f);
        erosion.StartEffect(7);
        RunSeconds(2f);
        Assert.Equal([3, 3, 7, 7], _target.Hurts.Select(h => h.Damage));
        _target.GameObject.SendMessage("OnDead");
        RunSeconds(2f);
        Assert.Equal(4, _target.Hurts.Count);
    }

    [Fact]
    public void ThunderboltTimeAddsUpWithOneMessageEachWay()
    {
        // Each start adds 5 s, so three last 15 s: still working at 14.9 s and over at 15.1 s.
        var bolt = Add<DebuffThunderbolt>(MagicDamageType.Thunderbolt);
        bolt.StartEffect();
        bolt.StartEffect();
        bolt.StartEffect();
        RunSeconds(14.9f);
        Assert.True(bolt.IsWorking);
        RunSeconds(0.2f);
        Assert.False(bolt.IsWorking);
        Assert.Equal(["on", "off"], _target.Messages);
    }

    [Fact]
    public void FreezeRestartRefillsAndSwitchesOnce()
    {
        // The restart at 4 s refills the 5 s instead of adding to what is left, so the end comes
        // at 9 s and not at 10 s.
        var freeze = Add<DebuffFreeze>(MagicDamageType.Freeze);
        freeze.StartEffect();
        RunSeconds(4f);
        freeze.StartEffect();
        Assert.Equal(1, _target.FreezeOn);
        RunSeconds(4.9f);
        Assert.True(freeze.IsWorking);
        RunSeconds(0.2f);
        Assert.False(freeze.IsWorking);
        Assert.Equal(0, _target.FreezeOn);
    }

    [Fact]
    public void RageRefreshesAndEndsOnce()
    {
        // Six seconds count from the latest start, so the rage ends 11 s after the first one, with
        // a single message each way.
        var rage = AIBuff.Of<AIBuffRage>(_target.GameObject, AIBuffType.Rage);
        rage.StartEffect();
        RunSeconds(5f);
        rage.StartEffect();
        RunSeconds(5.9f);
        Assert.True(rage.IsWorking);
        RunSeconds(0.2f);
        Assert.Equal(["rage", "calm"], _target.Messages);
    }
}
