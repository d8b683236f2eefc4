/*
 * Carries out a buff's effect on its owner when it starts, gains stacks or finishes. OnEffectStart
 * and OnEffectChange run ApplyOne once per stack and then RaiseAfterApply once for the batch,
 * while OnEffectFinish runs RemoveOne per stack. Both per-stack methods first try
 * ChangeStackedValue, which handles the effects that add and take back the same amount, and fall
 * to their own switch for the rest. Results land in the player's BuffProperty store or go out as
 * events.
 */
using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using E = Cinderwake.Combat.BuffEffectType;

namespace Cinderwake.Combat;

/// <summary>What each effect writes into the character's store, or raises for the character to carry out.</summary>
public sealed partial class BuffItem
{
    /// <summary>
    /// Null unless the owner is a Player with IsPlayer set. The three entry points then return
    /// after logging, so a buff on another combatant changes nothing here.
    /// </summary>
    private BuffProperty? Store => Owner is Player { IsPlayer: true } player ? player.BuffProperty : null;

    public void OnEffectStart(object[] args)
    {
        WriteLog("[BUFF] Buff({0})效果开始");
        if (Store is not { } store)
            return;
        Repeat(Count, () => ApplyOne(store, start: true));
        // Runs after the store is written, so a listener that reads the store on the event finds
        // the new values.
        RaiseAfterApply(Count, args, start: true);
    }

    public void OnEffectFinish()
    {
        WriteLog("[BUFF] Buff({0})效果结束");
        if (Store is not { } store)
            return;
        // Count must include the stacks added through OnEffectChange: a start with 2 and a change
        // of 1 need 3 removals to balance.
        Repeat(Count, () => RemoveOne(store));
        // These repeat the events of RaiseAfterApply, because taking stacks back changes capacity
        // or maximum HP too. One-off effects such as heals and free revives are not undone.
        if (EffectType is E.CartridgeCapacityFactor or E.CartridgeCapacityFactorAndAttackFactor)
            BuffEventCenter.TriggerEffect(EffectEvent.EVENT_CARTRIDGE_CAPACITY_CHANGED);
        else if (EffectType == E.HpFactor)
            BuffEventCenter.TriggerEffect(EffectEvent.EVENT_MAX_HP_CHANGED);
    }

    public void OnEffectChange(int addCount)
    {
        WriteLog("[BUFF] Buff({0})生效时获得新BUFF");
        if (Store is not { } store)
            return;
        Repeat(addCount, () => ApplyOne(store, start: false));
        RaiseAfterApply(addCount, [], start: false);
    }

    private static void Repeat(int times, Action once)
    {
        for (var i = 0; i < times; i++)
            once();
    }

    private void ApplyOne(BuffProperty store, bool start)
    {
        if (ChangeStackedValue(store, adding: true))
            return;
        var t = TargetType;
        switch (EffectType)
        {
            // EffectParam2 is a multiplier and its surplus over 1 is stored: 1.3 is passed as 0.3.
            // EffectParam goes beside it as the parameter.
            case E.TargetHpLessAttackFactorAddition or E.TargetHpMoreAttackFactorAddition:
                store.SetValue(t, EffectType, EffectParam2 - 1f, BuffProperty.ValueUseRule.Bigger);
                store.SetParam(t, EffectType, EffectParam);
                break;
            // The cast drops the fraction, so 2.9 is passed as 2.
            case E.ProbabilityMultiBullet:
                store.SetValue(t, EffectType, (int)EffectParam2, BuffProperty.ValueUseRule.Bigger);
                store.SetParam(t, EffectType, EffectParam);
                break;
            case E.HitTargetCountWhenAimingAttackFactorAddition:
                store.SetValue(t, EffectType, EffectParam2 - 1f, BuffProperty.ValueUseRule.Bigger);
                store.SetParam(t, EffectType, (int)EffectParam);
                break;
            // Here EffectParam2 goes in whole, with no 1 taken off.
            case E.ShootingTimeDefendFactorAddition or E.ShootingTimeAttackFactorAddition:
                store.SetValue(t, EffectType, EffectParam2, BuffProperty.ValueUseRule.Bigger);
                store.SetParam(t, EffectType, EffectParam);
                break;
            case E.BulletBomb:
                store.AddValue(t, EffectType, EffectParam2);
                store.SetParam(t, EffectType, EffectParam);
                break;
            case E.ImpendingDeathRecoverHpPercent:
                AddImpendingDeathCharge(store, start);
                break;
        }
    }

    private void AddImpendingDeathCharge(BuffProperty store, bool start)
    {
        var t = TargetType;
        // A starting buff sets the value under the Bigger rule, while stacks gained later add to
        // it. This is the one place where ApplyOne's start flag matters.
        if (start)
            store.SetValue(t, EffectType, EffectParam, BuffProperty.ValueUseRule.Bigger);
        else
            store.AddValue(t, EffectType, EffectParam);
        // The parameter counts stacks: the first gives 1, and three applied with no parameter
        // stored end on 3.
        var charges = store.IsHaveParam(t, EffectType) ? store.GetParam(t, EffectType) + 1f : 1f;
        store.SetParam(t, EffectType, charges);
    }

    private void RemoveOne(BuffProperty store)
    {
        if (ChangeStackedValue(store, adding: false))
            return;
        var t = TargetType;
        switch (EffectType)
        {
            // Set rather than summed on the way in, these have no amount to subtract, so the entry
            // is cleared.
            case E.TargetHpLessAttackFactorAddition
            or E.TargetHpMoreAttackFactorAddition
            or E.ProbabilityMultiBullet
            or E.HitTargetCountWhenAimingAttackFactorAddition
            or E.ShootingTimeDefendFactorAddition
            or E.ShootingTimeAttackFactorAddition:
                store.ClearValue(t, EffectType);
                break;
            case E.BulletBomb:
                store.RemoveValue(t, EffectType, EffectParam2);
                break;
        }
    }

    /// <summary>
    /// Adds or takes back one stack of the effects whose value simply sums over stacks; false for the other kinds.
    /// </summary>
    private bool ChangeStackedValue(BuffProperty store, bool adding)
    {
        var t = TargetType;
        // One switch serves both directions, so the amounts added and removed come from the same
        // expression and balance as long as the effect parameters stay unchanged.
        void Change(E type, float amount)
        {
            if (adding)
                store.AddValue(t, type, amount);
            else
                store.RemoveValue(t, type, amount);
        }
        void Tag(BuffTag tag)
        {
            if (adding)
                store.AddTag(tag);
            else
                store.RemoveTag(tag);
        }
        switch (EffectType)
        {
            case E.AttackFactor
            or E.HeadshotDamageFactorFactor
            or E.CritRateFactor
            or E.CritDamageFactorFactor
            or E.ShootSpeedFactor
            or E.ReloadTimeFactor
            or E.DiffusionFactor
            or E.DefendFactor
            or E.LevelUpAddExpFactor
            or E.CritRate
            or E.KORate
            or E.EnemyDropCoinRateAddition
            or E.EnemyDropCurePropRateAddition
            or E.HeadShotRate
            or E.CartridgeCapacityFactor
            or E.HpFactor
            or E.Bomb_RestoreCDReduce
            or E.FullHPAttackFactorAddition
            or E.ToBossAttackFactorAddition:
                Change(EffectType, EffectParam);
                return true;
            case E.AttackFactorAndShootSpeedFactor:
                Change(E.AttackFactor, EffectParam);
                Change(E.ShootSpeedFactor, EffectParam2);
                return true;
            case E.CartridgeCapacityFactorAndAttackFactor:
                Change(E.CartridgeCapacityFactor, EffectParam);
                Change(E.AttackFactor, EffectParam2);
                Tag(BuffTag.NewBulletEffect);
                return true;
            // A factor of 1.2 adds 0.2 per stack, so two stacks give 0.4.
            case E.AttackFactorAddition or E.ShootSpeedFactorAddition or E.CritRateAddition:
                Change(EffectType, EffectParam - 1f);
                return true;
            // EffectParam is ignored and each stack counts 1, so the sum is the number of stacks.
            case E.PenetrateAbility
            or E.Bomb_Fire
            or E.Bomb_Thunderbolt
            or E.Bomb_Erosion
            or E.Bomb_EnhangceDamage
            or E.EnableAutoInvincible2
            or E.BulletCollide
            or E.IncreaseLucky
            or E.IncreasePlayerBulletSpeed
            or E.DecreaseEnemyBulletSpeed
            or E.Bomb_Freeze:
                Change(EffectType, 1f);
                return true;
            case E.BulletReflectionAbility or E.BombFissionAbility:
                Change(EffectType, (int)EffectParam);
                return true;
            // False sends the caller to its own switch. An effect type listed in none of the
            // switches does nothing and reports no error.
            default:
                return false;
        }
    }

    /// <summary>The events and calls that follow the per-stack work; <paramref name="stacks"/> is Count or the new stacks.</summary>
    private void RaiseAfterApply(int stacks, object[] args, bool start)
    {
        switch (EffectType)
        {
            case E.CartridgeCapacityFactor or E.CartridgeCapacityFactorAndAttackFactor:
                BuffEventCenter.TriggerEffect(EffectEvent.EVENT_CARTRIDGE_CAPACITY_CHANGED);
                break;
            case E.HpFactor:
                BuffEventCenter.TriggerEffect(EffectEvent.EVENT_MAX_HP_CHANGED);
                break;
            case E.AddFreeRevice:
                SingleManger<GameDB>.Instance.PlayerBattleProxy.AddFreeReviveNum(stacks);
                break;
            case E.AddShelterPoint:
                // The cast binds before the product: an EffectParam of 1.5 with 2 stacks gives 2,
                // not 3.
                BuffEventCenter.TriggerEffect(EffectEvent.EVENT_ADD_SHELTER_POINT, (int)EffectParam * stacks);
                break;
            case E.RecoverHpPercent:
                RaiseHeal(stacks, args, start);
                break;
            case E.ReviveAndAddHp:
                BuffEventCenter.TriggerEffect(EffectEvent.EVENT_REVIVE_AND_ADD_HP_BY_PERCENT, EffectParam * stacks);
                break;
            case E.TriggerInvincible1:
                // Stacks do not scale these two parameters.
                BuffEventCenter.TriggerEffect(EffectEvent.EVENT_TRIGGER_INVINCIBLE_1, EffectParam, EffectParam2);
                break;
        }
    }

    /// <summary>
    /// For gained stacks start is false and args is empty, so the icon and target events are
    /// skipped and only the heal is raised.
    /// </summary>
    private void RaiseHeal(int stacks, object[] args, bool start)
    {
        var byKill = ConditionType == BuffConditionType.KillTargetAndHaveAChance;
        if (start && ConditionType == BuffConditionType.FinishStage)
            EventManger.Instance.Trigger(EventName.EVENT_PLAYER_HEAD_ICON_ANIM, 2);
        // The Transform is taken from the args given to OnEffectStart; without one, null is sent
        // in its place, so listeners must accept it.
        if (start && byKill)
            EventManger.Instance.Trigger(
                EventName.EVENT_PLAYER_ADD_HP_FROM_TARGET,
                args.Length > 0 && args[0] is Transform t ? t : null!
            );
        var kind = byKill ? AddHpType.RedAddHp : AddHpType.GreenAddHp;
        BuffEventCenter.TriggerEffect(EffectEvent.EVENT_ADD_HP_BY_PERCENT, kind, EffectParam * stacks);
    }
}
