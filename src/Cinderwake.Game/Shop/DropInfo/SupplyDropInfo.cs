/*
 * Matches a box item's id against the box ids in AppConst and opens the fitting window with the
 * matching box kind. The legend and equipment boxes go to the window with a line per quality, the
 * others to the flat reward list.
 */
using Cinderwake.Core;
using Cinderwake.UI;

namespace Cinderwake.Shop;

/// <summary>Which drop-rate window tells what a box item can hold.</summary>
public static class SupplyDropInfo
{
    /// <summary>Opens the window of a box item; false for an item that is no box.</summary>
    public static bool ShowForBox(int boxItemId)
    {
        // Without a live panel manager no window can be fetched, so even a known box id gives
        // false.
        if (!PanelManager.Exists)
            return false;
        var panels = PanelManager.Live;
        if (boxItemId == AppConst.LegendSupplyBox)
            panels.GetWindow<SupplyDropInfoWin>()?.ShowByType(ShopSupplyType.Legend);
        else if (boxItemId == AppConst.EquipSupplyBox)
            panels.GetWindow<SupplyDropInfoWin>()?.ShowByType(ShopSupplyType.Super);
        else if (boxItemId == AppConst.MaterialLittleSupplyBox)
            panels.GetWindow<SupplyMaterialDropInfoWin>()?.ShowByType(ShopSupplyType.VideoShopLittleMaterial);
        else if (boxItemId == AppConst.MaterialLargeSupplyBox)
            panels.GetWindow<SupplyMaterialDropInfoWin>()?.ShowByType(ShopSupplyType.VideoShopLargeMaterial);
        else if (boxItemId == AppConst.StuffSupplyBox)
            panels.GetWindow<SupplyMaterialDropInfoWin>()?.ShowByType(ShopSupplyType.Agent);
        else if (boxItemId == AppConst.FreeSupplyBox)
            panels.GetWindow<SupplyMaterialDropInfoWin>()?.ShowByType(ShopSupplyType.Free);
        else
            return false;
        // True means the id was matched; it is returned even if GetWindow gave null.
        return true;
    }
}
