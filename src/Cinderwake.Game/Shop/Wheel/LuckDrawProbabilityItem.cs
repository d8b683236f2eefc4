/*
 * Fills one line of the wheel's chance list when the loop scroll asks for an index. UpdateData
 * turns the index into a draw id through the proxy, follows that draw's config row to its reward,
 * and reads name and icon from the equipment or the item table. The chance comes from the proxy by
 * the same draw id.
 */
using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.UI;
using Cinderwake.Equipment;
using Cinderwake.UI;

namespace Cinderwake.Shop;

/// <summary>One line of the wheel's chance list: a wheel class's item, its name and its share of the weights.</summary>
public sealed class LuckDrawProbabilityItem : LoopItemView
{
    public Image? IconImage;
    public Image? Icon2Image;
    public Text? NameText;
    public Text? ProbabilityText;
    public Image? ColorImage;

    private int mDrawId;

    public int DrawId => mDrawId;

    public override void OnActive() { }

    public override void OnSleep() { }

    public override void UpdateData(int index)
    {
        var proxy = GameDB.Instance.PlayerLuckDrawProxy;
        mDrawId = proxy.GetProbabilityDrawIdByIndex(index);
        GameObject.Name = "Cell " + index.ToString(CultureInfo.InvariantCulture);
        var row = GameConfigManager.Instance.CfgLuckyDraw.Get(mDrawId);
        // Without a config row the item id falls back to 0, and the lookups below go on with that.
        var itemId = row?.rewards ?? 0;
        var probability = proxy.GetDrawItemProbabilityById(mDrawId);
        var equip = LogicUtil.GetTypeById(itemId) == ItemType.Equip;
        string? nameKey;
        string? icon;
        if (equip)
        {
            var e = ItemIcons.EquipRow(itemId);
            nameKey = e?.nameKey;
            icon = e?.icon;
            if (e is not null)
                UITools.FillQualityImage(ColorImage, LogicUtil.GetEquipQuality(itemId));
        }
        else
        {
            var i = ItemIcons.ItemRow(itemId);
            nameKey = i?.nameKey;
            icon = i?.icon;
            if (i is not null)
                UITools.FillQualityImage(ColorImage, EquipQuality.White);
        }
        // Both branches light one image and hide the other, because a recycled line may have shown
        // the other kind before.
        IconImage?.GameObject.SetActive(equip);
        Icon2Image?.GameObject.SetActive(!equip);
        // An icon set on the draw's own row wins over the one from the item or equipment table.
        if (!string.IsNullOrEmpty(row?.itemIcon))
            icon = row.itemIcon;
        UITools.FillIcon(icon, equip ? IconImage : Icon2Image, true);
        if (NameText is not null)
            NameText.Value = string.IsNullOrEmpty(nameKey) ? "" : LanguageUtil.GetLanguage(nameKey);
        // The probability is a fraction, so 0.125 becomes "12.5" before the language text wraps
        // it. G15 keeps at most 15 significant digits and drops trailing zeros.
        if (ProbabilityText is not null)
            ProbabilityText.Value = string.Format(
                CultureInfo.InvariantCulture,
                LanguageUtil.GetLanguage("ChestProbability_01"),
                (probability * 100).ToString("G15", CultureInfo.InvariantCulture)
            );
    }
}
