/*
 * Builds the notice popup as a tree of nodes and hands the parts that change to its NoticeBhvr.
 * Build makes the popup first, since the panel it returns is the parent of the masked window, the
 * arrows, the tab row and the empty state. Page and Toggle each build one template, a page inside
 * the strip and a tab inside the row, with blank text and a plain picture. Nothing here loads
 * notices or turns pages; the finished root is returned with the view's fields set.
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

/// <summary>The notice board: a masked strip of pages with arrows at its sides, tabs under it, or the empty state.</summary>
public static class NoticeTemplate
{
    /// <summary>
    /// A page is exactly as wide as the window that masks it, so one page fills the view. With the
    /// spacing, neighbouring pages start 560 apart (520 + 40), and a shift of the strip by that
    /// much brings in the next one.
    /// </summary>
    private const float PageWidth = 520;
    private const float PageHeight = 700;
    private const float Spacing = 40;

    /// <summary>The square round each tab's dot that takes a press: the dot alone is too small to hit.</summary>
    private const float TabSize = 64;

    public static GameObject Build()
    {
        var (root, view, panel, _, close) = Ui.Popup<NoticeBhvr>(
            "notice",
            ViewName.Notice,
            new Vector2(620, 1000),
            Ui.T("Notice_Title"),
            offset: new Vector2(0, -10),
            dim: 0.8f
        );
        view.CloseButton = close;

        // The mask sits on this fixed window and not on the strip, so the strip can slide beneath
        // it while pages outside the 520 by 700 area stay cut off.
        var window = KitLayout.Node("Viewport", panel, PageWidth, PageHeight).Pin(0.5f, 0.5f, 0, 30);
        window.Add<RectMask>();
        var strip = KitLayout.Node("NoticeItemRoot", window, PageWidth, PageHeight);
        // Anchor and pivot are both at the left middle, so an x of 0 puts the strip's left edge on
        // the window's left edge, and more negative values move on to later pages.
        strip.AnchorMin = strip.AnchorMax = new Vector2(0, 0.5f);
        strip.Pivot = new Vector2(0, 0.5f);
        strip.AnchoredPosition = Vector2.Zero;
        view.NoticeItemRoot = strip;
        view.NoticeItemGroup = strip.Add<HorizontalLayoutGroup>();
        view.NoticeItemGroup.Spacing = Spacing;
        view.NoticeItemGroup.ChildAlignment = TextAnchor.MiddleLeft;
        view.NoticeItemViewTemplate = Page(strip);

        view.LeftButton = Arrow(panel, "LeftButton", -280, 0);
        view.RightButton = Arrow(panel, "RightButton", 280, 180);
        var tabs = Ui.Row(panel.GameObject, new Vector2(520, TabSize), new Vector2(0, -366), 0, "Toggles");
        view.NoticeItemToggleTemplate = Toggle(tabs);

        // Built active, like the strip, and kept under one node so that a single switch shows or
        // hides the icon and its caption together.
        var empty = KitLayout.Node("EmptyRoot", panel, 400, 260).Pin(0.5f, 0.5f, 0, 60);
        var icon = Kit.Kit.Icon(empty, "megaphone", 140);
        icon.Color = KitPalette.WithAlpha(KitPalette.Dim, 0.6f);
        icon.Rect().Pin(0.5f, 0.5f, 0, 40);
        Kit.Kit.Label(empty, Ui.T("Notice_Empty"), 24, KitPalette.Dim, TextAnchor.MiddleCenter, 400, 40)
            .Rect()
            .Pin(0.5f, 0.5f, 0, -70);
        view.EmptyRoot = empty.GameObject;
        return root;
    }

    private static NoticeItemView Page(RectTransform strip)
    {
        var card = Kit.Kit.Panel(strip, PageWidth, PageHeight, dark: true, name: "NoticeItemView");
        var page = card.Add<NoticeItemView>();
        page.m_Image = Kit.Kit.Picture(card, "white", PageWidth - 20, PageHeight - 140, Vector4.One, "Image");
        page.m_Image.Rect().Pin(0.5f, 1, 0, -(PageHeight - 140) / 2 - 10);
        page.m_Title = Kit.Kit.Label(
            card,
            "",
            28,
            KitPalette.Gold,
            TextAnchor.MiddleCenter,
            PageWidth - 40,
            44,
            bold: true
        );
        page.m_Title.Rect().Pin(0.5f, 1, 0, -40);
        page.m_Content = Kit.Kit.Label(card, "", 22, KitPalette.Text, TextAnchor.UpperLeft, PageWidth - 50, 460);
        page.m_Content.Wrap = true;
        // Starts a line below the title rather than against it.
        page.m_Content.Rect().Fill(25, 25, 130, 100);
        // The button's centre is 60 above the page's lower edge (-350 + 60 = -290), which leaves
        // 22 under its 76 height.
        page.m_LinkTo = Ui.Button(
            card.GameObject,
            Ui.T("Notice_Go"),
            ButtonStyle.Ember,
            new Vector2(240, 76),
            new Vector2(0, -PageHeight / 2 + 60),
            "LinkTo"
        ).Button;
        return page;
    }

    /// <summary>A page-turning button with the house arrow icon, pointing left or, turned, right.</summary>
    private static Button Arrow(RectTransform panel, string name, float x, float turn)
    {
        var (button, _) = Ui.Button(
            panel.GameObject,
            "",
            ButtonStyle.Steel,
            new Vector2(56, 96),
            new Vector2(x, 30),
            name
        );
        var icon = Kit.Kit.Icon(button.Transform, "back", 36);
        // One icon serves both sides: 0 leaves it as drawn for the left, 180 turns it round for
        // the right.
        icon.Transform.LocalEulerAngles = new Vector3(0, 0, turn);
        return button;
    }

    private static NoticeItemToggle Toggle(GameObject tabs)
    {
        var node = Ui.Child(tabs, "NoticeItemToggle");
        Ui.Place(node, new Vector2(TabSize, TabSize), Vector2.Zero);
        node.AddComponent<Empty4Raycast>().RaycastTarget = true;
        var toggle = node.AddComponent<NoticeItemToggle>();
        var off = Kit.Kit.Picture(node.Transform, "dot", 22, 22, KitPalette.Steel, "Unactive");
        off.RaycastTarget = true;
        toggle.m_Unactive = off.GameObject;
        // Made after the unlit dot and slightly larger (26 against 22), so it covers that dot
        // while both are on. Both start active in the template.
        toggle.m_Active = Kit.Kit.Picture(node.Transform, "dot", 26, 26, KitPalette.Cyan, "Active").GameObject;
        toggle.m_Click = node.AddComponent<Button>();
        toggle.m_Click.TargetGraphic = off;
        return toggle;
    }
}
