using Cinderwake.UI;

namespace Cinderwake.Shop;

/// <summary>The card of a piece of equipment: its picture on its quality frame and its name.</summary>
public sealed class SupplyShowBigWeapon : SupplyShowBigCard
{
    public void ShowItem(int id, bool isDouble)
    {
        UITools.FillIcon(ItemIcons.IconOf(id), Icon, true);
        if (Frame is not null)
            UITools.FillQualityImage(Frame, ItemNames.QualityOf(id));
        if (NameText is not null)
            NameText.Value = ItemNames.NameOf(id);
        if (CountText is not null)
            CountText.Value = "";
        DoubleMark?.SetActive(isDouble);
        Tint(id);
        BeginOpen();
    }
}
