using Cinderwake.Battle;
using Cinderwake.Core;

namespace Cinderwake.Combat;

/// <summary>All buffs of one combatant, ticked every frame and walked by the buff bus by condition type.</summary>
public sealed class BuffContainer
{
    public Human Owner = null!;
    public Dictionary<long, BuffItem> BuffDic = [];
    public Dictionary<BuffConditionType, List<BuffItem>> Condition2BuffDic = [];

    public void Init(Human owner)
    {
        Owner = owner;
        BuffDic = [];
        Condition2BuffDic = [];
        Ticker.BeginTick(Tick);
        BuffEventCenter.Register(this);
    }

    public void Uninit()
    {
        BuffEventCenter.Unregister(this);
        Ticker.EndTick(Tick);
        foreach (var buff in BuffDic.Values)
            buff.Uninit();
    }

    /// <summary>Grants one stack: a further grant of the same kind and id stacks on the buff held.</summary>
    public void AddBuff(BuffType type, int id)
    {
        var key = BuffItem.MakeUniqueId(type, id);
        if (BuffDic.TryGetValue(key, out var held))
        {
            held.AddOne();
            return;
        }
        var buff = new BuffItem(Owner, type, id);
        BuffDic[key] = buff;
        if (!Condition2BuffDic.TryGetValue(buff.ConditionType, out var list))
            Condition2BuffDic[buff.ConditionType] = list = [];
        list.Add(buff);
    }

    public void Tick(float deltaTime)
    {
        foreach (var buff in BuffDic.Values)
            buff.Tick(deltaTime);
    }
}
