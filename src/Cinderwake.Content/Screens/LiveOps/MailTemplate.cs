/*
 * Builds the mail window: the list with its cells, the empty notice, the bulk buttons and a hidden
 * detail view for one mail. Build makes the list side and calls Detail last, so the opened mail
 * lies on top. Parts that exclude each other, such as the bulk buttons or the two attachment
 * icons, are built on the same spot. Their references go to MailBhvr, MailItemView and
 * SingleMailView, and code using those decides which part shows.
 */
using System.Numerics;
using Cinderwake.Content.Kit;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.LiveOps;
using Cinderwake.UI;
using KitPalette = Cinderwake.Content.Kit.Palette;

namespace Cinderwake.Content.Screens.LiveOps;

/// <summary>The mail window: the list of mails or its empty state, the bulk buttons and the opened mail over them.</summary>
public static class MailTemplate
{
    private const float CellWidth = 560;
    private const float CellHeight = 112;

    // The opened mail takes the list's own frame, so it lies over the whole list, its close on the list's close.
    private static readonly Vector2 PanelSize = new(620, 1040);
    private static readonly Vector2 PanelOffset = new(0, -10);

    public static GameObject Build()
    {
        var (root, view, panel, _, close) = Ui.Popup<MailBhvr>(
            "mail",
            ViewName.Mail,
            PanelSize,
            Ui.T("Mail_Title"),
            offset: PanelOffset,
            dim: 0.8f
        );
        view.CloseButton = close;
        view.ScrollRect = Ui.List(
            panel.GameObject,
            new Vector2(CellWidth + 20, 780),
            new Vector2(0, 40),
            Cell,
            new Vector2(CellWidth, CellHeight),
            spacing: 10,
            name: "ScrollRect"
        );

        // Built over the list's area and left active, so it has to be hidden when there are mails
        // to show.
        var empty = KitLayout.Node("EmptyRoot", panel, 400, 260).Pin(0.5f, 0.5f, 0, 60);
        var icon = Kit.Kit.Icon(empty, "mail", 140);
        icon.Color = KitPalette.WithAlpha(KitPalette.Dim, 0.6f);
        icon.Rect().Pin(0.5f, 0.5f, 0, 40);
        Kit.Kit.Label(empty, Ui.T("Mail_Empty"), 24, KitPalette.Dim, TextAnchor.MiddleCenter, 400, 40)
            .Rect()
            .Pin(0.5f, 0.5f, 0, -70);
        view.EmptyRoot = empty.GameObject;

        var bottom = new Vector2(0, -440);
        view.GetAllAdjunctButton = Ui.Button(
            panel.GameObject,
            Ui.T("Mail_GetAll"),
            ButtonStyle.Ember,
            new Vector2(280, Ui.ButtonHeight),
            bottom,
            "GetAllAdjunctButton"
        ).Button;
        view.DeleAllButton = Ui.Button(
            panel.GameObject,
            Ui.T("Mail_DeleteAll"),
            ButtonStyle.Red,
            new Vector2(280, Ui.ButtonHeight),
            bottom,
            "DeleAllButton"
        ).Button;
        // Carries the same caption as the real get-all button but is dimmed and cannot be pressed.
        // The view therefore keeps just its object, to show in that button's place.
        var cant = Ui.Button(
            panel.GameObject,
            Ui.T("Mail_GetAll"),
            ButtonStyle.Steel,
            new Vector2(280, Ui.ButtonHeight),
            bottom,
            "CantGetAllAdjunctRoot"
        );
        cant.Label.Color = KitPalette.Dim;
        cant.Button.Interactable = false;
        view.CantGetAllAdjunctRoot = cant.Button.GameObject;
        view.SingleMailView = Detail(root);
        return root;
    }

    private static Component Cell(GameObject list)
    {
        var card = Kit.Kit.Panel(list.Transform, CellWidth, CellHeight, dark: true, name: "MailItemView");
        var cell = card.Add<MailItemView>();
        // The button sits on the card itself, so the whole card opens the mail; its target graphic
        // is the image that Kit.Panel put on the card, which must exist by now.
        var button = card.Add<Button>();
        button.TargetGraphic = card.GetComponent<Image>();
        cell.m_Button = button;
        // The icon keeps the card's margin on its left and a clear gap before the title.
        var have = Kit.Kit.Icon(card, "chest", 64);
        have.Rect().Pin(0, 0.5f, 24);
        cell.m_HaveAdjunctRoot = have.GameObject;
        var none = Kit.Kit.Icon(card, "mail", 64);
        none.Rect().Pin(0, 0.5f, 24);
        cell.m_DontAdjunctRoot = none.GameObject;
        cell.m_Title = Kit.Kit.Label(card, "", 24, KitPalette.Text, TextAnchor.MiddleLeft, 400, 36, bold: true);
        // The insets run left, right, bottom, top. In the 112-high card the title takes 54 to 100
        // from the bottom and the date below it 14 to 50, so they stay 4 units apart. The left
        // inset of 104 is the icon's 24 margin, its 64 width and a gap of 16.
        cell.m_Title.Rect().Fill(104, 90, 54, 12);
        cell.m_Date = Kit.Kit.Label(card, "", 19, KitPalette.Dim, TextAnchor.MiddleLeft, 400, 28);
        cell.m_Date.Rect().Fill(104, 90, 14, 62);
        var tag = Kit.Kit.Picture(card, "pill", 64, 28, KitPalette.Red, "NewTag");
        tag.Rect().Pin(1, 1, -44, -22);
        Kit.Kit.Label(tag.Transform, Ui.T("Hall_New"), 18, KitPalette.Text, TextAnchor.MiddleCenter, 64, 28, bold: true)
            .Rect()
            .Fill();
        cell.m_NewTag = tag.GameObject;
        return cell;
    }

    /// <summary>
    /// Hangs under the window root and not under the list panel, so its backdrop covers that panel
    /// too; this is why PanelOffset has to be applied again here.
    /// </summary>
    private static SingleMailView Detail(GameObject root)
    {
        var node = KitLayout.Node("SingleMailView", root.Transform).Fill();
        var detail = node.Add<SingleMailView>();
        detail.Root = node.GameObject;
        Ui.Dim(node.GameObject, 0.6f);
        var panel = Ui.Panel(node.GameObject, PanelSize.X, PanelSize.Y, PanelOffset, "DetailPanel");
        // The text fills the panel down to the date; the date, the attachments and the button keep to the foot.
        var fromMiddle = -PanelSize.Y / 2;
        detail.Title = Ui.TitleBar(panel, "");
        detail.CloseButton = Ui.CloseButton(panel);
        detail.Content = Kit.Kit.Label(panel, "", 22, KitPalette.Text, TextAnchor.UpperLeft, PanelSize.X - 60, 300);
        detail.Content.Wrap = true;
        // The fill replaces the 300 height given above: 1040 less 440 at the foot and 90 under the
        // title bar leaves 510 for the text.
        detail.Content.Rect().Fill(30, 30, 440, 90);
        detail.Date = Kit.Kit.Label(panel, "", 19, KitPalette.Dim, TextAnchor.MiddleRight, PanelSize.X - 60, 30);
        detail.Date.Rect().Pin(0.5f, 0, 0, 345);

        // This heading and the no-attachment one below share a frame 300 above the foot, just
        // under the date at 345, and are alternatives.
        var have = KitLayout.Node("HaveAdjunctRoot", panel, PanelSize.X - 60, 40).Pin(0.5f, 0, 0, 300);
        Kit.Kit.Label(
                have,
                Ui.T("Mail_Adjunct"),
                22,
                KitPalette.Gold,
                TextAnchor.MiddleLeft,
                PanelSize.X - 60,
                40,
                bold: true
            )
            .Rect()
            .Fill();
        detail.HaveAdjunctRoot = have.GameObject;
        var none = KitLayout.Node("DontAdjunctRoot", panel, PanelSize.X - 60, 40).Pin(0.5f, 0, 0, 300);
        Kit.Kit.Label(none, Ui.T("Mail_NoAdjunct"), 22, KitPalette.Dim, TextAnchor.MiddleLeft, PanelSize.X - 60, 40)
            .Rect()
            .Fill();
        detail.DontAdjunctRoot = none.GameObject;
        // Measured from the middle, the row's centre is -520 + 220 = -300. Its 110 height then
        // spans 165 to 275 above the foot, between the button centred at 80 and the heading at
        // 300.
        var slots = Ui.Row(
            panel.GameObject,
            new Vector2(520, 110),
            new Vector2(0, fromMiddle + 220),
            14,
            "AdjunctRoot"
        );
        // Four cells of 100 with gaps of 14 need 442 of the row's 520, so a fifth at this size
        // would not fit. The cells pass no position because the row spaces them.
        for (var i = 0; i < 4; i++)
            detail.ItemBaseViews.Add(Ui.ItemCell(slots, default, "Adjunct" + i, 100));
        detail.AdjunctRoot = slots;

        // Get and delete share this place and both stay active here, so the detail view's user has
        // to choose between them.
        var at = new Vector2(0, fromMiddle + 80);
        detail.GetButton = Ui.Button(
            panel.GameObject,
            Ui.T("Mail_Get"),
            ButtonStyle.Ember,
            new Vector2(240, Ui.ButtonHeight),
            at,
            "GetButton"
        ).Button;
        detail.DeleButton = Ui.Button(
            panel.GameObject,
            Ui.T("Mail_Delete"),
            ButtonStyle.Red,
            new Vector2(240, Ui.ButtonHeight),
            at,
            "DeleButton"
        ).Button;
        // Switched off once everything is built, so the window starts on the list; detail.Root is
        // this same node, the one to switch on when a mail is opened.
        node.GameObject.SetActive(false);
        return detail;
    }
}
