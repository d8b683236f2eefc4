/*
 * Builds the shop's accessory section and stores its parts in the fields of ShopAccessoryView and
 * its AccessoryItemView cells. Build lays out the ribbon, balance row and refresh timer, then
 * calls Cell once per shop slot. A cell is built with the parts for its different states together,
 * such as tags and buttons that share one place, and no state is chosen here. Balance, prices and
 * counts start as placeholders for the views to fill.
 */
using System.Numerics;
using Cinderwake.Content.Kit;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Shop;
using KitPalette = Cinderwake.Content.Kit.Palette;

namespace Cinderwake.Content.Screens.Shop;

/// <summary>The accessory section: a title ribbon with the ticket balance and the time to new offers over four offer cards.</summary>
public static class AccessoryTemplate
{
    private const float CellWidth = 290;
    private const float CellHeight = 290;

    public static ShopAccessoryView Build(Transform parent, float width)
    {
        // The height is 120 for the ribbon and balance row, two card rows of 290 and a gap of 12,
        // so 712. More than four slots would need a taller root.
        var root = KitLayout.Node(nameof(ShopAccessoryView), parent, width, 120 + 2 * CellHeight + 12);
        var section = root.Add<ShopAccessoryView>();
        section.TitleText = ShopKit.Ribbon(root, -6);

        // The balance row sits between the ribbon and the cards, its plus clear of the first cards' tops.
        var tickets = Kit.Kit.Picture(root, "chip", 170, 40, name: "Tickets").Rect().Pin(0, 1, 100, -66);
        TicketIcon(tickets, 40).Rect().Pin(0, 0.5f, -4);
        section.CurTicketsText = Kit.Kit.Label(
            tickets,
            "0",
            22,
            KitPalette.Text,
            TextAnchor.MiddleCenter,
            90,
            40,
            bold: true
        );
        section.CurTicketsText.Rect().Pin(0.5f, 0.5f, 2);
        var add = Kit.Kit.Picture(tickets, "plus", 64, 64, name: "AddButton");
        // The picture is the button's own hit area, so it must accept raycasts for a tap to reach
        // the Button on the same object.
        add.RaycastTarget = true;
        add.Rect().Pin(1, 0.5f, 18);
        section.AddButton = add.Rect().Add<Button>();
        section.AddButton.TargetGraphic = add;
        section.AddButton.SinkDepth = 2;
        section.RefreshTimeText = Kit.Kit.Label(root, "", 20, KitPalette.Cyan, TextAnchor.MiddleRight, 300, 36);
        section.RefreshTimeText.Rect().Pin(1, 1, -24, -68);

        // The proxy's slot count sets the length, so cell i stands for slot i.
        var cells = new AccessoryItemView[PlayerShopAccessoryProxy.SlotCount];
        for (var i = 0; i < cells.Length; i++)
        {
            // Even indexes go left and odd ones right, at -153 and 153. With cards 290 wide that
            // leaves 16 between the columns.
            var x = (i % 2 == 0 ? -1 : 1) * (CellWidth / 2 + 8);
            // The integer division comes first and gives the row: cells 0 and 1 get -116, cells 2
            // and 3 get -116 - 302 = -418.
            var y = -116 - i / 2 * (CellHeight + 12);
            cells[i] = Cell(root, i, x, y);
        }
        section.AccessoryItemViews = cells;
        return section;
    }

    /// <summary>
    /// Ticket picture used in the balance row and on the buy button. It ignores raycasts so that it
    /// doesn't take the tap from the button beneath it.
    /// </summary>
    private static Image TicketIcon(RectTransform parent, float size)
    {
        var icon = KitLayout.Node("Ticket", parent, size, size).Add<Image>();
        icon.Sprite = Engine.Resources.Assets.Load<Sprite>("icon/ticket");
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        return icon;
    }

    private static AccessoryItemView Cell(RectTransform parent, int index, float x, float y)
    {
        var (root, button) = ShopKit.TappableCell(
            parent,
            new Vector2(CellWidth, CellHeight),
            new Vector2(x, y),
            nameof(AccessoryItemView) + index
        );
        var cell = root.Add<AccessoryItemView>();
        cell.ItemButton = button;
        cell.TitleText = ShopKit.CellTitle(root, 22, new Vector2(CellWidth - 20, 34), -14);

        cell.ColorImage = ShopKit.Frame(root, "ColorImage", 110);
        // The item picture, count and lock are children of this frame, so they keep their places
        // when it moves.
        var frame = cell.ColorImage.Rect().Pin(0.5f, 1, 0, -56);
        cell.ItemImage = ShopKit.Picture(frame, "ItemImage", 80, 4);
        cell.NumText = ShopKit.Outlined(
            Kit.Kit.Label(frame, "", 20, KitPalette.Text, TextAnchor.MiddleRight, 100, 28, bold: true)
        );
        cell.NumText.Rect().Pin(0.5f, 0, 0, 16);
        // Added after the item picture and count, so the lock is drawn over them.
        var none = Kit.Kit.Icon(frame, "lock", 60);
        none.Rect().Pin(0.5f, 0.5f);
        cell.ItemNoneGameObject = none.GameObject;

        // The bar's own text is switched off because the outlined progressText below takes its
        // place; with both, two texts would overlap.
        cell.progressSlider = Kit.Kit.ProgressBar(root, CellWidth - 60, 26, 0, 1, "cyan", showText: false);
        cell.progressSlider.Rect().Pin(0.5f, 1, 0, -178);
        cell.progressText = ShopKit.Outlined(
            Kit.Kit.Label(
                cell.progressSlider.Transform,
                "",
                19,
                KitPalette.Text,
                TextAnchor.MiddleCenter,
                CellWidth - 60,
                26,
                bold: true
            )
        );
        cell.progressText.Rect().Fill();

        // The free and value tags share the same corner, so the view should show at most one of
        // them.
        cell.FreeTagGameObject = Tag(root, Ui.T("Ornament_Free"), "button_green");
        cell.ValueTagGameObject = Tag(root, Ui.T("Ornament_Value"), "button_red");
        var sold = Kit.Kit.Picture(root, "chip", 200, 54, name: "SoldTag").Rect().Pin(0.5f, 1, 0, -86);
        sold.Transform.LocalEulerAngles = new Vector3(0, 0, 10);
        Kit.Kit.Title(sold, Ui.T("Ornament_Sold"), 26, KitPalette.Red, 190, 50).Rect().Fill();
        cell.SoldTagGameObject = sold.GameObject;

        // The four buttons below each fill this holder and cover one another completely. The view
        // has to pick the one that fits the offer.
        var buttons = KitLayout.Node("Buttons", root, CellWidth - 40, 64).Pin(0.5f, 0, 0, 14);
        cell.BuyButton = Kit.Kit.Button(buttons, "", "ember", CellWidth - 40, 64, null, 24);
        cell.BuyButton.GameObject.Name = "BuyButton";
        cell.BuyButton.Rect().Fill();
        // Relies on the kit button having a child named "face". The ticket is placed on it, beside
        // the price.
        var face = cell.BuyButton.Transform.Find("face") as RectTransform;
        TicketIcon(face!, 40).Rect().Pin(0, 0.5f, 36);
        // The button was made with an empty caption, and that caption becomes the price text. The
        // ticket added above is an Image, so it doesn't disturb the search.
        cell.PriceText = cell.BuyButton.GetComponentInChildren<Text>(includeInactive: true);
        cell.FreeButton = Kit.Kit.Button(buttons, Ui.T("Shop_Free"), "green", CellWidth - 40, 64, null, 24);
        cell.FreeButton.GameObject.Name = "FreeButton";
        cell.FreeButton.Rect().Fill();
        cell.WatchButton = Kit.Kit.Button(buttons, Ui.T("Shop_Watch"), "cyan", CellWidth - 40, 64, "video", 24);
        cell.WatchButton.GameObject.Name = "WatchButton";
        cell.WatchButton.Rect().Fill();
        cell.BuyGrayButton = Kit.Kit.Button(buttons, Ui.T("Ornament_Sold"), "steel", CellWidth - 40, 64, null, 24);
        cell.BuyGrayButton.GameObject.Name = "BuyGrayButton";
        cell.BuyGrayButton.Rect().Fill();
        foreach (var b in new[] { cell.BuyButton, cell.FreeButton, cell.WatchButton })
            b.GameObject.AddComponent<Cinderwake.UI.PlayButtonSound>().soundType = Cinderwake.Core.E_SoundType.Button;
        // Kept out of the loop above because the gray button gets the ButtonNA sound instead of
        // the normal click.
        Ui.ClickSound(cell.BuyGrayButton, Cinderwake.Core.E_SoundType.ButtonNA);
        return cell;
    }

    /// <summary>
    /// Both tags get the object name "Tag", so reach them through the cell's fields and not by
    /// name.
    /// </summary>
    private static GameObject Tag(RectTransform cell, string text, string art)
    {
        var tag = Kit.Kit.Picture(cell, art, 100, 34, name: "Tag").Rect().Pin(0, 1, 14, -62);
        tag.Transform.LocalEulerAngles = new Vector3(0, 0, 12);
        Kit.Kit.Label(tag, text, 19, KitPalette.Text, TextAnchor.MiddleCenter, 96, 30, bold: true).Rect().Fill();
        return tag.GameObject;
    }
}
