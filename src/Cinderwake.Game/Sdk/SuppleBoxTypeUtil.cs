/*
 * Turns a shop box kind into the Chinese label that TriggerOpenSuppleBox sends; a value outside
 * the four kinds becomes "未知" instead of throwing.
 */
namespace Cinderwake.Sdk;

/// <summary>The analytics names of the shop boxes.</summary>
public static class SuppleBoxTypeUtil
{
    public static string ToDescription(TDStatistics.SuppleBoxType type) =>
        type switch
        {
            TDStatistics.SuppleBoxType.SuppleBoxFree => "免费补给箱",
            TDStatistics.SuppleBoxType.SuppleBoxMaterial => "材料补给箱",
            TDStatistics.SuppleBoxType.SuppleBoxEquip => "装备补给箱",
            TDStatistics.SuppleBoxType.SuppleBoxLegend => "传奇补给箱",
            _ => "未知",
        };
}
