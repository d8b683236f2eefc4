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
    public const int CellCount = 6;
    private const float CardHeight = 128;

    public static GameObject Build()
    {
        var (root, view) = Ui.Window<VideoShopBhvr>("videoshop", ViewName.VideoShop, ViewLayer.Popup);
        Ui.Dim(root, 0.8f);
        var panel = Ui.Panel(root, 600, 1000, new Vector2(0, -50), "Panel");
        Ui.Animate(root, panel);
        view.TitleText = Ui.TitleBar(panel, "", KitPalette.Cyan);
        view.CloseButton = Ui.CloseButton(panel);
        var count = Kit.Kit.Picture(panel, "chip", 420, 46, name: "VideoNum").Rect().Pin(0.5f, 1, 0, -88);
        Kit.Kit.Icon(count, "video", 38).Rect().Pin(0, 0.5f, 10);
        view.VideoNumText = Kit.Kit.Label(count, "", 22, KitPalette.Text, TextAnchor.MiddleCenter, 360, 40, bold: true);
        view.VideoNumText.Rect().Pin(0.5f, 0.5f, 20);
        for (var i = 0; i < CellCount; i++)
            view.ShopVideoItemList.Add(Card(panel, i, -150 - i * (CardHeight + 10)));
        return root;
    }

    private static ShopVideoItemView Card(RectTransform panel, int index, float top)
    {
        var card = Kit.Kit.Panel(panel, 552, CardHeight, dark: true, name: nameof(ShopVideoItemView) + index);
        card.Pin(0.5f, 1, 0, top);
        var cell = card.Add<ShopVideoItemView>();
        var frame = KitLayout.Node("Frame", card, 100, 100).Pin(0, 0.5f, 16);
        var frameImage = frame.Add<Image>();
        frameImage.Sprite = ScreenArt.Get(ScreenArt.FramePath(0));
        frameImage.Type = ImageType.Sliced;
        cell.IconImage1 = KitLayout.Node("IconImage1", frame, 84, 84).Pin(0.5f, 0.5f).Add<Image>();
        cell.IconImage1.PreserveAspect = true;
        cell.IconImage2 = KitLayout.Node("IconImage2", frame, 72, 72).Pin(0.5f, 0.5f).Add<Image>();
        cell.IconImage2.PreserveAspect = true;
        cell.NumText = Kit.Kit.Label(frame, "", 20, KitPalette.Text, TextAnchor.MiddleRight, 92, 26, bold: true);
        cell.NumText.OutlineWidth = 2;
        cell.NumText.OutlineColor = KitPalette.Outline;
        cell.NumText.Rect().Pin(0.5f, 0, 0, 4);
        cell.TitleText = Kit.Kit.Label(card, "", 22, KitPalette.Text, TextAnchor.MiddleLeft, 172, 40, bold: true);
        cell.TitleText.Rect().Pin(0, 0.5f, 196, 0);
        cell.InfoButton = Kit.Kit.Button(card, "?", "steel", 64, 64, null, 28);
        cell.InfoButton.GameObject.Name = "InfoButton";
        cell.InfoButton.Rect().Pin(0, 0.5f, 124);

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
        return cell;
    }
}
