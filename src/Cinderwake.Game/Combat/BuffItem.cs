/*
 * Runs one buff through its life cycle: idle, in effect, cooling down, then idle again. The
 * constructor copies the table row and sets up the condition; StartEffect then begins the effect,
 * and Tick or FinishEffect ends it through EndEffect, which starts the cooldown if the buff has
 * one. CurDuration and CurCD hold the state, so timed effects and cooldowns advance only while
 * Tick is being called.
 */
using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Data;

namespace Cinderwake.Combat;

/// <summary>
/// One buff of a combatant: a row of the buff table with its condition, its running time, its cooldown and its
/// stack count. Idle, running (<see cref="CurDuration"/> ≥ 0) or cooling down (<see cref="CurCD"/> ≥ 0).
/// </summary>
public sealed partial class BuffItem
{
    public static bool EnableLog;

    public Human Owner;
    public long UniqueId;
    public BuffType Type;
    public int Id;
    public BuffTargetType TargetType;
    public BuffConditionType ConditionType;
    public float ConditionParam;
    public BuffEffectType EffectType;
    public float EffectParam;
    public float EffectParam2;

    /// <summary>Seconds since the effect started; -1 while it does not run.</summary>
    public float CurDuration;

    /// <summary>Seconds the effect runs: above 0 timed, 0 instant, below 0 until the condition ends it.</summary>
    public float MaxDuration;

    /// <summary>Seconds since the cooldown started; -1 while there is none.</summary>
    public float CurCD;
    public float MaxCD;
    public int Count;
    public IBuffCondition? Condition;

    public BuffItem(Human owner, BuffType type, int id)
    {
        Owner = owner;
        UniqueId = MakeUniqueId(type, id);
        Type = type;
        Id = id;
        var row = GameConfigManager.Instance.CfgBuff.Get(id);
        if (row is not null)
        {
            TargetType = (BuffTargetType)row.targetType;
            ConditionType = (BuffConditionType)row.conditionType;
            ConditionParam = row.conditionParam;
            EffectType = (BuffEffectType)row.effectType;
            EffectParam = row.effectParam;
            EffectParam2 = row.effectParam2;
            MaxDuration = row.effectDuration;
            MaxCD = row.cd;
            CurDuration = -1f;
            CurCD = -1f;
            Count = 1;
        }
        Condition = BuffConditionDef.Create(ConditionType);
        if (Condition is null)
            return;
        // The condition gets its buff and target type before Init, so both are in place when it
        // starts.
        Condition.SetBuff(this);
        Condition.SetTargetType(TargetType);
        Condition.Init();
    }

    /// <summary>
    /// Keeps the type in the upper 32 bits and the id in the lower ones, so equal ids of different
    /// types stay apart: PickupBuff (2) with id 5 gives 8589934597.
    /// </summary>
    public static long MakeUniqueId(BuffType type, int id) => ((long)type << 32) + id;

    public bool IsInEffect() => CurDuration >= 0f;

    public bool IsInCD() => CurCD >= 0f;

    /// <summary>
    /// Adds a stack. A running effect is told of the change, an idle buff restarts its condition,
    /// and during a cooldown only the count rises.
    /// </summary>
    public void AddOne()
    {
        Count += 1;
        if (IsInEffect())
            OnEffectChange(1);
        else if (!IsInCD())
            Condition?.Restart();
    }

    public void Tick(float deltaTime)
    {
        if (MaxDuration > 0f && IsInEffect())
        {
            CurDuration += deltaTime;
            if (CurDuration >= MaxDuration)
                EndEffect();
        }
        // Runs after the duration block, so the tick that ends an effect also counts towards its
        // cooldown: at 4.9 of 5 s, a 0.2 s tick ends the effect and leaves CurCD at 0.2.
        if (MaxCD > 0f && IsInCD())
        {
            CurCD += deltaTime;
            if (CurCD >= MaxCD)
            {
                CurCD = -1f;
                OnCDFinish();
            }
        }
    }

    public void StartEffect(object[] args)
    {
        if (IsInEffect() || IsInCD())
            return;
        // Marked as running before the hook, so a nested StartEffect is refused while
        // OnEffectStart runs.
        CurDuration = 0f;
        OnEffectStart(args);
        if (MaxDuration == 0f)
            EndEffect();
    }

    /// <summary>
    /// The way out for an effect with MaxDuration below 0, which Tick does not advance. It does not
    /// check that the effect is running.
    /// </summary>
    public void FinishEffect() => EndEffect();

    private void EndEffect()
    {
        // Cleared before the hook, so IsInEffect is already false inside OnEffectFinish.
        CurDuration = -1f;
        OnEffectFinish();
        if (MaxCD > 0f)
        {
            CurCD = 0f;
            OnCDStart();
        }
    }

    public void Prepare()
    {
        if (
            EffectType == BuffEffectType.RecoverHpPercent
            && ConditionType == BuffConditionType.TriggerPerSecondsInShelter
        )
            EventManger.Instance.Trigger(EventName.EVENT_PLAYER_HEAD_ICON_ANIM, 1);
    }

    public void Uninit() => Condition?.Uninit();

    public void OnCDStart() => WriteLog("[BUFF] Buff({0})CD开始");

    public void OnCDFinish() => WriteLog("[BUFF] Buff({0})CD结束");

    private void WriteLog(string format)
    {
        if (EnableLog)
            Log.Debug(string.Format(format, Id));
    }
}
