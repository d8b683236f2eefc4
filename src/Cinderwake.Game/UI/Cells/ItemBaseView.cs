/*
 * Shows one item's icon with its amount. UpdateData takes the icon path from the equipment table
 * for equipment and from the item table for the rest, and only touches the image and text once it
 * has a path.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.UI;

namespace Cinderwake.UI;

/// <summary>
/// A small icon and its count written out in full; hidden for id 0 and for an item missing from the item table.
/// </summary>
public sealed class ItemBaseView : UIComponent
{
    public Image? IconImage;
    public Text? CntText;

    public override void RemoveAllListen() { }

    public void UpdateData(uint id, decimal count)
    {
        if (id == 0)
        {
            GameObject.SetActive(false);
            return;
        }
        var itemId = (int)id;
        string? icon;
        if (LogicUtil.GetTypeById(itemId) == ItemType.Equip)
        {
            icon = ItemIcons.EquipRow(itemId)?.icon;
            if (icon is null)
                return;
        }
        else
        {
            icon = ItemIcons.ItemRow(itemId)?.icon;
            if (icon is null)
            {
                GameObject.SetActive(false);
                return;
            }
        }
        // The object may have been hidden by an earlier call with id 0 or an unknown item, so it
        // is switched on again here.
        GameObject.SetActive(true);
        UITools.FillIcon(icon, IconImage, true);
        // The count goes into the language text unshortened, with invariant formatting whatever
        // the device's culture.
        if (CntText is not null)
            CntText.Value = string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                LanguageUtil.GetLanguage("SignRewardCount_01"),
                count
            );
    }
}
