/*
 * Builds the video shop dialog: a chip with the day's video count above a fixed column of reward
 * cards. Build takes the window frame from ShopKit.Dialog and adds the cards to the view's list
 * from top to bottom, so an index in that list is also a card's place on screen. Card lays out one
 * row and stacks its three claim buttons in a single holder. Amounts, titles and progress start
 * empty for the views to fill.
 */
using System.Numerics;
using Cinderwake.Content.Kit;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Shop;
using Cinderwake.UI;
using KitPalette = Cinderwake.Content.Kit.Palette;

namespace Cinderwake.Content.Screens.Shop;

/// <summary>The video shop: the day's video count over a column of reward cards, each with its claim state.</summary>
public static class VideoShopTemplate
{
    /// <summary>
    /// Six cards are what the 1000 high dialog holds: the last starts at 150 + 5 * 138 = 840 and
    /// ends at 968. A seventh would end at 1106, past the panel.
    /// </summary>
    public const int CellCount = 6;
    private const float CardHeight = 128;

    public static GameObject Build()
    {
        var (root, view, panel, title, close) = ShopKit.Dialog<VideoShopBhvr>(
            "videoshop",
            ViewName.VideoShop,
            ViewLayer.Popup,
            new Vector2(600, 1000),
            new Vector2(0, -20),
            "",
            KitPalette.Cyan
        );
        view.TitleText = title;
        view.CloseButton = close;
        var count = Kit.Kit.Picture(panel, "chip", 420, 46, name: "VideoNum").Rect().Pin(0.5f, 1, 0, -88);
        Kit.Kit.Icon(count, "video", 38).Rect().Pin(0, 0.5f, 10);
        view.VideoNumText = Kit.Kit.Label(count, "", 22, KitPalette.Text, TextAnchor.MiddleCenter, 360, 40, bold: true);
        // Moved 20 right of centre so that the text area starts at 50, clear of the icon that ends
        // at 48.
        view.VideoNumText.Rect().Pin(0.5f, 0.5f, 20);
        for (var i = 0; i < CellCount; i++)
            view.ShopVideoItemList.Add(Card(panel, i, -150 - i * (CardHeight + 10)));
        return root;
    }

    private static ShopVideoItemView Card(RectTransform panel, int index, float top)
    {
        // Across the 552 wide card, the frame covers 16 to 116, the info button 124 to 188, the
        // title 196 to 368 and the buttons 376 to 536. The gaps are 8, so widening one part means
        // moving the next.
        var card = Kit.Kit.Panel(panel, 552, CardHeight, dark: true, name: nameof(ShopVideoItemView) + index);
        card.Pin(0.5f, 1, 0, top);
        var cell = card.Add<ShopVideoItemView>();
        var frame = ShopKit.Frame(card, "Frame", 100).Rect().Pin(0, 0.5f, 16);
        cell.IconImage1 = ShopKit.Picture(frame, "IconImage1", 84);
        cell.IconImage2 = ShopKit.Picture(frame, "IconImage2", 72);
        cell.NumText = ShopKit.Outlined(
            Kit.Kit.Label(frame, "", 20, KitPalette.Text, TextAnchor.MiddleRight, 92, 26, bold: true)
        );
        cell.NumText.Rect().Pin(0.5f, 0, 0, 4);
        cell.TitleText = Kit.Kit.Label(card, "", 22, KitPalette.Text, TextAnchor.MiddleLeft, 172, 58, bold: true);
        cell.TitleText.Rect().Pin(0, 0.5f, 196, 0);
        cell.InfoButton = Kit.Kit.Button(card, "?", "steel", 64, 64, null, 28);
        cell.InfoButton.GameObject.Name = "InfoButton";
        cell.InfoButton.Rect().Pin(0, 0.5f, 124);
        Ui.ClickSound(cell.InfoButton);

        // The three buttons overlap completely here, so the view has to show just the one that
        // fits the claim state.
        var buttons = KitLayout.Node("Buttons", card, 160, 70).Pin(1, 0.5f, -16);
        cell.GetButton = Kit.Kit.Button(buttons, Ui.T("VedioShop_Get"), "ember", 160, 70, null, 26);
        cell.GetButton.GameObject.Name = "GetButton";
        cell.GetButton.Rect().Fill();
        cell.GetButton.GameObject.AddComponent<PlayButtonSound>().soundType = Core.E_SoundType.Button;
        cell.GrayButton = Kit.Kit.Button(buttons, Ui.T("VedioShop_Got"), "steel", 160, 70, null, 24);
        cell.GrayButton.GameObject.Name = "GrayButton";
        cell.GrayButton.Rect().Fill();
        cell.ProgressButton = Kit.Kit.Button(buttons, "", "steel", 160, 70, "video", 24);
        cell.ProgressButton.GameObject.Name = "ProgressButton";
        cell.ProgressButton.Rect().Fill();
        cell.ProgressText = cell.ProgressButton.GetComponentInChildren<Text>(includeInactive: true);
        Ui.ClickSound(cell.GrayButton, Core.E_SoundType.ButtonNA);
        Ui.ClickSound(cell.ProgressButton);
        return cell;
    }
}
