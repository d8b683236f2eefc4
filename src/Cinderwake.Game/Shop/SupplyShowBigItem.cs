using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.UI;

namespace Cinderwake.Shop;

/// <summary>The card of an item (and of a skin): icon, name and amount; an equipment fragment wears its mark.</summary>
public sealed class SupplyShowBigItem : SupplyShowBigCard
{
    public GameObject? FragmentTag;

    public void ShowItem(int id, decimal value, bool isDouble)
    {
        var kind = LogicUtil.GetTypeById(id);
        FragmentTag?.SetActive(kind == ItemType.EquipFragment);
        // A skin is one of a kind: it shows no amount.
        CountText?.GameObject.SetActive(!(kind == ItemType.Equip && LogicUtil.IsEquipSkin(id)));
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
