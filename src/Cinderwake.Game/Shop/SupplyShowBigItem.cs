using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Equipment;
using Cinderwake.UI;

namespace Cinderwake.Shop;

/// <summary>The card of an item (and of a skin): icon, name and amount; an equipment fragment wears its mark.</summary>
public sealed class SupplyShowBigItem : SupplyShowBigCard
{
    public const string ShowClip = "ChestRewardsPropItem";
    public const string OutClip = "ChestRewardsPropItemOut";

    public Image? IconImage;
    public Text? NumText;
    public GameObject? FragmentTag;

    protected override string OpenClip => ShowClip;

    protected override string CloseClip => OutClip;

    public void ShowItem(int itemId, decimal num, bool isDouble)
    {
        mIsShowDouble = isDouble;
        DoubleObj?.SetActive(false);
        if (LogicUtil.GetTypeById(itemId) == ItemType.Equip && LogicUtil.IsEquipSkin(itemId))
            ShowEquipView(itemId);
        else
            ShowItemView(itemId, num);
        PlayOpen(isDouble);
    }

    /// <summary>A skin is one of a kind: it shows no amount.</summary>
    private void ShowEquipView(int itemId)
    {
        var row = ItemIcons.EquipRow(itemId);
        if (ColorImage is not null)
            UITools.FillQualityImage(ColorImage, LogicUtil.GetEquipQuality(itemId));
        UITools.FillIcon(row?.icon, IconImage, true);
        NumText?.GameObject.SetActive(false);
        if (NameText is not null)
            NameText.Value = row is null ? "" : LanguageUtil.GetLanguage(row.nameKey);
        FragmentTag?.SetActive(false);
    }

    /// <summary>
    /// Without an item row the card shows only its clip; an equipment fragment without one of its own still shows
    /// as a fragment of its quality, with the fragments' shared picture.
    /// </summary>
    private void ShowItemView(int itemId, decimal num)
    {
        var row = ItemIcons.ItemRow(itemId);
        var fragment = LogicUtil.GetTypeById(itemId) == ItemType.EquipFragment;
        if (row is null && !fragment)
            return;
        FragmentTag?.SetActive(fragment);
        if (ColorImage is not null)
            UITools.FillQualityImage(
                ColorImage,
                fragment ? LogicUtil.GetEquipQualityByFragmentId(itemId) : EquipQuality.White
            );
        UITools.FillIcon(row?.icon ?? ItemIcons.EquipFragmentIcon, IconImage, true);
        if (NumText is not null)
        {
            NumText.GameObject.SetActive(true);
            NumText.Value = LanguageUtil
                .GetLanguage("SignRewardCount_01")
                .Replace("{0}", StringUtil.FormatNumberToString(num));
        }
        if (NameText is not null)
            NameText.Value = row is null ? "" : LanguageUtil.GetLanguage(row.nameKey);
    }
}
