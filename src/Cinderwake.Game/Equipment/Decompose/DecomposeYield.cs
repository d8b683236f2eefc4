using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.Equipment.Decompose;

/// <summary>
/// What decomposing pays: per piece the strengthening material of its slot in the amount of its quality, then gold
/// by its grade, summed per item id in the order the ids first appear. Strengthening and lines do not count.
/// </summary>
public static class DecomposeYield
{
    private const float MaterialFlightDelay = 1f;

    /// <summary>A quality or grade outside the tables reads the nearest row.</summary>
    public static int MaterialCount(EquipQuality quality) =>
        LogicUtil.DecomposeQualityFactors[Math.Clamp((int)quality, 1, LogicUtil.DecomposeQualityFactors.Length) - 1];

    public static int GoldCount(int grade) =>
        LogicUtil.DecomposeGradFactors[Math.Clamp(grade, 1, LogicUtil.DecomposeGradFactors.Length) - 1];

    public static List<BaseItem> Of(IEnumerable<EquipItem> items)
    {
        var sums = new OrderedDictionary<int, decimal>();
        foreach (var item in items)
        {
            var material = LogicUtil.SpellStrengthenStuffId(item.mEquipGrads, item.mEquipType);
            sums[material] = sums.GetValueOrDefault(material) + MaterialCount(item.mEquipQuality);
            sums[AppConst.GoldId] = sums.GetValueOrDefault(AppConst.GoldId) + GoldCount(item.mEquipGrads);
        }
        var list = new List<BaseItem>(sums.Count);
        foreach (var (id, amount) in sums)
            list.Add(new BaseItem(id, amount));
        return list;
    }

    /// <summary>Grants the yield at once; gold flies to its counter, material to the equipment tab a second later.</summary>
    public static void Grant(List<BaseItem> results)
    {
        SoundManager.Instance?.Play(SoundName.DeComposeEquip);
        foreach (var result in results)
        {
            if (result.id == AppConst.GoldId)
                FlyEffect.Fly(AppConst.GoldId, result.value, Vector3.Zero, FlyEffect.GoldPosition, null, null);
            else if (LogicUtil.GetTypeById(result.id) == ItemType.StrengthenStuff)
            {
                var id = result.id;
                var amount = result.value;
                CoroutineUtil.StartDelayExec(
                    MaterialFlightDelay,
                    () => FlyEffect.Fly(id, amount, Vector3.Zero, FlyEffect.HallEquipTogglePosition, null, null)
                );
            }
            LogicUtil.AddItem(result.id, result.value, TDStatistics.ResouceChangeReason.Decompose);
        }
    }
}
