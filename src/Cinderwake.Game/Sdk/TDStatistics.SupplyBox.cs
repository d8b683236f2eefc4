/*
 * Reports an opened shop box as open_supply_box, carrying the Chinese label from SuppleBoxTypeUtil
 * rather than the enum's number.
 */
namespace Cinderwake.Sdk;

public static partial class TDStatistics
{
    /// <summary>The shop boxes as analytics counts them.</summary>
    public enum SuppleBoxType
    {
        SuppleBoxFree = 0,
        SuppleBoxMaterial = 1,
        SuppleBoxEquip = 2,
        SuppleBoxLegend = 3,
    }

    public static void TriggerOpenSuppleBox(SuppleBoxType type)
    {
        var param = new EventParam();
        param.Put("supply_box_type", SuppleBoxTypeUtil.ToDescription(type));
        Trigger("open_supply_box", param);
    }
}
