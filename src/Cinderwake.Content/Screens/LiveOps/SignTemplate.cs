/*
 * Builds the seven-day sign-in popup and fills the fields of its SignNewBhvr. Build places the
 * total line, then calls Cell once per day and adds the results to SignItemList in day order, so
 * index 0 is day one. The buttons come last: six of them share two spots, with Disabled making the
 * greyed ones, which start hidden. Cell stacks a day's layers from back to front, and the order in
 * which it creates them decides what covers what.
 */
using System.Numerics;
using Cinderwake.Content.Kit;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Equipment;
using Cinderwake.LiveOps;
using Cinderwake.UI;
using KitPalette = Cinderwake.Content.Kit.Palette;

namespace Cinderwake.Content.Screens.LiveOps;

/// <summary>The seven-day sign-in: six day cards in two rows, the wide seventh day, the total and the sign buttons.</summary>
public static class SignTemplate
{
    private const float CellWidth = 176;
    private const float CellHeight = 216;

    public static GameObject Build()
    {
        var (root, view, panel, _, close) = Ui.Popup<SignNewBhvr>(
            "signNew",
            ViewName.Sign,
            new Vector2(600, 1000),
            Ui.T("Sign_Title"),
            KitPalette.Gold,
            offset: new Vector2(0, -10),
            dim: 0.8f
        );
        view.CloseButton = close;
        Kit.Kit.Icon(panel, "calendar", 64).Rect().Pin(0, 1, 60, -36);

        view.AccumulateSignDaysText = Ui.Label(
            panel.GameObject,
            "",
            new Vector2(560, 44),
            new Vector2(0, 400),
            Ui.BodySize,
            KitPalette.Gold,
            true,
            "AccumulateSignDaysText"
        );

        // Days 0 to 5 fill two rows of three, with columns at x -190, 0 and 190. Day 6 would fall
        // in column 0 of a third row, so it is marked wide and centred instead. Its width of 556
        // is three cells of 176 plus the two gaps of 14, which lines its edges up with the rows
        // above.
        for (var i = 0; i < 7; i++)
        {
            var row = i / 3;
            var col = i % 3;
            var wide = i == 6;
            var x = wide ? 0 : (col - 1) * (CellWidth + 14);
            // Rows are 232 apart; after the further 20 is taken off below, their centres are at
            // 230, -2 and -234.
            var y = 250 - row * (CellHeight + 16);
            view.SignItemList.Add(Cell(panel, i, new Vector2(x, y - 20), wide ? CellWidth * 3 + 28 : CellWidth));
        }

        var buttons = new Vector2(250, Ui.ButtonHeight);
        // The left spot, x -140, holds this button and its greyed twin. The right spot, x 140,
        // holds the double and extra buttons and a greyed twin for each. Buttons on one spot cover
        // each other exactly, so a move must be made to the whole group.
        view.SignSingleButton = Ui.Button(
            panel.GameObject,
            Ui.T("Sign_Single"),
            ButtonStyle.Steel,
            buttons,
            new Vector2(-140, -420),
            "SignSingleButton"
        ).Button;
        view.SignSingleDisableButton = Disabled(
            panel,
            Ui.T("Sign_Signed"),
            new Vector2(-140, -420),
            "SignSingleDisableButton"
        );
        view.SignDoubleButton = Ui.Button(
            panel.GameObject,
            Ui.T("Sign_Double"),
            ButtonStyle.Green,
            buttons,
            new Vector2(140, -420),
            "SignDoubleButton",
            "video"
        ).Button;
        // Shares its place with the double button, and both are active as built, so one has to be
        // hidden before the right spot reads properly.
        view.SignExtraButton = Ui.Button(
            panel.GameObject,
            Ui.T("Sign_Extra"),
            ButtonStyle.Green,
            buttons,
            new Vector2(140, -420),
            "SignExtraButton",
            "video"
        ).Button;
        view.SignDoubleDisableButton = Disabled(
            panel,
            Ui.T("Sign_Doubled"),
            new Vector2(140, -420),
            "SignDoubleDisableButton"
        );
        view.SignExtraDisableButton = Disabled(
            panel,
            Ui.T("Sign_Extraed"),
            new Vector2(140, -420),
            "SignExtraDisableButton"
        );
        return root;
    }

    /// <summary>
    /// Makes the greyed twin of a sign button, at the same size so that swapping the two doesn't
    /// shift the row. The grey is a matter of looks: the label is dimmed and the image greyed,
    /// while the Button component is left as Ui.Button made it.
    /// </summary>
    private static Button Disabled(RectTransform panel, string text, Vector2 at, string name)
    {
        var (button, label) = Ui.Button(
            panel.GameObject,
            text,
            ButtonStyle.Steel,
            new Vector2(250, Ui.ButtonHeight),
            at,
            name
        );
        label.Color = KitPalette.Dim;
        // The pattern also tests for null, so a button without an Image on its own node just keeps
        // its colour.
        if (button.GetComponent<Image>() is { } image)
            image.Grey = true;
        button.GameObject.SetActive(false);
        return button;
    }

    /// <summary>
    /// Builds one day's card. The index serves only to name the node, counting from 1; texts stay
    /// blank and the pictures plain.
    /// </summary>
    private static SignNewItem Cell(RectTransform panel, int index, Vector2 at, float width)
    {
        var card = Kit.Kit.Panel(panel, width, CellHeight, dark: true, name: "SignNewItem" + (index + 1));
        card.AnchoredPosition = at;
        var cell = card.Add<SignNewItem>();

        // The gold border reaches 5 past the card on each side, so borders on neighbouring cards
        // fit in the 14 gap.
        var highlight = Kit
            .Kit.Picture(card, "frame", width + 10, CellHeight + 10, KitPalette.Gold, "SignedToday")
            .Rect();
        cell.SignedTodayCanvasGroup = highlight.Add<CanvasGroup>();
        // Hidden through alpha and not by switching the node off, so it can be faded in; with
        // raycasts unblocked it doesn't catch presses meant for what lies behind.
        cell.SignedTodayCanvasGroup.Alpha = 0;
        cell.SignedTodayCanvasGroup.BlocksRaycasts = false;

        var band = Kit.Kit.Picture(
            card,
            "header",
            width - 8,
            36,
            KitPalette.Mix(KitPalette.Panel, KitPalette.Gold, 0.3f),
            "DayBand"
        );
        band.Rect().Pin(0.5f, 1, 0, -4);
        cell.SignDaysText = Kit.Kit.Label(
            band.Transform,
            "",
            21,
            KitPalette.Text,
            TextAnchor.MiddleCenter,
            width - 16,
            32,
            bold: true
        );
        cell.SignDaysText.Rect().Fill();

        var frame = Kit
            .Kit.Picture(
                card,
                "frame_fill",
                104,
                104,
                KitPalette.Mix(KitPalette.Panel, KitPalette.Ink, 0.3f),
                "ColorFrame"
            )
            .Rect();
        frame.Pin(0.5f, 0.5f, 0, 12);
        // The coloured rim is made before the pictures, so they draw over it, and it is kept apart
        // from the dark fill so that its colour can change alone.
        cell.ColorImage = Kit.Kit.Picture(frame, "frame", 104, 104, KitPalette.Text, "ColorImage");
        cell.ColorImage.Rect().Fill();
        // The three pictures lie on top of each other in the frame, so just one is meant to be
        // seen at a time. The list order is equipment, item, weapon, and the weapon's picture is
        // wider and lower than the others.
        cell.ItemImageList =
        [
            Kit.Kit.Picture(frame, "white", 80, 80, Vector4.One, "EquipImage"),
            Kit.Kit.Picture(frame, "white", 80, 80, Vector4.One, "ItemImage"),
            Kit.Kit.Picture(frame, "white", 96, 72, Vector4.One, "WeaponImage"),
        ];
        cell.mEquipStarView = Equipment.EquipWidgetTemplates.Stars(frame, 18);
        cell.mEquipStarView.Rect().Pin(0.5f, 0, 0, 12);
        cell.FragmentGameObject = Kit.Kit.Picture(frame, "dot", 28, 28, KitPalette.Purple, "Fragment").GameObject;
        // Puts the dot in the frame's top left corner: 38 plus its radius of 14 is 52, half the
        // frame's width.
        cell.FragmentGameObject.Transform.LocalPosition = new Vector3(-38, 38, 0);

        cell.ItemCntText = Kit.Kit.Label(frame, "", 20, KitPalette.Text, TextAnchor.LowerRight, 96, 28, bold: true);
        cell.ItemCntText.OutlineWidth = 2;
        cell.ItemCntText.OutlineColor = KitPalette.Outline;
        cell.ItemCntText.Rect().Pin(1, 0, -6, 4);
        cell.ItemNameText = Kit.Kit.Label(card, "", 19, KitPalette.Dim, TextAnchor.MiddleCenter, width - 16, 50);
        // A long name ("Small material box") takes a second line under the frame, at the body size, rather than
        // shrink to fill the cell's width; only a name too long for two lines shrinks.
        cell.ItemNameText.Wrap = true;
        cell.ItemNameText.LineSpacing = 0.9f;
        cell.ItemNameText.BestFit = true;
        cell.ItemNameText.MinFontSize = 15;
        cell.ItemNameText.Rect().Pin(0.5f, 0, 0, 10);

        // Made last so that it darkens the whole card. The tick, band and caption are its
        // children, so the one CanvasGroup fades them all together. Its alpha isn't set here,
        // unlike that of the gold border.
        var cover = Kit
            .Kit.Picture(
                card,
                "frame_fill",
                width,
                CellHeight,
                KitPalette.WithAlpha(KitPalette.Ink, 0.8f),
                "SignedCover"
            )
            .Rect();
        cell.SignedCanvasGroup = cover.Add<CanvasGroup>();
        var check = Kit.Kit.Icon(cover, "check", 72);
        check.Rect().Pin(0.5f, 0.5f, 0, 12);
        check.Color = KitPalette.Green;
        // The band spans 8 to 60 above the lower edge, which hides the item name at 10 to 60. The
        // caption, 30 high and starting at 19, is centred on it at 34.
        Kit.Kit.Picture(cover, "white", width - 8, 52, KitPalette.Ink, "SignedBand").Rect().Pin(0.5f, 0, 0, 8);
        var signed = Kit.Kit.Label(
            cover,
            Ui.T("Sign_Signed"),
            22,
            KitPalette.Green,
            TextAnchor.MiddleCenter,
            width,
            30,
            bold: true
        );
        signed.Rect().Pin(0.5f, 0, 0, 19);
        return cell;
    }
}
