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
        if (LogicUtil.GetTypeById(id) == ItemType.Equip && LogicUtil.IsEquipSkin(id))
            ShowEquipView(id);
        else
            ShowItemView(id, value);
        Tint(id);
        BeginOpen(isDouble);
    }

    /// <summary>A skin is one of a kind: it shows no amount.</summary>
    private void ShowEquipView(int id)
    {
        FragmentTag?.SetActive(false);
        CountText?.GameObject.SetActive(false);
        FillFace(id);
    }

    private void ShowItemView(int id, decimal value)
    {
        FragmentTag?.SetActive(LogicUtil.GetTypeById(id) == ItemType.EquipFragment);
        CountText?.GameObject.SetActive(true);
        FillFace(id);
        if (CountText is not null)
            CountText.Value = "x" + StringUtil.FormatNumberToString(value);
    }

    private void FillFace(int id)
    {
        UITools.FillIcon(ItemIcons.IconOf(id), Icon, true);
        if (Frame is not null)
            UITools.FillQualityImage(Frame, ItemNames.QualityOf(id));
        if (NameText is not null)
            NameText.Value = ItemNames.NameOf(id);
    }
}
