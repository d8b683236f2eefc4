namespace Cinderwake.Sdk;

public static partial class TDStatistics
{
    /// <summary>The player opened the equipment tab's skin panel.</summary>
    public static void TriggerOpenSkinUI() => Trigger("open_skin_ui", new EventParam());
}
