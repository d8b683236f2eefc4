/*
 * Keeps each buff value in a numbered slot that is found by target and effect. A slot is changed
 * in one of two ways: AddValue and RemoveValue sum contributions, while SetValue and ClearValue
 * keep the strongest one and count its holders. Each call must be paired with its counterpart, or
 * the slot does not return to neutral. GetValue reads the result of either way; params and tags
 * live in dictionaries of their own.
 */
namespace Cinderwake.Combat;

/// <summary>
/// The buff value store of one character, shared by its stat records. Factor slots (effects up to 16) sit at 1
/// and rate slots (1001 to 1037) at 0, for the character and for its drone; stacked buffs add around the neutral
/// value, so two +20 % buffs give 1.4.
/// </summary>
public sealed class BuffProperty
{
    public enum ValueUseRule
    {
        Bigger = 0,
        Smaller = 1,
    }

    private const int FactorCount = 16;
    private const int RateFirst = 1001;
    private const int RateLast = 1037;

    public Dictionary<int, int> RefDic = [];
    public Dictionary<int, float> ParamDic = [];
    public Dictionary<int, float> FactorDic = [];
    public Dictionary<int, int> TagDic = [];

    /// <summary>Hits on targets since the current aim began.</summary>
    public int CurHitTargetCountWhenAiming;

    /// <summary>Seconds since the character entered the shooting state.</summary>
    public float ShootingTime;

    public BuffProperty()
    {
        foreach (var target in new[] { BuffTargetType.Player, BuffTargetType.UAV })
        {
            // The upper bound is included, so effects 0 to 16 get a factor slot.
            for (var effect = 0; effect <= FactorCount; effect++)
                AddSlot(MakeKey(target, effect), 1f);
            for (var effect = RateFirst; effect <= RateLast; effect++)
                AddSlot(MakeKey(target, effect), 0f);
        }
    }

    private void AddSlot(int key, float neutral)
    {
        FactorDic[key] = neutral;
        RefDic[key] = 0;
    }

    public static int MakeKey(BuffTargetType targetType, BuffEffectType effectType) =>
        MakeKey(targetType, (int)effectType);

    /// <summary>
    /// Target times 10000 plus effect, which keeps the targets apart because effects stay below
    /// 10000: Player with effect 3 is 10003, UAV with effect 1001 is 21001.
    /// </summary>
    private static int MakeKey(BuffTargetType targetType, int effectType) => (int)targetType * 10000 + effectType;

    private static bool IsFactor(BuffEffectType effectType) => (int)effectType <= FactorCount;

    /// <summary>
    /// Only slots made by the constructor are accepted; an effect between 17 and 1000, for example,
    /// throws.
    /// </summary>
    private int ValidKey(BuffTargetType targetType, BuffEffectType effectType)
    {
        var key = MakeKey(targetType, effectType);
        if (!FactorDic.ContainsKey(key))
            throw new InvalidOperationException("invalid buff");
        return key;
    }

    /// <summary>
    /// A factor is stored as its distance from 1, so 1.2 adds 0.2; a rate is added as it is.
    /// </summary>
    public void AddValue(BuffTargetType targetType, BuffEffectType effectType, float v)
    {
        var key = ValidKey(targetType, effectType);
        FactorDic[key] += IsFactor(effectType) ? v - 1f : v;
    }

    /// <summary>
    /// Undoes AddValue, so it needs the same v that was added.
    /// </summary>
    public void RemoveValue(BuffTargetType targetType, BuffEffectType effectType, float v)
    {
        var key = ValidKey(targetType, effectType);
        FactorDic[key] -= IsFactor(effectType) ? v - 1f : v;
    }

    /// <summary>
    /// Counts one more holder even when v loses. With Bigger, 1.5 and then 1.2 leave the slot at
    /// 1.5 with two holders.
    /// </summary>
    public void SetValue(BuffTargetType targetType, BuffEffectType effectType, float v, ValueUseRule rule)
    {
        var key = ValidKey(targetType, effectType);
        RefDic[key] += 1;
        var value = FactorDic[key];
        if (rule == ValueUseRule.Bigger ? value < v : v < value)
            FactorDic[key] = v;
    }

    /// <summary>
    /// Resets the slot only when the last holder leaves. Until then the winning value stays, even
    /// if the buff that set it is the one that left.
    /// </summary>
    public void ClearValue(BuffTargetType targetType, BuffEffectType effectType)
    {
        var key = ValidKey(targetType, effectType);
        RefDic[key] -= 1;
        if (RefDic[key] == 0)
            FactorDic[key] = IsFactor(effectType) ? 1f : 0f;
    }

    /// <summary>The slot's value, never below 0.</summary>
    public float GetValue(BuffTargetType targetType, BuffEffectType effectType)
    {
        // Clamped on reading only, so the stored sum stays exact: two factors of 0.4 store -0.2
        // and read as 0, and removing one brings back 0.4.
        var value = FactorDic[ValidKey(targetType, effectType)];
        return value < 0f ? 0f : value;
    }

    public void SetParam(BuffTargetType targetType, BuffEffectType effectType, float v) =>
        ParamDic[MakeKey(targetType, effectType)] = v;

    /// <summary>
    /// Throws when no param was set, so ask IsHaveParam first where it may be missing.
    /// </summary>
    public float GetParam(BuffTargetType targetType, BuffEffectType effectType) =>
        ParamDic.TryGetValue(MakeKey(targetType, effectType), out var value)
            ? value
            : throw new InvalidOperationException("invalid buff");

    public bool IsHaveParam(BuffTargetType targetType, BuffEffectType effectType) =>
        ParamDic.ContainsKey(MakeKey(targetType, effectType));

    /// <summary>
    /// Tags are counted, so one given by two buffs stays until both have removed it.
    /// </summary>
    public void AddTag(BuffTag tag) => TagDic[(int)tag] = TagDic.GetValueOrDefault((int)tag) + 1;

    public void RemoveTag(BuffTag tag)
    {
        if (TagDic.TryGetValue((int)tag, out var count))
            TagDic[(int)tag] = count - 1;
    }

    public bool IsHaveTag(BuffTag tag) => TagDic.TryGetValue((int)tag, out var count) && count > 0;
}
