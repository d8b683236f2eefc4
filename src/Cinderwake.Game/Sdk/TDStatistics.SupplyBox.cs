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

    // TODO: the open-box analytics event with the box's kind.
    public static void TriggerOpenSuppleBox(SuppleBoxType type) { }
}
