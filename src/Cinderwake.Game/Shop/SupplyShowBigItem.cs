using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.UI;

namespace Cinderwake.Shop;

/// <summary>The card of an item (and of a skin): icon, name and amount.</summary>
public sealed class SupplyShowBigItem : SupplyShowBigCard
{
    public void ShowItem(int id, decimal value, bool isDouble)
    {
        UITools.FillIcon(ItemIcons.IconOf(id), Icon, true);
        if (Frame is not null)
            UITools.FillQualityImage(Frame, ItemNames.QualityOf(id));
        if (NameText is not null)
            NameText.Value = ItemNames.NameOf(id);
        if (CountText is not null)
            CountText.Value = "x" + StringUtil.FormatNumberToString(value);
        DoubleMark?.SetActive(isDouble);
        Tint(id);
        BeginOpen();
    }
}
