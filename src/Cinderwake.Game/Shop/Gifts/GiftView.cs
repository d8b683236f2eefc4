using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Data.Configs;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Shop;

/// <summary>What the gift window and the shop's gift section show alike: title, picture, prices and reward cells.</summary>
public static class GiftView
{
    public static GiftPackageData? Row(int giftId) =>
        GameConfigManager.Exists ? GameConfigManager.Instance.CfgGiftPackage.Get(giftId) : null;

    /// <summary>The diamond price is asked exactly for sale kind 1 and never for the first gift; all else is a video.</summary>
    public static bool IsDiamondGift(GiftPackageData row) =>
        row.supportForSale == 1 && row.id != PlayerShopGiftProxy.FirstGiftId;

    /// <summary>The price in tenths of the full price, rounded half to even; none without a full price.</summary>
    public static int? SaleTenths(GiftPackageData row) =>
        row.originalGems <= 0 ? null : (int)Math.Round(row.gemsCosts * 10f / row.originalGems, MidpointRounding.ToEven);

    /// <summary>
    /// "ShopGiftSale" with the tenths of the full price paid ({0}, as a Chinese price reads) and the percentage taken
    /// off ({1}, as an English one does); nothing without a full price.
    /// </summary>
    public static string SaleText(GiftPackageData row)
    {
        if (SaleTenths(row) is not { } tenths)
            return "";
        return string.Format(
            CultureInfo.InvariantCulture,
            LanguageUtil.GetLanguage("ShopGiftSale"),
            tenths.ToString(CultureInfo.InvariantCulture),
            ((10 - tenths) * 10).ToString(CultureInfo.InvariantCulture)
        );
    }

    /// <summary>Writes the discount onto its badge (the text's parent), which shows only with a discount.</summary>
    public static void ShowSale(Text? text, string sale)
    {
        if (text is null)
            return;
        text.Value = sale;
        (text.Transform.Parent?.GameObject ?? text.GameObject).SetActive(sale.Length > 0);
    }

    public static string Countdown(string time) =>
        string.Format(CultureInfo.InvariantCulture, LanguageUtil.GetLanguage("GiftTip1"), time);

    /// <summary>Rebuilds the reward cells under the panel from the template cell, one per granted item.</summary>
    public static void FillItems(Transform? panel, GiftItem? template, int giftId)
    {
        ClearItems(panel, template);
        if (panel is null || template is null)
            return;
        var items = PlayerShopGiftProxy.GetGiftItemsList(giftId);
        for (var i = 0; i < items.Count; i++)
        {
            var cell = GameObject.Instantiate(template.GameObject, panel, false);
            cell.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            cell.SetActive(true);
            cell.GetComponent<GiftItem>()!.ShowItem(items[i].id, items[i].value, i == items.Count - 1);
        }
    }

    public static void ClearItems(Transform? panel, GiftItem? template)
    {
        if (panel is null || !EngineObject.IsAlive(panel))
            return;
        foreach (var child in panel.Children.ToArray())
            if (template is null || child.GameObject != template.GameObject)
                EngineObject.DestroyImmediate(child.GameObject);
    }
}
