using Cinderwake.Engine.Scene;

namespace Cinderwake.Combat;

/// <summary>The chance rolls of one attacker, each named rate with its own accumulated chance.</summary>
public sealed class HappenGeneratror : Component
{
    public Dictionary<string, HappenItem> Dic = [];

    /// <summary>The generator on the attacker's object, added on first use.</summary>
    public static HappenGeneratror Of(GameObject attacker) =>
        attacker.GetComponent<HappenGeneratror>() ?? attacker.AddComponent<HappenGeneratror>();

    public bool IsHappen(string name, float rate)
    {
        if (!Dic.TryGetValue(name, out var item))
            Dic[name] = item = new HappenItem(name);
        return item.IsHappen(rate);
    }

    public void Clear()
    {
        foreach (var item in Dic.Values)
            item.Clear();
    }
}
