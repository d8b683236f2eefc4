/*
 * Builds the object trees for the timed gift and wires their parts into the view components,
 * leaving gift icons, prices and countdowns blank for later filling. BuildWindow returns a whole
 * pop-up and takes no parent, so it can be registered as a template, while BuildSection and
 * BuildHallButton hang their tree under the parent they are given. The window and the strip follow
 * one plan: an ItemRow for the rewards, one BuildItem cell kept beside that row, and Badge for the
 * tilted tags. No state is kept between calls, so each call yields a fresh tree.
 */
using System.Numerics;
using Cinderwake.Content.Kit;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Content.Screens.Equipment;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Shop;
using Cinderwake.UI;
using KitPalette = Cinderwake.Content.Kit.Palette;

namespace Cinderwake.Content.Screens.Shop;

/// <summary>
/// The timed gift in its three places: the pop-up window with a glowing gift over its rewards, the shop tab's gift
/// strip, and the hall's small gift button with its countdown; and the reward cell they share.
/// </summary>
public static class GiftTemplates
{
    /// <summary>
    /// Side of the square frame in interface units. BuildItem derives the cell's root, icon,
    /// amount, stars, name and plus from it, so changing it resizes the cell, but not the
    /// fixed-size reward panels around it.
    /// </summary>
    public const float CellSize = 104;

    public static GameObject BuildWindow()
    {
        var (root, view, panel, _, close) = ShopKit.Dialog<FirstGiftBhvr>(
            "fristreward",
            ViewName.FirstGift,
            ViewLayer.Popup,
            new Vector2(600, 820),
            Vector2.Zero,
            Ui.T("Gift_Title"),
            KitPalette.Gold
        );
        view.CloseButton = close;

        view.TitleText = ShopKit.Outlined(
            Ui.Label(
                panel.GameObject,
                "",
                new Vector2(520, 50),
                new Vector2(0, 300),
                34f,
                KitPalette.Gold,
                true,
                "TitleText"
            ),
            3
        );
        // Pieces are added from back to front: rays, glow, icon, then the tip. Adding the icon
        // earlier would put it under the light.
        var stage = Ui.Child(panel.GameObject, "GiftStage");
        Ui.Place(stage, new Vector2(300, 200), new Vector2(0, 170));
        Ui.Picture(stage, ScreenArt.RaysPath, new Vector2(360, 360), Vector2.Zero, "Rays").Color = KitPalette.WithAlpha(
            KitPalette.Gold,
            0.3f
        );
        Ui.Picture(stage, ScreenArt.GlowPath, new Vector2(300, 220), Vector2.Zero, "Glow").Color = KitPalette.WithAlpha(
            KitPalette.Ember,
            0.55f
        );
        // There is no sprite yet, only a 170-unit box. PreserveAspect lets a sprite of another
        // shape fit inside it without stretching.
        view.GiftIconImage = Ui.Picture(stage, null, new Vector2(170, 170), Vector2.Zero, "GiftIconImage");
        view.GiftIconImage.PreserveAspect = true;
        // The caption is fixed, so the view keeps the whole badge to show or hide. SaleText below
        // keeps the label instead, because its words change.
        view.LastTip = Badge(stage, Ui.T("GiftLastTip"), new Vector2(-120, 80), KitPalette.Red);

        var time = Kit.Kit.Picture(panel, "chip", 300, 42, name: "TimeRow").Rect().Pin(0.5f, 0.5f, 0, 48);
        view.TimeText = Kit.Kit.Label(time, "", 22, KitPalette.Cyan, TextAnchor.MiddleCenter, 290, 40, bold: true);
        view.TimeText.Rect().Fill();

        var items = Kit.Kit.Panel(panel, 540, 190, dark: true, name: "Rewards").Pin(0.5f, 0.5f, 0, -110);
        view.ItemPanel = ItemRow(items, 520, 170);
        // The cell's parent is the rewards panel and not the row, so the row's layout group
        // neither counts nor moves it.
        view.GiftItemObj = BuildItem(items.GameObject);

        var tip = Kit.Kit.Picture(panel, "chip", 520, 40, name: "FirstTipRoot").Rect().Pin(0.5f, 0.5f, 0, -228);
        view.FirstTipRoot = tip.GameObject;
        view.FirstTipText = Kit.Kit.Label(tip, "", 20, KitPalette.Gold, TextAnchor.MiddleCenter, 500, 38);
        view.FirstTipText.Rect().Fill();

        // This button and BuyButton take the same 300 by 90 place at (0, -338). Shown together
        // they would cover each other, so one of them has to be hidden.
        view.VideoButton = Ui.Button(
            panel.GameObject,
            Ui.T("Gift_Watch"),
            ButtonStyle.Green,
            new Vector2(300, 90),
            new Vector2(0, -338),
            "VideoButton",
            "video"
        ).Button;
        var buy = Ui.Button(
            panel.GameObject,
            "",
            ButtonStyle.Ember,
            new Vector2(300, 90),
            new Vector2(0, -338),
            "BuyButton",
            "diamond"
        );
        view.BuyButton = buy.Button;
        view.DiamondPriceText = buy.Label;
        view.PreDiamondPriceText = Kit.Kit.StruckPrice(buy.Button);
        // The search starts at the badge and not at the button, so it cannot return the price or
        // the struck price. The result is taken as non-null because Badge adds a label even for
        // empty text.
        view.SaleText = Badge(buy.Button.GameObject, "", new Vector2(130, 40), KitPalette.Red)
            .GetComponentInChildren<Text>(includeInactive: true)!;
        return root;
    }

    /// <summary>The shop's gift strip: the gift and its countdown, its one button, and its rewards in a row under them.</summary>
    public static ShopGiftNewView BuildSection(Transform parent, float width, float gap)
    {
        const float height = 340;
        // The slot is taller than the panel by the gap, and the panel is pinned to its top, so the
        // space to the next section is part of this one. With a gap of 20 the slot is 360 high and
        // its lowest 20 units stay empty.
        var slot = KitLayout.Node(nameof(ShopGiftNewView), parent, width, height + gap).Pin(0.5f, 1);
        var section = slot.Add<ShopGiftNewView>();
        var root = Kit.Kit.Panel(slot, width, height, dark: false, name: "Panel").Pin(0.5f, 1);
        Kit.Kit.Picture(root, "frame", width, height, KitPalette.WithAlpha(KitPalette.Gold, 0.8f), "Edge")
            .Rect()
            .Fill();
        // The upper band has to clear the rewards. The stage ends 154 units from the top (14 +
        // 140), and the rewards panel begins at 160 (340 - 16 - 164), which leaves 6 units between
        // them.
        var stage = KitLayout.Node("GiftStage", root, 140, 140).Pin(0, 1, 16, -14);
        Ui.Picture(stage.GameObject, ScreenArt.GlowPath, new Vector2(180, 160), Vector2.Zero, "Glow").Color =
            KitPalette.WithAlpha(KitPalette.Ember, 0.5f);
        section.GiftIconImage = KitLayout.Node("GiftIconImage", stage, 112, 112).Pin(0.5f, 0.5f).Add<Image>();
        section.GiftIconImage.PreserveAspect = true;
        section.TitleText = ShopKit.Outlined(
            Kit.Kit.Label(root, "", 28, KitPalette.Gold, TextAnchor.MiddleLeft, 200, 40, bold: true)
        );
        section.TitleText.Rect().Pin(0, 1, 166, -30);
        var time = Kit.Kit.Picture(root, "chip", 190, 36, name: "TimeRow").Rect().Pin(0, 1, 160, -88);
        section.TimeText = Kit.Kit.Label(time, "", 20, KitPalette.Cyan, TextAnchor.MiddleCenter, 186, 34, bold: true);
        section.TimeText.Rect().Fill();

        // Both buttons fill this one holder, so moving or resizing it keeps them in the same
        // place, and only one can be seen properly at a time.
        var buttons = KitLayout.Node("Buttons", root, 210, 76).Pin(1, 1, -18, -76);
        section.VideoButton = Kit.Kit.Button(buttons, Ui.T("Gift_Watch"), "green", 210, 76, "video", 24);
        section.VideoButton.Rect().Fill();
        section.BuyButton = Kit.Kit.Button(buttons, "", "ember", 210, 76, "diamond", 26);
        section.BuyButton.Rect().Fill();
        Ui.ClickSound(section.VideoButton);
        Ui.ClickSound(section.BuyButton);
        // Looked up before StruckPrice and Badge add their own texts to the button, so the search
        // cannot pick up one of those.
        section.DiamondPriceText = section.BuyButton.GetComponentInChildren<Text>(includeInactive: true);
        section.DiamondObj = section.BuyButton.GameObject;
        section.PreDiamondPriceText = Kit.Kit.StruckPrice(section.BuyButton, 18);
        section.PreDiamondObj = section.PreDiamondPriceText.GameObject;
        section.SaleText = Badge(section.BuyButton.GameObject, "", new Vector2(70, 50), KitPalette.Red)
            .GetComponentInChildren<Text>(includeInactive: true)!;
        // PriceText and PrePriceText get tiny inactive labels: the fields hold real objects that
        // can be written to, yet nothing is drawn while they stay inactive.
        section.PriceText = Kit.Kit.Label(root, "", 20, KitPalette.Text, TextAnchor.MiddleCenter, 10, 10);
        section.PriceText.GameObject.SetActive(false);
        section.PrePriceText = Kit.Kit.Label(root, "", 20, KitPalette.Text, TextAnchor.MiddleCenter, 10, 10);
        section.PrePriceText.GameObject.SetActive(false);

        // The panel keeps 16 units free on each side and the row another 8. For a width of 600
        // that makes 568 and 552.
        var items = Kit.Kit.Panel(root, width - 32, 164, dark: true, name: "Rewards").Pin(0.5f, 0, 0, 16);
        section.ItemPanel = ItemRow(items, width - 48, 150);
        section.GiftItemObj = BuildItem(items.GameObject);
        return section;
    }

    /// <summary>The hall's gift button: a glowing gift icon with its countdown under it.</summary>
    public static FirstGiftButtonView BuildHallButton(Transform parent)
    {
        // The view component sits on the holder and everything drawn sits under Visual, so hiding
        // Visual leaves the component's own object active and the 96 by 124 place reserved.
        var holder = KitLayout.Node(nameof(FirstGiftButtonView), parent, 96, 124);
        var view = holder.Add<FirstGiftButtonView>();
        var root = KitLayout.Node("Visual", holder).Fill();
        view.Visual = root.GameObject;
        var face = Kit.Kit.Picture(root, "panel_dark", 76, 76, name: "FirstGiftButton");
        // The face must receive raycasts for the button on the same object to be tapped. It covers
        // the top 76 units, and the countdown chip starts 88 units down (124 - 6 - 30), outside
        // the face.
        face.RaycastTarget = true;
        face.Rect().Pin(0.5f, 1, 0, 0);
        var button = face.Rect().Add<Button>();
        button.TargetGraphic = face;
        button.SinkDepth = 2;
        view.FirstGiftButton = button;
        Ui.Picture(face.GameObject, ScreenArt.GlowPath, new Vector2(104, 104), Vector2.Zero, "Glow").Color =
            KitPalette.WithAlpha(KitPalette.Gold, 0.55f);
        view.GiftImageIcon = KitLayout.Node("GiftImageIcon", face.Transform, 58, 58).Pin(0.5f, 0.5f).Add<Image>();
        view.GiftImageIcon.PreserveAspect = true;
        var time = Kit.Kit.Picture(root, "chip", 96, 30, name: "Time").Rect().Pin(0.5f, 0, 0, 6);
        view.FirstGiftLeftTimeText = Kit.Kit.Label(
            time,
            "",
            19,
            KitPalette.Gold,
            TextAnchor.MiddleCenter,
            94,
            28,
            bold: true
        );
        view.FirstGiftLeftTimeText.Rect().Fill();
        return view;
    }

    /// <summary>The shared reward cell: a framed icon with stars or amount, its name, and a plus towards the next.</summary>
    public static GiftItem BuildItem(GameObject parent)
    {
        // The root is 128 by 134 with the frame raised 14, so the frame spans 66 to -38 around the
        // root's centre. The name's box runs from -48 to -92 and so hangs below the root's lower
        // edge at -67.
        var go = Ui.Child(parent, "GiftItemObj");
        Ui.Place(go, new Vector2(CellSize + 24, CellSize + 30), Vector2.Zero);
        var cell = go.AddComponent<GiftItem>();
        var frame = ShopKit.FrameAt(go, CellSize, new Vector2(0, 14), "Color");
        // The button is on the root but the frame is its graphic and takes the taps, so the frame
        // has to stay a raycast target.
        frame.RaycastTarget = true;
        cell.ColorImage = frame;
        cell.ItemButton = go.AddComponent<Button>();
        cell.ItemButton.TargetGraphic = frame;
        cell.ItemButton.SinkDepth = 0;
        cell.IconImage = ShopKit.PictureAt(frame.GameObject, CellSize * 0.72f, new Vector2(0, 4), "Icon");
        // The amount's box spans -50 to -22 from the frame's centre and the star strip below spans
        // -48 to -28. They share the foot of the frame, so a cell should show one or the other.
        cell.NumText = ShopKit.AmountAt(
            frame.GameObject,
            new Vector2(CellSize - 8, 28),
            new Vector2(0, -CellSize / 2 + 16),
            20f,
            "Num"
        );
        var stars = Ui.Child(frame.GameObject, "StarObj");
        Ui.Place(stars, new Vector2(CellSize, 20), new Vector2(0, -CellSize / 2 + 14));
        cell.StarObj = stars;
        cell.EquipStar = EquipWidgetTemplates.Stars(stars.Transform, 16);
        // Room for two short lines under the frame: long names ("Large material box") wrap at a word and shrink a
        // little rather than spill out of the reward panel.
        cell.NameText = Ui.Label(
            go,
            "",
            new Vector2(CellSize + 20, 44),
            new Vector2(0, -CellSize / 2 - 18),
            19f,
            KitPalette.Dim,
            name: "Name"
        );
        cell.NameText.Alignment = TextAnchor.UpperCenter;
        cell.NameText.WholeWords = true;
        cell.NameText.MinFontSize = 15;
        // The plus is centred at x = 64, the root's right edge, to fall between two frames. The
        // view gets the object itself, so the plus can be switched off where no reward follows.
        cell.PlusObj = Ui.Label(
            go,
            "+",
            new Vector2(24, 40),
            new Vector2(CellSize / 2 + 12, 14),
            32f,
            KitPalette.Gold,
            true,
            "Plus"
        ).GameObject;
        return cell;
    }

    /// <summary>
    /// Makes the holder that lines up reward cells. They are centred, so a short row stays in the
    /// middle: three cells of 128 with two gaps of 4 take 392 units, leaving 64 on each side of a
    /// 520 row.
    /// </summary>
    private static Transform ItemRow(RectTransform parent, float width, float height)
    {
        var row = KitLayout.Node("ItemPanel", parent, width, height).Pin(0.5f, 0.5f);
        var layout = row.Add<HorizontalLayoutGroup>();
        layout.Spacing = 4;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        return row;
    }

    private static GameObject Badge(GameObject parent, string text, Vector2 at, Vector4 tone)
    {
        var badge = Kit.Kit.Picture(parent.Transform, "button_red", 130, 36, name: "Badge").Rect();
        badge.AnchoredPosition = at;
        badge.Transform.LocalEulerAngles = new Vector3(0, 0, 8);
        // The picture is already red, so the red tone becomes plain white, which leaves its
        // colours as painted; tinting it red again would darken it. Another tone is used as the
        // tint itself. The match is exact, so the same red with a different alpha counts as
        // another tone.
        badge.GetComponent<Image>()!.Color = tone == KitPalette.Red ? Vector4.One : tone;
        Kit.Kit.Label(badge, text, 19, KitPalette.Text, TextAnchor.MiddleCenter, 124, 32, bold: true).Rect().Fill();
        return badge.GameObject;
    }
}
